namespace Sprig.Desktop.Bridge;

/// <summary>
/// The three buttons that the device would draw over the home screen. A click that begins and ends on a shown button is
/// told to the library and never reaches the game.
/// </summary>
internal sealed class TileBar
{
    public const float SIZE = 104;
    private const float MARGIN = 22;
    private const float POP_SECONDS = 0.25f;
    private const float INERT_ALPHA = 0.45f;

    private readonly Tile[] _tiles;
    private readonly Taps _taps = new();

    public TileBar() => _tiles =
    [
        new Tile("OnSettingsTap", TileIcons.Settings, () => new Vector2(MARGIN, Screen.Height - MARGIN - SIZE)),
        new Tile("OnParentsTap", TileIcons.Parents, () => new Vector2(Screen.Width - MARGIN - SIZE, Screen.Height - MARGIN - SIZE)),
        new Tile("OnPromoTap", TileIcons.Promo, () => new Vector2(Screen.Width - MARGIN - SIZE, MARGIN + 40)),
    ];

    public enum Kind
    {
        Settings,
        Parents,
        Promo,
    }

    /// <summary>False while the library holds the buttons still, as under the parental gate.</summary>
    public bool IsEnabled { get; set; } = true;

    public Tile this[Kind kind] => _tiles[(int)kind];

    public void Toggle(Kind kind, bool shown) => _tiles[(int)kind].IsShown = shown;

    /// <summary>Takes the touches that land on a button; the library hears of a completed click.</summary>
    public void TakeInput(float seconds)
    {
        foreach (Tile tile in _tiles)
            tile.Advance(seconds);

        _taps.Read(claim: false);
        if (!IsEnabled)
            return;

        foreach (Finger finger in Input.EveryFinger)
        {
            if (finger.Phase == FingerPhase.Began && IsOnUsableTile(finger.Position))
                Input.Claim(finger.Id);
        }

        foreach (Tile tile in _tiles)
        {
            if (tile.IsUsable && _taps.Clicked(tile.Bounds))
            {
                Looks.Click();
                Vimo.Outpost.Controller.SendMessage(tile.Message);
            }
        }
    }

    public void Draw()
    {
        foreach (Tile tile in _tiles)
        {
            if (tile.Shown <= 0)
                continue;

            float scale = Looks.Pop(tile.Shown) * (IsEnabled && _taps.IsPressing(tile.Bounds) ? 0.92f : 1);
            Color tint = Color.White.WithAlpha(IsEnabled ? 1 : INERT_ALPHA);
            Overlay.Picture(Rect.Centered(tile.Bounds.Center, tile.Bounds.Size * scale), tile.Icon, tint);
        }
    }

    private bool IsOnUsableTile(Vector2 position)
    {
        foreach (Tile tile in _tiles)
        {
            if (tile.IsUsable && tile.Bounds.Contains(position))
                return true;
        }

        return false;
    }

    /// <summary>One button: where it is, what it says when clicked, and how far it has popped up.</summary>
    internal sealed class Tile(string message, Texture icon, Func<Vector2> corner)
    {
        public string Message => message;
        public Texture Icon { get; set; } = icon;
        public bool IsShown { get; set; }

        /// <summary>0 when hidden, rising to 1 as it pops up.</summary>
        public float Shown { get; private set; }

        public Rect Bounds => new(corner().X, corner().Y, SIZE, SIZE);

        public bool IsUsable => IsShown && Shown >= 1;

        public void Advance(float seconds) => Shown = IsShown ? Math.Min(1, Shown + seconds / POP_SECONDS) : 0;
    }
}
