/*
 * Builds the sliding label that names a selected kind, together with the textures painted for it.
 * AddPlace makes an anchor below the screen, and AddTo then puts the box on it, with a card, two
 * lines of text and the care icons, and gives them to a ChartInfoBox. The box is turned half round
 * so that its x runs to the screen's right, and AddFacing turns each thing inside back to the
 * camera. Card is the measure for the layout: the picture, the hiding place and ShownTop are
 * derived from it.
 */
namespace Sprig.Data;

/// <summary>The label at the foot of the screen: a card with a kind's two names, and a badge for each station that it enjoys.</summary>
internal static class InfoBoxArt
{
    private const float ICON_SIZE = 1.35f;
    /// <summary>
    /// The text starts 0.4 inside the card's left edge and ends at -2.88 + 4.7 = 1.82, which leaves
    /// 0.38 on the right.
    /// </summary>
    private const float TEXT_LEFT = -2.88f;
    private const float TEXT_WIDTH = 4.7f;
    private const int WHITE = 0xFFFDF4;

    /// <summary>The card in the box's space, where x runs to the screen's right and the icons start at the card's left edge.</summary>
    private static readonly Rect Card = Rect.FromMinMax(new Vector2(-3.28f, -1.5f), new Vector2(2.2f, 1.42f));

    /// <summary>
    /// The negative inset makes the picture larger than the card, leaving a border for the blurred
    /// shadow that would otherwise be cut off.
    /// </summary>
    private static readonly Rect Picture = Card.Inset(-0.3f);

    /// <summary>
    /// Used both to lower the hiding place and as the box's offsetY, so the slide ends where it
    /// should. It must exceed ShownTop, 0.26 + 2.92 = 3.18; at 4.2 the hidden card's top is 1.02
    /// below the screen.
    /// </summary>
    private const float RISE = 4.2f;

    /// <summary>How far the shown card stands above the screen's bottom.</summary>
    private const float FOOT = 0.26f;

    /// <summary>The top of the shown card, in GUI units above the screen's bottom.</summary>
    public static float ShownTop => FOOT + Card.Height;

    /// <summary>Where the box hides, below the screen's bottom right corner (screen right is -x), at any shape of screen.</summary>
    public static Node AddPlace(Node gui, Camera guiCamera)
    {
        Node place = gui.AddChild("InfoBox place");
        // The height is 0.26 + 1.5 - 4.2 = -2.44. Raised by 4.2 the box's origin is at 1.76, and
        // the card's lower edge, 1.5 beneath it, stands at 0.26. Across, 0.22 is left between the
        // card and the screen's edge.
        place.Add(new ViewportAnchor { ViewportCamera = guiCamera, XAnchor = 2, YAnchor = 0, Anchor = new Vector2(Card.Max.X + 0.22f, FOOT - Card.Min.Y - RISE) });
        return place;
    }

    /// <summary>The box, hidden at its place; it slides up from there.</summary>
    public static ChartInfoBox AddTo(Node place)
    {
        Node box = place.AddChild("InfoBox");
        box.LocalEuler = new Vector3(0, 180, 0);
        // In the turned box a greater depth is farther from the camera, so the card lies behind
        // the text and icons at 0.
        AddPicture(box, "Card", CardTexture, Picture.Size, Picture.Center, depth: 1);

        // Both curves run from 0 to 1 over their duration. The way in waits for the first 0.3 and
        // overshoots to 1.06 before it settles; the way out first dips to -0.04.
        var infoBox = box.Add(new ChartInfoBox
        {
            localizedTextBox = AddLine(box, y: 0.82f, size: 0.62f, 0x4A2F63),
            latinTextBox = AddLine(box, y: 0.22f, size: 0.42f, 0x2F8A62),
            careIcons = [.. Enum.GetValues<PlantCareIconType>().Select(type => AddIcon(box, type))],
            offsetY = RISE,
            animationInStateInfo = new() { duration = 0.9f, curve = Curve.Smooth((0, 0), (0.3f, 0), (0.65f, 1.06f), (0.85f, 0.99f), (1, 1)) },
            animationOutStateInfo = new() { duration = 0.6f, curve = Curve.Smooth((0, 0), (0.12f, -0.04f), (0.5f, 1), (1, 1)) },
        });
        box.SetLayerInTree(SceneKit.GuiLayer);
        return infoBox;
    }

    private static Texture CardTexture => Cached.Texture("Chart card", 768, 448, painter =>
    {
        // Sets the painter's units to those of the box, so the layout constants can be used here
        // unchanged. The quad has the same size, which keeps the dots in line with the text.
        painter.Frame(Picture.Min.X, Picture.Min.Y, Picture.Max.X, Picture.Max.Y);
        var (x, y) = (Card.Center.X, Card.Center.Y);
        painter.Box(x + 0.03f, y - 0.08f, Card.Width, Card.Height, Ink.Hex(0x4A2F73, 0.35f).Blurred(0.08f), rounding: 0.45f);
        painter.Box(x, y, Card.Width, Card.Height, Ink.Upward(0xE39A4C, 0xFAC878), rounding: 0.45f);
        // Being 0.24 smaller, this leaves a wooden rim 0.12 wide. Its rounding is smaller by
        // nearly as much, so the rim keeps its width round the corners.
        painter.Box(x, y, Card.Width - 0.24f, Card.Height - 0.24f, Ink.Upward(0xFFF3DA, WHITE), rounding: 0.34f);
        // A dotted rule between the Latin name and the badges, as wide as the text: 26 dots, from
        // -2.84 to about 1.79.
        for (float dot = TEXT_LEFT + 0.04f; dot < TEXT_LEFT + TEXT_WIDTH; dot += 0.185f)
            painter.Circle(dot, -0.13f, 0.028f, 0xEBCB9A);
        painter.At(Card.Max.X - 0.32f, Card.Min.Y + 0.2f, () => ChartPaper.PaintSprig(painter, ChartPaper.PRINT), degrees: 28, scale: 1.2f);
    });

    // What is in the box is turned back to face the camera.
    private static Node AddFacing(Node box, string name, Vector2 at, float depth)
    {
        Node node = box.AddChild(name, at.WithZ(depth));
        node.LocalEuler = new Vector3(0, 180, 0);
        return node;
    }

    private static MeshRenderer AddPicture(Node box, string name, Texture texture, Vector2 size, Vector2 at, float depth = 0) =>
        AddFacing(box, name, at, depth).Add(new MeshRenderer { Mesh = Mesh.Quad(size.X, size.Y), SharedMaterial = Materials.Sprite(texture) });

    /// <summary>
    /// The pivot is at the middle of the text's left side, so both names begin at TEXT_LEFT however
    /// long they are.
    /// </summary>
    private static ChartInfoBox.TextBox AddLine(Node box, float y, float size, uint color) => new()
    {
        textMesh = AddFacing(box, "Name", new Vector2(TEXT_LEFT, y), depth: 0).Add(new TextRenderer
        {
            Font = Fonts.Rounded,
            Color = Color.Hex(color),
            Pivot = new Vector2(0, 0.5f),
            SharedMaterial = Materials.Text(),
        }),
        maxFontSize = size,
        minFontSize = 0.25f,
        size = TEXT_WIDTH,
    };

    private static ChartCareIcon AddIcon(Node box, PlantCareIconType type)
    {
        // The type is part of the cache key; under one shared key the types would get the same
        // badge.
        Texture badge = Cached.Texture($"Care icon {type}", 192, 192, painter => PaintBadge(painter, type));
        // Every icon starts at the same point, x 0, so their spacing is not decided here.
        MeshRenderer renderer = AddPicture(box, type.ToString(), badge, new Vector2(ICON_SIZE), new Vector2(0, -0.77f));
        return renderer.Node.Add(new ChartCareIcon { iconType = type, renderer = renderer });
    }

    /// <summary>Each badge has its station's colour.</summary>
    private static void PaintBadge(Painter painter, PlantCareIconType type)
    {
        (Ink Ground, Action<Painter> Motif) badge = type switch
        {
            PlantCareIconType.Nutrition => (Ink.Upward(0xEE6F2A, 0xFFAA45), PaintBottle),
            PlantCareIconType.Water => (Ink.Upward(0x2380E0, 0x5CC4F7), PaintDrop),
            PlantCareIconType.Light => (Ink.Upward(0x6E4FD0, 0xA888F5), PaintSun),
            _ => (Ink.Upward(0xB02A88, 0xE866B4), PaintHeart),
        };
        // The badge is a circle of radius 1, and the 0.27 around it holds its shadow. On a quad of
        // 1.35 the circle is therefore about 1.06 across.
        painter.Frame(-1.27f, -1.27f, 1.27f, 1.27f);
        painter.Circle(0.02f, -0.07f, 1, Ink.Hex(0x4A2F73, 0.3f).Blurred(0.04f));
        painter.Circle(0, 0, 1, badge.Ground);
        painter.Oval(-0.25f, 0.45f, 0.6f, 0.38f, Ink.Glow(0xFFFFFF, 0.35f), degrees: 25);
        badge.Motif(painter);
    }

    private static void PaintBottle(Painter painter) => painter.At(0, 0, degrees: -16, paint: () =>
    {
        painter.Box(0, -0.2f, 0.78f, 0.98f, WHITE, rounding: 0.22f);
        painter.Box(0, 0.4f, 0.44f, 0.18f, 0xFFE58A, rounding: 0.06f);
        painter.Line([new(0, 0.55f), new(0, 0.72f)], 0.15f, WHITE);
        painter.Fill(Outline.Star(0.29f).Move(0, -0.2f), 0xF2802E);
    });

    private static void PaintDrop(Painter painter)
    {
        painter.Fill(Outline.Drop(0.7f).Move(0, 0.04f), Ink.Upward(0xD8F2FF, WHITE));
        painter.Line([new(0.26f, -0.18f), new(0.21f, -0.38f), new(0.04f, -0.48f)], 0.09f, 0x6CC4F5);
    }

    private static void PaintSun(Painter painter)
    {
        painter.Circle(0, 0, 0.38f, Ink.Upward(0xFFD23F, 0xFFF3A8));
        // Eight rays 45 degrees apart fill the circle. They start at 0.56, clear of the disc's
        // edge at 0.38.
        for (int ray = 0; ray < 8; ray++)
            painter.Line([Print.Toward(45 * ray) * 0.56f, Print.Toward(45 * ray) * 0.72f], 0.14f, 0xFFE873);
    }

    private static void PaintHeart(Painter painter)
    {
        painter.Fill(Outline.Heart(0.52f).Turn(14).Move(-0.17f, 0.1f), WHITE);
        // The stroke goes under the fill of the same heart, so just its outer half shows, as a rim
        // that parts the yellow heart from the white one.
        painter.Stroke(Outline.Heart(0.38f).Turn(-16).Move(0.3f, -0.22f), 0.12f, 0xC43E96);
        painter.Fill(Outline.Heart(0.38f).Turn(-16).Move(0.3f, -0.22f), 0xFFD95C);
    }
}
