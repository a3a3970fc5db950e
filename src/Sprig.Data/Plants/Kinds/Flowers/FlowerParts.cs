namespace Sprig.Data;

/// <summary>Paints, shoes and small parts that several flowers share.</summary>
internal static class FlowerParts
{
    public static readonly Paint Foliage = Paint.Along(Swatch.Stem.Darker(0.08f), Swatch.Stem, Swatch.Stem.Lighter(0.32f)).Glowing(0.1f);

    /// <summary>A round-toed boot with a cuff, for a leg of the given radius.</summary>
    public static Shape Boot(float leg, float height) =>
        Shape.Ellipsoid(leg * 1.65f, leg * 1.25f, leg * 2.4f).Move(0, leg * 1.1f, leg * 0.85f)
        + Shape.Lathe([new(leg * 1.3f, leg), new(leg * 1.25f, height * 0.7f), new(leg * 1.55f, height), new(leg * 0.6f, height)])
            .Segments(10, 5);

    /// <summary>A slim shoe whose toe turns up by an angle.</summary>
    public static Shape Slipper(float length, float width, float upturn = 0) =>
        Shape.Ellipsoid(width / 2, length / 2, width * 0.4f).Taper(0.6f, 1.25f).Move(0, length * 0.25f).Bend(-upturn)
            .Turn(x: 90).Move(0, width * 0.38f);

    /// <summary>A cheap painted stalk, open at both ends, for a bloom to cover.</summary>
    public static Shape Stalk(float height, float radius, float lean = 0) =>
        Shape.Tube(Spline.Of(t => new Vector3(lean * t * t, height * t, 0), 8), t => radius * (1.2f - 0.3f * t), open: true)
            .Segments(5, lean == 0 ? 1 : 3).Painted(Swatch.Stem.Glowing(0.12f));

    /// <summary>A soft pointed strand that bows toward the viewer by an angle.</summary>
    public static Shape Strand(float length, float radius, float bow) =>
        Shape.Tube(Spline.Arc(length, bow), t => radius * MathF.Sqrt(1.001f - t * t), open: true);

    /// <summary>A ball as cheap as can still look round when small.</summary>
    public static Shape Bead(float radius) => Shape.Ball(radius).Segments(6, 4);

    /// <summary>A hair or a stalk of three faces, for things that come by the dozen.</summary>
    public static Shape Bristle(float length, float radius) => Shape.Spike(length, radius).Segments(3, 1);

    /// <summary>A vine that rises from the origin and ends in a corkscrew.</summary>
    public static Shape Tendril(float length, float coil, float turns, float radius)
    {
        Vector3 Point(float t)
        {
            var (sin, cos) = MathF.SinCos(t * t * turns * MathF.Tau);
            return new Vector3(sin * coil * t, length * t * (2 - t) + cos * coil * t * 0.6f, cos * coil * t * 0.7f);
        }

        return Shape.Tube(Spline.Of(Point, 64), radius, radius * 0.65f).Segments(5, (int)(turns * 14) + 6);
    }
}
