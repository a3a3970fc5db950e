namespace Sprig.Data;

/// <summary>The materials of standing, pouring and gushing water. Every call gives a new one.</summary>
public static class WaterMaterials
{
    /// <summary>After whatever stands, floats or falls in the water, which it tints.</summary>
    public const int QUEUE = RenderQueue.TRANSPARENT + 10;

    private const int STENCIL = 9;

    private static readonly Shader WaterShader = Shaders.Load("Water.glsl", RenderState.Transparent with { Cull = Cull.None });
    private static readonly Shader StreamShader =
        Shaders.Load("WaterStream.glsl", RenderState.Transparent with { Cull = Cull.None, DepthWrite = true });
    private static readonly Shader FlowingShader = Shaders.Load("FlowingWater.glsl");

    /// <summary>See-through water for a <see cref="Body"/>. It ripples gently, and heaves with the tank's global wave values.</summary>
    public static Material Water() => new(WaterShader) { Queue = QUEUE };

    /// <summary>Water that shows only where a <see cref="Mask"/> is.</summary>
    public static Material MaskedWater() =>
        new(WaterShader) { Queue = QUEUE, State = WaterShader.State with { Stencil = Stencil.Inside(STENCIL) } };

    public static Material Mask() => new(Shaders.ColorOnly)
    {
        Queue = QUEUE - 1,
        State = new RenderState(Blend.None, Comparison.Always, DepthWrite: false, Cull.Back, ColorWrite: false, Stencil.Mark(STENCIL)),
    };

    /// <summary>Falling water for a line.</summary>
    public static Material Stream() => new(StreamShader);

    /// <summary>For a <see cref="FlowPath"/>: it shows only where a <see cref="FlowPivot"/>'s two blobs are.</summary>
    public static Material Flowing() => new Material(FlowingShader).With("_Gloss", 1).With("_Glow", 0.4f);

    /// <summary>A hair-thin tube along a spline, in the spline's own space. Give its renderer a cull margin for the blobs.</summary>
    public static Mesh FlowPath(string name, BezierSpline path) => Cached.Mesh(name, model =>
    {
        model.Occlusion = 0;
        model.Add(Shape.Tube(Spline.Of(path.EvaluateLocal), _ => 0.02f, open: true).Segments(12, 40), Paint.Hex(0x4CC8FF).Even());
    });

    /// <summary>The front and the surface of a box of water that stands on the origin.</summary>
    public static Mesh Body(float width, float height, float depth) => Cached.Get($"Water {width} {height} {depth}", () =>
    {
        const int COLUMNS = 32, SURFACE_ROWS = 8;

        // Rows run up the front and then back over the surface; v is 1 wherever the waves move the water.
        List<(float Y, float Z, Vector3 Normal)> rows = [(0, depth / 2, Vector3.Forward), (height, depth / 2, Vector3.Forward)];
        rows.AddRange(Enumerable.Range(0, SURFACE_ROWS + 1).Select(row => (height, depth * (0.5f - (float)row / SURFACE_ROWS), Vector3.Up)));
        var vertices = rows.SelectMany(row => Enumerable.Range(0, COLUMNS + 1).Select(column => (Row: row, U: (float)column / COLUMNS)))
            .ToArray();
        var cells = from row in Enumerable.Range(0, rows.Count - 1)
                    where row != 1
                    from column in Enumerable.Range(0, COLUMNS)
                    select row * (COLUMNS + 1) + column;

        return new Mesh
        {
            Name = "Water",
            Positions = [.. vertices.Select(vertex => new Vector3((vertex.U - 0.5f) * width, vertex.Row.Y, vertex.Row.Z))],
            Normals = [.. vertices.Select(vertex => vertex.Row.Normal)],
            Uvs = [.. vertices.Select(vertex => new Vector2(vertex.U, vertex.Row.Y / height))],
            Triangles = [.. cells.SelectMany(at => new[] { at, at + 1, at + COLUMNS + 2, at, at + COLUMNS + 2, at + COLUMNS + 1 })],
        };
    });
}
