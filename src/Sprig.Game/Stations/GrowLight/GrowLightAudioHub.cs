/*
 * Holds the grow light's sounds for the lamp and its power lever: single effects for handling and
 * switching, and one loop per intensity level, which the lamp picks by number.
 */
namespace Sprig.Game;

/// <summary>The sounds of the grow light.</summary>
public sealed class GrowLightAudioHub : SceneAudioHub
{
    public required SAEffect lightLeverGrab;
    public required SAEffect lightMove;
    public required SAEffect lightOff;
    public required SAEffect lightOn;

    public required SAEffect lightRayLowOn;
    public required SAEffect lightRayMediumOn;
    public required SAEffect lightRayHighOn;
    public required SALoop lightRayLow;
    public required SALoop lightRayMedium;
    public required SALoop lightRayHigh;
}
