namespace Sprig.Data;

/// <summary>Finds a way from one place on the poster to another through the gaps between the rest.</summary>
internal static class ChartRoutes
{
    /// <summary>A line is drawn through this many points, so the route has exactly these.</summary>
    private const int STOPS = 11;

    private const float CLEARANCE = 2.65f;
    private const float NEIGHBOURLY_BOW = 0.7f;
    private const float ARROW_ROOM = 0.55f;

    /// <summary>The middle of each gap between two places, and points round the outside.</summary>
    private static readonly Vector2[] Gaps =
    [
        .. ChartLayout.Places
            .SelectMany(place => new Vector2[] { new(2, 0), new(-2, 0), new(1, 2), new(-1, 2), new(1, -2), new(-1, -2) }
                .Select(step => place.Middle + step * new Vector2(ChartLayout.COLUMN_STEP, ChartLayout.ROW_STEP) / 4))
            .DistinctBy(gap => (Maths.RoundToInt(gap.X * 3 + 0.01f), Maths.RoundToInt(gap.Y * 3 + 0.01f))),
    ];

    /// <summary>Evenly spaced points from the edge of one picture to just short of another.</summary>
    public static Vector2[] Between(PlantTypeID from, Rect fromPicture, PlantTypeID to, Rect toPicture)
    {
        Vector2[] corners = Corners(from, to);
        (corners[0], corners[^1]) = (fromPicture.Center, toPicture.Center);
        if (corners is [var start, var end])
            corners = [start, (start + end) / 2 + Upward(end - start) * NEIGHBOURLY_BOW, end];

        var path = Spline.Through(Array.ConvertAll(corners, corner => corner.WithZ(0)));
        float first = Leaves(path, fromPicture, step: 0.005f);
        float last = Leaves(path, toPicture.Inset(-ARROW_ROOM), step: -0.005f);
        return [.. Enumerable.Range(0, STOPS).Select(i => path.At(Maths.Lerp(first, last, i / (STOPS - 1f))).XY)];
    }

    /// <summary>Finds every route ahead of the first visit.</summary>
    public static void WarmUp(IEnumerable<(PlantTypeID From, PlantTypeID To)> links)
    {
        foreach (var (from, to) in links)
            Corners(from, to);
    }

    private static Vector2[] Corners(PlantTypeID from, PlantTypeID to) => [.. Cached.Get($"Chart route {from} {to}", () => Search(from, to))];

    private static Vector2[] Search(PlantTypeID from, PlantTypeID to)
    {
        Vector2[] obstacles = [.. ChartLayout.Places.Where(place => place.Kind != from && place.Kind != to).Select(place => place.Middle)];
        Vector2 goal = ChartLayout.Of(to).Middle;
        List<Vector2> unreached = [goal, .. Gaps];
        var ways = new PriorityQueue<(Vector2[] Corners, float Length), float>([(([ChartLayout.Of(from).Middle], 0), 0)]);

        while (ways.TryDequeue(out var way, out _))
        {
            Vector2 here = way.Corners[^1];
            if (here == goal)
                return way.Corners;
            if (!unreached.Remove(here) && way.Corners.Length > 1)
                continue;

            foreach (Vector2 next in unreached.Where(next => IsClear(here, next, obstacles)))
            {
                // A small toll on each corner keeps a straight line from stopping at the gaps that it passes.
                float length = way.Length + Vector2.Distance(here, next) + 0.05f;
                ways.Enqueue(([.. way.Corners, next], length), length + Vector2.Distance(next, goal));
            }
        }

        throw new InvalidOperationException($"The chart has no way from {from} to {to}");
    }

    private static bool IsClear(Vector2 from, Vector2 to, Vector2[] obstacles) => Array.TrueForAll(obstacles, obstacle =>
    {
        float along = Vector2.Dot(obstacle - from, to - from) / Vector2.DistanceSquared(from, to);
        return Vector2.Distance(obstacle, Maths.Lerp(from, to, along)) >= CLEARANCE;
    });

    private static Vector2 Upward(Vector2 direction) => new Vector2(-direction.Y, direction.X).Normalized() * Maths.Sign(direction.X);

    /// <summary>Walks in from one end of a path until it is outside the oval that fills a rectangle.</summary>
    private static float Leaves(Spline path, Rect picture, float step)
    {
        float along = step > 0 ? 0 : 1;
        while (((path.At(along).XY - picture.Center) / (picture.Size / 2)).Length() < 0.9f)
            along += step;
        return along;
    }
}
