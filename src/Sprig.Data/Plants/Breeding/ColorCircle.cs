namespace Sprig.Data;

/// <summary>Every colour set in order of hue, since a cross-breed takes the set midway between its parents'.</summary>
internal static class ColorCircle
{
    private const int COLUMNS = 3;

    /// <summary>Sets that belong to no kind, for the hues in which real plants are scarce.</summary>
    private static readonly ColorSet[] Extras =
    [
        new(0x3FA9A0, 0xDDF6F2, 0x4FD0DC, 0xFFE08A), new(0x4C9FB8, 0xE0EEFF, 0x5AA2F5, 0xFFD45E), new(0x5C9E9A, 0xECE6FF, 0x8C86F2, 0xFFC9E0),
        new(0x6DB35C, 0xFFF0CC, 0xFFB03C, 0xF2643C), new(0x58A878, 0xF7E4FA, 0xCB74E6, 0xFFE070),
    ];

    public static IReadOnlyList<ColorSet> Sets { get; } = Arrange();

    public static int IndexOf(ColorSet set) => Sets.Index().First(entry => entry.Item == set).Index;

    /// <summary>Three columns of sets, each four pixels wide.</summary>
    public static Texture Texture()
    {
        int rows = Sets.Count / COLUMNS;
        var texture = new Texture(COLUMNS * 4, rows);
        foreach (var (index, set) in Sets.Index())
        {
            foreach (var (slot, color) in set.Colors.Index())
                texture.SetPixel(index / rows * 4 + slot, index % rows, color);
        }

        return texture;
    }

    // The last extras are dropped as needed to fill the columns exactly.
    private static ColorSet[] Arrange()
    {
        var owned = PlantKinds.All.Select(kind => kind.Colors).Union(SpecialKinds.All.Select(kind => kind.Colors));
        ColorSet[] all = [.. owned, .. Extras];
        return [.. all.SkipLast(all.Length % COLUMNS).OrderBy(set => set.Hue)];
    }
}
