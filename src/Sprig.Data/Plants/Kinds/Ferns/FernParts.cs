namespace Sprig.Data;

/// <summary>Leaflets, fronds and fiddleheads, for the ferns and the feathery mosses.</summary>
internal static class FernParts
{
    /// <summary>A slim egg of a leaflet that grows up from the origin, at a fraction of a leaf's triangles.</summary>
    public static Shape Leaflet(float length, float width, int corners = 10) => Shape.Wafer(corners, width * 0.12f, angle =>
        new Vector2(MathF.Sin(angle) * (1 - 0.28f * MathF.Cos(angle)) * width, MathF.Cos(angle) * length) / 2).Move(0, length / 2);

    /// <summary>A rib with pairs of leaflets that are each made from their place on it, from 0 at the lowest to 1 at the tip.</summary>
    /// <param name="bare">The share of the rib below the first pair.</param>
    public static Shape Frond(Spline rib, Paint ribPaint, int pairs, Func<float, Shape> leaflet, float spread = 68, float bare = 0.25f)
    {
        const float LAST_PAIR = 0.96f;

        // Each leaflet is rolled like a shutter's slat, so that neighbours overlap instead of cutting through each other.
        Shape Pair(float place) => leaflet(place).Turn(y: 14).Turn(z: spread * (1 - 0.35f * place * place)).Move(0, 0, -0.03f).Mirrored();

        return Shape.Tube(rib, t => 0.06f - 0.035f * t, open: true).Segments(4, 8).Painted(ribPaint)
            + Shape.Along(rib, pairs, t => Pair(Maths.InverseLerp(bare, LAST_PAIR, t)), bare, LAST_PAIR)
            + Shape.Along(rib, 1, _ => leaflet(1), 0.99f, 0.99f);
    }

    /// <summary>A line that rises from the origin and bows over toward +x, and away from the viewer, by so many degrees.</summary>
    public static Spline Arch(float length, float sideways, float backward = 0) => Spline.Of(t =>
    {
        var lean = new Vector3(sideways, 0, -backward);
        var bowed = Geometry.Bend(Vector3.UnitY * t * length, lean.Length() * Geometry.RADIANS / length);
        return Geometry.Unit(lean) * bowed.Z + Vector3.UnitY * bowed.Y;
    }, 16);

    /// <summary>A young frond: a stalk whose top is still rolled up toward +x.</summary>
    /// <param name="coil">The radius of the roll.</param>
    public static Shape Fiddlehead(float height, float coil, float radius, int sides = 6, int rows = 22)
    {
        const float STALK = 0.16f, TURNS = 1.45f;
        var path = Spline.Of(t =>
        {
            float rolled = Maths.InverseLerp(STALK, 1, t), risen = Maths.InverseLerp(0, STALK, t);
            var (sin, cos) = MathF.SinCos(rolled * TURNS * MathF.Tau);
            var middle = new Vector3(coil * (1 - 0.5f * risen * (2 - risen)), height * risen, radius * rolled);
            return middle + new Vector3(-cos, sin, 0) * coil * (1 - 0.8f * rolled);
        });

        // The roll needs nearly all the rows, however long the stalk is.
        var tube = Shape.Tube(path, t => radius * (0.75f + 0.3f * t));
        float stalkEnd = height / path.Length;
        float Crowded(float v) => v < STALK ? stalkEnd * v / STALK : Maths.Lerp(stalkEnd, 1, MathF.Pow(Maths.InverseLerp(STALK, 1, v), 0.8f));
        return Shape.Surface((u, v) => tube.Patches[0].At(u, Crowded(v))).Segments(sides, rows);
    }

    /// <summary>The colour at a place in a run of colours.</summary>
    public static Paint Among(float place, params Paint[] stops) => Paint.Blend(_ => place, stops);
}
