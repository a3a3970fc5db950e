namespace Sprig.Game;

/// <summary>One kind's picture on the chart, or with no kind the place of the newest cross-breed. The chart's controller drives it.</summary>
public sealed class ChartPlant : UpdateManagedBehaviour
{
    private const float RETURN_SPEED = 8;

    public readonly TintAnimationInfo tintAnimationInfo = new();

    public PlantTypeID id;

    /// <summary>The node's own when not set. The cross-breed's place has none.</summary>
    public Renderer? renderer;
    public required FlatCollider plantCollider;

    /// <summary>The way to each kind that this one can become.</summary>
    public BezierSpline[] connectionSplines = [];

    /// <summary>The picture's own highlight, made when it is first needed.</summary>
    public Material? evolvableMaterial;
    public bool isCrossBred;

    private Material? _originalMaterial;
    private Vector3 _originalPosition;
    private Quaternion _originalRotation;
    private float _returnLerp;

    public void Setup()
    {
        isCrossBred = id == PlantTypeID.None;
        _originalPosition = Node.Position;
        _originalRotation = Node.Rotation;
        renderer ??= Node.Find<Renderer>();
        if (renderer?.SharedMaterial is not { } shared)
            return;

        var cache = new MaterialCache();
        renderer.SharedMaterial = _originalMaterial = cache.Get(shared);
        if (!isCrossBred && GameManager.Instance.plantManager.GetBlueprintFromPlantType(id) is { } blueprint)
            cache.SetColorSet(PlantManager.GetColorSets()[blueprint.GetColorSetIndex()], PlantManager.GetColorSets()[blueprint.colorSetIndex]);
    }

    public void SetupTinting(Color tintColor, ShaderId tintColorID) => _originalMaterial?.Set(tintColorID, tintColor);

    public void SetTintAmount(float tintAmount, ShaderId tintAmountID) => _originalMaterial?.Set(tintAmountID, tintAmount);

    public void SetUniformMaterial(Material mat) => renderer?.SharedMaterial = mat;

    public void SetNormalMaterial() => renderer?.SharedMaterial = _originalMaterial;

    public void UpdateSelectionWobble(float heightOffset, float targetScale, Quaternion rotation)
    {
        Node.Position = _originalPosition + Vector3.Up * heightOffset;
        Node.Rotation = rotation * _originalRotation;
        Node.LocalScale = Maths.Lerp(Node.LocalScale, new Vector3(targetScale), 2 * Clock.Delta);
    }

    /// <summary>Starts the way back to the resting pose.</summary>
    public void Release() => _returnLerp = 0;

    /// <summary>Goes one frame of the way back.</summary>
    public void ReturnOriginalValues()
    {
        _returnLerp += RETURN_SPEED * Clock.Delta;
        Node.Position = Maths.Lerp(Node.Position, _originalPosition, _returnLerp);
        Node.Rotation = Rotations.Slerp(Node.Rotation, _originalRotation, _returnLerp);
        Node.LocalScale = Maths.Lerp(Node.LocalScale, Vector3.One, _returnLerp);
    }

    public bool IsAtOriginalPosition() => _returnLerp >= 1;
}
