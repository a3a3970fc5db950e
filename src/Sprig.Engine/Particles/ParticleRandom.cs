namespace Sprig.Engine;

/// <summary>The particles' own random numbers, so that no effect changes what the game draws from <see cref="Rng"/>.</summary>
internal static class ParticleRandom
{
    private const int SEED = 7;

    private static Random _random = new(SEED);

    public static float Value => _random.NextSingle();

    public static float Signed => Value * 2 - 1;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Between(int min, int max) => _random.Next(min, Math.Max(min, max) + 1);

    [OnStartup]
    internal static void Reset() => _random = new Random(SEED);
}
