/*
 * Defines the kinds bred from one set pair of parents, each as a row of data, and offers those
 * that can occur in this game. All filters the table by asking PlantKinds about both parents, and
 * does so anew at each enumeration. ColorCircle reads All once, when it arranges its sets, so the
 * colours of a kind filtered out then get no place of their own on the circle. The genes and the
 * figure of a row work together: BreedRules turns a Figure into joint scales and limits that act
 * through the branchiness gene.
 */
using static Sprig.Game.PersonalityType;
using static Sprig.Game.PlantTypeID;

namespace Sprig.Data;

/// <summary>A kind found only by crossing one pair: the first parent's body, with fixed genes and the second's trimmings and voice.</summary>
internal sealed record SpecialKind(
    PlantTypeID Type, PlantTypeID A, PlantTypeID B, PersonalityType Personality, ColorSet Colors, Genes Genes, Figure Figure);

/// <summary>The ten special pairs. Size and Head stay positive, or they would shrink the figure by chance.</summary>
internal static class SpecialKinds
{
    /// <summary>
    /// Every row spells out all nine genes, so the defaults in Genes play no part, but a factor
    /// left out of a Figure stays 1, or 0 for Lift. Blobs or Branches above 2 makes BreedRules
    /// share the growth with the seat: Branches 2.4 gives a seat of 2.4 / 2 = 1.2 and leaves 2 for
    /// the branch, while Blobs 1.3 in the same row becomes 1.3 / 1.2, about 1.08. A factor below 1
    /// is limited to its square root, as the limit is applied twice: Whole 0.72 becomes about 0.85.
    /// </summary>
    private static readonly SpecialKind[] Table =
    [
        new(SpecialBambooRafflesia, TreeBamboo, FlowerRafflesia, Mischievous, new(0xB8384A, 0xF58A6C, 0xE8503F, 0xFFEBC4),
            new(Size: 0.1f, Body: 1, Head: 1, Eyes: 0.8f, Mouth: 1, Crooked: 0.9f, Branchy: 0.3f, Blobby: 1, Speed: -0.2f),
            new(Whole: 0.72f, Leaves: 1.2f, Arms: 1.3f, Blobs: 1.3f, Branches: 2.4f)),
        new(SpecialLilyRafflesia, FlowerLily, FlowerRafflesia, Mischievous, new(0x8A4A86, 0xFFD9A8, 0xF2552C, 0xFFF0B8),
            new(Size: 0.1f, Body: 0.8f, Head: 0.9f, Eyes: -0.5f, Mouth: 1, Crooked: 0.7f, Branchy: 1, Blobby: 1, Speed: 0.2f),
            new(Tufts: 0.68f, Arms: 0.8f, Blobs: 1.1f, Branches: 2.1f)),
        new(SpecialThistleCypress, FlowerThistle, MossHypnum, Neutral, new(0x2F8F86, 0xBDEBC8, 0x38D6B4, 0xFFE36B),
            new(Size: 0.1f, Body: 1, Head: 1, Eyes: 1, Mouth: -0.5f, Crooked: 0.5f, Branchy: 0.9f, Blobby: 1, Speed: -0.3f),
            new(Head: 1.1f, Leaves: 0.7f, Tufts: 0.8f, Arms: 0.8f, Blobs: 1.8f, Branches: 2.1f)),
        new(SpecialOakWaterMelonSnow, TreeOak, AlgaeWaterMelonSnow, Happy, new(0x9A6A8E, 0xE9B9B4, 0xFF92BC, 0xFFF5F8),
            new(Size: 0.1f, Body: 0.6f, Head: 1, Eyes: 1, Mouth: 0.6f, Crooked: 0.4f, Branchy: 0.8f, Blobby: 1, Speed: 0.5f),
            new(Whole: 0.72f, Tufts: 0.8f, Arms: 1.2f, Blobs: 2.4f, Branches: 2.2f, Lift: 1.1f)),
        new(SpecialCoconutAmaumau, TreeCoconut, FernAmaumau, Energetic, new(0x7A4A5E, 0xD99A78, 0xF0463C, 0xFFC53D),
            new(Size: 0.1f, Body: 1, Head: 1, Eyes: 0.7f, Mouth: 0.9f, Crooked: 1, Branchy: 0.7f, Blobby: 0.9f, Speed: 0.4f),
            new(Whole: 0.85f, Head: 1.3f, Leaves: 0.62f, Blobs: 1.4f, Branches: 2.1f)),
        new(SpecialJapaneseAutumn, FernJapanese, FernAutumn, Happy, new(0xA8503C, 0xFFE6B0, 0xFFC02E, 0xE0407A),
            new(Size: 0.1f, Body: -0.5f, Head: 0.1f, Eyes: 0.9f, Mouth: 0.5f, Crooked: 0.6f, Branchy: 1, Blobby: 0.9f, Speed: 0.3f),
            new(Leaves: 0.68f, Arms: 0.8f, Blobs: 1.2f, Branches: 1.9f, Lift: 0.4f)),
        new(SpecialBaobabDaisy, TreeBaobab, FlowerDaisy, Happy, new(0x6FB85A, 0xFFD873, 0xFFF8EC, 0xFF9EC0),
            new(Size: 0.1f, Body: 0.9f, Head: 1, Eyes: 1, Mouth: 0.7f, Crooked: 0.3f, Branchy: 1, Blobby: 1, Speed: 0.4f),
            new(Whole: 0.82f, Tufts: 0.62f, Arms: 1.35f, Blobs: 1.7f, Branches: 2.2f, Lift: 0.8f)),
        new(SpecialYuccaOstrich, TreeYucca, FernOstrich, Energetic, new(0x4A6FB5, 0xB4D4F0, 0x3E9BF0, 0xB8F06A),
            new(Size: 0.1f, Body: -0.7f, Head: 0.9f, Eyes: 0.9f, Mouth: -0.4f, Crooked: 0.9f, Branchy: 1, Blobby: 0.8f, Speed: 0.8f),
            new(Whole: 0.88f, Leaves: 0.9f, Tufts: 0.9f, Blobs: 1.2f, Branches: 2.6f, Lift: 1.1f)),
        new(SpecialDaisyThistle, FlowerDaisy, FlowerThistle, Grumpy, new(0x4F9488, 0xD8F0B0, 0xA866F0, 0xFFB8F0),
            new(Size: 0.1f, Body: 1, Head: 0.1f, Eyes: 0.9f, Mouth: -0.5f, Crooked: 1, Branchy: 1, Blobby: 1, Speed: 0.2f),
            new(Whole: 0.95f, Head: 1.1f, Leaves: 0.72f, Blobs: 1.8f, Branches: 1.9f, Lift: 0.2f)),
        new(SpecialMarimoSkeleton, AlgaeMarimo, FernSkeletonFork, Mischievous, new(0x5A55A8, 0xC9C4F5, 0x7466D9, 0xE6FF8A),
            new(Size: 0.1f, Body: -0.4f, Head: 0.1f, Eyes: 1, Mouth: 1, Crooked: 0.8f, Branchy: 1, Blobby: 0.9f, Speed: 0.7f),
            new(Whole: 0.9f, Blobs: 1.1f, Branches: 1.45f, Lift: 1.1f)),
    ];

    /// <summary>The special kinds whose parents are both in the game.</summary>
    public static IEnumerable<SpecialKind> All => Table.Where(kind => PlantKinds.Has(kind.A) && PlantKinds.Has(kind.B));
}
