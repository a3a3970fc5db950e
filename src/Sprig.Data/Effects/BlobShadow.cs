namespace Sprig.Data;

/// <summary>The soft violet patch under whatever stands on a floor.</summary>
public static class BlobShadow
{
    private const int SIDES = 12;

    /// <summary>No other material uses this stencil value.</summary>
    private const int HAS_FLOOR = 77;

    private static readonly RenderState Marking =
        new(Blend.None, Comparison.GreaterOrEqual, DepthWrite: false, Cull.Back, ColorWrite: false, Stencil.Mark(HAS_FLOOR));

    private static readonly RenderState Darkening =
        new(Blend.Multiply, Comparison.LessOrEqual, DepthWrite: false, Cull.Back, Stencil: Stencil.Inside(HAS_FLOOR));

    private static readonly Mesh Column = BuildColumn();

    public static Material Material { get; } = new(Shaders.Load("BlobShadow.glsl", Marking, "BlobShadowMark", "MARK"))
    {
        Color = Color.Hex(0xA391BE),
        ExtraPasses = [new Pass(Shaders.Load("BlobShadow.glsl"), Darkening)],
    };

    /// <summary>Holds the mesh and no material, since its manager draws it.</summary>
    public static Template Template { get; } = new("shadow", node => node.Add(new MeshRenderer { Mesh = Column }));

    /// <summary>A closed cylinder, 2 wide and 2 tall, around the origin.</summary>
    private static Mesh BuildColumn()
    {
        List<Vector3> corners = [];
        List<int> triangles = [];
        for (var side = 0; side < SIDES; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / SIDES);
            corners.AddRange(new Vector3(sin, 1, cos), new Vector3(sin, -1, cos));

            var (top, next) = (side * 2, (side + 1) % SIDES * 2);
            triangles.AddRange(top, top + 1, next + 1, top, next + 1, next);
            if (top != 0 && next != 0)
                triangles.AddRange(0, top, next, 1, next + 1, top + 1);
        }

        return new Mesh { Name = "shadow", Positions = [.. corners], Triangles = [.. triangles] };
    }
}
