namespace Sprig.Game;

// The whole plant is soft: it stretches as it rushes up or down, and squashes when it lands or is poked.
public sealed partial class CharacterBody
{
    private const float LANDING_SQUASH = 9;
    private const float TOUCH_SQUASH = 2.2f;
    private const float SQUASH_SPRING = 420;
    private const float SQUASH_DAMPING = 13;
    private const float MAX_STRETCH = 0.14f;
    private const float MAX_SQUASH = 0.3f;

    /// <summary>A node between the feet, above the whole skeleton, that nothing else scales.</summary>
    public Node? squashTransform;

    private float _stretch;
    private float _stretchSpeed;

    /// <summary>Vertical speed from 0 to 1, now and a frame earlier: the floor cuts a fall's last step short.</summary>
    private float _rush, _earlierRush;

    private void Squash()
    {
        if (squashTransform is null)
            return;

        _earlierRush = _rush;
        _rush = character.IsInAirState() ? Maths.Clamp01(MathF.Abs(character.velocity.Y) / character.flyingMaxSpeed) : 0;
        float target = MAX_STRETCH * _rush * (1 - SwimmingWeight);
        _stretchSpeed += ((target - _stretch) * SQUASH_SPRING - _stretchSpeed * SQUASH_DAMPING) * Clock.Delta;
        _stretch = MathF.Max(_stretch + _stretchSpeed * Clock.Delta, -MAX_SQUASH);

        // It keeps its volume.
        float width = 1 / MathF.Sqrt(1 + _stretch);
        squashTransform.LocalScale = new Vector3(width, 1 + _stretch, width);
    }
}
