namespace Sprig.Data;

/// <summary>What a kind stands on.</summary>
/// <param name="Legs">Two stand side by side, more in a ring; a moss has none.</param>
/// <param name="Length">The height of the hips, or a moss's length from end joint to end joint.</param>
/// <param name="Spread">How far each foot is from the middle.</param>
internal readonly record struct Stance(int Legs, float Length, float Spread)
{
    public bool Crawls => Legs == 0;

    /// <summary>A cushion that lies along x and inches along.</summary>
    public static Stance Moss(float length) => new(0, length, 0);
}
