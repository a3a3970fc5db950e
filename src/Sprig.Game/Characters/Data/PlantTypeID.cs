/*
 * Numbers the kinds of plant, listed by family and not by value, so the numbers jump within a
 * family: ferns hold 7 and 8, then 17 to 21. Zero is what an unset field holds, and breeding reads
 * it as no donor, while it replaces donor numbers above 666 with the partner's kind.
 */
namespace Sprig.Game;

/// <summary>The kinds of plant. The values are stored in the save file and must never change.</summary>
public enum PlantTypeID
{
    None = 0,
    OldPine = 1,
    OldRafflesia = 2,
    OldHypnumMoss = 3,
    OldMarimo = 4,
    MultiLegMoss = 5,
    ColorSwapCypress = 6,

    FernJapanese = 7,
    FernMaidenHair = 8,
    FernSkeletonFork = 17,
    FernHorsetail = 18,
    FernAutumn = 19,
    FernOstrich = 20,
    FernAmaumau = 21,

    AlgaeWaterMelonSnow = 9,
    AlgaeSeaLettuce = 10,
    AlgaeMarimo = 11,

    MossAndreaea = 12,
    MossPeat = 13,
    MossGlittering = 14,
    MossHypnum = 15,
    MossRedBog = 16,

    TreePine = 22,
    TreeLarch = 23,
    TreeBaobab = 24,
    TreeWillow = 25,
    TreeCoconut = 26,
    TreeBamboo = 27,
    TreeOak = 28,
    /// <summary>
    /// Jumps from 28 to 38 because flowers hold 29 to 37.
    /// </summary>
    TreeYucca = 38,
    TreeBirch = 39,

    FlowerCactus = 29,
    FlowerThistle = 30,
    FlowerDandelion = 31,
    FlowerLily = 32,
    FlowerLupine = 33,
    FlowerSun = 34,
    FlowerDaisy = 35,
    FlowerPassion = 36,
    FlowerRafflesia = 37,
    FlowerDrosera = 40,
    FlowerOrchid = 41,

    SeedlingTree = 42,
    SeedlingAlgae = 43,
    SeedlingFern = 44,
    SeedlingFlower = 45,
    SeedlingMoss = 46,

    SpecialBambooRafflesia = 47,
    SpecialLilyRafflesia = 48,
    SpecialThistleCypress = 49,
    SpecialOakWaterMelonSnow = 50,
    SpecialCoconutAmaumau = 51,
    SpecialJapaneseAutumn = 52,
    SpecialBaobabDaisy = 53,
    SpecialYuccaOstrich = 54,
    SpecialDaisyThistle = 55,
    SpecialMarimoSkeleton = 56,

    /// <summary>
    /// A new kind needs a number that no other member holds, from 59 up.
    /// </summary>
    FlowerPumpkin = 57,
    FlowerVenusFlytrap = 58,
}
