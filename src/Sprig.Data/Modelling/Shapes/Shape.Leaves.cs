namespace Sprig.Data;

// Leaves, petals and fronds.
public sealed partial class Shape
{
    private const int LEAF_LOBES = 4;
    private const float RUFFLE_DEPTH = 0.3f;

    /// <summary>A plump blade with a lighter midrib, growing up from the origin and facing the viewer.</summary>
    /// <param name="width">From edge to edge.</param>
    /// <param name="curl">How far the tip turns toward the viewer, in radians; negative arches it backward.</param>
    /// <param name="cup">How far the edges come toward the viewer, as a share of the half width.</param>
    /// <param name="ruffles">Waves along each edge.</param>
    /// <param name="thickness">As a share of the width.</param>
    public static Shape Leaf(
        float length, float width, float curl = 0.3f, LeafOutline outline = LeafOutline.Pointed, float cup = 0.2f, int ruffles = 0,
        float thickness = 0.2f)
    {
        // Easing v crowds the rows toward both ends, where the outline turns fastest.
        static float Eased(float v) => 0.5f - 0.5f * MathF.Cos(v * MathF.PI);

        Vector3 Point(float u, float v)
        {
            var round = Geometry.Round(u);
            float t = Eased(v), fullness = LeafWidth(outline, t), half = width / 2 * fullness, edge = round.X * round.X;
            float wave = RUFFLE_DEPTH * MathF.Sin(t * ruffles * MathF.Tau) * round.X * MathF.Abs(round.X);
            float y = t - (outline == LeafOutline.Heart ? 0.36f * edge * (1 - t) * (1 - t) * fullness : 0);
            return new Vector3(round.X * half, y * length, half * (round.Z * thickness + cup * edge + wave));
        }

        // True normals would turn sideways at the thin edge and draw a dark outline, so each face is lit as a gentle cushion.
        Vector3 Normal(float u, float v)
        {
            var round = Geometry.Round(u);
            float t = Eased(v), face = u is > 0.25f and < 0.75f ? 1 : -1;
            float wave = MathF.Min(ruffles, 1) * 0.6f * MathF.Cos(t * ruffles * MathF.Tau) * round.X;
            return Geometry.Unit(new Vector3(round.X * (0.3f + 1.5f * thickness - face * cup), 0.5f * (t - 0.5f) - face * wave, face));
        }

        int features = Math.Max(ruffles, outline is LeafOutline.Lobed or LeafOutline.Toothed ? LEAF_LOBES : 0);
        return new Shape(new Sheet(Point)
        {
            Normal = Normal,
            Relief = (u, _) => 0.22f * MathF.Pow(Geometry.Round(u).Z, 24),
            Columns = detail => LeafColumns(width * detail),
            Probes = Geometry.Steps(16 + 12 * features),
            MinRows = Math.Max(length > 0.5f ? 4 : 3, features * 5),
        }).Warp(point => Geometry.Bend(point, curl / length));
    }

    /// <summary>A leaf with a broad round end.</summary>
    public static Shape Petal(float length, float width, float curl = 0.3f, float cup = 0.3f) =>
        Leaf(length, width, curl, LeafOutline.Round, cup);

    /// <summary>A thin cushion about the origin that faces the viewer. Its outline is given by the angle from the top.</summary>
    public static Shape Wafer(int corners, float thickness, Func<float, Vector2> outline)
    {
        const float HAIR = GridLines.HAIRLINE / 30;
        static float Reach(float v) => 1 - MathF.Abs(2 * v - 1);

        return new Shape(new Sheet((u, v) =>
        {
            var rim = outline(u * MathF.Tau) * Reach(v);
            return new Vector3(rim.X, thickness * (2 * v - 1), -rim.Y);
        })
        {
            Normal = (u, v) => Geometry.Unit(Geometry.Round(u) * Reach(v) * 0.5f + Vector3.UnitY * (v < 0.5f ? -1 : 1)),
            Columns = _ => Geometry.Steps(corners),
            Rows = _ => [0, 0.5f - HAIR, 0.5f + HAIR, 1],
        }).Turn(x: 90);
    }

    /// <summary>A rib with pairs of leaflets that shrink toward its tip, like a fern's or a palm's.</summary>
    /// <param name="spread">The angle between a leaflet and the rib.</param>
    /// <param name="bare">The share of the rib below the first pair.</param>
    public static Shape Frond(Spline rib, int pairs, Shape leaflet, float spread = 60, float bare = 0.2f, float ribRadius = 0.04f) =>
        Tube(rib, t => ribRadius * (1 - 0.5f * t), open: true)
        + Along(rib, pairs, t => leaflet.Scale(1 - 0.6f * t * t).Turn(z: spread * (1 - 0.3f * t)).Mirrored(), bare, 0.96f)
        + Along(rib, 1, _ => leaflet.Scale(0.45f), 0.98f, 0.98f);

    /// <summary>Each edge is cut twice, once for each face. A broad leaf gets extra lines beside its midrib.</summary>
    private static float[] LeafColumns(float width)
    {
        const float HAIR = GridLines.HAIRLINE / 30;
        float[] front = width < 0.55f ? [0.5f] : width < 1.4f ? [0.45f, 0.5f, 0.55f] : [0.37f, 0.47f, 0.5f, 0.53f, 0.63f];
        return [0, 0.25f - HAIR, 0.25f + HAIR, .. front, 0.75f - HAIR, 0.75f + HAIR, 1];
    }

    private static float LeafWidth(LeafOutline outline, float t)
    {
        static float Arch(float t, float skew, float fullness) =>
            MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * MathF.Pow(Maths.Clamp01(t), skew))), fullness);

        return outline switch
        {
            LeafOutline.Pointed => Arch(t, 0.85f, 0.8f),
            LeafOutline.Oval => Arch(t, 1, 0.55f),
            LeafOutline.Round => Arch(t, 1.5f, 0.5f),
            LeafOutline.Heart => Arch(t, 0.6f, 0.8f),
            LeafOutline.Strap => Arch(t, 0.6f, 0.45f),
            LeafOutline.Fan => Arch(t, 3, 0.42f),
            LeafOutline.Lobed => Arch(t, 1.2f, 0.55f) * (0.55f + 0.45f * MathF.Abs(MathF.Sin(t * LEAF_LOBES * MathF.PI))),
            LeafOutline.Toothed => Arch(t, 1.1f, 0.7f) * (1 - 0.5f * MathF.Abs(MathF.Sin((t * LEAF_LOBES + 0.2f) * MathF.PI))),
            _ => throw new ArgumentOutOfRangeException(nameof(outline)),
        };
    }
}
