namespace Sprig.Game;

/// <summary>A point that travels with a node, at a world offset from it.</summary>
public readonly record struct OffsetTransform(Node? transform, Vector3 offset)
{
    public Vector3 GetOffsetPosition()
    {
        if (transform.OrNull() is { } node)
            return node.Position + offset;

        Log.Warning("Missing tranform");
        return offset;
    }
}
