/*
 * Holds the lab's one-shot effects and loops as required fields, which the code that creates the
 * hub must set, and plays nothing itself.
 */
namespace Sprig.Game;

/// <summary>The sounds of the lab.</summary>
public sealed class LabAudioHub : SceneAudioHub
{
    public required SAEffect labCameraShake_heavy;
    public required SAEffect labCameraShake_light;

    public required SAEffect labSelectStation;
    public required SAEffect labPressStation;
    public required SAEffect labPressOutStation;
    /// <summary>
    /// Required only forces an assignment: the array may still be empty, so its length matters
    /// before indexing.
    /// </summary>
    public required SAEffect[] labStationPresented;

    public required SAEffect labToyAppears;
    public required SAEffect labToyCollision;
    public required SAEffect labToyFlowerPicked;
    public required SAEffect labToyFlowerAttached;
    public required SAEffect labMushroomExplodes_01;
    public required SAEffect labMushroomExplodes_02;
    public required SAEffect labMushroomExplodes_03;
    /// <summary>
    /// A loop goes to AudioManager.PlayLoop, as in the fly's buzzing, and an effect to PlayEffect.
    /// </summary>
    public required SALoop labDirtTouch;

    public required SAEffect labPlantingJingle;
    public required SAEffect labSeedlingPotted;
    public required SAEffect labPottedPlantAppears;
    public required SAEffect labPottedPlantGrow;
    public required SALoop labPottedPlantMoves;
    public required SAEffect labGrabWateringCan;
    public required SAEffect labWaterDrop;
    public required SALoop labWateringCanWaters;
}
