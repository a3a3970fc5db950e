namespace Sprig.Engine;

/// <summary>One colour, or a random blend of two. Write one as a colour or as a pair of colours.</summary>
/// <param name="Min">Used only by a range.</param>
/// <param name="Max">The one colour, or the far end of the range.</param>
/// <param name="IsRange">Whether it blends the two.</param>
public readonly record struct VaryingColor(Color Min, Color Max, bool IsRange)
{
    public static implicit operator VaryingColor(Color color) => new(color, color, IsRange: false);

    public static implicit operator VaryingColor((Color Min, Color Max) range) => new(range.Min, range.Max, IsRange: true);

    public Color Evaluate(float pick) => IsRange ? Maths.Lerp(Min, Max, pick) : Max;
}
