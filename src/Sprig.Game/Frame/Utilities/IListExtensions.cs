namespace Sprig.Game;

public static class IListExtensions
{
    private static Random rng = new(0);

    /// <summary>Shuffles in place, leaving the game's own random sequence alone.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var pick = rng.Next(last + 1);
            (list[pick], list[last]) = (list[last], list[pick]);
        }
    }

    [OnStartup]
    private static void Reseed() => rng = new Random(Host.Settings.Seed);
}
