namespace Sprig.Desktop.Bridge;

/// <summary>The colours, sizes and shapes shared by the screens that the desktop shows over the game.</summary>
internal static class Looks
{
    public static readonly Color Ink = Color.Hex(0x4A3558);
    public static readonly Color SoftInk = Color.Hex(0x7A6488);
    public static readonly Color Paper = Color.Hex(0xFFF7E6);
    public static readonly Color PaperShade = Color.Hex(0xF3DFB8);
    public static readonly Color Shadow = Color.Hex(0x4B2F66, 0.45f);
    public static readonly Color Veil = Color.Hex(0x2B1838, 0.55f);
    public static readonly Color Leaf = Color.Hex(0x5DB85A);
    public static readonly Color LeafDark = Color.Hex(0x3C8C46);
    public static readonly Color Off = Color.Hex(0xC9B9CF);
    public static readonly Color Warning = Color.Hex(0xE0684F);

    public const float CORNER = 28;

    // Paper is warmer and darker below, lighter above, as every surface of the game is.
    private static readonly Texture PaperGradient = Texture.FromFunction(1, 64, uv =>
        Color.From(Vector4.Lerp(Color.Hex(0xFCE9C8).ToVector4(), Color.Hex(0xFFFBF3).ToVector4(), uv.Y)));

    public static Font Font => Fonts.Rounded;

    public static Rect WholeScreen => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>A card of warm paper on a soft violet shadow.</summary>
    public static void Card(Rect card)
    {
        Overlay.Fill(new Rect(card.X + 4, card.Y - 10, card.Width, card.Height), Shadow, CORNER, softness: 18);
        Overlay.Fill(card, PaperShade, CORNER);
        Overlay.Picture(new Rect(card.X + 6, card.Y + 10, card.Width - 12, card.Height - 16), PaperGradient, cornerRadius: CORNER - 6);
    }

    /// <summary>A round button with a cross, for closing a screen.</summary>
    public static void CloseButton(Rect button, float pressed)
    {
        float shrink = pressed * 4;
        Rect disc = button.Inset(shrink);
        Overlay.Fill(new Rect(disc.X + 2, disc.Y - 5, disc.Width, disc.Height), Shadow, disc.Width / 2, softness: 8);
        Overlay.Fill(disc, Color.Hex(0xE98A6A), disc.Width / 2);
        Overlay.Fill(disc.Inset(5), Color.Hex(0xF6A985), disc.Width / 2);
        Vector2 centre = disc.Center;
        float arm = disc.Width * 0.26f;
        Overlay.Picture(Rect.Centered(centre, new Vector2(arm * 2, 9)), Texture.White, Paper, 4.5f, 45);
        Overlay.Picture(Rect.Centered(centre, new Vector2(arm * 2, 9)), Texture.White, Paper, 4.5f, -45);
    }

    /// <summary>An on and off switch: a pill whose knob sits right and green when on.</summary>
    public static void Switch(Rect pill, float on)
    {
        Color track = Color.From(Vector4.Lerp(Off.ToVector4(), Leaf.ToVector4(), on));
        Overlay.Fill(new Rect(pill.X + 1, pill.Y - 3, pill.Width, pill.Height), Shadow.WithAlpha(0.25f), pill.Height / 2, softness: 5);
        Overlay.Fill(pill, track, pill.Height / 2);
        float knob = pill.Height - 10;
        float x = pill.X + 5 + (pill.Width - knob - 10) * on;
        Overlay.Fill(new Rect(x + 1, pill.Y + 2, knob, knob), Shadow.WithAlpha(0.3f), knob / 2, softness: 4);
        Overlay.Fill(new Rect(x, pill.Y + 5, knob, knob), Paper, knob / 2);
    }

    /// <summary>A rounded button with a word on it.</summary>
    public static void WordButton(Rect button, string word, Color color, float pressed)
    {
        Rect face = button.Inset(pressed * 3);
        Overlay.Fill(new Rect(face.X + 2, face.Y - 5, face.Width, face.Height), Shadow.WithAlpha(0.35f), face.Height / 2, softness: 8);
        Overlay.Fill(face, color, face.Height / 2);
        Overlay.Text(Font, word, face.Center, 30, Paper);
    }

    /// <summary>Breaks a text into lines no wider than a width, at its spaces; its own line breaks stay.</summary>
    public static string Wrap(string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                string longer = line == "" ? word : line + " " + word;
                if (line != "" && Font.Measure(longer).X * size > width)
                {
                    lines.Add(line);
                    longer = word;
                }

                line = longer;
            }

            lines.Add(line);
        }

        return string.Join('\n', lines);
    }

    /// <summary>The game's own button sound, heard over the game even while it is paused behind a screen.</summary>
    public static void Click() => Audio.PlayOverGame(ButtonSounds.Press.Clips[0]);

    /// <summary>Eases out with a little overshoot, from 0 to 1.</summary>
    public static float Pop(float t)
    {
        t = Math.Clamp(t, 0, 1);
        const float OVERSHOOT = 1.7f;
        float u = t - 1;
        return 1 + (OVERSHOOT + 1) * u * u * u + OVERSHOOT * u * u;
    }
}
