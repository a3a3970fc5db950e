namespace Sprig.Data;

/// <summary>
/// The testers' display, carried by the lab and the stations when the game is started for developers: the hidden menu
/// with its widget templates, the frame-rate counter with its gauges, and the log viewer.
/// </summary>
public static class DebugTemplate
{
    public const string MENU_PANELS = "Panels";

    private const float WIDTH = 0.94f;
    private const float MENU_ROW = 46;
    private const float SLIDER_ROW = 40;
    private const float PADDING = 14;

    /// <summary>Adds the display to a scene that has a scene controller, if the game was started for developers.</summary>
    public static void AddTo(Node scene)
    {
        if (!Host.Settings.Developer)
            return;

        Node root = scene.AddChild("Debug");
        var look = Look;
        Node hud = root.AddChild("HUD");
        hud.Add(new WidgetCanvas { Look = look });
        Node panels = hud.AddChild(MENU_PANELS);
        panels.Add(new StackLayout { Anchors = new Rect((1 - WIDTH) / 2, 0.02f, WIDTH, 0.86f), Spacing = 12 });
        var defaultPanel = panels.AddChild("Default").Add(new GridLayout
        {
            Columns = 2,
            CellSize = new Vector2(CellWidth(2), MENU_ROW),
            Spacing = new Vector2(10, 8),
            Face = look.PaperShade,
            Padding = PADDING,
        });

        root.Add(new DebugGUI
        {
            panelGroup = defaultPanel,
            button = ButtonTemplate,
            toggle = ToggleTemplate,
            slider = SliderTemplate,
            dropdown = DropdownTemplate,
            panel = PanelTemplate,
        });

        var test = root.AddChild("Test").Add(new SoundSource { Clip = ButtonSounds.Test.Clips[0] });
        root.Add(new DebugManager
        {
            HUD = hud,
            FPSCounter = MeterArt.AddTo(root, look),
            Logger = LogViewerArt.AddTo(root, look),
            test = test,
        });
    }

    /// <summary>The game's paper and violet ink, in the rounded font.</summary>
    public static WidgetLook Look => new() { Font = Fonts.Rounded, TextSize = 20, Corner = 14 };

    private static float CellWidth(int columns) => (Screen.Width * WIDTH - 2 * PADDING - (columns - 1) * 10) / columns;

    private static Template ButtonTemplate => new("Button", node =>
    {
        node.Add(new PushButton());
        node.AddChild("Text").Add(new Label { Anchors = new Rect(0, 0.08f, 1, 0.92f) });
    });

    private static Template ToggleTemplate => new("Toggle", node =>
    {
        node.Add(new CheckBox());
        node.AddChild("Text").Add(new Label { Anchors = new Rect(0.2f, 0.08f, 0.78f, 0.92f), Align = TextAlign.Left });
    });

    private static Template SliderTemplate => new("Slider", node =>
    {
        node.Add(new Box());
        node.AddChild("Text").Add(new Label { Anchors = new Rect(0.02f, 0, 0.28f, 1), Align = TextAlign.Left, Size = 19 });
        node.AddChild("Bar").Add(new SliderBar { Anchors = new Rect(0.3f, 0, 0.7f, 1) });
    });

    private static Template DropdownTemplate => new("Dropdown", node =>
    {
        node.Add(new DropList());
        node.AddChild("Text").Add(new Label { Anchors = new Rect(0.05f, 0.5f, 0.9f, 0.46f), Align = TextAlign.Left, Size = 14, Color = Look.Ink.WithAlpha(0.7f) });
    });

    // A card of its own below the menu, one widget to a row.
    private static Template PanelTemplate => new("Panel", node =>
    {
        node.Add(new Box { Face = Look.Paper, Padding = PADDING });
        node.AddChild("Grid").Add(new GridLayout { Columns = 1, CellSize = new Vector2(CellWidth(1), SLIDER_ROW), Spacing = new Vector2(0, 4) });
    });
}
