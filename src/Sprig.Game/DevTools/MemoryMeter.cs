namespace Sprig.Game;

/// <summary>A needle that points at how full the managed heap is, from empty to half a turn round, and sways a little.</summary>
public sealed class MemoryMeter : Component
{
    private const float SWEEP = 180;
    private const float SWAY = 5;
    private const float FALLING = 5;
    private const float RISING = 10;

    public float frequency = 0.5f;
    public float accum;
    public int frames;
    public float memoryPercent = float.NaN;

    private Node? trans;
    private Vector3 org;

    protected override void OnFirstFrame()
    {
        trans = Node;
        org = Node.LocalEuler;
        Run(Sample());
    }

    protected override void OnFrame()
    {
        accum += 1 / Clock.Delta;
        frames++;
        if (trans == null || float.IsNaN(memoryPercent))
            return;

        float target = org.Z + memoryPercent * SWEEP + MathF.Cos(Clock.Now * Maths.Lerp(2, 10, memoryPercent)) * SWAY;
        float gap = Needles.Gap(trans.LocalEuler.Z, target);
        trans.LocalEuler = org with { Z = Needles.Toward(trans.LocalEuler.Z, target, Clock.Delta * (gap < 0 ? FALLING : RISING)) };
    }

    private IEnumerable<Wait> Sample()
    {
        while (true)
        {
            long reserved = GC.GetGCMemoryInfo().TotalCommittedBytes;
            if (reserved > 0)
                memoryPercent = Math.Clamp(GC.GetTotalMemory(forceFullCollection: false) / (float)reserved, 0, 1);
            yield return Wait.Seconds(frequency);
        }
    }
}
