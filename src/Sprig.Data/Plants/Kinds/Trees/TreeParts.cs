namespace Sprig.Data;

/// <summary>Bark, roots, twigs and cones that several trees have in common.</summary>
internal static class TreeParts
{
    public static readonly Paint Bark = Paint.Upward(Swatch.Face.Mixed(Swatch.Stem, 0.45f), Swatch.Face, Swatch.Face).Glowing(0.14f);
    public static readonly Paint Limbs = Paint.Along(Swatch.Stem, Swatch.Face.Mixed(Swatch.Stem, 0.4f));
    public static readonly Paint Foliage = Paint.Upward(Swatch.Petal.Darker(0.12f), Swatch.Petal, Swatch.Petal.Lighter(0.3f)).Glowing(0.1f);
    public static readonly Paint Leaves = Paint.Along(Swatch.Petal.Darker(0.12f), Swatch.Petal, Swatch.Petal.Lighter(0.35f)).Glowing(0.15f);

    /// <summary>A trunk spun from (radius, height) points, with wandering furrows that leave its front smooth for a face.</summary>
    public static Shape Furrowed(Vector2[] profile, int furrows, float depth)
    {
        float Furrow(float u, float v) =>
            Maths.InverseLerp(0.1f, 0.17f, MathF.Abs(u - 0.5f)) * (0.5f - 0.5f * MathF.Cos(u * furrows * MathF.Tau))
            * (0.7f + 0.3f * MathF.Sin(v * 14 + MathF.Floor(u * furrows) * 2.4f));

        var smooth = Shape.Lathe(profile).Patches[0];
        var trunk = Shape.Surface((u, v) =>
        {
            float girth = 1 - depth * Furrow(u, v);
            return smooth.At(u, v) * new Vector3(girth, 1, girth);
        });
        return trunk.Segments(furrows * 2, 14).Painted(Paint.Blend(point => 0.8f * Furrow(point.U, point.V), Bark, Swatch.Stem));
    }

    /// <summary>A foot with three root toes, for a leg of the given radius.</summary>
    public static Shape RootFoot(float radius)
    {
        var toe = Shape.Ellipsoid(0.52f, 0.5f, 1).Segments(8, 5).Move(0, 0.46f, 1.05f);
        var heel = Shape.Ellipsoid(1.2f, 0.85f, 1.3f).Segments(10, 6).Move(0, 0.72f, 0.15f);
        return (heel + toe.Move(0, 0, 0.15f) + toe.Turn(y: 40).Mirrored()).Scale(radius);
    }

    /// <summary>A bowed limb that grows up from the origin and ends in three stubby fingers.</summary>
    public static Shape Arm(float length, float radius, float bow = 0.25f)
    {
        var wrist = new Vector3(-bow * length, length, 0.15f * length);
        var finger = Shape.Ellipsoid(0.52f, 1, 0.52f).Segments(7, 5).Move(0, 1.2f);
        var hand = Shape.Ellipsoid(1.15f, 1.1f, 0.9f).Segments(9, 6) + finger.Fan(3, 100);
        return Shape.Tube(Spline.Through(Vector3.Zero, new(0, length * 0.55f, 0.04f), wrist), t => radius * (1 - 0.22f * t), open: true)
            .Segments(8, 6)
            + hand.Scale(radius).Turn(z: bow * 110).Move(wrist);
    }

    /// <summary>A straight stalk that stands on the origin; its ends are open, to be hidden in what it joins.</summary>
    public static Shape Twig(float length, float radius) =>
        Shape.Tube(Spline.Through(Vector3.Zero, Vector3.UnitY * length), t => radius * (1 - 0.4f * t), open: true)
            .Segments(6, 1).Painted(Swatch.Stem);

    /// <summary>A leaf with the fewest triangles that still looks plump, for trees that wear dozens.</summary>
    public static Shape Leaflet(float length, float width, float curl = 0.3f, LeafOutline outline = LeafOutline.Pointed, int rows = 4) =>
        Shape.Leaf(1, 0.5f, curl, outline, thickness: 0.3f).Rows(rows).Scale(2 * width, length, (length + 2 * width) / 2);

    /// <summary>A smooth ball of foliage, a little flattened.</summary>
    public static Shape Puff(float radius, float flatness = 0.88f)
    {
        int rows = 5 + (int)(radius * 6.5f);
        return Shape.Ellipsoid(radius, radius * flatness, radius).Segments(rows * 7 / 4, rows);
    }

    /// <summary>A cone of overlapping scales, 1 high, standing on the origin.</summary>
    public static Shape Cone(Paint paint)
    {
        // Three tiers, each rounded enough over its scales to read as a cone close up. Three cuts to a scale keep its end
        // blunt, and the ends dip a little, as a cone's scales do.
        var scales = Shape.Lathe([new(0, 0), new(0.36f, 0.16f), new(0.42f, 0.34f), new(0, 0.42f)], ribs: 5, depth: 0.3f, droop: 0.02f)
            .Segments(15, 4).Painted(Paint.Along(paint.Darker(0.3f), paint, paint.Lighter(0.4f)));
        float[] sizes = [1, 0.82f, 0.5f];
        return Shape.Repeat(sizes.Length, i => scales.Scale(sizes[i], 1, sizes[i]).Turn(y: 30 * i).Move(0, 0.25f * i));
    }
}
