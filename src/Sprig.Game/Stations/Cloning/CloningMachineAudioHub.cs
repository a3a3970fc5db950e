/*
 * Holds the station's single effects and its two loops; the station's controller plays the gate
 * effect from here through AudioHub.cloningMachine.
 */
namespace Sprig.Game;

/// <summary>The sounds of the cloning machine.</summary>
public sealed class CloningMachineAudioHub : SceneAudioHub
{
    public required SAEffect cloningSeedlingAppear;
    public required SAEffect cloningSeedlingFinish;
    public required SAEffect cloningWheelBreak;
    public required SAEffect cloningGateOpen;
    public required SALoop cloningWaterSpray;
    public required SALoop cloningWheelSpin;
}
