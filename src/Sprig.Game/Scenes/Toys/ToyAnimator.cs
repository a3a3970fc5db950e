namespace Sprig.Game;

/// <summary>The pop with which a mushroom or a flower springs out of the floor.</summary>
public sealed class ToyAnimator : UpdateManagedBehaviour
{
    public const string APPEAR_STATE = "toy_appear_anim";

    private static readonly int AppearAnimationID = StateMachine.Hash(APPEAR_STATE);

    public required StateMachine animator;

    public void PlayAppearAnimation() => animator.Play(AppearAnimationID);
}
