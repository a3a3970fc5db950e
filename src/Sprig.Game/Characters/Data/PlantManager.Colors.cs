namespace Sprig.Game;

// The colour sets that plants are painted with. They form a circle of hues.
public sealed partial class PlantManager
{
    public const string COLOR_SWAP_TEXTURE_RESOURCE_PATH = "ColorSwap/texture";

    private const int COLORS_PER_SET = 4;
    private const int SET_COLUMNS = 3;

    private static List<Color[]>? _colorSets;

    public static List<Color[]> GetColorSets() => _colorSets ??= ColorSetsFromTexture(Assets.Load<Texture>(COLOR_SWAP_TEXTURE_RESOURCE_PATH));

    /// <summary>Reads three columns of sets, one set per row, from the bottom of the first column on.</summary>
    public static List<Color[]> ColorSetsFromTexture(Texture texture)
    {
        var sets = new List<Color[]>();
        for (int index = 0; index < SET_COLUMNS * texture.Height; index++)
        {
            var (column, row) = Math.DivRem(index, texture.Height);
            var set = new Color[COLORS_PER_SET];
            for (int i = 0; i < set.Length; i++)
                set[i] = texture.GetPixel(COLORS_PER_SET * column + i, row);
            sets.Add(set);
        }

        return sets;
    }

    /// <summary>The set midway between two others, along the shorter arc of the circle.</summary>
    public int NewColorSetIndex(int baseIndex, int crossBreedIndex) => MidwayOnCircle(baseIndex, crossBreedIndex, GetColorSets().Count);

    internal static int MidwayOnCircle(int a, int b, int count)
    {
        int middle = (a + b) / 2;
        return Math.Abs(a - b) <= count / 2 ? middle : (middle + count / 2) % count;
    }

    [OnStartup]
    private static void ForgetColorSets() => _colorSets = null;
}
