/*
 * Turns the names of an eye's states into the ids that a state machine works with, each computed
 * once and then passed about as a plain int. The text has to match the state's name in the
 * machine, because a misspelt name still hashes to a number and nothing complains here. Different
 * fields may share one state and so hold equal ids.
 */
namespace Sprig.Game;

/// <summary>The ids of the states that an eye can be asked to play.</summary>
public static class EyeAnimations
{
    public static readonly int eyeBlinkAnimID = StateMachine.Hash("EyeBlink");
    public static readonly int eyeDoubleBlinkAnimID = StateMachine.Hash("EyeDoubleBlink");
    public static readonly int eyeLongBlinkAnimID = StateMachine.Hash("EyeLongBlink");
    public static readonly int eyeNeutralLoopAnimID = StateMachine.Hash("Idle");
    public static readonly int eyeSadLoopAnimID = StateMachine.Hash("EyeSadLoop");
    public static readonly int eyeAngryLoopAnimID = StateMachine.Hash("EyeAngryLoop");
    public static readonly int eyeSleepyLoopAnimID = StateMachine.Hash("EyeSleepyLoop");
    public static readonly int eyeSquintLoopAnimID = StateMachine.Hash("EyeSquintLoop");
    public static readonly int eyeEyeReactSadID = StateMachine.Hash("EyeReactSad");
    public static readonly int eyeEyeReactAngryID = StateMachine.Hash("EyeReactAngry");
    public static readonly int eyeEyeReactHappyID = StateMachine.Hash("EyeReactionHappy");
    public static readonly int eyeEyeReactSurpriseID = StateMachine.Hash("EyeReactSurprised");
    public static readonly int eyeEyeLookRightID = StateMachine.Hash("EyeLookRight");
    public static readonly int eyeEyeLookLeftID = StateMachine.Hash("EyeLookLeft");
    public static readonly int eyeEyeReactWoozyID = StateMachine.Hash("EyeReactWoozy");
    /// <summary>
    /// Equal to the neutral loop and neutral pose ids, so a comparison of ids can't tell these
    /// three requests apart.
    /// </summary>
    public static readonly int eyeHappyLoopAnimID = StateMachine.Hash("Idle");
    public static readonly int eyeNeutralPoseAnimID = StateMachine.Hash("Idle");
}
