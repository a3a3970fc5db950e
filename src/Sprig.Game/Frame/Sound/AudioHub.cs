/*
 * Holds the shared sounds and gives static access to the hubs of the scene in play. SetRefs takes
 * the hub from the current scene controller, UnsetRefs passes null, and both go through Publish,
 * which rewrites each static reference in one go. SetRefs has to run again whenever the current
 * scene controller changes, or callers keep reaching the former scene's hubs.
 */
namespace Sprig.Game;

/// <summary>The sounds that all scenes share, and the way to the running scene's own. Hubs of other scenes are null.</summary>
public sealed class AudioHub : SceneAudioHub
{
    public required SAEffect plantFootstepTiny;
    public required SAEffect plantFootstepLight;
    public required SAEffect plantFootstepsMedium;
    public required SAEffect plantFootstepsHeavy;
    public required SAEffect plantFootstepMoist;
    public required SAEffect plantFootstepWet;

    public required SAEffect plantJump;
    public required SAEffect plantLandsHard;
    public required SAEffect plantLandsSoft;
    public required SAEffect plantLandsSplash;
    public required SAEffect plantCollisionHard;
    public required SAEffect plantCollisionSoft;
    public required SAEffect plantPickUp;
    public required SAEffect plantThrown;
    public required SAEffect plantSpit;
    public required SAEffect plantFart;
    public required SAEffect plantWarmthStart;
    /// <summary>
    /// A loop has to be requested every frame, with the SASource that the last request returned,
    /// while an effect is requested once.
    /// </summary>
    public required SALoop plantWarmthLoop;
    public required SALoop plantDirtSkid;
    public required SALoop plantRustle;
    public required SALoop plantSpeedSwish;

    public required SAEffect chartDown;
    public required SAEffect chartDownEnd;
    public required SAEffect chartUp;
    public required SALoop chartPullLoop;

    public required SAEffect backButton;
    public required SAEffect buttonDown;

    public required SAEffect evoAddToChart;
    public required SAEffect evoAnticipation;
    public required SAEffect evoStartAnticipation;
    public required SAEffect evoEvolveJingle;
    public required SAEffect evoSeedAppears;
    public required SAEffect evoSeedClicked;
    public required SAEffect evoSeedPulse;
    public required SAEffect evoSequence;
    public required SAEffect evoTransform;
    public required SALoop evoSeedSoaring;

    /// <summary>
    /// Hides the inherited instance field of the same name, which is where Publish gets the value.
    /// </summary>
    public static new AudioHub? general { get; private set; }
    public static LabAudioHub? lab { get; private set; }
    public static CloningMachineAudioHub? cloningMachine { get; private set; }
    public static CrossBreedAudioHub? crossBreed { get; private set; }
    public static GrowLightAudioHub? growLight { get; private set; }
    public static NutritionAudioHub? nutrition { get; private set; }
    public static WaterTankAudioHub? waterTank { get; private set; }
    public static ChartAudioHub? chart { get; private set; }

    /// <summary>
    /// With no scene controller the hub is null, which clears every reference.
    /// </summary>
    public static void SetRefs() => Publish(GameManager.Instance.currentSceneController?.audioHub);

    /// <summary>
    /// Statics outlive a game restarted in the same process, so they are cleared at startup.
    /// </summary>
    [OnStartup]
    public static void UnsetRefs() => Publish(null);

    private static void Publish(SceneAudioHub? hub)
    {
        general = hub?.general;
        // The cast gives null for a hub of another type, so a change of scene drops the old
        // reference with no separate step.
        lab = hub as LabAudioHub;
        cloningMachine = hub as CloningMachineAudioHub;
        crossBreed = hub as CrossBreedAudioHub;
        growLight = hub as GrowLightAudioHub;
        nutrition = hub as NutritionAudioHub;
        waterTank = hub as WaterTankAudioHub;
        chart = hub as ChartAudioHub;
    }
}
