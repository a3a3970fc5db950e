/*
 * Builds the AudioHub in one object initializer, where nearly every entry is a recipe: a name, a
 * length in seconds, a loudness and a lambda that lays sounds on a Track. The footsteps go through
 * Step, which fixes what they have in common; the rest call Effect for sounds that play once or
 * Loop for sounds that go round. The lambdas take single sounds from Foley and Instruments, and
 * larger figures such as Rustle, Crumbs, Splash, Run and Ratchet from Gestures. Four of the
 * evolution sounds leave the writing to EvolutionMusic instead. Nothing is kept here, so each call
 * of Hub gives another hub.
 */
using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The sounds that all scenes share: the plant's body, the chart's board, the back button and evolution.</summary>
internal static class GeneralSounds
{
    /// <summary>
    /// Evenly repeated figures must fill their loop, or a gap is heard where it comes round:
    /// plantSpeedSwish has 16 steps of 0.125 = 2 seconds, and chartPullLoop spreads 24 clicks over
    /// its 1.5, one every 0.0625. Both counts are even, so the alternating pitches carry on across
    /// the join. Bed hands its lambda the seconds to fill, so those layers need no length of their
    /// own. Run counts both ends: chartDown falls from degree 9 to 3 in 7 notes, 0.5 / 7 = 0.071
    /// seconds apart, while chartUp climbs from 3 to 10 in 8. plantFart gives PerVariant two
    /// contours for its two variants.
    /// </summary>
    public static AudioHub Hub() => new()
    {
        plantFootstepTiny = Step("plantFootstepTiny", FAINT - 2, t => t
            .Add(0, Wood(t.About(1250), 0.04f)).Add(0, Bubble(t.About(900)), 0.5f)),
        plantFootstepLight = Step("plantFootstepLight", FAINT + 2, t => t
            .Add(0, Thump(t.About(300), 0.11f)).Add(0, Wood(t.About(640), 0.06f), 0.45f).Rustle(0.01f, 0.04f, 0.08f)),
        plantFootstepsMedium = Step("plantFootstepsMedium", SOFT, t => t
            .Add(0, Thump(t.About(190), 0.16f)).Add(0, Wood(t.About(420), 0.08f), 0.45f).Crumbs(0.01f, 0.06f, 0.12f)),
        plantFootstepsHeavy = Step("plantFootstepsHeavy", SOFT + 3, t => t
            .Add(0, Thump(t.About(110), 0.3f)).Add(0, Wood(t.About(250), 0.14f), 0.5f).Crumbs(0.02f, 0.12f, 0.12f)),
        plantFootstepMoist = Step("plantFootstepMoist", FAINT + 1, t => t
            .Add(0, Air(0.09f, [600, t.About(1900)], 5).Shaped(Contour.Puff)).Add(0.04f, Bubble(t.About(700)), 0.6f)),
        plantFootstepWet = Step("plantFootstepWet", SOFT, t => t.Splash(0, 0.17f, 1)),

        plantJump = Effect("plantJump", 0.5f, CLEAR - 2, t => t
            .Add(0, Boing(0.34f, [t.About(210), 400, 520])).Add(0, Whoosh(0.25f, [500, 1400]), 0.25f), variants: 2, waver: 0.05f),
        plantLandsSoft = Effect("plantLandsSoft", 0.4f, CLEAR - 2, t => t
            .Add(0, Thump(170)).Add(0, Wood(t.About(380), 0.08f), 0.3f).Rustle(0.02f, 0.14f, 0.13f), variants: 2, waver: 0.06f),
        plantLandsHard = Effect("plantLandsHard", 0.7f, BIG - 1, t => t
            .Add(0, Thump(105, 0.4f)).Add(0, Wood(230, 0.2f), 0.55f).Add(0.05f, Boing(0.4f, [190, 140], 12), 0.22f)
            .Rustle(0.02f, 0.3f, 0.14f), variants: 2, waver: 0.05f),
        plantLandsSplash = Effect("plantLandsSplash", 0.7f, CLEAR, t => t.Splash(0, 0.42f, 1), variants: 2, waver: 0.08f),
        plantCollisionSoft = Effect("plantCollisionSoft", 0.35f, CLEAR - 2, t => t
            .Add(0, Thump(240, 0.18f)).Add(0, Marimba(G3, 0), 0.4f).Rustle(0, 0.08f, 0.1f), waver: 0.1f),
        plantCollisionHard = Effect("plantCollisionHard", 0.7f, BIG - 1, t => t
            .Add(0, Wood(310, 0.25f)).Add(0, Thump(130, 0.3f), 0.8f).Add(0.02f, Boing(0.5f, [330, 250], 13), 0.35f), waver: 0.08f),
        plantPickUp = Effect("plantPickUp", 0.5f, CLEAR - 2, t => t
            .Add(0, Pop(380)).Add(0.03f, Slide(0.22f, [G4, D5, G5]), 0.4f).Rustle(0, 0.2f, 0.15f), waver: 0.06f),
        plantThrown = Effect("plantThrown", 0.7f, CLEAR - 2, t => t
            .Add(0, Whoosh(0.45f, [500, 1700, 800])).Add(0.02f, Slide(0.45f, [C5, C6, A5]), 0.2f), waver: 0.08f),
        plantSpit = Effect("plantSpit", 0.6f, BIG - 1, t => t
            .Add(0, Puff(0.06f, 900), 0.4f).Add(0.03f, Pop(430)).Add(0.06f, Slide(0.35f, [E5, C6, E6]), 0.25f)
            .Add(0.05f, Whoosh(0.3f, [1000, 2400]), 0.2f)),
        plantFart = Effect("plantFart", 0.9f, BIG - 1, t => t
            .Add(0, Creak(0.5f, t.PerVariant<Contour>([75, 110, 88, 62, 150], [130, 95, 70, 45, 30]), [330, 480, 380, 560]))
            .Add(0.5f, Pop(400), 0.9f), variants: 2),
        plantWarmthStart = Effect("plantWarmthStart", 0.8f, CLEAR - 2, t => t
            .Add(0, Puff(0.65f, [250, 850, 450])).Add(0, Slide(0.4f, [C3, G3, C4], 0.3f), 0.3f).Crumbs(0.1f, 0.4f, 0.25f), waver: 0.05f),
        plantWarmthLoop = Loop("plantWarmthLoop", 3, SOFT, t => t
            .Bed(s => Air(s, [420, 560, 380, 600, 420]).Fluttering(9, 0.4f), 1).Scatter(30, () => Tap(t.Between(1200, 2600), 0.015f), 0.4f)),
        plantDirtSkid = Loop("plantDirtSkid", 2, SOFT - 2, t => t
            .Bed(s => Air(s, 750), 0.5f).Scatter(160, () => Tap(t.Between(600, 2000), 0.025f), 0.7f)),
        plantRustle = Loop("plantRustle", 3, FAINT, t => t.Scatter(170, () => Tap(t.Between(1300, 3200), t.Between(0.05f, 0.15f)), 1)),
        plantSpeedSwish = Loop("plantSpeedSwish", 2, SOFT - 1, t => t
            .Bed(s => Air(s, 900, 3), 0.3f).Repeat(0, 0.125f, 16, i => Whoosh(0.17f, [i % 2 == 0 ? 700 : 900, t.About(1600)]), 1)),

        chartDown = Effect("chartDown", 0.9f, CLEAR - 2, t => t
            .Add(0, Whoosh(0.7f, [1700, 1100, 600]), 0.7f).Ratchet(0, 0.6f, 14, [1000, 560], 0.5f).Run(0, 0.5f, Pluck, 9, 3, 0.3f)),
        chartDownEnd = Effect("chartDownEnd", 0.8f, CLEAR, t => t
            .Add(0, Thump(140)).Add(0, Wood(330, 0.15f), 0.7f).Add(0.11f, Wood(390), 0.25f).Play(0, Marimba, "C4+G4", 0.3f, 0.35f)),
        chartUp = Effect("chartUp", 1.1f, CLEAR - 2, t => t
            .Add(0, Whoosh(0.6f, [600, 1200, 2100]), 0.7f).Ratchet(0, 0.5f, 14, [560, 1100], 0.5f).Run(0, 0.45f, Pluck, 3, 10, 0.3f)),
        chartPullLoop = Loop("chartPullLoop", 1.5f, SOFT - 1, t => t.Ratchet(0, 1.5f, 24, 760, 1).Bed(s => Air(s, 1300), 0.18f)),

        buttonDown = Effect("buttonDown", 0.3f, CLEAR - 3, t => t.Add(0, Marimba(G4, 0)).Add(0, Pop(330), 0.6f)),
        backButton = Effect("backButton", 0.55f, CLEAR - 1, t => t.Add(0, Pop(560), 0.6f).Play(0, Marimba, "G5 E5 C5", 0.07f)),

        evoStartAnticipation = Effect("evoStartAnticipation", 3.4f, CLEAR - 1, EvolutionMusic.BuildUp),
        evoSeedSoaring = Loop("evoSeedSoaring", 4, SOFT - 4, EvolutionMusic.Shimmer, fallIn: 0.4f, fallOff: 0.4f),
        evoSeedAppears = Effect("evoSeedAppears", 2, CLEAR, t => t
            .Play(0, Bell, "G5 C6 E6 - - -", 0.09f).Add(0, Glow(C5, 1.2f), 0.3f).Sparkle(0.25f, 0.6f, 0.25f).Room(0.3f, 1.3f)),
        evoSeedPulse = Effect("evoSeedPulse", 0.7f, CLEAR - 3, t => t
            .Add(0, Thump(C3)).Add(0, Marimba(C4, 0), 0.35f).Add(0.19f, Thump(G3), 0.6f).Add(0.19f, Marimba(G4, 0), 0.2f)),
        evoSeedClicked = Effect("evoSeedClicked", 1, CLEAR, t => t.Add(0, Pop(620)).Play(0.02f, Bell, "C6+G6", 0.3f, 0.5f)),
        evoAnticipation = Effect("evoAnticipation", 3.5f, CLEAR - 2, EvolutionMusic.Suspense),
        evoTransform = Effect("evoTransform", 1.8f, BIG - 1, t => t
            .Add(0, Pop(300)).Add(0, Thump(110, 0.4f), 0.8f).Add(0, Puff(0.7f, [700, 2200, 1200]), 0.5f)
            .Run(0.05f, 0.7f, Pluck, 0, 13, [0.25f, 0.45f]).Sparkle(0.2f, 0.9f, 0.2f).Room(0.25f, 1.1f)),
        evoEvolveJingle = Effect("evoEvolveJingle", 3.2f, BIG - 2, EvolutionMusic.Fanfare),
        evoSequence = Effect("evoSequence", 3, CLEAR, t => t
            .Run(0, 0.8f, Pluck, 0, 10, 0.6f).Run(0.8f, 0.8f, Kalimba, 3, 13, 0.6f).Play(1.6f, Bell, "C6+E6+G6", 1, 0.5f).Room(0.3f, 1.3f)),
        evoAddToChart = Effect("evoAddToChart", 2.4f, BIG - 2, t => t
            .Add(0, Thump(190), 0.8f).Add(0, Tap(1400, 0.06f), 0.4f).Play(0.08f, Bell, "E5 G5 A5 . C6+E6 - - -", 0.11f, 0.6f)
            .Play(0.52f, Pluck, "C4+G4+E5", 1, 0.4f).Sparkle(0.6f, 0.8f, 0.2f).Room(0.28f, 1.3f)),
    };

    /// <summary>
    /// Gives footsteps the same 0.32 seconds, four variants and waver, so a recipe brings only its
    /// name, loudness and layers. The recipe is an Action, so whatever its chain returns is
    /// dropped; the layers count because they are put on the track itself. They have to fit the
    /// short length: the Splash of plantFootstepWet scatters its drops from 0.02 for 0.17 seconds,
    /// ending by 0.19. Splash also scales with that time: 0.17 gives a bubble near 110 / 0.17 + 90
    /// = 737 and (int)(0.17 * 38) = 6 drops, while the 0.42 of plantLandsSplash gives a lower one
    /// near 352 and 15 drops.
    /// </summary>
    private static SAEffect Step(string name, float loudness, Action<Track> write) =>
        Effect(name, 0.32f, loudness, write, variants: 4, waver: 0.06f);
}
