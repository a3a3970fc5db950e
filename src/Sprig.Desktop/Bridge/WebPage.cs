using System.Globalization;

namespace Sprig.Desktop.Bridge;

/// <summary>
/// A page shown in the window in place of a web view: the bundled page for parents, or any other address as plain text,
/// since the desktop game opens nothing from outside. The game goes on behind it.
/// </summary>
internal sealed class WebPage
{
    public const string PARENTS_PAGE = "sprig://for-parents/about";

    private const float MARGIN = 36;
    private const float TEXT_SIZE = 27;
    private const float TITLE_SIZE = 44;
    private const float HEAD = 150;
    private const float GAP = 40;
    private const float FOOT = 50;
    private const float OPEN_SECONDS = 0.3f;

    private const string PARENTS_TEXT =
        "Sprig is a laboratory of living plants for children of four to eight. "
        + "They feed, soak, warm, clone and cross-breed friendly plant characters, and find all 47 kinds.\n\n"
        + "There are no ads, no purchases and no chat. The game needs no account and sends nothing about your child anywhere: "
        + "all it keeps stays on this computer.\n\n"
        + "Seedlings grow over real days, so short visits are best. Behind the gear button, after the same {0}, "
        + "you can turn off the music or camera shake, or start a new garden.";

    // The gate takes two fingers only where there is a screen to touch; a mouse makes them with Shift held.
    private const string MOUSE_GESTURE = "drag with Shift held";
    private const string TOUCH_GESTURE = "two-finger swipe (or a drag with Shift held)";

    private readonly Taps _taps = new();
    private readonly string _title;
    private readonly string _body;
    private float _open;
    private string _lines = "";
    private int _wrappedFor = -1;

    public WebPage(string url, string didDisappear, bool hasTouchScreen)
    {
        DidDisappear = didDisappear;
        (_title, _body) = url == PARENTS_PAGE
            ? ("For grown-ups", string.Format(CultureInfo.InvariantCulture, PARENTS_TEXT, hasTouchScreen ? TOUCH_GESTURE : MOUSE_GESTURE))
            : ("A page", url);
    }

    /// <summary>The words on the page.</summary>
    internal string Body => _body;

    /// <summary>The message that the library expects when the page has closed.</summary>
    public string DidDisappear { get; }

    public bool IsClosed { get; private set; }

    public void TakeInput(float seconds)
    {
        _open = Math.Min(1, _open + seconds / OPEN_SECONDS);
        bool escape = Input.WasPressed(Key.Escape);
        _taps.Read(claim: true);
        if (escape || _taps.Clicked(CloseBounds(Card)))
        {
            Looks.Click();
            IsClosed = true;
        }
    }

    public void Draw()
    {
        Overlay.Fill(Looks.WholeScreen, Looks.Veil.WithAlpha(0.55f * _open));
        float rise = (1 - Looks.Pop(_open)) * 120;
        Rect card = Card with { Y = Card.Y - rise };
        Looks.Card(card);

        Overlay.Fill(new Rect(card.X + 6, card.Max.Y - HEAD, card.Width - 12, HEAD - 6), Color.Hex(0xCDEFD2), Looks.CORNER - 6);
        Overlay.Picture(new Rect(card.X + 30, card.Max.Y - HEAD + 22, 100, 100), TileIcons.Parents);
        Rect close = CloseBounds(card);
        float titleRoom = close.X - 16 - (card.X + 150);
        float titleSize = Math.Min(TITLE_SIZE, titleRoom / Looks.Font.Measure(_title).X);
        Overlay.Text(Looks.Font, _title, new Vector2(card.X + 150, card.Max.Y - HEAD / 2 - 3), titleSize, Looks.Ink, TextAlign.Left);
        Looks.CloseButton(close, _taps.IsPressing(close) ? 1 : 0);

        Overlay.Text(Looks.Font, Lines, new Vector2(card.X + 40, card.Max.Y - HEAD - GAP), TEXT_SIZE, Looks.Ink, TextAlign.Left, new Vector2(0, 1));
    }

    // The body broken into lines for this width of screen; worked out again only when the width changes.
    private string Lines
    {
        get
        {
            if (_wrappedFor != Screen.Width)
            {
                _wrappedFor = Screen.Width;
                _lines = Looks.Wrap(_body, TEXT_SIZE, Screen.Width - 2 * MARGIN - 80);
            }

            return _lines;
        }
    }

    // As tall as its text, and standing in the middle of the screen; a long text gets the whole height and no more.
    private Rect Card
    {
        get
        {
            float height = Math.Min(Screen.Height - 2 * MARGIN, HEAD + GAP + Looks.Font.Measure(Lines).Y * TEXT_SIZE + FOOT);
            return new Rect(MARGIN, (Screen.Height - height) / 2, Screen.Width - 2 * MARGIN, height);
        }
    }

    private static Rect CloseBounds(Rect card) => new(card.Max.X - 100, card.Max.Y - 112, 80, 80);
}
