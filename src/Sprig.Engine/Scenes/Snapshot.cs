using System.Buffers;

namespace Sprig.Engine;

/// <summary>A borrowed copy of a list, for walking it while callbacks change the original.</summary>
internal readonly ref struct Snapshot<T>
{
    private readonly T[] _buffer;

    public Snapshot(List<T> list)
    {
        _buffer = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(_buffer);
        Items = _buffer.AsSpan(0, list.Count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose() => ArrayPool<T>.Shared.Return(_buffer, clearArray: true);
}
