namespace Sprig.Engine;

/// <summary>The game's one shared random source. It belongs to the main thread; content that is made ahead uses its own.</summary>
public static class Rng
{
    /// <summary>The whole state, for putting the sequence back after a reseeding.</summary>
    public static ulong State { get; set; }

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => (Next() >> 40) / (float)(1 << 24);

    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            return new Vector3(OnUnitCircle * MathF.Sqrt(1 - z * z), z);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static Quaternion Rotation => Rotations.FromTo(Vector3.UnitZ, OnUnitSphere) * Rotations.Euler(0, 0, Range(0f, 360f));

    private static Vector2 OnUnitCircle
    {
        get
        {
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin);
        }
    }

    /// <summary>Starts the sequence that belongs to a seed. Saved plants are rebuilt from seeds, so it must never change.</summary>
    public static void Seed(int seed) => State = (uint)seed * 0xD1342543DE82EF95;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number from <paramref name="min"/> up to, but without, <paramref name="max"/>; min when they are equal.</summary>
    public static int Range(int min, int max)
    {
        ulong count = (ulong)Math.Abs((long)max - min);
        long step = count == 0 ? 0 : (long)(Next() % count);
        return (int)(max > min ? min + step : min - step);
    }

    private static ulong Next()
    {
        ulong z = State += 0x9E3779B97F4A7C15;
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9;
        z = (z ^ z >> 27) * 0x94D049BB133111EB;
        return z ^ z >> 31;
    }
}
