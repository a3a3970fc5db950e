namespace Sprig.Data;

/// <summary>
/// How far the chart's camera zooms out, and where it may look, for the screen's shape. Zoomed right out the whole poster
/// shows as large as it can, clear of the back button above and of the live plant and the name card below, and it stays put:
/// the board pans over just what it shows then. Everything here is measured in screen widths, which the buttons, the card and
/// the plant all keep to at any shape.
/// </summary>
internal static class ChartFraming
{
    /// <summary>Room kept beside the poster, and between the pictures and whatever stands over them.</summary>
    private const float GAP = 0.02f;

    /// <summary>Sets the furthest zoom and the area of the board that the camera may show.</summary>
    public static void Fit(LabCamera rig, float widthAtZoomOne)
    {
        var (width, bottom) = ZoomedOut(1 / Screen.Aspect);
        float reach = MathF.Min(width / 2, ChartLayout.SIDE_REACH);
        rig.minZoom = widthAtZoomOne / width;
        rig.sceneBounds = Rect.FromMinMax(new Vector2(-reach, bottom), new Vector2(reach, bottom + width / Screen.Aspect));
    }

    /// <summary>The narrowest view, in board units, that has room for the poster, and the lowest point it then shows.</summary>
    private static (float Width, float Bottom) ZoomedOut(float screenHeight)
    {
        float narrowest = 2 * PosterArt.HalfWidth / (1 - 2 * GAP);
        if (Room(narrowest, screenHeight) is { } fits)
            return (narrowest, fits.Middle);

        // The further out, the more room there is between what stands over the poster above and below, so any wider view fits too.
        float tight = narrowest, loose = 4 * narrowest;
        for (int step = 0; step < 30; step++)
        {
            float width = (tight + loose) / 2;
            if (Room(width, screenHeight) is null)
                tight = width;
            else
                loose = width;
        }

        return (loose, Room(loose, screenHeight)!.Value.Middle);
    }

    /// <summary>Between which heights a view of this width may have its bottom edge, if anywhere.</summary>
    private static (float Lowest, float Highest, float Middle)? Room(float width, float screenHeight)
    {
        // Nothing of a picture may be under the tallest plant or the card.
        float below = MathF.Max(ChartForeground.PlantReach, InfoBoxArt.ShownTop / SceneKit.GUI_WIDTH) + GAP;
        float highest = ChartLayout.PicturesBottom - below * width;

        // The poster's top stays on the screen, and the heading's end stays out of the back button's reach.
        float lowest = PosterArt.Top - screenHeight * width;
        Bounds heading = PosterArt.HeadingBounds;
        float headingEnd = MathF.Max(-heading.Min.X, heading.Max.X);
        float inset = SceneKit.BACK_BUTTON_INSET / SceneKit.GUI_WIDTH, clear = BackButtonArt.TOUCH_RADIUS / SceneKit.GUI_WIDTH + GAP;
        float across = MathF.Abs(0.5f - headingEnd / width - inset);
        if (across < clear)
        {
            float under = screenHeight - inset - MathF.Sqrt(clear * clear - across * across);
            lowest = MathF.Max(lowest, heading.Center.Y - under * width);
        }

        return lowest <= highest ? (lowest, highest, (lowest + highest) / 2) : null;
    }
}
