using System.Runtime.CompilerServices;

namespace Sprig.Data;

/// <summary>A value that eases through evenly spaced points over a sound's length: <c>[300, 900, 400]</c>, or one number.</summary>
[CollectionBuilder(typeof(Contour), nameof(Through))]
public sealed class Contour
{
    /// <summary>Rises and falls evenly.</summary>
    public static readonly Contour Swell = [0, 1, 0];

    /// <summary>Rises quickly and dies away.</summary>
    public static readonly Contour Puff = [0, 1, 0.7f, 0.4f, 0.2f, 0.07f, 0];

    /// <summary>Builds up and ends quickly.</summary>
    public static readonly Contour Rise = [0, 0.15f, 0.3f, 0.5f, 0.75f, 1, 0];

    /// <summary>Holds level between short slopes.</summary>
    public static readonly Contour Held = [0, 1, 1, 1, 1, 1, 0.8f, 0];

    private readonly float[] _points;

    private Contour(float[] points) => _points = points;

    public float Max => _points.Max();

    public static implicit operator Contour(float constant) => [constant];

    public static Contour Through(ReadOnlySpan<float> points) => new(points.ToArray());

    /// <summary>The value at a progress of 0 to 1. The curve never overshoots a point.</summary>
    public float At(float progress)
    {
        int last = _points.Length - 1;
        float place = Math.Clamp(progress, 0, 1) * last;
        int index = Math.Min((int)place, last);
        float t = place - index;
        float from = _points[index], to = _points[Math.Min(index + 1, last)];
        float eased = t * t * (3 - 2 * t);
        return from + (to - from) * eased + t * (1 - t) * (Slope(index) * (1 - t) - Slope(index + 1) * t);
    }

    public IEnumerator<float> GetEnumerator() => _points.AsEnumerable().GetEnumerator();

    private float Slope(int index)
    {
        if (index <= 0 || index >= _points.Length - 1)
            return 0;

        float before = _points[index] - _points[index - 1], after = _points[index + 1] - _points[index];
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }
}
