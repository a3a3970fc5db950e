/*
 * Turns a track's keys into a value at a moment: the constructor works out a slope for each key,
 * and At eases between the two keys around the time, bending Smooth stretches by those slopes.
 */
namespace Sprig.Engine;

/// <summary>The path through a track's keys.</summary>
internal sealed class KeyedPath
{
    private readonly ClipKey[] _keys;
    private readonly Vector3[] _slopes;

    public KeyedPath(ClipKey[] keys, bool loops)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time <= keys[i - 1].Time)
                throw new ArgumentException($"The key at {keys[i].Time} s does not come after the key before it.", nameof(keys));
        }

        _keys = keys;
        // End slopes stay zero unless the path loops; then both ends share one slope, so the wrap
        // has no kink.
        _slopes = new Vector3[keys.Length];
        for (int i = 1; i < keys.Length - 1; i++)
            _slopes[i] = SlopeBetween(Rate(i - 1), Rate(i));
        if (loops && keys.Length > 1)
            _slopes[0] = _slopes[^1] = SlopeBetween(Rate(keys.Length - 2), Rate(0));
    }

    public Vector3 At(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;

        // The checks above keep the search inside the array.
        int next = 1;
        while (_keys[next].Time <= time)
            next++;

        ClipKey from = _keys[next - 1];
        ClipKey to = _keys[next];
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        Vector3 value = from.Value + (to.Value - from.Value) * to.Ease.At(t);
        // Adds the tangent part of a cubic Hermite curve; span turns slopes per second into slopes
        // per stretch.
        if (to.Ease == Ease.Smooth)
            value += (_slopes[next - 1] * (1 - t) - _slopes[next] * t) * (t * (1 - t) * span);
        return value;
    }

    private Vector3 Rate(int from) => (_keys[from + 1].Value - _keys[from].Value) / (_keys[from + 1].Time - _keys[from].Time);

    /// <summary>
    /// Works per axis: rates 1 and 3 give 1.5, while 1 and -3 give 0.
    /// </summary>
    private static Vector3 SlopeBetween(Vector3 a, Vector3 b) => new(SlopeBetween(a.X, b.X), SlopeBetween(a.Y, b.Y), SlopeBetween(a.Z, b.Z));

    // The harmonic mean never carries the path beyond a key, so overshoot happens only where it is authored.
    private static float SlopeBetween(float a, float b) => a * b > 0 ? 2 * a * b / (a + b) : 0;
}
