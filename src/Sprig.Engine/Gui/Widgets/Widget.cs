namespace Sprig.Engine;

/// <summary>
/// A retained widget: a rectangle of the logical screen that draws itself and may take a finger. Widgets on child nodes
/// are the widget's parts; by default each fills the part of this one's area that its anchors give.
/// </summary>
public abstract class Widget : Component
{
    private readonly List<Widget> _parts = [];

    /// <summary>The part of the parent's area that it fills, as fractions from the parent's bottom left.</summary>
    public Rect Anchors { get; set; } = new(0, 0, 1, 1);

    /// <summary>Pixels taken off every side of the anchored area.</summary>
    public float Inset { get; set; }

    /// <summary>Where it was last laid out, from the screen's bottom left.</summary>
    public Rect Area { get; private set; }

    /// <summary>Its least size in a layout, whatever its parts.</summary>
    public Vector2 MinimumSize { get; set; }

    /// <summary>The size that a layout gives it: by default the largest of its parts', and at least its minimum.</summary>
    public virtual Vector2 PreferredSize
    {
        get
        {
            Vector2 size = MinimumSize;
            foreach (Widget part in Parts())
                size = Vector2.Max(size, part.PreferredSize);
            return size;
        }
    }

    /// <summary>Whether a finger that lands on it is its own.</summary>
    public virtual bool TakesTouches => false;

    /// <summary>The canvas that shows it, if any.</summary>
    public WidgetCanvas? Canvas => Node.FindInParents<WidgetCanvas>();

    /// <summary>Lays the widget and its parts out in an area at once.</summary>
    public void Place(Rect area)
    {
        Area = area;
        Arrange();
    }

    /// <summary>The widgets on the active child nodes, in order.</summary>
    protected List<Widget> Parts()
    {
        _parts.Clear();
        foreach (Node child in Node.Children)
        {
            if (child.Active && child.Find<Widget>() is { } part)
                _parts.Add(part);
        }

        return _parts;
    }

    /// <summary>Places the parts; by default each within its anchors of this area.</summary>
    protected virtual void Arrange()
    {
        foreach (Widget part in Parts())
            part.Place(part.Anchored(Area));
    }

    /// <summary>The area that the anchors and inset give inside a parent's area.</summary>
    public Rect Anchored(Rect parent)
    {
        var min = parent.Min + parent.Size * Anchors.Min + new Vector2(Inset);
        var max = parent.Min + parent.Size * Anchors.Max - new Vector2(Inset);
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }

    /// <summary>Draws the widget alone; its parts draw themselves after it.</summary>
    protected internal virtual void Draw(WidgetLook look) { }

    /// <summary>Draws what lies over every widget, such as an open list.</summary>
    protected internal virtual void DrawOnTop(WidgetLook look) { }

    /// <summary>Whether a point falls on what it draws on top.</summary>
    protected internal virtual bool HitsOnTop(Vector2 point) => false;

    protected internal virtual void Press(Vector2 point) { }

    protected internal virtual void Drag(Vector2 point) { }

    /// <summary>The finger lifted, over the widget or elsewhere.</summary>
    protected internal virtual void Release(Vector2 point) { }

    /// <summary>The widget is no longer the selected one.</summary>
    protected internal virtual void Deselected() { }
}
