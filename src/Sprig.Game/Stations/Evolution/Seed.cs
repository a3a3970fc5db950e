namespace Sprig.Game;

/// <summary>The seed that a new kind hatches from.</summary>
public sealed class Seed : Component
{
    public enum SeedType
    {
        A,
        B,
        C,
    }
}
