namespace Sprig.Game;

/// <summary>Random values, soft limits and other small sums that the whole game shares.</summary>
public static class Utils
{
    /// <summary>Lopsided: -1 comes one time in four.</summary>
    public static float RandomSign() => Rng.Value > 0.75f ? -1 : 1;

    public static Vector3 RandomDirection() => RandomRange(Vector3.One).Normalized();

    /// <summary>Each component anywhere within plus or minus its range.</summary>
    public static Vector3 RandomRange(Vector3 range) => range * Vec3.RandomRange(-1f, 1f);

    /// <summary>Each component between <paramref name="padding"/> times its range and its range.</summary>
    public static Vector3 RandomPaddedRange(Vector3 range, float padding) => range * Vec3.RandomRange(padding, 1f);

    public static Vector3 Random0Range(Vector3 range) => RandomPaddedRange(range, 0);

    public static Vector3 RandomDonut(float min, float max) => RandomDirection() * Rng.Range(MathF.Abs(min), MathF.Abs(max));

    /// <summary>Carries a value from one range to another, without clamping.</summary>
    public static float Remap(float value, float originalMin, float originalMax, float targetMin, float targetMax) =>
        (value - originalMin) / (originalMax - originalMin) * (targetMax - targetMin) + targetMin;

    public static float XZDistance(Vector3 a, Vector3 b) => Vector2.Distance(a.XZ, b.XZ);

    public static int[] PopulateIndexArray(int numElements) => [.. Enumerable.Range(0, numElements)];

    /// <summary>Shuffles in place, with the given generator or else the game's, which goes on from where it was.</summary>
    public static void ShuffleArray<T>(T[] arr, Random? random = null)
    {
        for (var i = arr.Length - 1; i > 0; i--)
        {
            var j = random?.Next(i + 1) ?? Rng.Range(0, i + 1);
            (arr[i], arr[j]) = (arr[j], arr[i]);
        }
    }

    /// <summary>Steps from a value toward a target, less and less as the target nears the limit that it is heading for.</summary>
    public static float SoftClamp(float value, float target, Vector2 minMax, float dampeningDistance)
    {
        var clamped = Maths.Clamp(target, minMax.X, minMax.Y);
        var bound = target < value ? minMax.X : minMax.Y;
        return Maths.Lerp(value, clamped, MathF.Abs(clamped - bound) / dampeningDistance);
    }

    /// <summary>The target itself, except near a limit, which it approaches without ever passing.</summary>
    public static float SoftClampPositional(float target, Vector2 minMax, float dampeningDistance) =>
        SoftClampPositional(target, minMax, new Vector2(dampeningDistance));

    /// <summary>As above, with one distance for the lower limit and one for the upper.</summary>
    public static float SoftClampPositional(float target, Vector2 minMax, Vector2 dampeningDistance)
    {
        var lowEdge = minMax.X + dampeningDistance.X;
        var highEdge = minMax.Y - dampeningDistance.Y;
        if (target < lowEdge)
            return lowEdge - Damped(lowEdge - target, dampeningDistance.X);

        return target > highEdge ? highEdge + Damped(target - highEdge, dampeningDistance.Y) : target;
    }

    public static Vector3 MemberWiseClamp(Vector3 a, float min, float max) => Vector3.Clamp(a, new(min), new(max));

    /// <summary>Not clamped.</summary>
    public static Vector3 MemberWiseLerp(Vector3 a, Vector3 b, float l) => Maths.LerpUnclamped(a, b, l);

    /// <summary>A place in a range, clamped.</summary>
    public static float Lerp(Vector2 minMax, float lerp) => Maths.Lerp(minMax.X, minMax.Y, lerp);

    /// <summary>Unlike <see cref="Maths.Sign"/>, 0 for 0.</summary>
    public static float Sign(float a) => a == 0 ? 0 : Maths.Sign(a);

    /// <summary>Paints a renderer's own copy of its material with a plant's four colours.</summary>
    public static void SetColorSetOnRenderer(Renderer renderer, Color[] colorSet)
    {
        renderer.Material.Set("_Color1", colorSet[0]);
        renderer.Material.Set("_Color2", colorSet[1]);
        renderer.Material.Set("_Color3", colorSet[2]);
        renderer.Material.Set("_Color4", colorSet[3]);
    }

    private static float Damped(float excess, float limit) => (1 - MathF.Exp(-excess / limit)) * limit;
}
