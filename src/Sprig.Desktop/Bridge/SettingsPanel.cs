/*
 * Shows the settings as one card and stores what the player changes. Open turns the library's JSON
 * list into rows. After that, TakeInput and Draw do the work each frame, and both take their
 * rectangles from the same Bounds properties, so what is drawn is also what can be clicked. The
 * values live in Preferences and not in the panel; a row keeps only its key, type, default and the
 * position of its sliding switch. While _confirming holds a row, the question owns the input.
 */
using System.Text.Json;

namespace Sprig.Desktop.Bridge;

/// <summary>
/// The settings screen that the device would show: a row for each setting the library lists, holding the stored value or
/// else the default. Switches are stored at once. Erasing the garden asks first, and happens at the next start.
/// </summary>
internal sealed class SettingsPanel
{
    /// <summary>
    /// The card is HEAD + FOOT + ROW for each row high, so five rows give 120 + 96 + 5 * 92 = 676.
    /// </summary>
    private const float WIDTH = 580;
    private const float ROW = 92;
    private const float HEAD = 120;
    private const float FOOT = 96;
    private const float LABEL_SIZE = 30;
    private const float SWITCH_WIDTH = 104;
    private const float SWITCH_HEIGHT = 56;
    private const float SLIDE_SECONDS = 0.15f;
    /// <summary>
    /// Picks the label and the footnote only; whether a switch asks before it is turned on depends
    /// on its type, not on this key.
    /// </summary>
    private const string ERASE_KEY = "delete_plants_progress";

    private static readonly Dictionary<string, string> Labels = new()
    {
        ["music_enabled"] = "Music",
        ["camera_shake_enabled"] = "Camera shake",
        ["parents_enabled"] = "Grown-ups button",
        ["cross_promotion_enabled"] = "Our other games",
        [ERASE_KEY] = "Start a new garden",
    };

    private readonly List<Row> _rows;
    private readonly Taps _taps = new();
    /// <summary>
    /// The row whose question is open, or null when none is; while it is set, the rows take no
    /// clicks.
    /// </summary>
    private Row? _confirming;

    private SettingsPanel(List<Row> rows) => _rows = rows;

    /// <summary>
    /// Turns true once and never back, so showing the settings again takes a new panel from Open.
    /// </summary>
    public bool IsClosed { get; private set; }

    /// <summary>The panel for the settings as the library lists them; an unreadable list gives an empty panel.</summary>
    public static SettingsPanel Open(string settings)
    {
        List<Row> rows = [];
        try
        {
            using JsonDocument json = JsonDocument.Parse(settings);
            // A root that is no array, or an entry without one of its properties, throws here and
            // ends in the catch below.
            foreach (JsonElement entry in json.RootElement.EnumerateArray())
            {
                if (Row.From(entry) is { } row)
                    rows.Add(row);
            }
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            // Rows read before the failure are dropped too, so a broken list never shows as a
            // shorter one that looks complete.
            rows.Clear();
        }

        return new SettingsPanel(rows);
    }

    public void TakeInput(float seconds)
    {
        // Runs before the clicks are handled, so a switch changed in this frame starts to slide in
        // the next; it also keeps sliding under an open question.
        foreach (Row row in _rows)
            row.Advance(seconds);

        bool escape = Input.WasPressed(Key.Escape);
        // Must come before any Clicked in each frame, since Clicked only tests the touches that
        // this call found to have ended.
        _taps.Read(claim: true);
        if (escape || _taps.Clicked(CloseBounds))
        {
            // Escape and the close button step back one level: with the question open they only
            // drop it, storing nothing, and a second press closes the panel.
            Looks.Click();
            if (_confirming != null)
                _confirming = null;
            else
                IsClosed = true;
            return;
        }

        // The return at the end of this block keeps a click on the question from also reaching a
        // row that lies beneath it.
        if (_confirming is { } asked)
        {
            if (_taps.Clicked(YesBounds))
                asked.Set(true);
            // Either answer closes the question, but only Yes has stored anything; a click
            // elsewhere leaves it open.
            if (_taps.Clicked(YesBounds) || _taps.Clicked(NoBounds))
            {
                Looks.Click();
                _confirming = null;
            }
            return;
        }

        // The index is needed because a row's place on the card follows from its place in the
        // list. Text rows are read-only and skipped.
        for (int i = 0; i < _rows.Count; i++)
        {
            Row row = _rows[i];
            if (!row.IsSwitch || !_taps.Clicked(RowBounds(i)))
                continue;

            Looks.Click();
            // Only turning such a switch on asks. Turning it off is stored at once, so an erasure
            // that was agreed to can be taken back without a question.
            if (row.AsksFirst && !row.IsOn)
                _confirming = row;
            else
                row.Set(!row.IsOn);
        }
    }

    public void Draw()
    {
        Overlay.Fill(Looks.WholeScreen, Looks.Veil);
        Rect card = CardBounds;
        Looks.Card(card);
        Overlay.Text(Looks.Font, "Settings", new Vector2(card.Center.X, card.Max.Y - HEAD / 2), 46, Looks.Ink);
        Looks.CloseButton(CloseBounds, _taps.IsPressing(CloseBounds) ? 1 : 0);

        for (int i = 0; i < _rows.Count; i++)
            DrawRow(_rows[i], RowBounds(i));

        // Without an erase row in the list, Find gives null, the pattern fails and the ordinary
        // footnote is used.
        string footnote = _rows.Find(row => row.Key == ERASE_KEY) is { IsOn: true }
            ? "Your garden will be erased\nthe next time Sprig starts."
            : "Every change is kept at once.";
        // The colour is chosen by the footnote's first word, so rewording the ordinary footnote
        // means changing this test as well, or it appears in the warning colour.
        Color footColor = footnote.StartsWith("Every", StringComparison.Ordinal) ? Looks.SoftInk : Looks.Warning;
        Overlay.Text(Looks.Font, footnote, new Vector2(card.Center.X, card.Y + FOOT / 2), 24, footColor);

        if (_confirming != null)
            DrawConfirmation();
    }

    private Rect CardBounds
    {
        get
        {
            float height = HEAD + FOOT + ROW * _rows.Count;
            return Rect.Centered(Screen.Size / 2, new Vector2(WIDTH, height));
        }
    }

    /// <summary>
    /// 76 wide and high, set 92 - 76 = 16 in from the card's top and right edges.
    /// </summary>
    private Rect CloseBounds => new(CardBounds.Max.X - 92, CardBounds.Max.Y - 92, 76, 76);

    private Rect ConfirmBounds => Rect.Centered(Screen.Size / 2, new Vector2(500, 300));

    private Rect YesBounds => new(ConfirmBounds.X + 40, ConfirmBounds.Y + 36, 190, 76);

    /// <summary>
    /// Mirrors YesBounds: in the box of 500, Yes spans 40 to 230 and No 270 to 460, which leaves 40
    /// at each side and between them.
    /// </summary>
    private Rect NoBounds => new(ConfirmBounds.Max.X - 230, ConfirmBounds.Y + 36, 190, 76);

    /// <summary>
    /// Y grows upwards, so row 0 lies right under the head and each further row 92 lower. The last
    /// one ends FOOT above the card's lower edge.
    /// </summary>
    private Rect RowBounds(int index) => new(CardBounds.X + 24, CardBounds.Max.Y - HEAD - ROW * (index + 1), WIDTH - 48, ROW);

    private void DrawRow(Row row, Rect bounds)
    {
        if (_taps.IsPressing(bounds))
            Overlay.Fill(bounds.Inset(4), Looks.PaperShade.WithAlpha(0.6f), 20);

        Overlay.Text(Looks.Font, row.Label, new Vector2(bounds.X + 20, bounds.Center.Y), LABEL_SIZE, Looks.Ink, TextAlign.Left);
        if (row.IsSwitch)
            Looks.Switch(new Rect(bounds.Max.X - SWITCH_WIDTH - 16, bounds.Center.Y - SWITCH_HEIGHT / 2, SWITCH_WIDTH, SWITCH_HEIGHT), row.Slide);
        else
            Overlay.Text(Looks.Font, row.Text, new Vector2(bounds.Max.X - 16, bounds.Center.Y), 26, Looks.SoftInk, TextAlign.Right);
    }

    private void DrawConfirmation()
    {
        // Drawn after the rows, so this second veil dims the whole panel behind the question.
        Overlay.Fill(Looks.WholeScreen, Looks.Veil.WithAlpha(0.35f));
        Rect box = ConfirmBounds;
        Looks.Card(box);
        Overlay.Text(Looks.Font, "Erase every plant\nand start again?", new Vector2(box.Center.X, box.Max.Y - 90), 34, Looks.Ink);
        Looks.WordButton(YesBounds, "Erase", Looks.Warning, _taps.IsPressing(YesBounds) ? 1 : 0);
        Looks.WordButton(NoBounds, "Keep", Looks.Leaf, _taps.IsPressing(NoBounds) ? 1 : 0);
    }

    /// <summary>One setting: its key, how it is shown, and its value as stored now.</summary>
    private sealed class Row
    {
        /// <summary>
        /// The values of "Type" in the library's list that get a row; From leaves out an entry with
        /// any other number.
        /// </summary>
        private const int TOGGLE = 1;
        private const int TEXT = 2;
        private const int TOGGLE_ALERT = 3;

        private Row(string key, int type, JsonElement fallback) => (Key, Type, Fallback) = (key, type, fallback);

        public string Key { get; }
        public int Type { get; }
        public JsonElement Fallback { get; }
        public float Slide { get; private set; }

        /// <summary>
        /// A key without an entry in Labels is shown as it is, so a new setting still gets a row.
        /// </summary>
        public string Label => Labels.GetValueOrDefault(Key, Key);
        public bool IsSwitch => Type is TOGGLE or TOGGLE_ALERT;
        public bool AsksFirst => Type == TOGGLE_ALERT;
        /// <summary>
        /// Read from Preferences at each call, so a change shows at once in the switch and the
        /// footnote. Any stored number but 0 counts as on; with nothing stored, only a default of
        /// JSON true does.
        /// </summary>
        public bool IsOn => Preferences.GetInt(Key, Fallback.ValueKind == JsonValueKind.True ? 1 : 0) != 0;
        public string Text => Preferences.GetString(Key, Fallback.ValueKind == JsonValueKind.String ? Fallback.GetString()! : "");

        public static Row? From(JsonElement entry)
        {
            int type = entry.GetProperty("Type").GetInt32();
            if (type is not (TOGGLE or TEXT or TOGGLE_ALERT))
                return null;

            // Open disposes the JSON document when it returns, while IsOn and Text read the
            // default long after; the clone outlives the document.
            var row = new Row(entry.GetProperty("Name").GetString()!, type, entry.GetProperty("DefaultValue").Clone());
            // Starts at the stored position, so that switches already on do not slide when the
            // panel opens.
            row.Slide = row.IsSwitch && row.IsOn ? 1 : 0;
            return row;
        }

        /// <summary>Stores the switch as 1 or 0 and writes it to disk at once.</summary>
        public void Set(bool on)
        {
            Preferences.SetInt(Key, on ? 1 : 0);
            Preferences.Save();
        }

        public void Advance(float seconds)
        {
            // A full slide is 1 and takes SLIDE_SECONDS: a frame of 0.03 s moves it by 0.03 / 0.15
            // = 0.2.
            if (IsSwitch)
                Slide = Slide.MovedTowards(IsOn ? 1 : 0, seconds / SLIDE_SECONDS);
        }
    }
}
