/*
 * Composes the lab's sounds in two separate sets: Snippets, an array of background sounds, and
 * Hub, which fills a LabAudioHub with the sounds of things the player touches or sees happen. Both
 * end in SoundBank's Effect or Loop, which take a name, a length, a loudness and a lambda that
 * writes on a Track. Private helpers hold what related sounds share: Snippet and Presented wrap
 * Effect itself, while Rattle and Burst only add layers to a track that a caller's lambda passes
 * in. Neither set is kept, so reading Snippets or calling Hub builds it again; hold on to the
 * result rather than asking repeatedly.
 */
using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The sounds of the lab: its doors, toys and pots.</summary>
public static class LabSounds
{
    /// <summary>What drifts in through the greenhouse glass. None has a beat, since they fall anywhere in the music.</summary>
    public static SAEffect[] Snippets =>
    [
        Snippet("snippetFinch", t => t.Bird(0, 3, 0.09f, [2300, 3100], 1).Bird(0.55f, 6, 0.04f, [3300, 2600], 0.7f)),
        Snippet("snippetBlackbird", t => t
            .Bird(0, 1, 0.22f, [1550, 2100, 1950], 1).Bird(0.3f, 2, 0.1f, [2400, 1750], 0.8f).Bird(0.7f, 1, 0.3f, [1750, 1570, 2350], 1)),
        Snippet("snippetCuckoo", t => t.Play(0, Ocarina, "G5 . E5 - . . . G5 . E5 -", 0.14f)),
        Snippet("snippetChimes", t => t.Scatter(0, 1.5f, 7, _ => Bell(Degree((int)t.Between(8, 14)), 1), [1, 0.4f])),
        Snippet("snippetBreeze", t => t.Add(0, Air(2.6f, [400, 750, 500], 3).Shaped(Contour.Swell)).Rustle(0.8f, 1.3f, 0.2f)),
        Snippet("snippetFrog", t => t.Repeat(0, 0.42f, 3, i => Creak(0.17f, [38, 52], [520 + i * 30, 760]), [1, 1, 0.6f])),
        Snippet("snippetDrips", t => t.Scatter(0, 1.6f, 4, _ => Drip(t.Between(520, 950)), 1)),
    ];

    /// <summary>
    /// Rattle and Burst make a family of sounds from a size. The light shake passes 0.35 and gets
    /// (int)(0.35 * 16) = 5 clinks; the heavy one passes 0.8, gets 12 and adds a deep Thump. The
    /// mushrooms get longer and lower, from 0.4 seconds at 330 to 0.95 at 150; at 330 the Pop is at
    /// 462 and the Boing climbs to 726. Trickle takes a rate, so the 3 seconds of
    /// labWateringCanWaters hold 330 high bubbles and 27 low ones. Scatter in a loop takes a total:
    /// lengthening labDirtTouch would thin out its 150 taps unless that number grows too.
    /// </summary>
    internal static LabAudioHub Hub() => new()
    {
        labCameraShake_light = Effect("labCameraShake_light", 0.7f, SOFT, t => Rattle(t, 0.35f)),
        labCameraShake_heavy = Effect("labCameraShake_heavy", 1.25f, CLEAR, t => Rattle(t, 0.8f).Add(0, Thump(70, 0.7f), 1.2f)),

        labPressStation = Effect("labPressStation", 0.4f, CLEAR - 3, t => t
            .Add(0, Marimba(E4, 0)).Add(0, Creak(0.13f, [70, 130], [500, 700]), 0.35f)),
        labPressOutStation = Effect("labPressOutStation", 0.45f, SOFT, t => t.Add(0, Boing(0.28f, [E4, C4], 17)).Add(0, Wood(420), 0.4f)),
        labSelectStation = Effect("labSelectStation", 0.9f, CLEAR, t => t
            .Add(0, Wood(700, 0.07f), 0.6f).Play(0.02f, Marimba, "G4 C5 E5 G5", 0.07f).Add(0.1f, Whoosh(0.55f, [500, 1600]), 0.25f)),
        labStationPresented =
        [
            Presented(1, "G4 C5"), Presented(2, "A4 D5"), Presented(3, "C5 E5"), Presented(4, "D5 G5"), Presented(5, "G5 C6"),
        ],

        labToyAppears = Effect("labToyAppears", 0.7f, SOFT, t => t
            .Add(0, Bubble(300, 2)).Add(0.07f, Kalimba(t.PerVariant(E5, G5, A5), 0), 0.5f), variants: 3),
        labToyCollision = Effect("labToyCollision", 0.4f, CLEAR - 1, t => t
            .Add(0, Thump(t.About(230))).Add(0, Tin(t.About(470), 0.2f), 0.25f), variants: 3, waver: 0.08f),
        labToyFlowerPicked = Effect("labToyFlowerPicked", 0.6f, CLEAR - 1, t => t
            .Add(0, Pop(700)).Add(0.01f, Pluck(A5), 0.6f).Rustle(0, 0.12f, 0.2f)),
        labToyFlowerAttached = Effect("labToyFlowerAttached", 1.25f, CLEAR - 1, t => t
            .Add(0, Pop(480), 0.7f).Play(0.03f, Bell, "E6 G6", 0.1f, 0.6f).Sparkle(0.2f, 0.3f, 0.2f)),
        labMushroomExplodes_01 = Effect("labMushroomExplodes_01", 0.7f, CLEAR, t => Burst(t, 0.4f, 330)),
        labMushroomExplodes_02 = Effect("labMushroomExplodes_02", 1, CLEAR + 2, t => Burst(t, 0.65f, 230)),
        labMushroomExplodes_03 = Effect("labMushroomExplodes_03", 1.5f, BIG, t => Burst(t, 0.95f, 150)
            .Add(0.08f, Slide(0.8f, [G4, G5, E6]), 0.25f).Sparkle(0.3f, 0.6f, 0.15f)),
        labDirtTouch = Loop("labDirtTouch", 3, SOFT, t => t
            .Bed(s => Air(s, [300, 420, 280, 400, 300]).Fluttering(5, 0.4f), 1).Scatter(150, () => Tap(t.Between(450, 1500), 0.04f), 0.5f)),

        labPlantingJingle = Effect("labPlantingJingle", 2.2f, CLEAR, t => t
            .Play(0, Kalimba, "C5 E5 G5 E5 A5 . G5 C6 - - -", 0.11f).Play(0, Pluck, "C4+G4 A3+E4 C4+G4 -", 0.385f, 0.4f).Room(0.22f, 1)),
        labSeedlingPotted = Effect("labSeedlingPotted", 0.5f, CLEAR, t => t
            .Add(0, Thump(200)).Add(0, Tin(540, 0.14f), 0.3f).Crumbs(0.01f, 0.25f, 0.4f)),
        labPottedPlantAppears = Effect("labPottedPlantAppears", 1.25f, CLEAR, t => t
            .Add(0, Slide(0.3f, [C4, G4, C5], 0.3f), 0.6f).Add(0.26f, Pop(560)).Play(0.28f, Bell, "C6+E6", 0.5f, 0.4f).Crumbs(0, 0.2f, 0.3f)),
        labPottedPlantGrow = Effect("labPottedPlantGrow", 1.1f, CLEAR - 1, t => t
            .Add(0, Creak(0.35f, [45, 170], [420, 900]), 0.5f).Run(0.04f, 0.3f, Pluck, t.Variant + 1, t.Variant + 5, 0.6f)
            .Add(0.34f, Pop(620), 0.7f).Rustle(0.34f, 0.2f, 0.15f), variants: 3),
        labPottedPlantMoves = Loop("labPottedPlantMoves", 3, FAINT + 2, t => t
            .Scatter(140, () => Tap(t.Between(1100, 2800), t.Between(0.06f, 0.16f)), 0.7f)
            .Scatter(4, () => Creak(0.3f, [t.Between(30, 50), t.Between(50, 90)], t.About(520)), 0.6f)),
        labGrabWateringCan = Effect("labGrabWateringCan", 0.7f, CLEAR - 2, t => t
            .Add(0, Tin(G4, 0.45f)).Add(0.07f, Tin(D5), 0.4f).Scatter(0.08f, 0.35f, 7, _ => Bubble(t.Between(280, 700)), 0.55f)),
        labWaterDrop = Effect("labWaterDrop", 0.5f, FAINT + 1, t => t.Add(0, Drip(t.PerVariant(D5, E5, G5))).Room(0.25f, 0.6f), variants: 3),
        labWateringCanWaters = Loop("labWateringCanWaters", 3, SOFT + 1, t => t
            .Trickle(110, 900, 3000, 0.6f).Trickle(9, 300, 600, 0.7f).Bed(s => Air(s, 2400), 0.3f)),
    };

    /// <summary>
    /// Puts the same Room on the track before the recipe writes, so a snippet lists only its own
    /// notes and shares one length and one faint loudness with the others. A recipe must finish
    /// within the 3.2 seconds; the longest layer, the air of snippetBreeze, takes 2.6. Bird starts
    /// its notes one and a half note lengths apart, which helps when placing a second phrase: in
    /// snippetFinch the first three begin at 0, 0.135 and 0.27, and the six from 0.55 are 0.06
    /// apart, the last beginning at 0.85. In snippetFrog the croaks begin 0.42 apart, with the
    /// second contour starting at 520, 550 and 580.
    /// </summary>
    private static SAEffect Snippet(string name, Action<Track> write) => Effect(name, 3.2f, FAINT + 1, t => write(t.Room(0.4f, 1.2f)));

    /// <summary>The doors answer each other up the scale as the tour goes by.</summary>
    private static SAEffect Presented(int door, string tune) => Effect($"labStationPresented{door}", 1.25f, CLEAR, t => t
        .Add(0, Boing(0.25f, [200, 300]), 0.3f).Play(0, Marimba, tune, 0.12f).Play(0, Bell, tune, 0.12f, 0.4f).Room(0.22f, 0.9f));

    /// <summary>The floor rumbles and the glassware clinks.</summary>
    private static Track Rattle(Track t, float seconds) => t
        .Add(0, Puff(seconds, [190, 120]).Fluttering(14, 0.6f))
        .Scatter(0.03f, seconds, (int)(seconds * 16), _ => Tin(t.Between(1100, 2300), 0.16f), [0.25f, 0.05f]);

    /// <summary>A puffball goes off and springs the plant into the air.</summary>
    private static Track Burst(Track t, float seconds, float hertz) => t
        .Add(0, Pop(hertz * 1.4f)).Add(0, Thump(hertz * 0.7f, 0.3f), 0.7f).Add(0, Puff(seconds * 0.8f, [1500, 500]), 0.45f)
        .Add(0.03f, Boing(seconds, [hertz, hertz * 1.8f, hertz * 2.2f], 13), 0.6f);
}
