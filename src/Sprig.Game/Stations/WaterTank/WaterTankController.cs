/*
 * Sets up the water tank's scene and puts the chosen plant in it with locomotion and a scene
 * controller made for water. The tank and its drain reach each other and the effects through
 * Current.
 */
namespace Sprig.Game;

/// <summary>Runs the water tank's scene.</summary>
public sealed class WaterTankController : WorkStationController
{
    public required WaterTank waterTank;
    public required WaterTankHose hose;
    public required WaterTankParticlesHub waterTankParticlesHub;

    /// <summary>For the tank's own parts, which exist in no other scene.</summary>
    internal static WaterTankController Current =>
        GameManager.Instance.GetCurrentSceneController<WaterTankController>() ?? throw new InvalidOperationException("This is not the water tank");

    public override void Setup()
    {
        waterTankParticlesHub.Setup();
        base.Setup();
    }

    public override void SetCurrentPlant(int plantID)
    {
        base.SetCurrentPlant(plantID);
        // The earlier plant goes before its field is overwritten, or it would stay in the scene.
        currentPlant.OrNull()?.Node.Destroy();
        currentPlant = GameManager.Instance.plantManager.InstantiatePlant(plantID, currentCharacterAttachPoint!);
        currentPlant.SetLocomotion(new WaterTankLocomotion());
        currentPlant.SetCharacterSceneController(new CharacterWaterTankController());
    }
}
