/*
 * Turns loops of corners into triangles, one outer loop at a time. Of finds the holes that belong
 * to each outer loop, Bridge joins them to it so that a single ring is left, and ClipEars cuts
 * that ring up. The sign of Side, positive when a point lies left of a line, underlies the area,
 * ear and crossing tests, so the direction of the loops matters throughout.
 */
namespace Sprig.Data;

/// <summary>Fills flat figures with triangles by clipping off ears.</summary>
internal static class Triangulation
{
    /// <summary>Outer loops run anticlockwise and holes clockwise. The triangles come out clockwise.</summary>
    public static (Vector2[] Corners, int[] Triangles) Of(Vector2[][] loops)
    {
        var corners = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var outer in loops.Where(loop => Area(loop) > 0))
        {
            var ring = outer.ToList();
            // Holes that lie in no outer loop, and loops without area, are left out.
            var holes = loops.Where(loop => Area(loop) < 0 && Innermost(loops, loop) == outer).ToList();
            // Rightmost first: a slit runs only to the right, so the holes still to be joined,
            // which IsInSight does not check, are not in its way.
            foreach (var hole in holes.OrderByDescending(hole => hole.Max(point => point.X)))
                Bridge(ring, hole);

            // Must come before the corners are added, as their count is where this ring's numbers
            // start.
            ClipEars(ring, corners.Count, triangles);
            corners.AddRange(ring);
        }

        return ([.. corners], [.. triangles]);
    }

    /// <summary>Positive for an anticlockwise loop.</summary>
    public static float Area(Vector2[] loop) => loop.Select((point, i) => Side(Vector2.Zero, point, loop[(i + 1) % loop.Length])).Sum() / 2;

    public static bool Contains(Vector2[] loop, Vector2 point)
    {
        bool inside = false;
        for (int i = 0; i < loop.Length; i++)
        {
            Vector2 a = loop[i], b = loop[(i + 1) % loop.Length];
            // An edge counts only when its ends lie on different sides of the point's height, so a
            // level edge never leads to a division by zero.
            inside ^= a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y);
        }

        return inside;
    }

    /// <summary>
    /// Tests only the hole's first corner, and takes the smallest outer loop round it.
    /// </summary>
    private static Vector2[]? Innermost(Vector2[][] loops, Vector2[] hole) =>
        loops.Where(loop => Area(loop) > 0 && Contains(loop, hole[0])).MinBy(Area);

    /// <summary>Joins a hole to the ring by a slit from its rightmost corner.</summary>
    private static void Bridge(List<Vector2> ring, Vector2[] hole)
    {
        int start = Array.IndexOf(hole, hole.MaxBy(point => point.X));
        var from = hole[start];
        bool IsInSight(Vector2 to) => to.X >= from.X && !ring.Where((a, i) => Cross(from, to, a, ring[(i + 1) % ring.Count])).Any();

        // Some ring corner must be in sight at or to the right of the hole's corner, or First
        // throws.
        int end = Enumerable.Range(0, ring.Count).OrderBy(i => Vector2.Distance(ring[i], from)).First(i => IsInSight(ring[i]));
        // Goes round the hole and back along the slit: ring A B C, joined at B to hole p q r from
        // q, becomes A B q r p q B C.
        ring.InsertRange(end + 1, [.. hole[start..], .. hole[..start], from, ring[end]]);
    }

    private static void ClipEars(List<Vector2> ring, int offset, List<int> triangles)
    {
        var left = Enumerable.Range(0, ring.Count).ToList();
        int at = 0, misses = 0;
        while (left.Count > 2)
        {
            at %= left.Count;
            int a = left[(at + left.Count - 1) % left.Count], b = left[at], c = left[(at + 1) % left.Count];

            // Only corners in a straight line are left when a whole round finds no ear.
            bool isEar = Side(ring[a], ring[b], ring[c]) > 0 && !left.Exists(i => IsWithin(ring[i], ring[a], ring[b], ring[c]));
            // Clipping anyway after a fruitless round makes sure that the loop ends.
            if (isEar || ++misses > left.Count)
            {
                // Swapping b and c turns the anticlockwise ear clockwise.
                triangles.AddRange([offset + a, offset + c, offset + b]);
                left.RemoveAt(at);
                misses = 0;
            }

            // After a clip this also steps past c, so that ears are taken round the ring and not
            // all from one corner.
            at++;
        }
    }

    /// <summary>
    /// Compares places, not indices, because a slit puts the same corner in the ring twice.
    /// </summary>
    private static bool IsWithin(Vector2 point, Vector2 a, Vector2 b, Vector2 c) =>
        point != a && point != b && point != c && Side(a, b, point) >= 0 && Side(b, c, point) >= 0 && Side(c, a, point) >= 0;

    /// <summary>
    /// Segments that merely touch do not cross, so ring edges that end at the slit's target do not
    /// block it.
    /// </summary>
    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0;

    private static float Side(Vector2 a, Vector2 b, Vector2 point) => (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
}
