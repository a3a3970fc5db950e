using System.Runtime.InteropServices;

namespace Sprig.Engine;

/// <summary>
/// A scratch buffer outside the managed heap, given back the moment it is disposed. Large short-lived buffers made on the
/// heap would wait there for a full collection, and the process would keep their memory long after.
/// </summary>
internal readonly unsafe ref struct NativeBuffer<T> where T : unmanaged
{
    private readonly int _length;

    public NativeBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        _length = length;
        Pointer = (T*)NativeMemory.Alloc((nuint)Math.Max(1, length), (nuint)sizeof(T));
    }

    public T* Pointer { get; }

    public Span<T> Span => new(Pointer, _length);

    public void Dispose() => NativeMemory.Free(Pointer);
}
