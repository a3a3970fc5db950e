namespace Sprig.Engine;

/// <summary>Draws a text in its node's xy plane, readable from +z. Its material samples the font's texture.</summary>
public sealed class TextRenderer : Renderer
{
    private readonly DynamicMesh _mesh = new() { Name = "Text" };
    private (Font, string, TextAlign, Vector2, Color) _laidOut;

    public required Font Font { get; set; }

    /// <summary>Line feeds start new lines.</summary>
    public string Text { get; set; } = "";

    /// <summary>The height of an em, in the node's units.</summary>
    public float Size { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>The point of the text's box that lies at the node, from (0, 0) at its bottom left as read to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public override Bounds Bounds => CurrentMesh().Bounds.Transformed(Matrix);

    // Half a turn about y, since +x is to the left of those who read it.
    private Matrix4x4 Matrix => Matrix4x4.CreateScale(-Size, Size, -Size) * Node.WorldMatrix;

    public override void Submit(DrawList list) => list.Add(this, CurrentMesh(), Matrix);

    protected override void OnDestroyed() => _mesh.Release();

    private DynamicMesh CurrentMesh()
    {
        var wanted = (Font, Text, Align, Pivot, Color);
        if (!wanted.Equals(_laidOut))
        {
            Font.Lay(_mesh, Text, Align, Pivot, Color);
            _laidOut = wanted;
        }

        return _mesh;
    }
}
