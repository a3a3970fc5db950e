/*
 * Blends hashed slopes from the eight corners of a point's unit cell, along x, then y, then z.
 * Perlin takes the z = 0 slice and centres it on 0.5. No state is kept, so equal points give equal
 * values.
 */
namespace Sprig.Engine;

/// <summary>Smooth, repeatable gradient noise.</summary>
public static class Noise
{
    /// <summary>About 0 to 1, and 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y) => 0.5f + 0.5f * Signed(new Vector3(x, y, 0));

    /// <summary>About -1 to 1, changing over roughly one unit.</summary>
    public static float Signed(Vector3 point)
    {
        var cell = new Vector3(MathF.Floor(point.X), MathF.Floor(point.Y), MathF.Floor(point.Z));
        Vector3 offset = point - cell;
        // The curve 6t^5 - 15t^4 + 10t^3 is level at 0 and 1, so neighbouring cells join without a
        // crease.
        Vector3 fade = offset * offset * offset * (offset * (offset * 6 - new Vector3(15)) + new Vector3(10));

        float Corner(int x, int y, int z) => Slope((int)cell.X + x, (int)cell.Y + y, (int)cell.Z + z, offset - new Vector3(x, y, z));
        float Edge(int y, int z) => Maths.LerpUnclamped(Corner(0, y, z), Corner(1, y, z), fade.X);
        float Face(int z) => Maths.LerpUnclamped(Edge(0, z), Edge(1, z), fade.Y);

        return Maths.LerpUnclamped(Face(0), Face(1), fade.Z);
    }

    private static float Slope(int x, int y, int z, Vector3 offset)
    {
        uint hash = (uint)x * 0x8DA6B343 ^ (uint)y * 0xD8163841 ^ (uint)z * 0xCB1AB31F;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 13) >> 8;
        // The lowest two bits choose the signs below, so the axis comes from the bits above them;
        // axis 2 pairs z with x.
        int axis = (int)(hash / 4 % 3);
        float first = offset[axis], second = offset[(axis + 1) % 3];
        return ((hash & 1) == 0 ? first : -first) + ((hash & 2) == 0 ? second : -second);
    }
}
