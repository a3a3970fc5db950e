/*
 * Holds the one table that gives a plant kind its voice. Voices divides a row's hertz by its
 * timbre's to get the rate for the shared family clips, and hands the call text to Babble to be
 * sung. The timbres named here also decide which families get clips at all, and VoiceMouths walks
 * the keys to give calls a mouth animation. A new kind therefore needs a row before any of these
 * can serve it.
 */
using static Sprig.Data.Note;
using static Sprig.Data.Timbres;
using static Sprig.Game.PlantTypeID;

namespace Sprig.Data;

/// <summary>Each kind's timbre, the note it speaks on, and its call: its own name as a toddler would sing it.</summary>
internal static class KindCalls
{
    /// <summary>
    /// Voices indexes this directly, so a kind without a row throws KeyNotFoundException. The
    /// initialiser assigns by key, so a second row for the same kind would silently replace the
    /// first. Hertz affects only the playback rate: TreeBaobab's C3 against the Tree timbre's E3 is
    /// four semitones down, a rate of about 0.79. The call's semitones count from the timbre's own
    /// note instead, and its text is not checked until Babble parses it.
    /// </summary>
    public static readonly IReadOnlyDictionary<PlantTypeID, (Timbre Timbre, float Hertz, string Call)> Table =
        new Dictionary<PlantTypeID, (Timbre, float, string)>
        {
            // Read a call as syllables between bars: letters, milliseconds, then semitones. Here
            // "wa" lasts 150 ms and slides from 0 up to 2, "me" holds 4, "lo" holds 2, and "no"
            // goes from 7 to 9 and back over 380 ms. That makes 0.81 s, plus the 0.06 s release
            // that Babble adds. A part with a length but no semitones, such as ". 60", keeps the
            // pitch where the last syllable left it.
            [AlgaeWaterMelonSnow] = (Algae, C5, "wa 150 0 2 | me 140 4 | lo 140 2 | no 380 7 9 7"),
            [AlgaeSeaLettuce] = (Algae, A4, "le 130 3 | lu 110 0 | le 130 5 | lu 110 0 | li 280 7 10"),
            [AlgaeMarimo] = (Algae, G4, "ma 200 0 | ri 160 7 | mo 380 5 2 0"),

            [MossAndreaea] = (Moss, A3, "an 220 0 | dre 200 3 5 | ya 300 3 -2"),
            [MossPeat] = (Moss, C4, "pi 380 2 7 7 | . 60 | pi 130 4 | pu 180 0"),
            [MossGlittering] = (Moss, E4, "gli 170 5 | ti 120 8 | ri 120 5 | lin 450 10 12"),
            [MossHypnum] = (Moss, D4, "hi 260 5 7 | num 560 2 0 -2 0"),
            [MossRedBog] = (Moss, G3, "bo 160 0 | bo 160 0 | bou 340 5 -3"),

            [FernJapanese] = (Fern, G4, "ya 180 0 | pa 160 2 | ni 460 7 5 7"),
            [FernMaidenHair] = (Fern, A4, "mei 320 7 5 | de 160 3 | he 440 0 3 5"),
            [FernSkeletonFork] = (Fern, E4, "ke 110 5 | ke 110 3 | ke 110 0 | . 70 | ko 300 -2 8"),
            [FernHorsetail] = (Fern, D4, "hi 200 5 12 | hi 100 10 | hi 100 7 | hi 100 5 | ho 220 2 0"),
            [FernAutumn] = (Fern, E4, "ao 420 8 7 3 | tum 380 0 -2"),
            [FernOstrich] = (Fern, D4, "o 150 0 | . 50 | o 150 2 | tri 360 7 14"),
            [FernAmaumau] = (Fern, C4, "a 110 0 | mau 290 4 7 2 | mau 310 2 4 0"),

            [TreePine] = (Tree, G3, "pai 420 0 7 9 | ni 380 5 2"),
            [TreeLarch] = (Tree, A3, "la 190 3 | la 190 5 | lar 520 7 10 7"),
            [TreeBaobab] = (Tree, C3, "ba 170 4 | o 170 7 | bab 330 2 0"),
            [TreeWillow] = (Tree, G3, "wi 330 9 7 | lou 590 5 2 0 -3"),
            [TreeCoconut] = (Tree, E3, "ko 160 3 | ko 160 3 | . 50 | nu 380 8 12"),
            [TreeBamboo] = (Tree, A3, "bam 310 0 -2 | bu 560 3 10 12"),
            [TreeOak] = (Tree, D3, "ho 190 5 | ho 190 2 | ou 340 0 -2 0"),
            [TreeYucca] = (Tree, G3, "yu 260 0 9 | . 70 | ka 200 5 | ka 260 2 5"),
            [TreeBirch] = (Tree, A3, "bE 210 3 | bi 160 7 | bEr 460 5 3 7"),

            [FlowerCactus] = (Flower, D4, "ka 140 5 | . 70 | tu 130 0 | . 60 | ti 200 7 10"),
            [FlowerThistle] = (Flower, E4, "ti 130 8 | ti 130 8 | tel 380 5 0 3"),
            [FlowerDandelion] = (Flower, A4, "dan 220 0 | de 130 3 | lai 290 7 10 | yo 280 5 3"),
            [FlowerLily] = (Flower, G4, "li 190 2 5 | la 150 2 | li 440 7 9 9"),
            [FlowerLupine] = (Flower, E4, "lu 130 0 | lu 130 3 | lu 130 5 | pin 340 8 12"),
            [FlowerSun] = (Flower, E4, "ha 200 3 5 | la 150 3 | hei 400 8 10 8"),
            [FlowerDaisy] = (Flower, A4, "dei 340 7 10 7 | di 180 3 | di 300 3 7"),
            [FlowerPassion] = (Flower, G4, "pa 170 5 | yo 200 0 2 | la 130 5 | la 330 9 5 7"),
            [FlowerRafflesia] = (Flower, C4, "ra 170 0 | ble 220 -3 2 | ya 250 4 -5"),
            [FlowerDrosera] = (Flower, G4, "dro 260 0 -3 | ye 170 2 | ra 370 5 12 9"),
            [FlowerOrchid] = (Flower, A4, "o 380 0 7 12 | ki 170 10 | di 380 7 5"),
            [FlowerPumpkin] = (Flower, C4, "pum 260 0 | pum 220 -3 | kin 250 7 9"),
            [FlowerVenusFlytrap] = (Flower, D4, "nam 190 5 0 | nam 190 7 2 | ha 240 5 12 | p 50"),

            [SeedlingTree] = (Tree, G3, "bo 190 0 | bi 380 5 9"),
            [SeedlingAlgae] = (Algae, A4, "bli 170 3 | blu 150 0 | bli 270 7 10"),
            [SeedlingFern] = (Fern, E4, "wi 220 0 5 | wi 340 3 10"),
            [SeedlingFlower] = (Flower, G4, "pi 160 5 | pa 150 2 | pi 280 7 9"),
            [SeedlingMoss] = (Moss, C4, "mu 240 0 2 | mi 340 4 7"),

            // A special kind's call is half of each parent's.
            [SpecialBambooRafflesia] = (Tree, G3, "bam 260 0 -2 | ble 230 2 7 | ya 340 9 0"),
            [SpecialLilyRafflesia] = (Flower, E4, "li 170 5 8 | li 150 10 | ble 190 0 3 | ya 240 5 -2"),
            [SpecialThistleCypress] = (Flower, D4, "ti 130 7 | ti 130 10 | num 420 5 2 5"),
            [SpecialOakWaterMelonSnow] = (Tree, G3, "ho 200 0 | ho 170 2 | me 150 7 | no 360 9 14 12"),
            [SpecialCoconutAmaumau] = (Tree, E3, "ko 150 5 | ko 150 5 | mau 430 3 10 0"),
            [SpecialJapaneseAutumn] = (Fern, G4, "ya 160 2 | pa 150 5 | tum 470 9 5 0"),
            [SpecialBaobabDaisy] = (Tree, E3, "ba 170 0 | o 150 3 | dei 250 8 12 | di 210 8"),
            [SpecialYuccaOstrich] = (Tree, A3, "yu 250 0 7 | ka 190 3 | tri 420 7 15"),
            [SpecialDaisyThistle] = (Flower, G4, "dei 290 5 9 5 | ti 120 12 | tel 370 7 2 5"),
            [SpecialMarimoSkeleton] = (Algae, G4, "ma 170 0 | ri 140 7 | ke 100 5 | ke 100 2 | ko 250 0 9"),
        };
}
