using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The lab's fly and its weather.</summary>
public static class CritterSounds
{
    public static SALoop FlyLoop => Loop("flyLoop", 2, FAINT - 1, t =>
    {
        for (int n = 1; n <= 9; n++)
            t.Drone(A3 * n, (n == 1 ? 0.6f : 1) / MathF.Pow(n, 1.35f), wobbles: 7, wobbleDepth: 0.035f);
    });

    /// <summary>A twitch of the wings at rest.</summary>
    public static SAEffect FlyBuzz => Effect("flyBuzz", 0.3f, FAINT - 2, t => t.Add(0, Buzz(0.17f, [190, 250, 215])), waver: 0.12f);

    /// <summary>The snap and gulp of a flytrap.</summary>
    public static SAEffect FlyEaten => Effect("flyEaten", 0.8f, CLEAR + 1, t => t
        .Add(0, Wood(620, 0.08f)).Add(0.03f, Wood(430), 0.8f)
        .Add(0.32f, Slide(0.12f, [420, 180], 0.3f), 0.5f).Add(0.43f, Bubble(210, 1.6f), 0.8f));

    /// <summary>The muffled protest of a fly that has been caught.</summary>
    public static SAEffect FlyCaught => Effect("flyFlying", 1, SOFT - 2, t => t
        .Add(0, Buzz(0.8f, [260, 380, 280, 400, 300, 190]).LowPass(800)));

    /// <summary>Far off and round, so that it frightens nobody.</summary>
    public static SAEffect Thunder => Effect("thunder", 4, CLEAR - 2, t => t
        .Add(0.05f, Puff(3.3f, [330, 190, 130, 100]).Fluttering([11, 5, 3], 0.45f))
        .Scatter(0, 2.2f, 9, progress => Puff(t.Between(0.3f, 0.9f), [t.About(380 - 220 * progress), 110]), [0.9f, 0.5f, 0.2f])
        .Room(0.4f, 1.8f), variants: 2, waver: 0.1f);

    private static Wave Buzz(float seconds, Contour wingBeats) => Creak(seconds, wingBeats, 700).Plus(Slide(seconds, wingBeats, 0.8f), 0.8f);
}
