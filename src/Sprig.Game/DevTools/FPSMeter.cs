namespace Sprig.Game;

/// <summary>A needle that points at the frame rate, from 0 at one end of its dial to 60 at the other, and trembles with it.</summary>
public sealed class FPSMeter : Component
{
    private const float FULL_RATE = 60;
    private const float SWEEP = 142;
    private const float FOLLOW = 20;

    public float frequency = 0.5f;
    public float accum;
    public int frames;
    public float fps = float.NaN;

    private Node? trans;
    private Vector3 org;
    private FrameTimer _timer;

    protected override void OnFirstFrame()
    {
        trans = Node;
        org = Node.LocalEuler;
        Run(Sample());
    }

    protected override void OnFrame()
    {
        float seconds = _timer.Next();
        accum += 1 / seconds;
        frames++;
        if (trans == null || float.IsNaN(fps))
            return;

        float c = Math.Clamp(fps / FULL_RATE, 0, 1);
        float target = org.Z + (0.5f - c) * -SWEEP + MathF.Sin(Clock.Now * Maths.Lerp(2, 200, c)) * Maths.Lerp(1, 5, c);
        trans.LocalEuler = org with { Z = Needles.Toward(trans.LocalEuler.Z, target, Clock.Delta * FOLLOW) };
    }

    private IEnumerable<Wait> Sample()
    {
        while (true)
        {
            if (frames > 0)
                (fps, accum, frames) = (accum / frames, 0, 0);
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
