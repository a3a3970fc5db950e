namespace Sprig.Game;

/// <summary>A pooled seed that swells out of a bag, and then either shrinks back or drops. Its pool takes it back once it is inactive.</summary>
public sealed partial class CrossBreedSeed : UpdateManagedBehaviour, ITickable, IReusable
{
    private const float HURRY = 2.5f;

    public required Seed look;

    /// <summary>Only spins the seed and reports what it meets.</summary>
    public required RigidBody body;

    /// <summary>The distance below the opening: by time after a grab, by time after a tap, and added by the pull's weight.</summary>
    public required Curve onAppearOffsetCurve, pressedOffsetCurve, pulledOffsetCurve;

    /// <summary>The scale, likewise.</summary>
    public required TranslationXYZAnimationCurves onAppearScaleCurve, pressedScaleCurve, pulledScaleCurve;

    public PlantTypeID plantType;
    public StateEnum state;

    private CrossBreedSelector _crossBreedSelector = null!;
    private Node _appearPivot = null!;
    private Vector3 _hideLocalToPivotPosition;
    private float _appearTime;
    private float _appearWeight;
    private bool _fallAfterAppear;
    private bool _pressed;

    public enum StateEnum
    {
        None,
        Appear,
        Hide,
        Fall,
    }

    private float AppearDuration => _pressed ? pressedOffsetCurve.Duration : onAppearScaleCurve.Duration();

    public void Retain()
    {
        body.Frozen = Freeze.PositionX | Freeze.PositionY | Freeze.PositionZ;
        _fallAfterAppear = _pressed = false;
        Node.Active = true;
    }

    public int GetRetainCount() => Node.Active ? 1 : 0;

    public void Unretain()
    {
        // The seed lets go of itself, when its life ends.
    }

    public void PrepareForRecycle()
    {
        // Retain resets all that matters.
    }

    /// <summary>Starts to show at a bag's opening.</summary>
    public void Appear(Node pivotTransform)
    {
        _appearPivot = pivotTransform;
        state = StateEnum.Appear;
        _appearTime = Clock.Now;
        _appearWeight = 0;
    }

    public void Appear(float appearWeight)
    {
        float time = (Clock.Now - _appearTime) * (_fallAfterAppear ? HURRY : 1);
        bool isOut = time > AppearDuration;
        if (isOut)
            _appearWeight = Maths.Lerp(_appearWeight, appearWeight, 20 * Clock.Delta);

        float drop = (_pressed ? pressedOffsetCurve : onAppearOffsetCurve).Evaluate(time) + pulledOffsetCurve.Evaluate(_appearWeight);
        Node.LocalScale = (_pressed ? pressedScaleCurve : onAppearScaleCurve).Evaluate(time, 1) + pulledScaleCurve.Evaluate(_appearWeight, 1);
        Node.Rotation = _appearPivot.Rotation;
        Node.Position = _appearPivot.Position - drop * _appearPivot.Up;
        if (_fallAfterAppear && isOut)
            FallStart(forceFall: true);
    }

    /// <summary>Marks the seed as dropped by a tap.</summary>
    public void Pressed() => _pressed = true;

    public void HideStart()
    {
        state = StateEnum.Hide;
        _hideLocalToPivotPosition = _appearPivot.ToLocal(Node.Position);
    }

    public void Tick()
    {
        if (state == StateEnum.Fall)
            FallTick();
        else if (state == StateEnum.Hide)
            HideTick();
        else if (state == StateEnum.Appear && _fallAfterAppear)
            Appear(0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (GameManager.Instance.GetCurrentSceneController<CrossBreedController>() is { } station)
            _crossBreedSelector = station.crossBreedSelector;
        else
            DestroyLater();
    }

    private void HideTick()
    {
        _hideLocalToPivotPosition.Y = Maths.Lerp(_hideLocalToPivotPosition.Y, 2, 2 * Clock.Delta);
        Node.LocalScale = Maths.Lerp(Node.LocalScale, Vector3.Zero, 5 * Clock.Delta);
        Node.Rotation = _appearPivot.Rotation;
        Node.Position = _appearPivot.ToWorld(_hideLocalToPivotPosition);
        if (Node.LocalScale.LengthSquared() < 0.1f)
            ReadyForRelease();
    }

    private void ReadyForRelease()
    {
        Node.SetLayerInTree(Layer.Named(CrossBreedController.DEFAULT_LAYER_NAME));
        Node.Active = false;
        state = StateEnum.None;
    }
}
