namespace Sprig.Game;

/// <summary>Runs the grow light's scene, and draws the lamp's light on the surfaces around it.</summary>
public sealed class GrowLightController : WorkStationController, ITickable
{
    public required GrowLightLamp lamp;

    /// <summary>Degrees that a plant which dislikes light bends away from it, at most and at least.</summary>
    public float maxAvoidBendAngle = 60;
    public float minAvoidBendAngle = 10;

    /// <summary>Seconds in the light before the plant shows what it thinks of it.</summary>
    public float animationDelay = 1;

    /// <summary>Seconds that the plant wants to move before it walks.</summary>
    public float moveDelay = 1;

    public required Material spotLitMaterial;
    public required IReadOnlyList<Renderer> spotLitRenderers;

    /// <summary>How far the lit lamp's pool of light reaches.</summary>
    public float spotLightRange = 1.5f;

    private static readonly ShaderId LightDirectionId = "_LightDirection";
    private static readonly ShaderId LightPositionId = "_LightPosition";
    private static readonly ShaderId LightRangeId = "_LightRange";

    private Material? _spotLitMaterialInstance;

    /// <summary>For the station's own parts, which exist in no other scene.</summary>
    internal static GrowLightController Current =>
        GameManager.Instance.GetCurrentSceneController<GrowLightController>() ?? throw new InvalidOperationException("This is not the grow light");

    public override void Setup()
    {
        base.Setup();
        _spotLitMaterialInstance = spotLitMaterial.Copy();
        foreach (Renderer renderer in spotLitRenderers)
            renderer.SharedMaterial = _spotLitMaterialInstance;
    }

    public override void SetCurrentPlant(int plantID)
    {
        base.SetCurrentPlant(plantID);
        currentPlant.OrNull()?.Node.Destroy();
        currentPlant = GameManager.Instance.plantManager.InstantiatePlant(plantID, currentCharacterAttachPoint!);
        currentPlant.SetLocomotion(new TouchLocomotion());
        currentPlant.SetCharacterSceneController(new CharacterGrowLightController());
    }

    public void Tick()
    {
        if (_spotLitMaterialInstance is not { } material)
            return;

        LampInfo info = GetLampInfo();
        material.Set(LightDirectionId, new Vector4(info.lightDirection, 0));
        material.Set(LightPositionId, new Vector4(info.position, 0));
        material.Set(LightRangeId, info.affectsCharacter ? spotLightRange : 0);
    }

    public LampInfo GetLampInfo() => lamp.GetLampInfo();

    /// <summary>The one material of every surface that the lamp lights. It exists from <see cref="Setup"/> on.</summary>
    public Material GetSpotLitMaterial() =>
        _spotLitMaterialInstance ?? throw new InvalidOperationException("The grow light has not been set up yet");
}
