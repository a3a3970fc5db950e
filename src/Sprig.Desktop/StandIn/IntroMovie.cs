/*
 * Plays a film of SECONDS length, drawn wholly from the one clock _time. TakeInput moves the clock
 * on, Draw works out each shape's size from it without changing anything, and IsOver tells when it
 * has run out.
 */
namespace Sprig.Desktop;

/// <summary>The short film before the title: a seed in a pot sprouts two leaves and the name grows beside it. A click skips it.</summary>
internal sealed class IntroMovie
{
    public const float SECONDS = 3.2f;

    private static readonly Color Sky = Color.Hex(0xFFF3DC);
    private static readonly Color Pot = Color.Hex(0xD9774E);
    private static readonly Color PotRim = Color.Hex(0xEE9466);
    private static readonly Color Soil = Color.Hex(0x7A4B3A);

    private readonly Taps _taps = new();
    private float _time;

    public bool IsOver => _time >= SECONDS;

    public void TakeInput(float seconds)
    {
        _time += seconds;
        _taps.Read(claim: true);
        // A skip jumps to the end of the clock, where IsOver is true and Draw gives a fully white
        // screen.
        if (_taps.Ended.Count > 0)
            _time = SECONDS;
    }

    public void Draw()
    {
        // Fades in over the first 0.3 seconds and out over the last 0.4. At 0.15 and again at 3.0
        // seconds it is 0.5, so the white laid on last is half opaque.
        float fade = Math.Clamp(Math.Min(_time / 0.3f, (SECONDS - _time) / 0.4f), 0, 1);
        Overlay.Fill(Looks.WholeScreen, Sky);
        Overlay.Fill(Rect.Centered(new Vector2(Screen.Width / 2f, Screen.Height * 0.52f), new Vector2(560, 560)),
            Color.Hex(0xFFE2B0, 0.7f), 280, softness: 200);

        Vector2 ground = new(Screen.Width / 2f, Screen.Height * 0.4f);
        Overlay.Fill(Rect.Centered(ground + new Vector2(4, -96), new Vector2(190, 30)), Looks.Shadow.WithAlpha(0.3f), 15, softness: 12);
        Overlay.Fill(Rect.Centered(ground + new Vector2(0, -40), new Vector2(150, 120)), Pot, 30);
        Overlay.Fill(Rect.Centered(ground + new Vector2(0, 14), new Vector2(184, 40)), PotRim, 20);
        Overlay.Fill(Rect.Centered(ground + new Vector2(0, 22), new Vector2(150, 18)), Soil, 9);

        // The parts overlap: the stem takes 0.4 to 1.3 seconds, the leaves 1.0 to 1.7 and the name
        // 1.5 to 2.1.
        float grow = Looks.Pop((_time - 0.4f) / 0.9f);
        float stem = 110 * grow;
        Overlay.Fill(new Rect(ground.X - 6, ground.Y + 24, 12, stem + 6), Looks.LeafDark, 6);
        float leaf = Looks.Pop((_time - 1.0f) / 0.7f);
        // The stem's upper end, so the leaves ride on it: fully grown, both are 140 above the
        // ground, 24 + 116 and 30 + 110.
        Vector2 top = ground + new Vector2(0, 30 + stem);
        Overlay.Picture(Rect.Centered(top + new Vector2(-46, 8) * leaf, new Vector2(100, 48) * leaf), Texture.White, Looks.Leaf, 24 * leaf, 25);
        Overlay.Picture(Rect.Centered(top + new Vector2(46, 8) * leaf, new Vector2(100, 48) * leaf), Texture.White, Looks.Leaf, 24 * leaf, -25);

        float word = Math.Clamp((_time - 1.5f) / 0.6f, 0, 1);
        Overlay.Text(Looks.Font, "Sprig", new Vector2(Screen.Width / 2f, Screen.Height * 0.74f), 120 * (0.8f + 0.2f * Looks.Pop(word)),
            Looks.LeafDark.WithAlpha(word));

        if (fade < 1)
            Overlay.Fill(Looks.WholeScreen, Color.White.WithAlpha(1 - fade));
    }
}
