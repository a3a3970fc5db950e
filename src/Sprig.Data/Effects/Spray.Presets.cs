namespace Sprig.Data;

// Sizes suit a plant about 5 units tall. A preset says nothing of how many particles there are.
public sealed partial class Spray
{
    private static readonly Curve PopAndShrink = Curve.Smooth((0, 0.3f), (0.1f, 1.1f), (0.22f, 1), (0.7f, 0.85f), (1, 0));
    private static readonly Curve Billow = Curve.Smooth((0, 0.35f), (0.14f, 0.9f), (0.42f, 1), (0.75f, 0.65f), (1, 0));
    private static readonly Curve Twinkle = Curve.Smooth((0, 0), (0.15f, 1), (0.4f, 0.55f), (0.62f, 0.95f), (1, 0));
    private static readonly Curve Widen = Curve.From(t => 1 - 0.85f * MathF.Pow(1 - t, 3));
    private static readonly Curve FadeOut = Curve.Smooth((0, 1), (0.3f, 0.8f), (1, 0));
    private static readonly Curve FadeInAndOut = Curve.Smooth((0, 0), (0.2f, 1), (0.55f, 0.9f), (1, 0));

    /// <summary>Cartoon clouds that shoot out, hang, and shrink away.</summary>
    public static Spray Puffs => Of(Sprite.Puff, Sprite.SmallPuff).Life(0.6f, 1).Size(1.1f, 1.8f).Speed(4, 8).Drag(5).Gravity(-2.5f)
        .From(EmitterShape.Sphere(0.3f)).InFront(1.5f)
        .With(e => (e.SizeOverLife, e.StartAngle, e.Spin) = (Billow, (-25f, 25f), (-50f, 50f)));

    /// <summary>Water that flies round end first.</summary>
    public static Spray Drops => Of(Sprite.Drop).Life(0.7f, 1).Size(0.4f, 0.62f).Speed(5, 8).Gravity(26)
        .From(EmitterShape.Dome(0.2f, Vector3.Up)).InFront(0.5f)
        .With(e => (e.Facing, e.Stretch, e.SizeOverLife) = (ParticleFacing.Travel, 0.016f, PopAndShrink));

    /// <summary>Rings that spread on the floor or on water.</summary>
    public static Spray Ripples => Of(Sprite.Ring).Life(0.45f, 0.55f).Size(1, 1.4f).Colors(0xC2EEFF).InFront(0.2f)
        .With(e => (e.Facing, e.SizeOverLife, e.AlphaOverLife) = (ParticleFacing.Ground, Widen, FadeOut));

    /// <summary>A ring that rushes outward, facing the camera.</summary>
    public static Spray Halo => Ripples.Burst(1).Life(0.4f, 0.4f).Size(5, 5).Colors(0xFFFFFF).InFront(9).Beneath()
        .With(e => e.Facing = ParticleFacing.Camera);

    /// <summary>A soft flash of colour behind a burst.</summary>
    public static Spray Flash => Halo.Showing(Sprite.Glow).Life(0.35f, 0.35f).Colors(0xFFF3B0);

    public static Spray Bubbles => Of(Sprite.Bubble).Life(0.8f, 1.4f).Size(0.25f, 0.6f).Speed(1, 3).Gravity(-5).Drag(2.2f)
        .From(EmitterShape.Sphere(0.3f)).InFront(0.5f)
        .With(e => (e.Sway, e.SizeOverLife) = (0.7f, Curve.Smooth((0, 0.2f), (0.15f, 0.85f), (0.9f, 1), (0.95f, 1.2f), (1, 0.3f))));

    public static Spray Sparkles => Of(Sprite.Sparkle).Life(0.6f, 1.1f).Size(0.55f, 1).Speed(4, 9).Drag(3.5f).Gravity(-0.6f)
        .Colors(0xFFF2A0, 0xFFFFFF, 0xFFE066).From(EmitterShape.Sphere(0.4f)).InFront(2.5f)
        .With(e => (e.SizeOverLife, e.SortOrder) = (Twinkle, 1));

    public static Spray Stars => Of(Sprite.Star).Life(0.7f, 1.1f).Size(0.6f, 1).Speed(8, 13).Drag(3.2f).Gravity(7).Spinning(260)
        .Colors(0xFFE23D, 0xFFCE30, 0xFFF07A).From(EmitterShape.Sphere(0.3f)).InFront(2.5f)
        .With(e => (e.SizeOverLife, e.SortOrder) = (PopAndShrink, 1));

    /// <summary>Leaves that are flung out and flutter down.</summary>
    public static Spray Leaves => Stars.Showing(Sprite.Leaf).Life(1.1f, 1.8f).Size(0.75f, 1.15f).Drag(3.6f).Spinning(160)
        .Colors(0x7BD148, 0x4FBB55, 0xB4E356).With(e => (e.Sway, e.Tumble) = (1.1f, 1.6f));

    public static Spray Petals => Leaves.Showing(Sprite.Petal, Sprite.Blossom).Size(0.55f, 0.9f).Colors(0xFF8FB8, 0xFFC9DC, 0xC9A2FF, 0xFFB05C);

    /// <summary>Solid bits that fall and bounce.</summary>
    public static Spray Crumbs => Of(Sprite.Crumb, Sprite.Chip, Sprite.Dot).Life(0.8f, 1.2f).Size(0.22f, 0.42f).Speed(3, 6).Gravity(22)
        .Spinning(400).Bouncing(0.35f).From(EmitterShape.Dome(0.2f, Vector3.Up)).InFront(0.5f).With(e => e.SizeOverLife = PopAndShrink);

    /// <summary>Wavy lines of warmth or smell that rise and fade.</summary>
    public static Spray Wisps => Of(Sprite.Curl).Life(1, 1.4f).Size(1.2f, 1.7f).Speed(0.1f, 0.5f).Gravity(-2.6f).Drag(1.4f)
        .From(EmitterShape.Sphere(1)).InFront(1)
        .With(e => (e.Sway, e.SizeOverLife, e.AlphaOverLife) = (0.45f, Curve.Ease(0.6f, 1.15f), FadeInAndOut));
}
