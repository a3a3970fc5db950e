namespace Sprig.Engine;

/// <summary>A line of text, written in the middle of its height.</summary>
public sealed class Label : Widget
{
    public string Text { get; set; } = "";

    /// <summary>Pixels to the em; the look's size when 0.</summary>
    public float Size { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Writes from the top left down, as for several lines, rather than along the middle.</summary>
    public bool FromTop { get; set; }

    /// <summary>The look's ink when unset.</summary>
    public Color? Color { get; set; }

    protected internal override void Draw(WidgetLook look)
    {
        if (Text.Length == 0)
            return;

        float size = Size > 0 ? Size : look.TextSize;
        if (FromTop)
        {
            Overlay.Text(look.Font, Text, new Vector2(Area.X, Area.Max.Y), size, Color ?? look.Ink, TextAlign.Left, new Vector2(0, 1));
            return;
        }

        float x = Align switch
        {
            TextAlign.Left => Area.X,
            TextAlign.Right => Area.Max.X,
            _ => Area.Center.X,
        };
        Overlay.Text(look.Font, Text, new Vector2(x, Area.Center.Y), size, Color ?? look.Ink, Align);
    }
}
