using System.Globalization;

namespace Sprig.Game;

/// <summary>Writes the frame rate, the frame time and the physics rate in the screen's corner, coloured by how they fare.</summary>
public sealed class FPSCounter : Component
{
    private const float GOOD_RATE = 30;
    private const float POOR_RATE = 10;
    private const float LINE_GAP = 20;

    // The game is drawn at one quality only, level 0.
    private const string FIXED_LABEL = " Fixed Q: 0";

    private static readonly string[] DecimalFormats = [.. Enumerable.Range(0, 11).Select(decimals => "F" + decimals.ToString(CultureInfo.InvariantCulture))];
    private static readonly Color Good = Color.Hex(0x4CC85A);
    private static readonly Color Middling = Color.Hex(0xE5483C);
    private static readonly Color Poor = Color.Hex(0xF2D03B);

    /// <summary>Where the first line goes, in pixels from the screen's top left.</summary>
    public Rect startRect = new(10, 10, 75, 10);

    public bool updateColor = true;

    /// <summary>Seconds between new figures.</summary>
    public float frequency = 0.5f;

    public int nbDecimal = 1;
    public required Font font;

    /// <summary>Pixels to the em.</summary>
    public float textSize = 20;

    public float accum;
    public int frames;
    public float fixedAccum;
    public int fixedFrames;
    public Color color = Color.White;
    public Color fixedColor = Color.White;
    public string sFPS = "";
    public string? sFFPS;
    public string? sMS;

    private FrameTimer _timer;

    /// <summary>Green at 30 and more, red below that, yellow at 10 and less.</summary>
    public static Color ColorFor(float rate) => rate >= GOOD_RATE ? Good : rate > POOR_RATE ? Middling : Poor;

    protected override void OnEnabled()
    {
        _timer = default;
        Run(UpdateFigures());
    }

    protected override void OnFrame()
    {
        accum += 1 / _timer.Next();
        frames++;
    }

    protected override void OnPhysicsStep()
    {
        fixedAccum += 1 / Clock.FixedDelta;
        fixedFrames++;
    }

    protected override void OnLateFrame()
    {
        Vector2 topLeft = new(startRect.X, Screen.Height - startRect.Y - startRect.Height / 2);
        Vector2 below = topLeft - new Vector2(0, LINE_GAP);
        Band(topLeft);
        Band(below);

        // Before the first figures the bands stand empty.
        if (sMS == null)
            return;

        Color rateColor = updateColor ? color : Color.White;
        Vector2 pen = Overlay.Characters(font, sFPS, topLeft, textSize, rateColor);
        pen = Overlay.Characters(font, " FPS ", pen, textSize, rateColor);
        pen = Overlay.Characters(font, sMS, pen, textSize, rateColor);
        Overlay.Characters(font, " ms", pen, textSize, rateColor);

        Color fixedRateColor = updateColor ? fixedColor : Color.White;
        pen = Overlay.Characters(font, sFFPS, below, textSize, fixedRateColor);
        Overlay.Characters(font, FIXED_LABEL, pen, textSize, fixedRateColor);
    }

    // Before the first full period there is nothing to show, so the first figures wait for it.
    private IEnumerable<Wait> UpdateFigures()
    {
        while (true)
        {
            if (frames > 0)
                TakeFigures();
            yield return Wait.Seconds(frequency);
        }
    }

    private void TakeFigures()
    {
        string decimals = DecimalFormats[Math.Clamp(nbDecimal, 0, 10)];
        float rate = accum / frames;
        float fixedRate = fixedFrames > 0 ? fixedAccum / fixedFrames : 0;
        sMS = (frames / accum * 1000).ToString("F1", CultureInfo.InvariantCulture);
        sFPS = rate.ToString(decimals, CultureInfo.InvariantCulture);
        sFFPS = fixedRate.ToString(decimals, CultureInfo.InvariantCulture);
        color = ColorFor(rate);
        fixedColor = ColorFor(fixedRate);
        (accum, frames, fixedAccum, fixedFrames) = (0, 0, 0, 0);
    }

    // A soft dark band behind a line, so that the figures read over any part of a scene.
    private void Band(Vector2 at) =>
        Overlay.Fill(new Rect(at.X - 8, at.Y - textSize * 0.55f, startRect.Width, textSize * 1.1f), Color.Hex(0x2B1838, 0.55f), textSize * 0.4f);
}
