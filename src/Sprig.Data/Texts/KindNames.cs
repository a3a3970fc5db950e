/*
 * Holds the names of the plant kinds and turns the ordinary ones into lookup tables by language.
 * Ordinary kinds are written as rows, one kind with its names side by side, and Tables turns these
 * round into one dictionary per language, keyed by the text of the kind's id. Special kinds stay
 * out of those tables: OfSpecial is keyed by the id itself and gives a single name whatever the
 * language. A caller therefore has to know which sort of kind it has before it looks for a name.
 */
using static Sprig.Game.PlantTypeID;

namespace Sprig.Data;

/// <summary>What every kind is called. An ordinary kind's name is looked up by its id's name.</summary>
internal static class KindNames
{
    /// <summary>
    /// The order matters: a code's position here is the position of its name in each row of
    /// Ordinary. "es" is at 2, so FlowerSun gives "Girasol". Swapping two codes without swapping
    /// the names in the rows raises no error but mixes up the languages. The codes also become the
    /// outer keys of Tables, so they must differ.
    /// </summary>
    private static readonly string[] Languages = ["latin", "en", "es", "fr", "de"];

    /// <summary>
    /// Each row needs a name for every entry of Languages, in the same order. The compiler does not
    /// check the count: a short row throws when Tables indexes past its end, and a surplus name is
    /// ignored. A kind may have only one row, since a repeated key makes ToDictionary throw. Names
    /// may repeat, as "Marimo" does, because they are only values.
    /// </summary>
    private static readonly (PlantTypeID Kind, string[] Names)[] Ordinary =
    [
        (AlgaeWaterMelonSnow, ["Chlamydomonas nivalis", "Watermelon Snow", "Nieve de sandía", "Algue des neiges", "Blutschneealge"]),
        (AlgaeSeaLettuce, ["Ulva lactuca", "Sea Lettuce", "Lechuga de mar", "Laitue de mer", "Meersalat"]),
        (AlgaeMarimo, ["Aegagropila linnaei", "Marimo", "Marimo", "Marimo", "Mooskugel"]),

        (MossAndreaea, ["Andreaea rupestris", "Lantern Moss", "Musgo farolillo", "Andrée des rochers", "Klaffmoos"]),
        (MossPeat, ["Sphagnum palustre", "Peat Moss", "Musgo de turbera", "Sphaigne des marais", "Sumpf-Torfmoos"]),
        (MossGlittering, ["Hylocomium splendens", "Glittering Wood Moss", "Musgo brillante", "Hylocomie brillante", "Etagenmoos"]),
        (MossHypnum, ["Hypnum cupressiforme", "Plait Moss", "Musgo trenzado", "Hypne cyprès", "Zypressen-Schlafmoos"]),
        (MossRedBog, ["Sphagnum capillifolium", "Red Bog Moss", "Esfagno rojo", "Sphaigne grêle", "Hain-Torfmoos"]),

        (FernJapanese, ["Athyrium niponicum", "Japanese Painted Fern", "Helecho japonés", "Fougère peinte", "Regenbogenfarn"]),
        (FernMaidenHair, ["Adiantum capillus-veneris", "Maidenhair Fern", "Culantrillo", "Capillaire", "Frauenhaarfarn"]),
        (FernSkeletonFork, ["Psilotum nudum", "Skeleton Fork Fern", "Helecho escoba", "Psilote nu", "Gabelblatt"]),
        (FernHorsetail, ["Equisetum arvense", "Horsetail", "Cola de caballo", "Prêle des champs", "Schachtelhalm"]),
        (FernAutumn, ["Dryopteris erythrosora", "Autumn Fern", "Helecho de otoño", "Fougère d'automne", "Rotschleierfarn"]),
        (FernOstrich, ["Matteuccia struthiopteris", "Ostrich Fern", "Helecho avestruz", "Fougère autruche", "Straußenfarn"]),
        (FernAmaumau, ["Sadleria cyatheoides", "Amaumau Fern", "Helecho amaumau", "Fougère amaumau", "Amaumau-Farn"]),

        (FlowerCactus, ["Carnegiea gigantea", "Cactus", "Cactus", "Cactus", "Kaktus"]),
        (FlowerThistle, ["Cirsium vulgare", "Thistle", "Cardo", "Chardon", "Distel"]),
        (FlowerDandelion, ["Taraxacum officinale", "Dandelion", "Diente de león", "Pissenlit", "Löwenzahn"]),
        (FlowerLily, ["Lilium speciosum", "Lily", "Lirio", "Lis", "Lilie"]),
        (FlowerLupine, ["Lupinus polyphyllus", "Lupine", "Lupino", "Lupin", "Lupine"]),
        (FlowerSun, ["Helianthus annuus", "Sunflower", "Girasol", "Tournesol", "Sonnenblume"]),
        (FlowerDaisy, ["Bellis perennis", "Daisy", "Margarita", "Pâquerette", "Gänseblümchen"]),
        (FlowerPassion, ["Passiflora caerulea", "Passion Flower", "Pasionaria", "Passiflore", "Passionsblume"]),
        (FlowerRafflesia, ["Rafflesia arnoldii", "Rafflesia", "Raflesia", "Rafflésie", "Riesenrafflesie"]),
        (FlowerDrosera, ["Drosera rotundifolia", "Sundew", "Rocío del sol", "Rossolis", "Sonnentau"]),
        (FlowerOrchid, ["Phalaenopsis amabilis", "Orchid", "Orquídea", "Orchidée", "Orchidee"]),
        (FlowerPumpkin, ["Cucurbita pepo", "Pumpkin", "Calabaza", "Citrouille", "Kürbis"]),
        (FlowerVenusFlytrap, ["Dionaea muscipula", "Venus Flytrap", "Venus atrapamoscas", "Dionée attrape-mouche", "Venusfliegenfalle"]),

        (TreePine, ["Pinus sylvestris", "Pine", "Pino", "Pin", "Kiefer"]),
        (TreeLarch, ["Larix decidua", "Larch", "Alerce", "Mélèze", "Lärche"]),
        (TreeBaobab, ["Adansonia digitata", "Baobab", "Baobab", "Baobab", "Affenbrotbaum"]),
        (TreeWillow, ["Salix babylonica", "Weeping Willow", "Sauce llorón", "Saule pleureur", "Trauerweide"]),
        (TreeCoconut, ["Cocos nucifera", "Coconut Palm", "Cocotero", "Cocotier", "Kokospalme"]),
        (TreeBamboo, ["Bambusa vulgaris", "Bamboo", "Bambú", "Bambou", "Bambus"]),
        (TreeOak, ["Quercus robur", "Oak", "Roble", "Chêne", "Eiche"]),
        (TreeYucca, ["Yucca gigantea", "Yucca", "Yuca", "Yucca", "Palmlilie"]),
        (TreeBirch, ["Betula pendula", "Birch", "Abedul", "Bouleau", "Birke"]),
    ];

    /// <summary>No gardener knows the special kinds, so each has one made-up name, from its parents' Latin ones, for all languages.</summary>
    public static IReadOnlyDictionary<PlantTypeID, string> OfSpecial { get; } = new Dictionary<PlantTypeID, string>
    {
        [SpecialBambooRafflesia] = "Bambufflesia pongo",
        [SpecialLilyRafflesia] = "Lilifflesia spotta",
        [SpecialThistleCypress] = "Cirsypnum ticklum",
        [SpecialOakWaterMelonSnow] = "Quercomonas bonbon",
        [SpecialCoconutAmaumau] = "Cocoleria volcano",
        [SpecialJapaneseAutumn] = "Athyropteris fiesta",
        [SpecialBaobabDaisy] = "Adansobellis tubba",
        [SpecialYuccaOstrich] = "Yuccateuccia zooma",
        [SpecialDaisyThistle] = "Bellirsium grumpum",
        [SpecialMarimoSkeleton] = "Psilopila boo",
    };

    /// <summary>
    /// Index pairs each code with its position, and the inner ToDictionary picks the name at that
    /// position from every row. For "de" the position is 4, so the entry "TreeOak" under "de" is
    /// "Eiche". The inner keys come from ToString, so renaming an id changes the key to look up.
    /// Every call builds new dictionaries: a caller may alter its result without touching
    /// another's, but should keep it rather than call again for each name.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Tables() => Languages.Index().ToDictionary(
        language => language.Item,
        language => Ordinary.ToDictionary(row => row.Kind.ToString(), row => row.Names[language.Index]));
}
