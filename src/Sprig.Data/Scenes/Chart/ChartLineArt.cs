/*
 * Builds the template for one ChartLine: a ribbon drawn by a line renderer and an arrowhead that
 * is a separate mesh. Building the template runs Fill, which gives both to the ChartLine that it
 * adds. The head's sort order of -1 against the ribbon's -2 puts it over the ribbon's end.
 */
namespace Sprig.Data;

/// <summary>The arrow from a kind to what it can become: a coral ribbon with dots that march along it.</summary>
internal static class ChartLineArt
{
    private const int CORAL = 0xF2553F;
    private const int WHITE = 0xFFFDF4;

    private static readonly Shader Growing = Shaders.Load("GrowingLine.glsl", RenderState.OnTop);

    public static Template Template { get; } = new("ChartLine", Fill);

    private static Texture Ribbon => Cached.Texture("Chart ribbon", 64, 64, painter =>
    {
        // Both boxes are twice as wide as the tile, so the bands run off its sides and meet
        // without a seam where the texture repeats.
        painter.Box(0.5f, 0.5f, 2, 0.9f, WHITE);
        painter.Box(0.5f, 0.5f, 2, 0.62f, CORAL);
        painter.Circle(0.5f, 0.5f, 0.15f, 0xFFE9B8);
    }, repeats: true);

    private static Texture Head => Cached.Texture("Chart arrow", 96, 96, painter =>
    {
        Outline head = Outline.Polygon(new(0.5f, 0.8f), new(0.22f, 0.3f), new(0.5f, 0.38f), new(0.78f, 0.3f));
        painter.Stroke(head, 0.24f, WHITE);
        painter.Stroke(head, 0.11f, CORAL);
        painter.Fill(head, CORAL);
    });

    private static void Fill(Node root)
    {
        // It waits out of sight until a line is laid.
        Node arrow = root.AddChild("Arrow", Vector3.Down * 1000);
        Node head = arrow.AddMesh("Head", Mesh.Quad(1.5f, 1.5f), material: Materials.Sprite(Head).Blended(RenderState.OnTop));
        // The head is painted with its tip up. This inverse cancels the turn that ArrowRotation
        // gives for a tail pointing down, so an upward line shows the picture upright.
        head.LocalRotation = ChartLine.ArrowRotation(backward: Vector3.Down).Inverse();
        head.Get<Renderer>().SortOrder = -1;

        root.SetLayerInTree(ChartScene.BoardLayer);
        root.Add(new ChartLine
        {
            arrow = arrow,
            lineRenderer = root.Add(new LineRenderer
            {
                Width = 0.6f,
                WidthCurve = Curve.Smooth((0, 0.25f), (0.15f, 0.9f), (1, 1)),
                Smoothing = 4,
                SortOrder = -2,
                SharedMaterial = new Material(Growing) { Texture = Ribbon },
            }),
        });
    }
}
