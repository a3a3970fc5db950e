namespace Sprig.Game;

/// <summary>A leaf, a branch or a whole segment that the plant's silhouette sizes.</summary>
public sealed class SidewaysTransform(Node transform)
{
    public readonly Node transform = transform;
    public bool leftSide = transform.Up.X > 0;
    public Vector3 originalScale = transform.LocalScale;
    public Vector3 onAnimationStartScale;
    public Vector3 targetScale;
    public bool hasScaleChange;

    /// <summary>Takes a multiple of the original size at once, and remembers the size that it had.</summary>
    public void Resize(float factor)
    {
        onAnimationStartScale = transform.LocalScale;
        transform.LocalScale = targetScale = originalScale * factor;
        hasScaleChange = true;
    }

    /// <summary>Shows the last change of size part of the way through.</summary>
    public void Animate(float lerp)
    {
        if (hasScaleChange)
            transform.LocalScale = Maths.Slerp(onAnimationStartScale, targetScale, Maths.Clamp01(lerp));
    }
}
