/*
 * Filters the requests that reach a mouth's state machine, so that speech, chewing and tasting
 * aren't cut short by lesser expressions. Chewing is driven by a flag and two triggers rather than
 * by asking for a state. The chewing and puking effects are borrowed from the scene's particle
 * hub: they are parented to this node while in use, and Destroy gives back those still held.
 */
namespace Sprig.Game;

/// <summary>A mouth, which speaks, chews and spits out what it dislikes.</summary>
public sealed class MouthAccessory : AnimatedAccessory
{
    public static readonly int BEING_FED_ID = StateMachine.Hash("fed");
    public static readonly int CHEWING_ID = StateMachine.Hash("chewing");
    public static readonly int CHEWING_FINISHED_ID = StateMachine.Hash("chewingFinished");
    public static readonly int CHEW_OPEN_STATE_ID = StateMachine.Hash("MouthChewOpen");
    public static readonly int CHEW_CLOSED_STATE_ID = StateMachine.Hash("MouthChewClosed");

    public required Renderer mouthRenderer;

    /// <summary>
    /// Looked up on every use, and null while there is no scene controller or it has no hub, so
    /// callers must check.
    /// </summary>
    private static ParticleSystemHub? Particles => GameManager.Instance.currentSceneController.OrNull()?.FindParticleSystemHub();

    private Vector3 Lips => Node.Position + Node.Forward * 0.5f;

    public override void SetMaterials(Material? mouthMaterial, Material? ignored) => mouthRenderer.SharedMaterial = mouthMaterial;

    public override void AnimateID(int stateHash, bool voiceAnimation)
    {
        // While the voice is shaping the mouth, only requests made for the voice get through.
        if (!voiceAnimation && _attachmentPoint?.character?.characterVoice?.IsAnimatingMouth() == true)
            return;

        int current = animator.Current.Id;
        bool relaxes = stateHash == MouthAnimations.mouthNeutralLoopAnimID;
        // Chewing swings between an open and a closed state, and a request to relax must not break
        // into either.
        if (relaxes && animator.GetBool(CHEWING_ID) && (current == CHEW_OPEN_STATE_ID || current == CHEW_CLOSED_STATE_ID))
            return;
        // The tasty reaction already looks pleased, so neither relaxing nor a happy reaction may
        // replace it.
        if (current == MouthAnimations.mouthReactTastyAnimID && (relaxes || stateHash == MouthAnimations.mouthReactHappyAnimID))
            return;

        base.AnimateID(stateHash, voiceAnimation);
    }

    /// <summary>
    /// True only in the open half of a chew; in the closed state it is false although the chewing
    /// flag may still be set.
    /// </summary>
    public bool IsChewing() => animator.Current.Id == CHEW_OPEN_STATE_ID;

    public void AnimateFed()
    {
        if (!IsChewing())
            animator.Fire(BEING_FED_ID);
    }

    public void AnimateTaste()
    {
        if (IsChewing())
            animator.Fire(CHEWING_FINISHED_ID);
    }

    public void AnimateChewing(bool on, bool useChewingParticles)
    {
        // Acts on changes only, so a repeated call doesn't restart the particles.
        if (animator.GetBool(CHEWING_ID) == on)
            return;

        animator.SetBool(CHEWING_ID, on);
        if (!useChewingParticles || Particles is not { } hub)
            return;

        // The effect follows the mouth while it chews and goes back to the hub when chewing stops.
        hub.chewingParticles.transform.SetParent(on ? Node : hub.Node);
        hub.chewingParticles.Loop(Lips, Node.Rotation, on);
    }

    /// <summary>Called by the mouth's puking clip.</summary>
    public void PukeEvent()
    {
        if (Particles is { } hub)
            Run(PukeOncePosed(hub));
    }

    protected override void Destroy()
    {
        // The effects belong to the scene and must outlive this mouth.
        if (Particles is { } hub)
        {
            // Has to come before the base class's teardown, while this node can still be compared
            // with the effect's parent.
            HandBack(hub.pukeParticles, hub);
            HandBack(hub.chewingParticles, hub);
        }

        base.Destroy();
    }

    private IEnumerable<Wait> PukeOncePosed(ParticleSystemHub hub)
    {
        // Waits until the frame's posing is over, so that the lips are measured where they are
        // drawn.
        yield return Wait.EndOfFrame;
        hub.pukeParticles.transform.SetParent(Node);
        hub.pukeParticles.PlayOnce(Lips, Node.Rotation);
    }

    private void HandBack(StrengthBasedParticleSystem effect, ParticleSystemHub hub)
    {
        // Another mouth may have borrowed the effect since, so it goes back only if it still hangs
        // on this node.
        if (effect.HasBeenInstantiated() && effect.transform.Parent == Node)
            effect.transform.SetParent(hub.Node);
    }
}
