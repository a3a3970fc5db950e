namespace Sprig.Engine;

/// <summary>A ring drawn just outside the widget on the same node; clear by default.</summary>
public sealed class WidgetOutline : Component
{
    public Color Color { get; set; } = Color.Clear;

    /// <summary>Pixels.</summary>
    public float Width { get; set; } = 4;
}
