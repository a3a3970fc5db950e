/*
 * Holds the station's sounds, which the tank and its drain look up through AudioHub.waterTank: an
 * SAEffect goes to PlayEffect, an SALoop to PlayLoop with the source it returned last time.
 */
namespace Sprig.Game;

/// <summary>The sounds of the water tank.</summary>
public sealed class WaterTankAudioHub : SceneAudioHub
{
    public required SAEffect waterHoseOnClick;
    public required SALoop waterHoseOnLoop;
    public required SAEffect waterHoseOffClick;
    public required SAEffect waterHoseOff;
    public required SALoop waterSprayPlant;

    public required SALoop waterBucketFill;
    public required SAEffect waterBucketFillEnd;
    public required SAEffect waterSplash;
    public required SALoop watermovement;

    public required SAEffect waterDrainStart;
    public required SAEffect waterDrainOn;
    public required SAEffect waterDrainEnd;
    public required SALoop waterDrainLoop;
}
