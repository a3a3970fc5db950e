namespace Sprig.Data;

// Flat outlines made solid.
public sealed partial class Shape
{
    /// <summary>
    /// An outline made into a biscuit that faces the viewer: flat faces and a round rim that bulges out of the outline by
    /// <paramref name="bulge"/> (half the thickness, if not given), which also rounds its corners.
    /// </summary>
    public static Shape Puffy(Outline outline, float thickness, float? bulge = null)
    {
        var face = Face(outline);
        var rims = outline.Loops.Select(loop => Rim(loop, thickness / 2, bulge ?? thickness / 2));
        return Group(rims) + face.Move(0, 0, thickness / 2) + face.InsideOut().Move(0, 0, -thickness / 2);
    }

    /// <summary>An outline as a flat cut-out that faces the viewer. A texture covers the box round it.</summary>
    public static Shape Face(Outline outline)
    {
        var (corners, triangles) = Triangulation.Of(outline.Loops);
        var min = corners.Aggregate(Vector2.Min);
        var size = corners.Aggregate(Vector2.Max) - min;
        return new Shape(new Sheet((u, v) => OnPage(min + size * new Vector2(u, v)))
        {
            Normal = (_, _) => Vector3.UnitZ,
            Wraps = false,
            Net = (Array.ConvertAll(corners, corner => (corner - min) / size), triangles),
        });
    }

    private static Shape Rim(Vector2[] loop, float halfThickness, float bulge)
    {
        var posts = RimPosts(loop);
        (Vector3 Position, Vector3 Outward) Post(float u)
        {
            int i = Math.Clamp((int)(u * posts.Count), 0, posts.Count - 1);
            float rest = u * posts.Count - i;
            var (from, to) = (posts[i], posts[(i + 1) % posts.Count]);
            return (OnPage(from.Position + (to.Position - from.Position) * rest), OnPage(from.Outward + (to.Outward - from.Outward) * rest));
        }

        Vector3 Section(float u, float v, float across, float through) =>
            Post(u).Outward * (across * MathF.Sin(v * MathF.PI)) - Vector3.UnitZ * (through * MathF.Cos(v * MathF.PI));

        return new Shape(new Sheet((u, v) => Post(u).Position + Section(u, v, bulge, halfThickness))
        {
            Normal = (u, v) => Geometry.Unit(Section(u, v, halfThickness, bulge + 1e-4f)),
            Columns = _ => Geometry.Steps(posts.Count),
            Rows = detail => Geometry.Steps(Math.Clamp((int)(MathF.Sqrt(halfThickness) * 11 * detail), 2, 8)),
        });
    }

    /// <summary>Each corner with the way that the rim bulges there. A sharp corner gets several, fanned out round it.</summary>
    private static List<(Vector2 Position, Vector2 Outward)> RimPosts(Vector2[] loop)
    {
        const float WIDEST_STEP = 0.62f;
        var posts = new List<(Vector2, Vector2)>();
        for (int i = 0; i < loop.Length; i++)
        {
            Vector2 arriving = loop[i] - loop[(i + loop.Length - 1) % loop.Length], leaving = loop[(i + 1) % loop.Length] - loop[i];
            float outward = MathF.Atan2(-arriving.X, arriving.Y);
            float turn = MathF.Atan2(arriving.X * leaving.Y - arriving.Y * leaving.X, Vector2.Dot(arriving, leaving));
            int steps = MathF.Abs(turn) < WIDEST_STEP ? 0 : turn < 0 ? 1 : (int)MathF.Ceiling(turn / WIDEST_STEP);
            for (int step = 0; step <= steps; step++)
            {
                var (sin, cos) = MathF.SinCos(outward + turn * (steps == 0 ? 0.5f : (float)step / steps));
                posts.Add((loop[i], new Vector2(cos, sin)));
            }
        }

        return posts;
    }

    /// <summary>Outlines are drawn as the viewer sees them, with x to the right, which is the world's -x.</summary>
    private static Vector3 OnPage(Vector2 point) => new(-point.X, point.Y, 0);
}
