/*
 * Wraps a state machine so that callers can fade to a state by its hash, fire the happy trigger,
 * set the personality parameter or move the current state to a given time.
 */
namespace Sprig.Game;

/// <summary>An accessory with a state machine of its own.</summary>
public class AnimatedAccessory : Accessory
{
    public static readonly int TRIGGER_HAPPY_ID = StateMachine.Hash("triggerHappy");
    public static readonly int PERSONALITY_ID = StateMachine.Hash("personality");

    private const float FADE_SHARE = 0.1f;

    public required StateMachine animator;

    /// <summary>Fades into a state; 0 stands for none.</summary>
    public virtual void AnimateID(int stateHash, bool voiceAnimation)
    {
        if (stateHash != 0)
            animator.CrossFadeByShare(stateHash, FADE_SHARE);
    }

    public void SetPersonality(PersonalityType personality) => animator.SetFloat(PERSONALITY_ID, personality.AnimatorValue());

    public void AnimateHappyReaction() => animator.Fire(TRIGGER_HAPPY_ID);

    /// <summary>
    /// Replays the state that is already current, so only the position within it changes.
    /// </summary>
    public void SetStateNormalizedTime(float time) => animator.Play(animator.Current.Id, time);
}
