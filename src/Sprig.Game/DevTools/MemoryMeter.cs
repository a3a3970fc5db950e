namespace Sprig.Game;

/// <summary>A needle that points at how full the managed heap is, from empty to half a turn round, and sways a little.</summary>
public sealed class MemoryMeter : NeedleGauge
{
    private const float SWEEP = 180;
    private const float SWAY = 5;
    private const float FALLING = 5;
    private const float RISING = 10;

    public float memoryPercent = float.NaN;

    private long _reserved;
    private int _collections = -1;

    protected override void Read()
    {
        // The reserved size is the one noted at the last collection, so it is fetched again, at a little garbage, only after another.
        int collections = GC.CollectionCount(0);
        if (collections != _collections)
            (_reserved, _collections) = (GC.GetGCMemoryInfo().TotalCommittedBytes, collections);
        if (_reserved > 0)
            memoryPercent = Math.Clamp(GC.GetTotalMemory(forceFullCollection: false) / (float)_reserved, 0, 1);
    }

    protected override float Goal() =>
        memoryPercent * SWEEP + MathF.Cos(Clock.Now * Maths.Lerp(2, 10, memoryPercent)) * SWAY;

    protected override float Closing(float gap) => Clock.Delta * (gap < 0 ? FALLING : RISING);
}
