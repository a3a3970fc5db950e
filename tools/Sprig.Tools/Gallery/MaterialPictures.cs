/*
 * Shows the standard materials, the line and text renderers and the overlay's drawing calls on two
 * sheets, for checking by eye. Standard puts small meshes and nodes through one material each, and
 * the helpers below it build the subjects. OverlayShapes needs a running scene of its own, because
 * it photographs the screen and not a node.
 */
namespace Sprig.Tools;

/// <summary>The standard materials and renderers, side by side.</summary>
internal static class MaterialPictures
{
    private static readonly Shot Small = new(300, 300);

    /// <summary>
    /// The name is the key in the cache, so this mesh and the white one need different names.
    /// </summary>
    private static Mesh Ball => Cached.Mesh("Gallery ball", model => model.Add(Shape.Ball(1).Detail(1.5f), Paint.Upward(Swatch.Stem, Swatch.Petal)));

    /// <summary>
    /// Plain white, for the materials that bring their own colour or texture.
    /// </summary>
    private static Mesh WhiteBall => Cached.Mesh("Gallery white ball", model => model.Add(Shape.Ball(1).Detail(1.5f), 0xFFFFFF));

    [Picture("materials")]
    private static Texture Standard()
    {
        // Adding the column and row numbers makes the checks alternate: uv (0.3, 0.1) gives 2 + 0,
        // which is even, and (0.3, 0.2) gives 2 + 1, which is odd. Each square is 16 pixels wide.
        var checks = Texture.FromFunction(128, 128, uv => Color.Hex(((int)(uv.X * 8) + (int)(uv.Y * 8)) % 2 == 0 ? 0xF2B84Bu : 0xE8685Du));
        var wet = Materials.Plant().With("_TintColor", Color.Hex(0x3A7BD5)).With("_TintAmount", 0.6f).With("_TintStart", 0);
        var hidden = Materials.Plant().With("_TintColor", Color.Hex(0x6B5A7E)).With("_TintAmount", 1);
        // The same subject is shown live and as a photograph in the last two cells, so that the
        // two can be compared.
        var photograph = Photograph.Of(Bubbles(), 256);
        return Sheet.Of(
            [
                ("Lit", Studio.Portrait(WhiteBall, Small, Materials.Lit().With("_Color", Color.Hex(0xF08A3C)))),
                ("Lit, glossy", Studio.Portrait(WhiteBall, Small, Materials.Lit().With("_Color", Color.Hex(0xD8404A)).With("_Gloss", 1))),
                ("Glass", Studio.Portrait(WhiteBall, Small, Materials.Glass().With("_Color", Color.Hex(0xBFE6FF)))),
                ("Textured", Studio.Portrait(WhiteBall, Small, Materials.Textured(checks))),
                ("Additive", Studio.Portrait(Mesh.Quad(), Small, Materials.Additive(checks).With("_Alpha", 0.4f))),
                ("Plant", Studio.Portrait(Ball, Small)),
                ("Plant, wet below", Studio.Portrait(Ball, Small, wet)),
                ("Plant, as a silhouette", Studio.Portrait(Ball, Small, hidden)),
                ("Line", Studio.Portrait(Line(), Small)),
                ("Text", Studio.Portrait(Text(), Small)),
                ("Bubbles", Studio.Portrait(Bubbles(), Small)),
                ("Their photograph", Studio.Portrait(photograph.ToQuad(), Small, Materials.Sprite(photograph))),
            ],
            columns: 4);
    }

    [Picture("overlay")]
    private static Texture OverlayShapes()
    {
        // The scene holds a camera and nothing else, so only its background lies behind the
        // overlay.
        using var game = PlayedGame.InOwnScene(scene => scene.AddChild("Camera").Add(new Camera { Background = Color.Hex(0x86C2BD) }));
        // The calls run from back to front. This soft shape is the panel's shadow: it reaches 20
        // past the panel on the left and right, 30 at one end and 10 at the other.
        Overlay.Fill(new Rect(60, 270, 520, 420), Color.Hex(0x4A3A5C, 0.4f), cornerRadius: 70, softness: 40);
        Overlay.Fill(new Rect(80, 300, 480, 380), Color.Hex(0xFBF4E4), cornerRadius: 40);
        Overlay.Text(Fonts.Rounded, "Hello, gardener!\nÄpfel & crème", new Vector2(320, 580), 48, Color.Hex(0x4A3A5C));
        Overlay.Text(Fonts.Rounded, "Small print, set to the left", new Vector2(120, 480), 18, Color.Hex(0x4A3A5C), TextAlign.Left);
        // A corner radius of half the side turns the square into a disc. Its centre is (320, 380),
        // which is where the "7" goes.
        Overlay.Fill(new Rect(270, 330, 100, 100), Color.Hex(0x6BBD4D), cornerRadius: 50);
        Overlay.Text(Fonts.Rounded, "7", new Vector2(320, 380), 64, Color.White);
        return Studio.Screenshot();
    }

    private static Node Bubbles()
    {
        var bubbles = new Node("Bubbles");
        bubbles.AddMesh("Solid", Ball, Vector3.Zero, Materials.Plant());
        // The centres are about 1.73 apart and both radii are 1, so the clear ball cuts into the
        // solid one and shows glass over and beside it.
        bubbles.AddMesh("Clear", WhiteBall, new Vector3(-1, 1, 1), Materials.Glass().With("_Color", Color.Hex(0xBFE6FF)));
        return bubbles;
    }

    private static Node Line()
    {
        var line = new Node("Line").Add(new LineRenderer
        {
            SharedMaterial = Materials.Sprite(),
            WidthCurve = Curve.Smooth((0, 0.05f), (0.6f, 0.4f), (1, 0)),
            Colors = Gradient.Even(Color.Hex(0x3A7BD5), Color.White),
        });
        // Forty points run from x = 2 down to -1.9. The sine reaches 6.5 radians, a little over
        // one full wave.
        line.Points.AddRange(Enumerable.Range(0, 40).Select(i => new Vector3(2 - i / 10f, MathF.Sin(i / 6f), 0)));
        return line.Node;
    }

    private static Node Text() => new Node("Text").Add(new TextRenderer
    {
        Font = Fonts.Rounded,
        SharedMaterial = Materials.Text(),
        Text = "Watermelon\nSnow",
        Color = Color.Hex(0x4A3A5C),
    }).Node;
}
