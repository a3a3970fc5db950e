namespace Vimo.Outpost;

/// <summary>The density class of the display.</summary>
public static class DisplayMetricsUtil
{
    public const float DEFAULT_DPI = 160;

    public enum ResolutionType
    {
        ldpi = 0,
        mdpi = 1,
        hdpi = 2,
        xhdpi = 3,
    }

    public static ResolutionType GetResolutionType() => ResolutionOf(Screen.Dpi);

    public static ResolutionType ResolutionOf(float dpi)
    {
        float ratio = (dpi == 0 ? DEFAULT_DPI : dpi) / DEFAULT_DPI;
        return ratio > 1.5f ? ResolutionType.xhdpi : ratio > 1 ? ResolutionType.hdpi : ratio > 0.75f ? ResolutionType.mdpi : ResolutionType.ldpi;
    }
}

/// <summary>A veil of one colour over the whole screen.</summary>
public sealed class FullscreenOverlay : Component
{
    /// <summary>Deeper layers are drawn first.</summary>
    public int GUIDepth;

    public Color Color { get; set; } = Color.White;

    protected override int CallOrder => 1000 - GUIDepth;

    protected override void OnLateFrame() => Overlay.Fill(new Rect(0, 0, Screen.Width, Screen.Height), Color);
}
