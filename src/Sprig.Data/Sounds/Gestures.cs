using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;

namespace Sprig.Data;

/// <summary>Small figures that many sounds are built from.</summary>
internal static class Gestures
{
    /// <summary>Leaves brushing each other.</summary>
    public static Track Rustle(this Track t, float at, float seconds, float gain) =>
        t.Scatter(at, seconds, (int)(seconds * 70) + 2, _ => Tap(t.Between(1300, 3200), t.Between(0.04f, 0.11f)), [gain, gain, gain * 0.3f]);

    /// <summary>Crumbs of soil falling.</summary>
    public static Track Crumbs(this Track t, float at, float seconds, float gain) =>
        t.Scatter(at, seconds, (int)(seconds * 60) + 2, _ => Tap(t.Between(500, 1700), t.Between(0.02f, 0.05f)), [gain, gain * 0.15f]);

    /// <summary>Water being struck: a slap, spray, and drops falling back.</summary>
    public static Track Splash(this Track t, float at, float seconds, float gain) => t
        .Add(at, Bubble(t.About(110 / seconds + 90), 1.6f), gain * 0.8f)
        .Add(at, Puff(seconds * 0.7f, [900, 2300, 1700, 1100]), gain * 0.55f)
        .Scatter(at + 0.02f, seconds, (int)(seconds * 38), _ => Bubble(t.Between(450, 1900)), [gain * 0.6f, gain * 0.35f, gain * 0.1f]);

    /// <summary>Running water all round a loop, as bubbles between two pitches.</summary>
    public static Track Trickle(this Track t, float perSecond, float low, float high, float gain) =>
        t.Scatter((int)(t.Seconds * perSecond), () => Bubble(low * MathF.Pow(high / low, t.Between(0, 1)), t.Between(0.3f, 1.1f)), gain);

    /// <summary>A dusting of tiny bells.</summary>
    public static Track Sparkle(this Track t, float at, float seconds, float gain) =>
        t.Scatter(at, seconds, (int)(seconds * 13) + 1, _ => Bell(Note.Degree((int)t.Between(10, 17)), 0).Decaying(), [gain, gain * 0.3f]);

    /// <summary>A run along the scale, up or down, between two of its degrees.</summary>
    public static Track Run(this Track t, float at, float seconds, Instrument instrument, int from, int to, Contour gain)
    {
        int count = Math.Abs(to - from) + 1;
        return t.Repeat(at, seconds / count, count, i => instrument(Note.Degree(from + i * Math.Sign(to - from)), 0.3f), gain);
    }

    /// <summary>A pawl clicking over a wooden gear.</summary>
    public static Track Ratchet(this Track t, float at, float seconds, int clicks, Contour hertz, float gain) =>
        t.Repeat(at, seconds / clicks, clicks, i => Wood(hertz.At((float)i / clicks) * (i % 2 == 0 ? 1 : 0.88f), 0.05f), gain);

    /// <summary>A small bird singing the same note a few times.</summary>
    public static Track Bird(this Track t, float at, int notes, float noteSeconds, Contour hertz, float gain) =>
        t.Repeat(at, noteSeconds * 1.5f, notes, _ => Chirp(t.About(noteSeconds), hertz), [gain * 0.7f, gain, gain * 0.6f]);
}
