/*
 * Composes the chart's two plant effects, a short tap and plucked note for down and a rising
 * three-note figure for up.
 */
using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The sounds of the chart's pictures.</summary>
internal static class ChartSounds
{
    /// <summary>
    /// chartPlantDown has three variants because PerVariant is given three notes, so change both
    /// together.
    /// </summary>
    public static ChartAudioHub Hub() => new()
    {
        chartPlantDown = Effect("chartPlantDown", 0.4f, CLEAR - 3, t => t
            .Add(0, Tap(1600, 0.06f), 0.4f).Add(0, Pluck(t.PerVariant(E4, G4, A4), 0.1f)), variants: 3),
        chartPlantUp = Effect("chartPlantUp", 1.1f, CLEAR, t => t
            .Add(0, Pop(540), 0.6f).Play(0, Kalimba, "C5 G5 C6", 0.075f).Add(0, Whoosh(0.25f, [1200, 2600]), 0.15f)),
    };
}
