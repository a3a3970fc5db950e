namespace Sprig.Game;

/// <summary>A needle that points at the frame rate, from 0 at one end of its dial to 60 at the other, and trembles with it.</summary>
public sealed class FPSMeter : NeedleGauge
{
    private const float FULL_RATE = 60;
    private const float SWEEP = 142;
    private const float FOLLOW = 20;

    public float fps = float.NaN;

    private FrameTimer _timer;

    protected override float FrameSeconds() => _timer.Next();

    protected override void Read()
    {
        if (frames > 0)
            (fps, accum, frames) = (accum / frames, 0, 0);
    }

    protected override float Goal()
    {
        if (float.IsNaN(fps))
            return float.NaN;

        float c = Math.Clamp(fps / FULL_RATE, 0, 1);
        return (0.5f - c) * -SWEEP + MathF.Sin(Clock.Now * Maths.Lerp(2, 200, c)) * Maths.Lerp(1, 5, c);
    }

    protected override float Closing(float gap) => Clock.Delta * FOLLOW;
}
