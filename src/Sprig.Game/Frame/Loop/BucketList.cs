/*
 * Keeps one flat list in bucket order by counting the elements of each bucket, which holds only
 * while an element is removed with the bucket it was added under.
 */
using System.Text;

namespace Sprig.Game;

/// <summary>A flat list that stays grouped by bucket, lowest first, and keeps the order of arrival within a bucket.</summary>
public sealed class BucketList<T>(int numberOfTypes) where T : class
{
    private readonly int[] _bucketCount = new int[numberOfTypes];

    public List<T> Elements { get; } = [];

    public void Add(T element, int bucket)
    {
        // The sum includes the bucket itself, so the newcomer goes behind its last element: with
        // counts 2, 1, 0, an arrival for bucket 1 lands at index 3.
        var end = 0;
        for (var i = 0; i <= bucket; i++)
            end += _bucketCount[i];

        _bucketCount[bucket]++;
        Elements.Insert(end, element);
    }

    public void Remove(T element, int bucket)
    {
        // An element that is not in the list leaves the count alone, so callers may remove without
        // checking.
        if (Elements.Remove(element))
            _bucketCount[bucket]--;
    }

    public void Clear()
    {
        Array.Clear(_bucketCount);
        Elements.Clear();
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        var next = 0;
        for (var bucket = 0; bucket < _bucketCount.Length; bucket++)
        {
            if (_bucketCount[bucket] > 0)
                text.Append('\n').Append(bucket).Append(':');

            for (var i = 0; i < _bucketCount[bucket]; i++)
                text.Append(Elements[next++].GetType().Name).Append(", ");
        }

        return text.ToString();
    }
}
