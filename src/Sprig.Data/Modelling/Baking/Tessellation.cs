/*
 * Cuts the patches of a shape into one indexed triangle mesh, and answers questions about the
 * result. Of cuts each patch into a Tessellation of its own, or takes it from a Cuts cache, then
 * appends them in patch order. Positions and Uvs run in parallel, and _made records which patch
 * made which run of vertices, so that normals and tints can be worked out later from the patch.
 * These are kept once worked out, so the vertices must all be in place before Normals or Tints is
 * read. Raycast and SpreadPlaces work on the finished triangles.
 */
namespace Sprig.Data;

/// <summary>A shape cut into triangles.</summary>
internal sealed class Tessellation
{
    private static readonly Tint Unpainted = new(Vector3.One, Vector4.Zero, 1, Tint.USUAL_GLOSS, 0);

    /// <summary>
    /// A vertex is an index into this list and into Uvs, so the two must grow together.
    /// </summary>
    public List<Vector3> Positions { get; } = [];

    /// <summary>Worked out when first asked for, like <see cref="Tints"/>.</summary>
    public IReadOnlyList<Vector3> Normals => _normals ??= Each((patch, i) => patch.NormalAt(Uvs[i].X, Uvs[i].Y));

    public List<Vector2> Uvs { get; } = [];

    /// <summary>Worked out when first asked for, since most cuts are only measured and then thrown away.</summary>
    public IReadOnlyList<Tint> Tints => _tints ??= Each((patch, i) => patch.Coat?.At(Uvs[i].X, Uvs[i].Y, Normals[i]) ?? Unpainted);

    /// <summary>The vertices that each patch made, in order.</summary>
    private readonly List<(Patch Patch, int Start, int Count)> _made = [];
    /// <summary>
    /// Null until Normals is first read. NormalOf checks this field to choose between a lookup and
    /// working out a single normal.
    /// </summary>
    private Vector3[]? _normals;
    private Tint[]? _tints;

    /// <summary>
    /// Three vertex indices to a triangle. Their order decides which side is the front, and Raycast
    /// relies on it.
    /// </summary>
    public List<int> Triangles { get; } = [];

    public static Tessellation Of(Shape shape, float detail) => Of(shape, detail, cache: null);

    /// <summary>
    /// Cuts a shape patch by patch, side by side when there are many. A patch whose lines at this detail are those it was
    /// last cut along, as a patch of fixed segments always is, takes its triangles from the cache instead of being cut again.
    /// </summary>
    /// <param name="thinning">How much coarser than usual the shape's authored grids are cut.</param>
    public static Tessellation Of(Shape shape, float detail, Cuts? cache, GridLines.Thinning thinning = default)
    {
        // Sets only the threshold below: 16 patches or more go to Parallel.For, which shares out
        // the work itself.
        const int PATCHES_PER_TASK = 8;
        var patches = shape.Patches;
        // Must come before the cutting, since it may replace the arrays that the tasks write to.
        // It compares only the number of patches, so a cache should stay with one shape.
        cache?.Fit(patches.Length);
        var parts = new Tessellation[patches.Length];
        // Touches only slot i of parts and of the cache, so calls for different patches can run at
        // once without a lock.
        void CutOne(int i)
        {
            var patch = patches[i];
            if (patch.Sheet.Net is { } net)
            {
                // A net's corners and triangles do not depend on the detail, so a cached part is
                // reused without comparing anything.
                parts[i] = cache?.Parts[i] ?? Cut(patch, result => result.AddNet(patch, net.Corners, net.Triangles));
            }
            else
            {
                float[] columns = GridLines.Columns(patch, detail * patch.Detail, thinning);
                float[] rows = GridLines.Rows(patch, detail * patch.Detail, thinning);
                parts[i] = cache?.Find(i, columns, rows) ?? Cut(patch, result => result.AddGrid(patch, columns, rows));
                cache?.Keep(i, columns, rows, parts[i]);
            }

            // Nets do not go through Keep, so this is where their part enters the cache.
            if (cache is not null)
                cache.Parts[i] = parts[i];
        }

        if (patches.Length < 2 * PATCHES_PER_TASK)
        {
            for (int i = 0; i < patches.Length; i++)
                CutOne(i);
        }
        else
        {
            Parallel.For(0, patches.Length, new ParallelOptions(), CutOne);
        }

        // The only part is returned as it is, so with a cache the caller holds the very object
        // that the cache holds, and changing it would change later results.
        if (parts.Length == 1)
            return parts[0];

        // Appending in patch order, whichever task finished first, keeps the vertex numbers
        // repeatable and the starts in _made ascending, as the search in NormalOf needs.
        var whole = new Tessellation();
        whole.Reserve(parts.Sum(part => part.Positions.Count), parts.Sum(part => part.Triangles.Count));
        foreach (var part in parts)
            whole.Append(part);
        return whole;
    }

    private static Tessellation Cut(Patch patch, Action<Tessellation> add)
    {
        var result = new Tessellation();
        add(result);
        return result;
    }

    /// <summary>The triangles that each patch of one shape was last cut into, and along which lines.</summary>
    internal sealed class Cuts
    {
        /// <summary>
        /// An entry stays null for a net, and for a grid that has not been cut yet.
        /// </summary>
        private float[]?[] _columns = [], _rows = [];

        public Tessellation?[] Parts { get; private set; } = [];

        public void Fit(int patches)
        {
            if (Parts.Length != patches)
                (Parts, _columns, _rows) = (new Tessellation?[patches], new float[]?[patches], new float[]?[patches]);
        }

        /// <summary>
        /// Both sets of lines must match exactly, float for float. One differing line gives null,
        /// and the patch is cut again.
        /// </summary>
        public Tessellation? Find(int patch, float[] columns, float[] rows) =>
            _columns[patch] is { } known && _rows[patch] is { } knownRows && known.AsSpan().SequenceEqual(columns)
                && knownRows.AsSpan().SequenceEqual(rows) ? Parts[patch] : null;

        /// <summary>
        /// Holds the arrays themselves, not copies, so they must not be changed afterwards.
        /// </summary>
        public void Keep(int patch, float[] columns, float[] rows, Tessellation part) =>
            (_columns[patch], _rows[patch], Parts[patch]) = (columns, rows, part);
    }

    private void Reserve(int vertices, int corners)
    {
        Positions.EnsureCapacity(Positions.Count + vertices);
        Uvs.EnsureCapacity(Uvs.Count + vertices);
        Triangles.EnsureCapacity(Triangles.Count + corners);
    }

    private void Append(Tessellation other)
    {
        // Taken before anything is added, as the shift for the other's numbers: after 10 vertices,
        // its index 3 becomes 13 and a run that starts at 4 starts at 14. Normals and tints are
        // not carried over, but worked out afresh from _made.
        int start = Positions.Count;
        Positions.AddRange(other.Positions);
        Uvs.AddRange(other.Uvs);
        foreach (var (patch, first, count) in other._made)
            _made.Add((patch, start + first, count));
        foreach (int index in other.Triangles)
            Triangles.Add(start + index);
    }

    /// <summary>
    /// Relies on the runs in _made covering every vertex, as AddNet, AddGrid and Append see to; a
    /// vertex outside them would keep the default value.
    /// </summary>
    private T[] Each<T>(Func<Patch, int, T> at)
    {
        var values = new T[Positions.Count];
        foreach (var (patch, start, count) in _made)
        {
            for (int i = start; i < start + count; i++)
                values[i] = at(patch, i);
        }

        return values;
    }

    /// <summary>A vertex and its normal, without working out all the other normals.</summary>
    public SurfacePoint PointAt(int vertex) => new(Positions[vertex], NormalOf(vertex));

    private Vector3 NormalOf(int vertex)
    {
        if (_normals is { } normals)
            return normals[vertex];

        // Finds the last run that starts at or before the vertex. With starts 0, 40 and 90, vertex
        // 50 tries run 1, then run 2, and settles on run 1. Rounding the middle up keeps the loop
        // moving when two runs are left.
        int low = 0, high = _made.Count - 1;
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            (low, high) = _made[middle].Start <= vertex ? (middle, high) : (low, middle - 1);
        }

        return _made[low].Patch.NormalAt(Uvs[vertex].X, Uvs[vertex].Y);
    }

    /// <summary>The nearest place where a ray enters the surface.</summary>
    public SurfacePoint? Raycast(Vector3 origin, Vector3 direction)
    {
        // Lets a ray that falls on the seam between two triangles hit despite rounding.
        const float SLACK = 1e-4f;
        SurfacePoint? hit = null;
        float nearest = float.MaxValue;
        for (int i = 0; i < Triangles.Count; i += 3)
        {
            var corner = Positions[Triangles[i]];
            Vector3 first = Positions[Triangles[i + 1]] - corner, second = Positions[Triangles[i + 2]] - corner;
            var area = Vector3.Cross(first, second);
            // Positive only when the ray runs against the triangle's cross product. Back faces and
            // triangles seen edge-on are skipped, which also avoids dividing by almost zero.
            float facing = -Vector3.Dot(direction, area);
            if (facing < 1e-12f)
                continue;

            var swept = Vector3.Cross(origin - corner, direction);
            // Solves origin + distance * direction = corner + s * first + t * second. The distance
            // is therefore in lengths of the direction, which need not be a unit vector.
            float s = Vector3.Dot(second, swept) / facing, t = -Vector3.Dot(first, swept) / facing;
            float distance = Vector3.Dot(origin - corner, area) / facing;
            if (s >= -SLACK && t >= -SLACK && s + t <= 1 + SLACK && distance >= 0 && distance < nearest)
                (nearest, hit) = (distance, PlaceIn(i, s, t));
        }

        return hit;
    }

    /// <summary>Picks each place as the one furthest from all picked before it, out of many random ones.</summary>
    public SurfacePoint[] SpreadPlaces(int count, Func<SurfacePoint, bool>? where, int seed)
    {
        // For 10 places, 112 candidates are sought among at most 4480 random ones. The limit ends
        // the search when the filter turns down nearly everything; fewer places than asked for may
        // then come back.
        int wanted = count * 8 + 32;
        var candidates = RandomPlaces(seed).Take(wanted * 40).Where(place => where?.Invoke(place) ?? true).Take(wanted).ToArray();
        var gaps = Array.ConvertAll(candidates, _ => float.MaxValue);
        var places = new SurfacePoint[Math.Min(count, candidates.Length)];
        for (int i = 0, next = 0; i < places.Length; i++)
        {
            places[i] = candidates[next];
            float widest = -1;
            for (int c = 0; c < candidates.Length; c++)
            {
                // Each gap is the squared distance to the nearest place picked so far, so one pass
                // per pick is enough. A picked candidate drops to 0 and loses to any that lies
                // elsewhere.
                gaps[c] = MathF.Min(gaps[c], Vector3.DistanceSquared(candidates[c].Position, places[i].Position));
                if (gaps[c] > widest)
                    (widest, next) = (gaps[c], c);
            }
        }

        return places;
    }

    private IEnumerable<SurfacePoint> RandomPlaces(int seed)
    {
        var random = new Random(seed);
        // Running totals, so that large triangles are picked more often. Areas of 1 and 3 give
        // totals of 1 and 4; a draw of 0.5 looks for 2 and lands in the second triangle.
        var areas = new float[Triangles.Count / 3];
        for (int i = 0; i < areas.Length; i++)
            areas[i] = (i > 0 ? areas[i - 1] : 0) + AreaOf(Triangles[3 * i], Triangles[3 * i + 1], Triangles[3 * i + 2]);

        // Yields nothing without triangles and otherwise never ends, so the caller must limit it.
        while (areas.Length > 0)
        {
            int found = Array.BinarySearch(areas, random.NextSingle() * areas[^1]);
            float s = random.NextSingle(), t = random.NextSingle();
            int triangle = 3 * Math.Min(found < 0 ? ~found : found, areas.Length - 1);
            // A point beyond the diagonal is folded back into the triangle, which keeps the spread
            // even: 0.7 and 0.6 become 0.3 and 0.4.
            yield return s + t > 1 ? PlaceIn(triangle, 1 - s, 1 - t) : PlaceIn(triangle, s, t);
        }
    }

    /// <summary>
    /// The triangle is given by the position of its first corner in Triangles, a multiple of 3. The
    /// weights s and t belong to the second and third corners.
    /// </summary>
    private SurfacePoint PlaceIn(int triangle, float s, float t)
    {
        int a = Triangles[triangle], b = Triangles[triangle + 1], c = Triangles[triangle + 2];
        return new SurfacePoint(
            Positions[a] * (1 - s - t) + Positions[b] * s + Positions[c] * t,
            Geometry.Unit(NormalOf(a) * (1 - s - t) + NormalOf(b) * s + NormalOf(c) * t));
    }

    private void AddNet(Patch patch, Vector2[] corners, int[] triangles)
    {
        int start = Positions.Count;
        Reserve(corners.Length, triangles.Length);
        _made.Add((patch, start, corners.Length));
        foreach (var corner in corners)
            AddVertex(patch, corner.X, corner.Y);
        // A net numbers its corners from 0, so they are shifted to where its vertices begin here.
        for (int i = 0; i < triangles.Length; i += 3)
            AddTriangle(patch, start + triangles[i], start + triangles[i + 1], start + triangles[i + 2]);
    }

    private void AddGrid(Patch patch, float[] columns, float[] rows)
    {
        int start = Positions.Count;
        Reserve(rows.Length * columns.Length, 6 * (rows.Length - 1) * (columns.Length - 1));
        _made.Add((patch, start, rows.Length * columns.Length));
        // Vertices go in row by row, so the one at a row and column is start + row *
        // columns.Length + column.
        foreach (float v in rows)
        {
            foreach (float u in columns)
                AddVertex(patch, u, v);
        }

        for (int row = 0; row < rows.Length - 1; row++)
        {
            for (int column = 0; column < columns.Length - 1; column++)
            {
                // GridLines sets two lines about 0.00002 apart at a sharp change of colour.
                // Skipping the strip between them leaves each side its own vertices, so the
                // colours do not blend. The limit of 0.499 puts a column that starts a hair under
                // the middle in the right half.
                if (rows[row + 1] - rows[row] > GridLines.HAIRLINE && columns[column + 1] - columns[column] > GridLines.HAIRLINE)
                    AddQuad(patch, start + row * columns.Length + column, columns.Length, leansRight: columns[column] < 0.499f);
            }
        }
    }

    /// <summary>The two halves of a patch are split by opposite diagonals, so that a symmetric shape is shaded symmetrically.</summary>
    private void AddQuad(Patch patch, int corner, int stride, bool leansRight)
    {
        // With corner 5 and stride 4, leaning right gives 5, 9, 10 and 5, 10, 6; otherwise 5, 9, 6
        // and 9, 10, 6. Both ways turn in the same direction.
        int above = corner + stride;
        AddTriangle(patch, corner, above, leansRight ? above + 1 : corner + 1);
        AddTriangle(patch, leansRight ? corner : above, above + 1, corner + 1);
    }

    private void AddVertex(Patch patch, float u, float v)
    {
        Positions.Add(patch.At(u, v));
        Uvs.Add(new Vector2(u, v));
    }

    private void AddTriangle(Patch patch, int a, int b, int c)
    {
        // Drops slivers, such as those where a row of the grid shrinks to a point. Their vertices
        // stay, so the numbering holds.
        const float NO_AREA = 2e-7f;
        if (AreaOf(a, b, c) < NO_AREA)
            return;

        // Mirroring and turning inside out each flip the winding, so together they cancel out.
        bool reversed = patch.IsMirrored ^ patch.IsInsideOut;
        Triangles.AddRange([a, reversed ? c : b, reversed ? b : c]);
    }

    private float AreaOf(int a, int b, int c) => Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]).Length() / 2;
}
