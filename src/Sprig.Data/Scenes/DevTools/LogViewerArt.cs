/*
 * Builds the widgets of the log viewer and connects them to a LogViewer component. There are two
 * levels of hiding: the whole object starts inactive, and inside it the card starts inactive until
 * the switch shows it. Rows come from a template that LogViewer receives along with the list, the
 * trace label and three icons. The icons are painted in code from distances to simple shapes, and
 * Soft turns those distances into smooth edges.
 */
namespace Sprig.Data;

/// <summary>The log viewer: a switch in the bottom corner, and a card with the list of messages above the selected one's trace.</summary>
internal static class LogViewerArt
{
    private const int ICON_PIXELS = 48;

    /// <summary>
    /// Each icon is painted when a viewer first asks for its value, then shared by later viewers.
    /// </summary>
    private static readonly Lazy<Texture> InfoIcon = new(() => Icon(Color.Hex(0x7A8FD0), Mark.Dot));
    private static readonly Lazy<Texture> WarningIcon = new(() => Icon(Color.Hex(0xF2B33D), Mark.Bar));
    private static readonly Lazy<Texture> ErrorIcon = new(() => Icon(Color.Hex(0xE0684F), Mark.Cross));

    private enum Mark
    {
        Dot,
        Bar,
        Cross,
    }

    /// <summary>The viewer's object, hidden until the menu shows it.</summary>
    public static Node AddTo(Node root, WidgetLook look)
    {
        Node logger = root.AddChild("Logger");
        logger.Active = false;
        logger.Add(new WidgetCanvas { Look = look });

        Node panel = logger.AddChild("LogPanel");
        panel.Active = false;
        // The card starts at 0.235 of the height, clear of the switch, which ends at 0.075, and of
        // the gauges' card in MeterArt, which ends at 0.215.
        panel.Add(new Box { Face = look.PaperShade, Anchors = new Rect(0.03f, 0.235f, 0.94f, 0.645f), Padding = 12 });
        var list = panel.AddChild("List").Add(new ScrollList { Anchors = new Rect(0, 0.42f, 1, 0.58f), Spacing = 4 });
        Node pane = panel.AddChild("Trace");
        pane.Add(new Box { Face = look.Paper, Anchors = new Rect(0, 0, 1, 0.4f), Padding = 10, ClipsParts = true });
        var trace = pane.AddChild("Text").Add(new Label { FromTop = true, Size = 15 });

        // The switch belongs to the logger and not to the panel; inside the panel it would vanish
        // with the card and couldn't open it again.
        Node toggle = logger.AddChild("Open");
        var open = toggle.Add(new CheckBox { Anchors = new Rect(0.03f, 0.02f, 0.3f, 0.055f), Shows = panel });
        toggle.AddChild("Text").Add(new Label { Text = "Log", Anchors = new Rect(0.34f, 0.08f, 0.62f, 0.92f), Align = TextAlign.Left });

        logger.Add(new LogViewer
        {
            Content = list,
            Log = InfoIcon.Value,
            Warning = WarningIcon.Value,
            Error = ErrorIcon.Value,
            LogEntryTemplate = RowTemplate(look),
            StackTraceText = trace,
            toggleOpen = open,
            contentGroup = panel,
        });
        return logger;
    }

    private static Template RowTemplate(WidgetLook look) => new("LogEntry", node =>
    {
        // The button has no face of its own, so the background picture shows and can be coloured
        // for each entry. The outline likewise starts fully transparent.
        var button = node.Add(new PushButton { Face = null, MinimumSize = new Vector2(0, 40) });
        node.Add(new WidgetOutline { Color = look.AccentDark.WithAlpha(0), Width = 3 });
        var background = node.AddChild("Background").Add(new Picture { Color = look.Paper, CornerRadius = 10 });
        var icon = node.AddChild("Icon").Add(new Picture { Anchors = new Rect(0.012f, 0.12f, 0.055f, 0.76f), CornerRadius = 0 });
        var text = node.AddChild("Text").Add(new Label { Anchors = new Rect(0.085f, 0, 0.9f, 1), Align = TextAlign.Left, Size = 16 });
        node.Add(new Game.DevTools.LogEntry { background = background, image = icon, text = text, button = button, errorColor = Color.Hex(0xF8C9BA) });
    });

    // A coloured disc with a paper mark: a dot for a message, a bar for a warning, a cross for an error.
    private static Texture Icon(Color disc, Mark mark) => Texture.FromFunction(ICON_PIXELS, ICON_PIXELS, uv =>
    {
        // From here the disc's middle is (0, 0) and its rim is at length 1, so the mark's sizes
        // are fractions of the radius.
        Vector2 p = (uv - new Vector2(0.5f)) * 2;
        float edge = Soft(1 - p.Length());
        if (edge <= 0)
            return Color.Clear;

        // Each shape is positive inside and negative outside. Max joins two shapes, as with the
        // bar and the dot below it; Min or a product keeps only their overlap, which cuts the
        // cross's diagonals off at 0.55 from the middle.
        float paper = mark switch
        {
            Mark.Dot => Soft(0.28f - p.Length()),
            Mark.Bar => Math.Max(Soft(Math.Min(0.14f - MathF.Abs(p.X), 0.5f - MathF.Abs(p.Y - 0.12f))), Soft(0.14f - Vector2.Distance(p, new Vector2(0, -0.55f)))),
            _ => Math.Max(Soft(0.13f - MathF.Abs(p.X - p.Y) / MathF.Sqrt(2)) * Soft(0.55f - p.Length()), Soft(0.13f - MathF.Abs(p.X + p.Y) / MathF.Sqrt(2)) * Soft(0.55f - p.Length())),
        };
        var color = Vector4.Lerp(disc.ToVector4(), Color.Hex(0xFFF7E6).ToVector4(), paper);
        return Color.From(color with { W = edge });
    });

    /// <summary>
    /// One unit is half the icon, 24 pixels, so the product is a distance in pixels and the edge
    /// fades over one pixel. A point 1/48 inside gives 0.5.
    /// </summary>
    private static float Soft(float inside) => Math.Clamp(inside * ICON_PIXELS / 2, 0, 1);
}
