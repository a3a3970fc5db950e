namespace Sprig.Engine;

/// <summary>
/// Shows the widgets below it over the whole screen, and hands them the fingers that land on them before anything else
/// of the game sees those fingers. The widget last pressed stays selected until a finger lands elsewhere or its canvas
/// goes; while one is selected the game should take no touches.
/// </summary>
public sealed class WidgetCanvas : Widget
{
    private readonly Dictionary<int, Widget> _held = [];
    private readonly List<Widget> _drawn = [];
    private static Widget? _selected;

    public required WidgetLook Look { get; set; }

    /// <summary>The widget last pressed, until a finger lands on no widget.</summary>
    public static Widget? Selected => _selected.OrNull() is { } widget && widget.Node.ActiveInTree ? widget : null;

    protected internal override int CallOrder => -2000;

    /// <summary>Forgets the selection, as a finger landing elsewhere does.</summary>
    public static void ClearSelection()
    {
        Widget? was = _selected.OrNull();
        _selected = null;
        was?.Deselected();
    }

    protected override void OnFrame()
    {
        Place(new Rect(0, 0, Screen.Width, Screen.Height));
        foreach (Finger finger in Input.Fingers)
        {
            if (finger.Phase == FingerPhase.Began)
                Land(finger);
        }

        foreach (Finger finger in Input.EveryFinger)
        {
            if (finger.Phase == FingerPhase.Began || !_held.TryGetValue(finger.Id, out Widget? widget))
                continue;
            if (!widget.IsAlive() || !widget.Node.ActiveInTree)
            {
                _held.Remove(finger.Id);
                continue;
            }

            if (finger.IsLifted)
            {
                _held.Remove(finger.Id);
                widget.Release(finger.Position);
            }
            else
            {
                widget.Drag(finger.Position);
            }
        }
    }

    protected override void OnLateFrame()
    {
        Place(new Rect(0, 0, Screen.Width, Screen.Height));
        _drawn.Clear();
        DrawTree(this);
        Overlay.Clip = null;
        foreach (Widget widget in _drawn)
            widget.DrawOnTop(Look);
    }

    protected override void OnDisabled() => Forget();

    protected override void OnDestroyed() => Forget();

    /// <summary>The widget under a point that takes touches, the last drawn first.</summary>
    public Widget? HitAt(Vector2 point)
    {
        if (Selected is { } open && open.Canvas == this && open.HitsOnTop(point))
            return open;
        return HitIn(this, point);
    }

    private static Widget? HitIn(Widget widget, Vector2 point)
    {
        if (widget is IClipsParts clipper && !clipper.Clip.Contains(point))
            return widget.TakesTouches && widget.Area.Contains(point) ? widget : null;

        var parts = widget.Node.Children;
        for (int i = parts.Count - 1; i >= 0; i--)
        {
            if (parts[i].Active && parts[i].Find<Widget>() is { } part && HitIn(part, point) is { } hit)
                return hit;
        }

        return widget.TakesTouches && widget.Area.Contains(point) ? widget : null;
    }

    private void Land(Finger finger)
    {
        if (HitAt(finger.Position) is not { } widget)
        {
            if (Selected?.Canvas == this)
                ClearSelection();
            return;
        }

        if (Selected != widget)
            ClearSelection();
        _selected = widget;
        Input.Claim(finger.Id);
        _held[finger.Id] = widget;
        widget.Press(finger.Position);
    }

    private void DrawTree(Widget widget)
    {
        if (widget.Node.Find<WidgetOutline>() is { Enabled: true, Color.A: > 0 } outline)
            Overlay.Fill(widget.Area.Inset(-outline.Width), outline.Color, Look.Corner + outline.Width);
        widget.Draw(Look);
        _drawn.Add(widget);
        Rect? outer = Overlay.Clip;
        if (widget is IClipsParts clipper)
            Overlay.Clip = clipper.Clip;
        foreach (Node child in widget.Node.Children)
        {
            if (child.Active && child.Find<Widget>() is { } part)
                DrawTree(part);
        }

        Overlay.Clip = outer;
    }

    private void Forget()
    {
        _held.Clear();
        if (_selected.OrNull() is { } widget && widget.Node.IsWithin(Node))
            ClearSelection();
    }

    [OnStartup]
    private static void Reset() => _selected = null;
}

/// <summary>A widget that cuts its parts off outside a rectangle, and takes no touch for them outside it.</summary>
public interface IClipsParts
{
    Rect Clip { get; }
}
