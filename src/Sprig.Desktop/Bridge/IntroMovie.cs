namespace Sprig.Desktop.Bridge;

/// <summary>The short film before the title: a seed in a pot sprouts two leaves and the name grows beside it. A click skips it.</summary>
internal sealed class IntroMovie
{
    public const float SECONDS = 3.2f;

    private static readonly Color Sky = Color.Hex(0xFFF3DC);

    private readonly Taps _taps = new();
    private float _time;

    // The jingle follows the film: a drop, the shoot climbing, and the title tune's first notes as the name grows.
    public IntroMovie() => Audio.PlayOverGame(TitleSounds.IntroJingle.Clips[0]);

    public bool IsOver => _time >= SECONDS;

    public void TakeInput(float seconds)
    {
        _time += seconds;
        _taps.Read(claim: true);
        if (_taps.Ended.Count > 0 && !IsOver)
        {
            _time = SECONDS;
            Audio.StopOverGame();
        }
    }

    public void Draw()
    {
        float fade = Math.Clamp(Math.Min(_time / 0.3f, (SECONDS - _time) / 0.4f), 0, 1);
        Overlay.Fill(Looks.WholeScreen, Sky);
        Overlay.Fill(Rect.Centered(new Vector2(Screen.Width / 2f, Screen.Height * 0.52f), new Vector2(560, 560)),
            Color.Hex(0xFFE2B0, 0.7f), 280, softness: 200);

        Vector2 ground = new(Screen.Width / 2f, Screen.Height * 0.4f);
        float grow = Looks.Pop((_time - 0.4f) / 0.9f);
        float stem = 120 * grow;
        Overlay.Picture(new Rect(ground.X - 8, ground.Y + 10, 16, stem + 14), IntroArt.Stem);

        // The leaves open from the stem's tip, one each way, with a little sway once they are out.
        float leaf = Looks.Pop((_time - 1.0f) / 0.7f);
        float sway = 6 * MathF.Sin(_time * 3) * leaf;
        Vector2 tip = ground + new Vector2(0, 20 + stem);
        Overlay.Picture(Rect.Centered(tip + new Vector2(-52, 10) * leaf, new Vector2(116, 58) * leaf), IntroArt.Leaf, degrees: -28 - sway);
        Overlay.Picture(Rect.Centered(tip + new Vector2(52, 10) * leaf, new Vector2(116, 58) * leaf), IntroArt.Leaf, degrees: 28 + sway);
        Overlay.Picture(Rect.Centered(ground + new Vector2(0, -50), new Vector2(230, 230)), IntroArt.Pot);

        float word = Math.Clamp((_time - 1.5f) / 0.6f, 0, 1);
        Overlay.Text(Looks.Font, "Sprig", new Vector2(Screen.Width / 2f, Screen.Height * 0.74f), 120 * (0.8f + 0.2f * Looks.Pop(word)),
            Looks.LeafDark.WithAlpha(word));

        if (fade < 1)
            Overlay.Fill(Looks.WholeScreen, Color.White.WithAlpha(1 - fade));
    }
}
