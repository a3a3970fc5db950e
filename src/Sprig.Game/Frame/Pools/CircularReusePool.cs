/*
 * Fills an array up front and walks an index round it, so an object is handed out again after a
 * full turn even if its last user still holds it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Sprig.Game;

/// <summary>A fixed ring of ready-made objects, handed out in turn and never taken back.</summary>
public sealed class CircularReusePool<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>
{
    private readonly T[] _pool;
    private int _currentIndex;

    public CircularReusePool(int size, InitReusableDelegate<T>? initReusableDelegate = null)
    {
        initReusableDelegate ??= Activator.CreateInstance<T>;
        _pool = new T[size];
        for (var i = 0; i < size; i++)
            _pool[i] = initReusableDelegate();
    }

    public T Get()
    {
        var next = _pool[_currentIndex];
        // With three objects the index runs 0, 1, 2, 0. A pool of size zero can be built, but the
        // read above then throws.
        _currentIndex = (_currentIndex + 1) % _pool.Length;
        return next;
    }
}
