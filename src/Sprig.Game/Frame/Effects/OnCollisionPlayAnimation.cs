namespace Sprig.Game;

/// <summary>Plays a clip whenever something bumps into its node's collider.</summary>
public sealed class OnCollisionPlayAnimation : Component, IContactListener
{
    public required ClipPlayer targetAnimation;
    public required string onCollisionAnimation;

    public void PlayAnimation() => targetAnimation.Play(onCollisionAnimation);

    public void OnContact(in Contact contact) => PlayAnimation();
}
