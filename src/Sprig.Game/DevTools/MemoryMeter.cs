namespace Sprig.Game;

/// <summary>A needle that points at how full the managed heap is, from empty to half a turn round, and sways a little.</summary>
public sealed class MemoryMeter : NeedleGauge
{
    private const float SWEEP = 180;
    private const float SWAY = 5;
    private const float FALLING = 5;
    private const float RISING = 10;

    public float memoryPercent = float.NaN;

    protected override void Read()
    {
        long reserved = GC.GetGCMemoryInfo().TotalCommittedBytes;
        if (reserved > 0)
            memoryPercent = Math.Clamp(GC.GetTotalMemory(forceFullCollection: false) / (float)reserved, 0, 1);
    }

    protected override float Goal() =>
        memoryPercent * SWEEP + MathF.Cos(Clock.Now * Maths.Lerp(2, 10, memoryPercent)) * SWAY;

    protected override float Closing(float gap) => Clock.Delta * (gap < 0 ? FALLING : RISING);
}
