using static Sprig.Game.PlantTypeID;

namespace Sprig.Data;

/// <summary>
/// Where everything is on the poster, as it is read: x to the right and y up. The kinds fill a honeycomb in which each family keeps
/// together, a kind is close to what it becomes, and a special kind lies between its parents' families.
/// </summary>
internal static class ChartLayout
{
    public const float COLUMN_STEP = 6.2f;
    public const float ROW_STEP = 5.9f;

    /// <summary>How far below the middle of its place a kind stands.</summary>
    public const float GROUND_DROP = 2;

    private const float TOP_ROW = 16;

    public static readonly Rect Paper = Rect.FromMinMax(new Vector2(-23.2f, -30.2f), new Vector2(23.2f, 31.4f));

    /// <summary>How far to either side of the poster's middle the camera may show.</summary>
    public const float SIDE_REACH = 25;

    public static readonly Vector2 CrossBreed = new(0, 24.9f);

    /// <summary>The largest that a picture may be.</summary>
    public static readonly Vector2 PictureSpace = new(4.7f, 4.6f);

    private static readonly Place[][] Rows =
    [
        [TreeLarch, TreeBamboo, SpecialBambooRafflesia, SpecialBaobabDaisy, SpecialLilyRafflesia, SpecialDaisyThistle],
        [TreePine, TreeWillow, TreeBaobab, FlowerRafflesia, FlowerDaisy, FlowerLupine, FlowerPumpkin],
        [TreeBirch, TreeOak, FlowerSun, FlowerLily, FlowerDandelion, FlowerThistle],
        [PlantGroupID.Tree, TreeCoconut, TreeYucca, FlowerCactus, FlowerPassion, FlowerVenusFlytrap, PlantGroupID.Flower],
        [SpecialCoconutAmaumau, SpecialYuccaOstrich, SpecialOakWaterMelonSnow, FlowerOrchid, FlowerDrosera, SpecialThistleCypress],
        [PlantGroupID.Fern, FernAmaumau, FernOstrich, PlantGroupID.Algae, AlgaeWaterMelonSnow, MossPeat, PlantGroupID.Moss],
        [FernAutumn, FernMaidenHair, FernHorsetail, AlgaeSeaLettuce, MossRedBog, MossHypnum],
        [SpecialJapaneseAutumn, FernJapanese, FernSkeletonFork, SpecialMarimoSkeleton, AlgaeMarimo, MossAndreaea, MossGlittering],
    ];

    public static IReadOnlyList<Place> Places { get; } =
    [
        .. Rows.SelectMany((row, down) => row.Select((place, across) =>
            place with { Middle = new Vector2((across - (row.Length - 1) / 2f) * COLUMN_STEP, TOP_ROW - down * ROW_STEP) })),
    ];

    /// <summary>The lowest that a picture may reach.</summary>
    public static float PicturesBottom => Places.Min(place => place.Middle.Y) - PictureSpace.Y / 2;

    public static Place Of(PlantTypeID kind) => Places.First(place => place.Kind == kind);

    /// <summary>A point of the poster in the world, where +x is to the left.</summary>
    public static Vector3 InWorld(Vector2 point, float z = 0) => new(-point.X, point.Y, z);

    /// <summary>A kind's place, or with no kind a family's sign. A special kind has no family.</summary>
    public sealed record Place(PlantTypeID Kind, PlantGroupID? Family, Vector2 Middle = default)
    {
        public static implicit operator Place(PlantTypeID kind) =>
            new(kind, Enum.GetValues<PlantGroupID>().Cast<PlantGroupID?>().FirstOrDefault(family => kind.ToString().StartsWith($"{family}")));

        public static implicit operator Place(PlantGroupID family) => new(None, family);

        public bool Touches(Place other) => other != this && Vector2.Distance(Middle, other.Middle) < 1.2f * COLUMN_STEP;
    }
}
