/*
 * Holds the tree of evolution as one static table and answers three questions about it: which
 * kinds it holds, what a kind likes, and where a kind can go next. Both lookups by kind search the
 * table from the top and take the first match, so a kind needs a single row. A kind without a row
 * still gets likes, but leads nowhere.
 */
using static Sprig.Data.Likes;
using static Sprig.Game.PlantTypeID;

namespace Sprig.Data;

/// <summary>What a kind enjoys at the stations.</summary>
[Flags]
internal enum Likes
{
    /// <summary>
    /// Each value is its own bit, so a row can join several with the | operator: Water | Manure is
    /// 1 + 4 = 5.
    /// </summary>
    Water = 1,
    Light = 2,
    Manure = 4,
    Chemical = 8,
    Fertilizer = 16,
}

/// <summary>What each kind likes, and what it turns into when it gets plenty of that.</summary>
internal static class EvolutionTree
{
    /// <summary>
    /// Each kind named as a next step has a row of its own and is reached from just one other, so
    /// every path ends and none loops back. A new target needs its own row to lead further.
    /// </summary>
    private static readonly Row[] Rows =
    [
        // The lily leads to the flowers, the ferns and the trees.
        new(FlowerLily, Water | Light | Fertilizer, Wet: FlowerOrchid, Warm: FlowerSun, Fast: FlowerDaisy),
        new(FlowerOrchid, Water | Light | Chemical, Wet: FernMaidenHair, Warm: FlowerPassion),
        new(FlowerSun, Light | Manure | Fertilizer, Warm: FlowerCactus, Fast: TreeOak),
        new(FlowerDaisy, Water | Light | Manure, Wet: FlowerLupine, Warm: FlowerDandelion),
        new(FlowerPassion, Light | Manure, Fast: FlowerRafflesia),
        new(FlowerCactus, Light | Chemical, Warm: TreeYucca),
        new(FlowerDandelion, Light | Manure | Chemical, Fast: FlowerThistle),
        new(FlowerLupine, Water | Manure | Fertilizer, Fast: FlowerPumpkin),
        new(FlowerThistle, Light | Chemical),
        new(FlowerRafflesia, Water | Manure),
        new(FlowerPumpkin, Water | Light | Manure | Fertilizer),
        new(FlowerDrosera, Water | Manure, Fast: FlowerVenusFlytrap),
        new(FlowerVenusFlytrap, Water | Manure | Chemical),

        new(TreeOak, Water | Light | Manure, Wet: TreeWillow, Warm: TreeBaobab, Fast: TreeBirch),
        new(TreeBirch, Light | Fertilizer, Fast: TreePine),
        new(TreePine, Light | Chemical, Warm: TreeLarch),
        new(TreeWillow, Water | Fertilizer, Fast: TreeBamboo),
        new(TreeYucca, Water | Light | Chemical, Wet: TreeCoconut),
        new(TreeLarch, Light | Fertilizer),
        new(TreeBaobab, Light | Manure),
        new(TreeCoconut, Water | Light | Fertilizer),
        new(TreeBamboo, Water | Manure | Fertilizer),

        new(FernMaidenHair, Water | Light | Fertilizer, Wet: FernJapanese, Warm: FernAutumn, Fast: FernOstrich),
        new(FernAutumn, Light | Manure, Warm: FernAmaumau),
        new(FernOstrich, Water | Manure | Fertilizer, Wet: FernHorsetail),
        new(FernHorsetail, Water | Light | Chemical, Warm: FernSkeletonFork),
        new(FernJapanese, Water | Fertilizer),
        new(FernAmaumau, Light | Manure),
        new(FernSkeletonFork, Light | Chemical),

        // Watermelon snow leads to the algae and the mosses, and through the bog to the insect eaters.
        new(AlgaeWaterMelonSnow, Water | Light | Chemical, Wet: AlgaeSeaLettuce, Warm: MossRedBog),
        new(AlgaeSeaLettuce, Water | Chemical | Fertilizer, Wet: AlgaeMarimo),
        new(AlgaeMarimo, Water | Fertilizer, Fast: MossHypnum),
        new(MossRedBog, Water | Light | Manure, Wet: MossPeat, Warm: MossAndreaea),
        new(MossPeat, Water | Manure, Wet: FlowerDrosera),
        new(MossHypnum, Water | Chemical, Fast: MossGlittering),
        new(MossGlittering, Water | Chemical | Fertilizer),
        new(MossAndreaea, Light | Chemical),
    ];

    public static IEnumerable<PlantTypeID> Kinds => Rows.Select(row => row.Kind);

    /// <summary>
    /// The | operator binds tighter than ??, so a kind without a row gets all three of the last
    /// flags, 1 + 2 + 16 = 19.
    /// </summary>
    public static Likes LikesOf(PlantTypeID kind) => Array.Find(Rows, row => row.Kind == kind)?.Likes ?? Water | Light | Fertilizer;

    /// <summary>Every step that leads on from a kind.</summary>
    public static IEnumerable<(NurtureEffectType Trigger, PlantTypeID Next)> StepsFrom(PlantTypeID kind)
    {
        // A kind without a row gives an empty sequence, never null, so callers can loop over the
        // result unchecked.
        if (Array.Find(Rows, row => row.Kind == kind) is not { } row)
            return [];

        (NurtureEffectType, PlantTypeID Next)[] steps =
            [(NurtureEffectType.Wet, row.Wet), (NurtureEffectType.Warm, row.Warm), (NurtureEffectType.Fast, row.Fast)];
        // Drops the triggers that the row left out: FlowerOrchid keeps Wet and Warm, while
        // FlowerThistle keeps nothing.
        return steps.Where(step => step.Next != None);
    }

    /// <summary>
    /// None marks a step that does not exist, which lets a row name only the triggers it uses.
    /// </summary>
    private sealed record Row(PlantTypeID Kind, Likes Likes, PlantTypeID Wet = None, PlantTypeID Warm = None, PlantTypeID Fast = None);
}
