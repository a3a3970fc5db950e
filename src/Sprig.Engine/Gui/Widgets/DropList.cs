namespace Sprig.Engine;

/// <summary>
/// Shows its chosen option; a click opens every option in columns over the screen, and a click on one chooses it. A
/// click anywhere else closes it and goes no further.
/// </summary>
public sealed class DropList : Widget
{
    private const float ROW_HEIGHT = 36;
    private const float MARGIN = 24;
    private const float GAP = 8;

    private IReadOnlyList<string> _options = [];

    public IReadOnlyList<string> Options
    {
        get => _options;
        set => (_options, Value) = (value, Math.Clamp(Value, -1, value.Count - 1));
    }

    /// <summary>The chosen option's index, or -1 for none; a new value tells the listeners.</summary>
    public int Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    } = -1;

    public bool IsOpen { get; private set; }

    public event Action<int>? Changed;

    public override bool TakesTouches => true;

    /// <summary>Where option <paramref name="index"/> lies while the list is open.</summary>
    public Rect OptionArea(int index)
    {
        (int rows, int columns) = Shape();
        float width = (Screen.Width - 2 * MARGIN - (columns - 1) * GAP) / columns;
        float top = Screen.Height / 2f + rows * ROW_HEIGHT / 2;
        (int column, int row) = Math.DivRem(index, rows);
        return new Rect(MARGIN + column * (width + GAP), top - (row + 1) * ROW_HEIGHT, width, ROW_HEIGHT);
    }

    protected internal override void Draw(WidgetLook look)
    {
        look.Card(Area, IsOpen ? look.PaperShade : look.Paper);
        string shown = Value >= 0 && Value < _options.Count ? _options[Value] : "";
        float size = look.TextSize * 0.85f;
        Overlay.Text(look.Font, shown, new Vector2(Area.Max.X - 44, Area.Y + Area.Height * 0.3f), size, look.AccentDark, TextAlign.Right);

        // A small arrow that points down.
        var tip = new Vector2(Area.Max.X - 22, Area.Y + Area.Height * 0.24f);
        Overlay.Picture(Rect.Centered(tip + new Vector2(-5, 5), new Vector2(14, 5)), Texture.White, look.Ink, 2.5f, -45);
        Overlay.Picture(Rect.Centered(tip + new Vector2(5, 5), new Vector2(14, 5)), Texture.White, look.Ink, 2.5f, 45);
    }

    protected internal override void DrawOnTop(WidgetLook look)
    {
        if (!IsOpen || _options.Count == 0)
            return;

        (int rows, _) = Shape();
        float top = OptionArea(0).Max.Y;
        Rect all = Rect.FromMinMax(new Vector2(MARGIN, top - rows * ROW_HEIGHT), new Vector2(Screen.Width - MARGIN, top)).Inset(-12);
        Overlay.Fill(new Rect(0, 0, Screen.Width, Screen.Height), look.Shadow.WithAlpha(0.35f));
        look.Card(all, look.Paper);
        for (int i = 0; i < _options.Count; i++)
        {
            Rect row = OptionArea(i);
            if (i == Value)
                Overlay.Fill(row.Inset(2), look.Accent.WithAlpha(0.3f), look.Corner / 2);
            Overlay.Text(look.Font, _options[i], new Vector2(row.X + 10, row.Center.Y), look.TextSize * 0.8f, look.Ink, TextAlign.Left);
        }
    }

    // While open, the list lies over everything: a press off its options only closes it.
    protected internal override bool HitsOnTop(Vector2 point) => IsOpen;

    protected internal override void Press(Vector2 point)
    {
        if (!IsOpen)
        {
            IsOpen = _options.Count > 0;
            return;
        }

        int chosen = OptionAt(point);
        IsOpen = false;
        if (chosen >= 0)
            Value = chosen;
    }

    protected internal override void Deselected() => IsOpen = false;

    private int OptionAt(Vector2 point)
    {
        for (int i = 0; i < _options.Count; i++)
        {
            if (OptionArea(i).Contains(point))
                return i;
        }

        return -1;
    }

    // As few columns as let every option stand on the screen, with two at the least so that names stay short.
    private (int Rows, int Columns) Shape()
    {
        int fit = Math.Max(1, (int)((Screen.Height - 2 * MARGIN) / ROW_HEIGHT));
        int columns = Math.Max(2, (_options.Count + fit - 1) / fit);
        int rows = Math.Max(1, (_options.Count + columns - 1) / columns);
        return (rows, columns);
    }
}
