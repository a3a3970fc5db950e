namespace Sprig.Data;

/// <summary>One shape of a mouth.</summary>
/// <param name="Width">From corner to corner; 1 is a full grin.</param>
/// <param name="Open">The gap between the lips.</param>
/// <param name="Smile">From -1, turned down, to 1.</param>
/// <param name="Skew">Lifts the corner at +x, or below 0 the other one.</param>
/// <param name="Wave">How wobbly the lips are, from -1 to 1.</param>
/// <param name="Tongue">How far the tongue sticks out, from 0 to 1.</param>
/// <param name="Grit">How much of the gap is filled by clenched teeth, from 0 to 1.</param>
public readonly record struct MouthPose(
    float Width, float Open = 0, float Smile = 0, float Skew = 0, float Wave = 0, float Tongue = 0, float Grit = 0)
{
    public static readonly MouthPose Frown = new(0.62f, Smile: -0.85f);
    public static readonly MouthPose Smirk = new(0.72f, Smile: 0.6f, Skew: 0.9f);
    public static readonly MouthPose Content = new(0.68f, Smile: 0.95f);
    public static readonly MouthPose Grin = new(1, Open: 0.54f, Smile: 0.9f);
    public static readonly MouthPose Cheerful = new(0.82f, Open: 0.37f, Smile: 0.9f);
    public static readonly MouthPose Beam = new(0.95f, Smile: 1.1f);
    public static readonly MouthPose Pout = new(0.55f, Open: 0.1f, Smile: -1);
    public static readonly MouthPose Growl = new(0.82f, Open: 0.24f, Smile: -0.55f, Grit: 1);
    public static readonly MouthPose Gasp = new(0.52f, Open: 0.62f);
    public static readonly MouthPose Wail = new(0.82f, Open: 0.48f, Smile: -0.8f);
    public static readonly MouthPose Yuck = new(0.78f, Open: 0.26f, Smile: -0.6f, Wave: 0.6f, Tongue: 1);
    public static readonly MouthPose Pucker = new(0.2f, Open: 0.08f);

    // The sounds of speech.
    public static readonly MouthPose Aa = new(0.78f, Open: 0.58f, Smile: 0.5f);
    public static readonly MouthPose Ee = new(0.96f, Open: 0.25f, Smile: 0.75f, Grit: 0.35f);
    public static readonly MouthPose Oh = new(0.52f, Open: 0.48f, Smile: 0.1f);
    public static readonly MouthPose Oo = new(0.32f, Open: 0.3f);
    public static readonly MouthPose Mm = new(0.6f, Smile: 0.55f);

    /// <summary>The resting mouths of the five personalities, in their order.</summary>
    public static IReadOnlyList<MouthPose> Personalities { get; } = [Frown, Smirk, Content, Grin, Cheerful];

    /// <summary>The edge of the upper lip, at a place from -1 (the corner at -x) to 1.</summary>
    internal Vector2 Upper(float across) => Middle(across) + Vector2.UnitY * (Gap(across) * UpperShare);

    internal Vector2 Lower(float across) => Middle(across) - Vector2.UnitY * (Gap(across) * (1 - UpperShare));

    internal float Gap(float across) => MathF.Max(Open, 0) * MathF.Sqrt(MathF.Max(1 - across * across, 0));

    // A smile opens downward into a D, a frown upward, and a plain mouth into an O.
    private float UpperShare => Maths.Clamp(0.5f - 0.3f * Smile, 0.2f, 0.75f);

    private Vector2 Middle(float across)
    {
        float square = across * across;
        float bend = Smile * (0.24f - 0.12f * Maths.Clamp01(Open * 3)) * (square - 0.5f) + Skew * 0.1f * across * (1 + 0.6f * across);

        // The jaw does most of the opening, which keeps the upper lip clear of the eyes.
        float drop = MathF.Max(Open, 0) * (UpperShare - 0.2f) * 0.75f;
        return new Vector2((across / 2 + Skew * 0.08f) * Width, bend * Width + Wave * 0.04f * MathF.Sin(across * 6.5f) - drop);
    }
}
