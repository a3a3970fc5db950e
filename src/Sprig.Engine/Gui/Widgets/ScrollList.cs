namespace Sprig.Engine;

/// <summary>A column of rows, each at its preferred height, that a finger scrolls; what lies outside it is cut off.</summary>
public sealed class ScrollList : Widget, IClipsParts
{
    private Vector2 _lastAt;

    /// <summary>Pixels between rows.</summary>
    public float Spacing { get; set; } = 4;

    /// <summary>How far the rows are scrolled up, in pixels; 0 shows the first row at the top.</summary>
    public float Scroll { get; private set; }

    /// <summary>The height of all the rows together, as of the last layout.</summary>
    public float ContentHeight { get; private set; }

    public Rect Clip => Area;

    public override bool TakesTouches => true;

    /// <summary>Scrolls so that the rows move up by so many pixels, as far as they go.</summary>
    public void ScrollBy(float pixels) => ScrollTo(Scroll + pixels);

    /// <summary>Scrolls to a place, kept between the top and the end of the rows.</summary>
    public void ScrollTo(float scroll) => Scroll = Math.Clamp(scroll, 0, Math.Max(0, ContentHeight - Area.Height));

    /// <summary>Measures the rows again now, rather than at the next layout.</summary>
    public void Relayout() => Place(Area);

    protected override void Arrange()
    {
        var rows = Parts();
        float top = Area.Max.Y + Scroll;
        float height = 0;
        foreach (Widget row in rows)
        {
            float rowHeight = row.PreferredSize.Y;
            row.Place(new Rect(Area.X, top - rowHeight, Area.Width, rowHeight));
            top -= rowHeight + Spacing;
            height += rowHeight + Spacing;
        }

        ContentHeight = Math.Max(0, height - Spacing);
        Scroll = Math.Clamp(Scroll, 0, Math.Max(0, ContentHeight - Area.Height));
    }

    protected internal override void Press(Vector2 point) => _lastAt = point;

    protected internal override void Drag(Vector2 point)
    {
        ScrollBy(point.Y - _lastAt.Y);
        _lastAt = point;
    }
}
