namespace Sprig.Engine;

/// <summary>A number of particles, from <paramref name="Min"/> to <paramref name="Max"/>, born at one time in an emitter's cycle.</summary>
public readonly record struct Burst(int Min, int Max, float Time = 0)
{
    public static implicit operator Burst(int count) => new(count, count);
}
