/*
 * Supplies the lamp's lever, movement and switch sounds, and for each of three power levels an
 * ignition and a steady loop. Ignite and Hum hold what the levels have in common; Hub passes them
 * pitches, chimes and throb rates that rise with the level, along with greater loudness.
 */
using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The sounds of the lamp. Each power level sings a higher, quicker chord.</summary>
internal static class GrowLightSounds
{
    /// <summary>
    /// The ignitions stay below the 1.3 seconds at which SoundBank sets DontOverride; lengthening
    /// one past that changes how it plays as well as how long it lasts.
    /// </summary>
    public static GrowLightAudioHub Hub() => new()
    {
        lightLeverGrab = Effect("lightLeverGrab", 0.6f, CLEAR - 2, t => t.Ratchet(0, 0.27f, 5, [600, 900], 0.7f).Add(0.29f, Tin(G4, 0.2f))),
        lightMove = Effect("lightMove", 0.7f, FAINT + 1, t => t
            .Add(0, Creak(0.45f, t.PerVariant<Contour>([60, 150, 110], [170, 120, 60], [70, 110, 190]), [650, 900, 760])), variants: 3),
        lightOn = Effect("lightOn", 0.35f, CLEAR - 3, t => t
            .Add(0, Wood(1100, 0.04f), 0.7f).Add(0.035f, Wood(720, 0.09f)).Add(0.04f, Tin(C6), 0.2f)),
        lightOff = Effect("lightOff", 0.6f, CLEAR - 4, t => t.Add(0, Wood(560, 0.09f)).Add(0.02f, Slide(0.4f, [G4, C4, G3], 0.3f), 0.3f)),

        lightRayLowOn = Effect("lightRayLowOn", 1, SOFT + 1, t => Ignite(t, C4, "C5")),
        lightRayMediumOn = Effect("lightRayMediumOn", 1.1f, SOFT + 2, t => Ignite(t, G4, "C5 G5")),
        lightRayHighOn = Effect("lightRayHighOn", 1.25f, SOFT + 3, t => Ignite(t, C5, "C5 G5 E6").Sparkle(0.25f, 0.4f, 0.2f)),
        lightRayLow = Loop("lightRayLow", 4, FAINT - 1, t => Hum(t, beat: 1, C3, G3, C4), fallIn: 0.3f),
        lightRayMedium = Loop("lightRayMedium", 4, FAINT + 1, t => Hum(t, beat: 3, G3, C4, E4, G4), fallIn: 0.3f),
        lightRayHigh = Loop("lightRayHigh", 4, FAINT + 3, t => Hum(t, beat: 6, C4, G4, C5, E5)
            .Scatter(26, () => Tap(t.Between(1500, 3000), 0.02f), 0.7f), fallIn: 0.3f),
    };

    /// <summary>
    /// The slide starts an octave below hertz and climbs to it. Chime notes follow from 0.1
    /// seconds, 0.08 apart, so the third note of "C5 G5 E6" comes at 0.26.
    /// </summary>
    private static Track Ignite(Track t, float hertz, string chime) =>
        t.Add(0, Slide(0.4f, [hertz / 2, hertz, hertz], 0.3f), 0.7f).Play(0.1f, Bell, chime, 0.08f, 0.6f);

    /// <summary>A chord whose every note has a twin a few hertz off, so that it throbs.</summary>
    private static Track Hum(Track t, float beat, params float[] chord)
    {
        // Each twin sits a quarter hertz further off than the last: with beat 6, the four notes
        // throb at 6, 6.25, 6.5 and 6.75 hertz. Over the four-second loop these are whole numbers
        // of throbs, 6.25 giving 25.
        for (int i = 0; i < chord.Length; i++)
            t.Drone(chord[i], 0.6f).Drone(chord[i] + beat + i * 0.25f, 0.2f);
        // The air is pitched from the chord's last note, so the chord must not be empty and should
        // end on its highest.
        return t.Bed(s => Air(s, chord[^1] * 3, 4), 0.25f);
    }
}
