namespace Sprig.Engine;

/// <summary>
/// A value at a time in seconds, written as a tuple: <c>(time, value)</c>, <c>(time, x, y, z)</c> or <c>(time, vector)</c>,
/// each with an optional <see cref="Engine.Ease"/> last. A single value stands for all three axes.
/// </summary>
public readonly record struct ClipKey(float Time, Vector3 Value, Ease Ease = Ease.Smooth)
{
    public static implicit operator ClipKey((float Time, float Value) key) => new(key.Time, new(key.Value));

    public static implicit operator ClipKey((float Time, float Value, Ease Ease) key) => new(key.Time, new(key.Value), key.Ease);

    public static implicit operator ClipKey((float Time, Vector3 Value) key) => new(key.Time, key.Value);

    public static implicit operator ClipKey((float Time, Vector3 Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);

    public static implicit operator ClipKey((float Time, float X, float Y, float Z) key) => new(key.Time, new(key.X, key.Y, key.Z));

    public static implicit operator ClipKey((float Time, float X, float Y, float Z, Ease Ease) key) =>
        new(key.Time, new(key.X, key.Y, key.Z), key.Ease);
}
