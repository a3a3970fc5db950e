namespace Sprig.Game.DevTools;

/// <summary>One row of the log viewer: an icon and a message; a tap shows its trace in the viewer's pane.</summary>
public sealed class LogEntry : Component
{
    /// <summary>Put before every line of a trace.</summary>
    public const string stuff = "• ";

    private const float SHOWN_OUTLINE = 0.5f;

    public Color errorColor = Color.Hex(0xF6C3B4);
    public required Picture background;
    public required Picture image;
    public required Label text;
    public required PushButton button;

    public Label? stackTraceText;
    public string stackTraceString = "";

    private WidgetOutline? selectionOutline;

    /// <summary>The row whose trace is showing, if any.</summary>
    public static LogEntry? selectedLogEntry;

    public bool IsSelected => selectedLogEntry == this;

    public void Setup(string text, Texture sprite, bool error, Label stackTraceText, string newStackTraceString)
    {
        this.text.Text = FirstLine(text);
        image.Texture = sprite;
        if (error)
            background.Color = errorColor;

        this.stackTraceText = stackTraceText;
        stackTraceString = stuff + newStackTraceString.TrimEnd('\r', '\n').Replace("\r", "", StringComparison.Ordinal)
            .Replace("\n", "\n" + stuff, StringComparison.Ordinal);
    }

    /// <summary>Selects the row and shows its trace.</summary>
    public void SetStackTraceText()
    {
        selectedLogEntry.OrNull()?.Deselect();
        selectedLogEntry = this;
        stackTraceText?.Text = stackTraceString;
        selectionOutline?.Color = selectionOutline.Color.WithAlpha(SHOWN_OUTLINE);
    }

    public void Deselect() => selectionOutline?.Color = selectionOutline.Color.WithAlpha(0);

    protected override void OnCreated()
    {
        selectionOutline = Node.Find<WidgetOutline>();
        button.Clicked += SetStackTraceText;
    }

    // A row shows one line; the whole message is in the log all the same.
    private static string FirstLine(string message)
    {
        int end = message.IndexOf('\n', StringComparison.Ordinal);
        return end < 0 ? message : message[..end];
    }

    [OnStartup]
    private static void Reset() => selectedLogEntry = null;
}
