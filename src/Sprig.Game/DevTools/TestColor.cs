namespace Sprig.Game;

/// <summary>A swatch whose tint pulses once every two pi seconds, to show at a glance that frames are being drawn.</summary>
public sealed class TestColor : Component
{
    public static readonly ShaderId TintAmount = "_TintAmount";

    public required ShadedPicture rend;

    private Material? mat;

    protected override void OnFirstFrame() => mat = rend.Material;

    protected override void OnFrame() => mat?.Set(TintAmount, MathF.Sin(Clock.Now) * 0.5f + 0.5f);
}
