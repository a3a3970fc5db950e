/*
 * Gathers the station's sounds in one place, effects and loops alike, so that the controller can
 * play them through the audio hub without holding them itself.
 */
namespace Sprig.Game;

/// <summary>The sounds of the cross-breeding station.</summary>
public sealed class CrossBreedAudioHub : SceneAudioHub
{
    public required SAEffect breedAnimation;
    public required SAEffect breedGrabBag;
    public required SAEffect breedLeverGrab;
    public required SAEffect breedOpenBag;
    public required SALoop breedPullBag;
    public required SAEffect breedPullBagHard;
    public required SAEffect breedSeedJumps;
    public required SAEffect breedSeedToPlant;
    public required SALoop musicAfterCrossbreed;
}
