namespace Sprig.Data;

// The basic forms.
public sealed partial class Shape
{
    /// <summary>
    /// Any surface over the unit square. One that <paramref name="wraps"/> round in u finds its own outside; an open one
    /// is seen from the side where u runs to the right and v upward, or from both if made <see cref="TwoSided"/>.
    /// </summary>
    public static Shape Surface(Func<float, float, Vector3> point, bool wraps = true)
    {
        var shape = new Shape(new Sheet(point) { Wraps = wraps, Probes = Geometry.Steps(32) });
        return wraps && EnclosedVolume(shape.Patches[0]) < 0 ? shape.InsideOut() : shape;
    }

    /// <summary>A flat rectangle about the origin that faces the viewer and shows a texture the right way round.</summary>
    public static Shape Panel(float width, float height) =>
        new Shape(new Sheet((u, v) => new Vector3((0.5f - u) * width, (v - 0.5f) * height, 0)) { Wraps = false }).Segments(1, 1);

    /// <summary>A flat disc about the origin that faces the viewer; v runs from its rim to its middle.</summary>
    public static Shape Disc(float radius) => new Shape(new Sheet((u, v) => Geometry.Round(u) * radius * (1 - v))
    {
        Normal = (_, _) => Vector3.UnitY,
        Rows = _ => [0, 1],
        MinColumns = 6,
    }).Turn(x: 90);

    public static Shape Ball(float radius) => Ellipsoid(radius, radius, radius);

    /// <summary>
    /// A ball about the origin with three radii. It may have <paramref name="ribs"/> like a pumpkin or <paramref name="bumps"/>
    /// like a bush, as deep as <paramref name="depth"/> of the radius.
    /// </summary>
    public static Shape Ellipsoid(float x, float y, float z, int ribs = 0, int bumps = 0, float depth = 0.12f)
    {
        var radii = new Vector3(x, y, z);
        var peaks = Enumerable.Range(0, bumps).Select(i => Geometry.Spread(i, bumps)).ToArray();
        float Hollow(float u, float v) => Groove(u, ribs) * MathF.Sqrt(MathF.Abs(MathF.Sin(v * MathF.PI))) + Dip(OnBall(u, v), peaks);

        if (ribs == 0 && bumps == 0)
            return new Shape(new Sheet((u, v) => OnBall(u, v) * radii) { MinColumns = 5 });

        int acrossBumps = (int)(MathF.Sqrt(bumps) * 2.4f);
        return new Shape(new Sheet((u, v) => OnBall(u, v) * radii * (1 - depth * Hollow(u, v)))
        {
            Relief = (u, v) => 0.06f - 0.3f * Hollow(u, v),
            MinColumns = Math.Max(ribs * 3, acrossBumps * 2),
            ColumnMultiple = Math.Max(ribs, 1),
            MinRows = Math.Max(4, acrossBumps),
        });
    }

    /// <summary>The upper half of an ellipsoid, open underneath: spots, warts and caps at half the cost of a ball.</summary>
    public static Shape Dome(float radius, float height) =>
        new(new Sheet((u, v) => OnBall(u, 0.5f + v / 2) * new Vector3(radius, height, radius)) { MinColumns = 8, MinRows = 2 });

    /// <summary>A round-ended tube along a line, narrowing to <paramref name="tip"/> if that is given.</summary>
    public static Shape Tube(Spline path, float radius, float? tip = null) => Tube(path, t => radius + ((tip ?? radius) - radius) * t);

    /// <summary>A round-ended tube that flows through the points.</summary>
    public static Shape Tube(Vector3[] points, float radius, float? tip = null) => Tube(Spline.Through(points), radius, tip);

    /// <summary>A tube whose radius is given along its length. Open ends are cheaper where they are hidden.</summary>
    public static Shape Tube(Spline path, Func<float, float> radius, bool open = false, int ribs = 0, float depth = 0.15f)
    {
        float startCap = open ? 0 : radius(0) * MathF.PI / 2, endCap = open ? 0 : radius(1) * MathF.PI / 2;
        float total = startCap + path.Length + endCap;

        Vector3 Point(float u, float v)
        {
            float distance = v * total - startCap;
            float along = Maths.Clamp01(distance / path.Length), size = radius(along);
            var (rise, girth) = MathF.SinCos(open || size <= 0 ? 0 : (distance - along * path.Length) / size);
            var (forward, back) = path.Frame(along);
            var round = Geometry.Round(u) * (girth * (1 - depth * Groove(u, ribs)));
            return path.At(along) + (Vector3.Cross(back, forward) * round.X - back * round.Z + forward * rise) * size;
        }

        var marks = path.Marks.Length > 16 ? path.Marks : Geometry.Steps(16);
        var distances = Geometry.Steps(4).SelectMany(t => new[] { t * startCap, total - t * endCap })
            .Concat(marks.Select(mark => startCap + mark * path.Length));
        return new Shape(Ribbed(new Sheet(Point), ribs) with
        {
            Probes = [.. distances.Select(distance => Maths.Clamp01(distance / total)).Order().Distinct()],
            MinRows = open ? 1 : 3,
        });
    }

    /// <summary>A straight round-ended bar between two points.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, float? tip = null) => Tube([from, to], radius, tip);

    /// <summary>A stalk that rises from the origin and curves over to +x by <paramref name="lean"/>.</summary>
    public static Shape Stem(float height, float lean = 0, float radius = 0.13f, float? tip = null) =>
        Tube(Spline.Of(t => new Vector3(lean * t * t, height * t, 0), 16), radius, tip ?? radius * 0.8f);

    /// <summary>A cheap pointed thorn or hair that stands on the origin.</summary>
    public static Shape Spike(float length, float radius) =>
        new(new Sheet((u, v) => Geometry.Round(u) * radius * (1 - v) + new Vector3(0, v * length, 0)) { Rows = _ => [0, 1] });

    /// <summary>A wisp of fur that stands on the origin. It is lit much like the skin under it, so that a coat of them looks soft.</summary>
    public static Shape Wisp(float length, float radius) =>
        new Shape(new Sheet((u, v) => Geometry.Round(u) * radius * (1 - v) + new Vector3(0, length * v, 0))
        {
            Normal = (u, v) => Geometry.Unit(Geometry.Round(u) * 0.3f * (1 - v) + Vector3.UnitY),
        }).Segments(4, 1);

    /// <summary>
    /// Spins a smooth profile of (radius, height) points about the y axis. Start and end at radius 0 for a closed form.
    /// <paramref name="ribs"/> flute it; <paramref name="droop"/> also hangs each rib down at the rim, as a scallop.
    /// </summary>
    public static Shape Lathe(Vector2[] profile, int ribs = 0, float depth = 0.1f, float droop = 0) =>
        Spin(Spline.Profile(InPlane(profile)), ribs, depth, droop);

    /// <summary>As <see cref="Lathe"/>, but straight between the points with the corners rounded off: pots, jars and machines.</summary>
    public static Shape Turned(Vector2[] corners, float rounding = 0.1f, int ribs = 0, float depth = 0.1f) =>
        Spin(Spline.Rounded(rounding, InPlane(corners)), ribs, depth, 0);

    /// <summary>A drum with soft edges that stands on the origin; <paramref name="top"/> is the upper radius, if different.</summary>
    public static Shape Cylinder(float radius, float height, float rounding = 0.1f, float? top = null) =>
        Turned([new(0, 0), new(radius, 0), new(top ?? radius, height), new(0, height)], rounding);

    /// <summary>A box about the origin with rounded edges.</summary>
    public static Shape Box(float width, float height, float depth, float rounding = 0.15f)
    {
        var half = new Vector3(width, height, depth) / 2;
        float radius = MathF.Min(rounding, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.98f);
        var inner = half - new Vector3(radius);

        // Round the box: four corners with a flat side after each. Up it: underside, lower edge, side, upper edge, top.
        Vector3 Normal(float u, float v) => OnBall(Pausing(u * 8) / 4, Pausing(Math.Clamp(v * 5 - 1, 0, 3)) / 2);
        Vector3 Point(float u, float v)
        {
            float x = Math.Clamp(MathF.Abs((u * 8 + 6.5f) % 8 - 4) * 2 - 4, -1, 1);
            float z = Math.Clamp(4 - MathF.Abs((u * 8 + 0.5f) % 8 - 4) * 2, -1, 1);
            float spread = MathF.Min(MathF.Min(v, 1 - v) * 5, 1);
            return inner * new Vector3(x * spread, Math.Clamp(v * 10 - 5, -1, 1), z * spread) + Normal(u, v) * radius;
        }

        int ArcSteps(float detail) => Math.Clamp((int)MathF.Round(MathF.Sqrt(radius) * 4.5f * detail), 1, 6);
        return new Shape(new Sheet(Point)
        {
            Normal = Normal,
            Columns = detail => Subdivide(8, span => span % 2 == 0 ? ArcSteps(detail) : 1),
            Rows = detail => Subdivide(5, span => span % 2 == 1 ? ArcSteps(detail) : 1),
        });
    }

    /// <summary>A hoop about the origin that faces the viewer; <paramref name="thickness"/> is the radius of its tube.</summary>
    public static Shape Ring(float radius, float thickness) => new Shape(new Sheet((u, v) =>
    {
        var (sin, cos) = MathF.SinCos(v * MathF.Tau);
        return Geometry.Round(u) * (radius + thickness * sin) - new Vector3(0, thickness * cos, 0);
    })
    { MinColumns = 8, MinRows = 4 }).Turn(x: 90);

    private static Shape Spin(Spline profile, int ribs, float depth, float droop)
    {
        float widest = profile.Marks.Max(mark => profile.At(mark).X);
        var sheet = new Sheet((u, v) =>
        {
            var point = profile.At(v);
            float groove = Groove(u, ribs), outward = point.X / widest;
            return Geometry.Round(u) * point.X * (1 - depth * groove)
                + new Vector3(0, point.Y - droop * (1 - groove) * outward * outward, 0);
        });
        var shape = new Shape(Ribbed(sheet, ribs) with { Probes = profile.Marks });
        return EnclosedVolume(shape.Patches[0]) < 0 ? shape.InsideOut() : shape;
    }

    private static Sheet Ribbed(Sheet sheet, int ribs) =>
        ribs == 0 ? sheet : sheet with { Relief = (u, _) => 0.06f - 0.3f * Groove(u, ribs), MinColumns = ribs * 3, ColumnMultiple = ribs };

    private static Vector3[] InPlane(Vector2[] points) => Array.ConvertAll(points, point => new Vector3(point, 0));

    private static Vector3 OnBall(float u, float v)
    {
        var (sin, cos) = MathF.SinCos(v * MathF.PI);
        return Geometry.Round(u) * sin - new Vector3(0, cos, 0);
    }

    /// <summary>1 in the crease between two ribs, 0 on a rib's crest.</summary>
    private static float Groove(float u, int ribs) => ribs == 0 ? 0 : 1 - MathF.Abs(MathF.Sin(u * ribs * MathF.PI));

    /// <summary>0 on a bump's peak, about 1 between bumps.</summary>
    private static float Dip(Vector3 direction, Vector3[] peaks)
    {
        float height = 0;
        foreach (var peak in peaks)
        {
            float nearness = MathF.Max(0, 1 - (1 - Vector3.Dot(direction, peak)) * peaks.Length / 3.2f);
            height += nearness * nearness;
        }

        return peaks.Length == 0 ? 0 : 1 - height;
    }

    /// <summary>Climbs by 1 over each even span and stands still over each odd one.</summary>
    private static float Pausing(float span) => MathF.Floor(span / 2) + MathF.Min(span % 2, 1);

    private static float[] Subdivide(int spans, Func<int, int> steps) =>
        [0, .. Enumerable.Range(0, spans).SelectMany(span => Geometry.Steps(steps(span)).Skip(1).Select(t => (span + t) / spans))];

    /// <summary>Negative when the patch's normals point inward.</summary>
    private static float EnclosedVolume(Patch patch)
    {
        const int COLUMNS = 6, ROWS = 16;
        var cells = Enumerable.Range(0, COLUMNS * ROWS).Select(i =>
        {
            float u = (float)(i % COLUMNS) / COLUMNS, v = (float)(i / COLUMNS) / ROWS;
            Vector3 a = patch.At(u, v), b = patch.At(u + 1f / COLUMNS, v);
            Vector3 c = patch.At(u, v + 1f / ROWS), d = patch.At(u + 1f / COLUMNS, v + 1f / ROWS);
            return (Middle: (a + b + c + d) / 4, Area: Vector3.Cross(c - b, d - a));
        }).ToArray();
        var centre = cells.Aggregate(Vector3.Zero, (sum, cell) => sum + cell.Middle) / cells.Length;
        float volume = cells.Sum(cell => Vector3.Dot(cell.Middle - centre, cell.Area));
        return MathF.Abs(volume) < 1e-7f ? 0 : volume;
    }
}
