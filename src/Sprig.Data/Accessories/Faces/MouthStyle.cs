namespace Sprig.Data;

/// <summary>The design of one mouth.</summary>
/// <param name="Lips">The paint of the line round the mouth.</param>
/// <param name="LipWidth">The width of that line on each side.</param>
internal sealed record MouthStyle(AccessoryID Id, Paint Lips, float LipWidth, params MouthStyle.Tooth[] Teeth)
{
    /// <summary>A tooth between two places across the mouth, each from -1 to 1.</summary>
    /// <param name="Shoulder">The length of its sides as a share of its middle: near 1 is square, 0 is pointed.</param>
    /// <param name="SticksOut">Whether it shows even when the lips are shut.</param>
    public readonly record struct Tooth(float From, float To, float Length, float Shoulder = 0.8f, bool Lower = false, bool SticksOut = false);
}
