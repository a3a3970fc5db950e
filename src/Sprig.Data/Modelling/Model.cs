namespace Sprig.Data;

/// <summary>Gathers shapes into one mesh, with the shade that they cast on each other baked in. It may be built on any thread.</summary>
public sealed class Model
{
    private const float COARSEST = 0.3f;
    internal const int FEWEST_ROWS = 4;

    private readonly List<Piece> _pieces = [];
    private readonly List<Piece> _shades = [];

    /// <summary>How finely shapes are cut. 1 suits a plant five units tall; scenery wants about 0.5. Set it before adding shapes.</summary>
    public float Detail { get; set; } = 1;

    /// <summary>
    /// The mesh is cut more coarsely until it has no more triangles than this, as far as its shapes allow. Measured grids
    /// and authored ones give way together, so that large curved surfaces keep more of their lines than small parts do.
    /// </summary>
    public int Budget { get; set; } = int.MaxValue;

    /// <summary>
    /// The fewest rows that the budget may thin an authored grid to. Four keep a bend and a gradient; a model that is only
    /// ever seen a few dozen pixels tall, such as a leaf on a potted stem, can let its small parts go down to two.
    /// </summary>
    public int FewestRows { get; set; } = FEWEST_ROWS;

    /// <summary>The strength of the baked shade; 0 skips the bake.</summary>
    public float Occlusion { get; set; } = 1;

    /// <summary>How far a surface casts shade; by default a sixth of the model's size.</summary>
    public float? OcclusionReach { get; set; }

    /// <summary>The height of a floor that the model stands on and is shaded by.</summary>
    public float? Ground { get; set; }

    public bool IsEmpty => _pieces.Count == 0;

    /// <summary>What has been added, in order. A shape that came painted is the very one that was given.</summary>
    public IEnumerable<Shape> Shapes => _pieces.Select(piece => piece.Shape);

    /// <summary>Adds a shape, painting whatever of it has no paint yet.</summary>
    public Model Add(Shape shape, Paint? paint = null, Skin? skin = null)
    {
        _pieces.Add(new Piece(paint is null ? shape : shape.Painted(paint), skin));
        return this;
    }

    /// <summary>Adds a shape that casts shade on the model but is no part of its mesh.</summary>
    public Model AddShade(Shape shape)
    {
        _shades.Add(new Piece(shape, null));
        return this;
    }

    /// <summary>Takes shade from all that is in another model so far, for a thing that is drawn as several meshes.</summary>
    public Model ShadedBy(Model other)
    {
        _shades.AddRange(other._pieces);
        return this;
    }

    /// <summary>The nearest place where a ray meets what has been added so far.</summary>
    public SurfacePoint? Raycast(Vector3 origin, Vector3 direction) => CutAll(_pieces, Detail)
        .Select(part => part.Raycast(origin, direction.Normalized()))
        .MinBy(hit => hit is { } place ? Vector3.Distance(origin, place.Position) : float.MaxValue);

    /// <summary>Where a line from the viewer through (x, y) first meets the model.</summary>
    public SurfacePoint? FrontAt(float x, float y) => Raycast(new Vector3(x, y, 100), -Vector3.UnitZ);

    /// <summary>Where something dropped at (x, z) lands on the model.</summary>
    public SurfacePoint? TopAt(float x, float z) => Raycast(new Vector3(x, 100, z), -Vector3.UnitY);

    /// <summary>The vertex of what has been added so far that is nearest to a place.</summary>
    public SurfacePoint? Nearest(Vector3 place)
    {
        (Tessellation Part, int Vertex)? nearest = null;
        float best = float.MaxValue;
        foreach (var part in CutAll(_pieces, Detail))
        {
            for (int i = 0; i < part.Positions.Count; i++)
            {
                float distance = Vector3.DistanceSquared(place, part.Positions[i]);
                if (distance < best)
                    (best, nearest) = (distance, (part, i));
            }
        }

        return nearest is { } hit ? hit.Part.PointAt(hit.Vertex) : null;
    }

    /// <summary>
    /// Lets go of the cut pieces that are kept to make the next bake or ray quicker, keeping the shapes. A model that stays
    /// around after its mesh is baked would otherwise hold a second copy of that mesh.
    /// </summary>
    public void ForgetCuts()
    {
        foreach (var piece in _pieces.Concat(_shades))
            piece.ForgetCuts();
    }

    /// <summary>Bakes the mesh. One with skins still needs its <see cref="Mesh.BindPoses"/>.</summary>
    public Mesh ToMesh(string name = "Model")
    {
        var parts = CutWithinBudget();
        var tints = parts.SelectMany(part => part.Tints).ToArray();
        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. parts.SelectMany(part => part.Positions)],
            Normals = [.. parts.SelectMany(part => part.Normals)],
            Uvs = [.. parts.SelectMany(part => part.Uvs)],
            Colors = Array.ConvertAll(tints, tint => tint.VertexColor),
            Swatches = tints.Any(tint => tint.Swatches != Vector4.Zero) ? Array.ConvertAll(tints, tint => tint.Swatches) : [],
            Skin = _pieces.Exists(piece => piece.Skin is not null) ? [.. _pieces.Zip(parts).SelectMany(Weights)] : [],
            Triangles = JoinTriangles(parts),
        };

        float[] shade = Occlusion > 0 && tints.Length > 0 ? BakeShade(mesh, parts) : new float[tints.Length];
        mesh.Surfaces = [.. tints.Select((tint, i) => new Surface(shade[i], tint.Gloss, tint.Glow))];
        return mesh;
    }

    private Tessellation[] CutWithinBudget()
    {
        float detail = Detail;
        float size = 0;
        while (true)
        {
            var parts = CutAll(_pieces, detail, new GridLines.Thinning(detail / Detail, size, Math.Max(1, FewestRows)));
            int triangles = parts.Sum(part => part.Triangles.Count) / 3;
            if (triangles <= Budget || detail <= Detail * COARSEST)
                return parts;

            if (size == 0)
                size = SizeOf(parts);

            detail = MathF.Max(detail * 0.97f * MathF.Sqrt((float)Budget / triangles), Detail * COARSEST);
        }
    }

    private static float SizeOf(Tessellation[] parts)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var position in parts.SelectMany(part => part.Positions))
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
        var size = max - min;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }

    private float[] BakeShade(Mesh mesh, Tessellation[] parts)
    {
        var bounds = mesh.Bounds;
        float margin = _shades.Count > 0 ? OcclusionReach ?? bounds.Size.Length() / 8 : 0;
        var grid = new OcclusionGrid(bounds.Min - new Vector3(margin), bounds.Max + new Vector3(margin), OcclusionReach);
        foreach (var part in parts.Concat(CutAll(_shades, Detail)))
            grid.Add(part);

        Vector3[] positions = mesh.Positions, normals = mesh.Normals;
        var shade = new float[positions.Length];
        Parallel.For(0, shade.Length, i => shade[i] = Maths.Clamp01(Occlusion * grid.At(positions[i], normals[i], Ground)));
        return shade;
    }

    // Each piece is cut by itself, so the pieces of a large model are cut side by side.
    private static Tessellation[] CutAll(List<Piece> pieces, float detail, GridLines.Thinning thinning = default) => pieces.Count < 2
        ? [.. pieces.Select(piece => piece.Cut(detail, thinning))]
        : [.. pieces.AsParallel().AsOrdered().Select(piece => piece.Cut(detail, thinning))];

    private static IEnumerable<BoneWeights> Weights((Piece Piece, Tessellation Part) pair) =>
        pair.Part.Positions.Select((pair.Piece.Skin ?? Skin.Rigid(0)).At);

    private static int[] JoinTriangles(Tessellation[] parts)
    {
        var triangles = new List<int>();
        int start = 0;
        foreach (var part in parts)
        {
            foreach (int index in part.Triangles)
                triangles.Add(start + index);
            start += part.Positions.Count;
        }

        return [.. triangles];
    }

    private sealed record Piece(Shape Shape, Skin? Skin)
    {
        private Tessellation.Cuts _cuts = new();
        private (float Detail, GridLines.Thinning Thinning, Tessellation Result)? _latest;

        public void ForgetCuts() => (_cuts, _latest) = (new Tessellation.Cuts(), null);

        public Tessellation Cut(float detail, GridLines.Thinning thinning)
        {
            // A model cut no coarser than usual is cut alike whatever its size, so the cut made for looking up places is reused.
            if (thinning.Factor >= 1)
                thinning = default;

            if (_latest is not { } latest || latest.Detail != detail || latest.Thinning != thinning)
                _latest = (detail, thinning, Tessellation.Of(Shape, detail, _cuts, thinning));
            return _latest.Value.Result;
        }
    }
}
