namespace Sprig.Game;

/// <summary>The seedlings that follow the current plant.</summary>
public sealed class SeedlingManager
{
    public static int numberOfSeedlings;

    public readonly List<CharacterPlant> seedlings = [];

    public static bool HasSeedlings() => numberOfSeedlings > 0;

    [OnStartup]
    public static void ClearSeedlings() => numberOfSeedlings = 0;
}
