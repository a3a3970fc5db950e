namespace Sprig.Game;

/// <summary>
/// A needle that turns about its own z axis toward a goal set by a reading, which is taken when it starts and every
/// <see cref="frequency"/> seconds after. It also sums each frame's rate in <see cref="accum"/> and counts the frames.
/// </summary>
public abstract class NeedleGauge : Component
{
    public float frequency = 0.5f;
    public float accum;
    public int frames;

    private Node? trans;
    private Vector3 org;

    protected override void OnFirstFrame()
    {
        trans = Node;
        org = Node.LocalEuler;
        Run(Sampling());
    }

    protected override void OnFrame()
    {
        accum += 1 / FrameSeconds();
        frames++;
        float goal = Goal();
        if (trans == null || float.IsNaN(goal))
            return;

        float angle = trans.LocalEuler.Z;
        float target = org.Z + goal;
        trans.LocalEuler = org with { Z = Needles.Toward(angle, target, Closing(Needles.Gap(angle, target))) };
    }

    /// <summary>This frame's length in seconds, for the rate summed in <see cref="accum"/>.</summary>
    protected virtual float FrameSeconds() => Clock.Delta;

    /// <summary>Takes the reading that the needle shows.</summary>
    protected abstract void Read();

    /// <summary>This frame's goal in degrees from the needle's start, or NaN before there is a reading.</summary>
    protected abstract float Goal();

    /// <summary>The share of the signed gap to the goal that the needle closes this frame.</summary>
    protected abstract float Closing(float gap);

    private IEnumerable<Wait> Sampling()
    {
        while (true)
        {
            Read();
            yield return Wait.Seconds(frequency);
        }
    }
}

/// <summary>The needle gauges' way of following a goal.</summary>
internal static class Needles
{
    /// <summary>An angle moved toward a goal, the short way round, by a fraction of the gap, and at most the whole gap.</summary>
    public static float Toward(float degrees, float goal, float fraction) => degrees + Gap(degrees, goal) * Math.Clamp(fraction, 0, 1);

    /// <summary>The signed turn, between -180 and 180, from one angle to another.</summary>
    public static float Gap(float from, float to)
    {
        float gap = (to - from) % 360;
        return gap > 180 ? gap - 360 : gap < -180 ? gap + 360 : gap;
    }
}
