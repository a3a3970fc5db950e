namespace Sprig.Engine;

/// <summary>A box with a tick that a click turns on and off. It can show or hide a node as it does.</summary>
public sealed class CheckBox : Widget
{
    /// <summary>Shown while the box is ticked, hidden while it is not.</summary>
    public Node? Shows { get; set; }

    /// <summary>Setting it to a new value tells the listeners.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Shows?.Active = value;
            Changed?.Invoke(value);
        }
    }

    public event Action<bool>? Changed;

    public override bool TakesTouches => true;

    protected internal override void Draw(WidgetLook look)
    {
        look.Card(Area, look.Paper);
        float side = Area.Height - 20;
        var box = new Rect(Area.X + 12, Area.Y + (Area.Height - side) / 2 + 1, side, side);
        Overlay.Fill(box, IsOn ? look.Accent : look.Off, look.Corner / 2);
        if (!IsOn)
        {
            Overlay.Fill(box.Inset(4), look.Paper, look.Corner / 2 - 2);
            return;
        }

        // A tick of two strokes.
        Vector2 elbow = box.Min + box.Size * new Vector2(0.42f, 0.28f);
        Stroke(elbow, box.Min + box.Size * new Vector2(0.2f, 0.52f), look.Paper, side * 0.14f);
        Stroke(elbow, box.Min + box.Size * new Vector2(0.8f, 0.78f), look.Paper, side * 0.14f);
    }

    protected internal override void Release(Vector2 point)
    {
        if (Area.Contains(point))
            IsOn = !IsOn;
    }

    private static void Stroke(Vector2 from, Vector2 to, Color color, float width)
    {
        Vector2 along = to - from;
        float degrees = float.RadiansToDegrees(MathF.Atan2(along.Y, along.X));
        Overlay.Picture(Rect.Centered((from + to) / 2, new Vector2(along.Length() + width, width)), Texture.White, color, width / 2, degrees);
    }
}
