namespace Sprig.Engine;

/// <summary>A rectangle in the world's x-y plane, for picking. It follows its node, and neither rays nor bodies meet it.</summary>
public sealed class FlatCollider : Component
{
    /// <summary>The middle, in the node's space.</summary>
    public Vector2 Center { get; set; }

    /// <summary>The full size, in the node's space.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The axis-aligned box around it in world space, with no depth, at the node's z.</summary>
    public Bounds Bounds
    {
        get
        {
            var (center, across, up) = Measure();
            return new Bounds(new Vector3(center, Node.Position.Z), new Vector3((Vector2.Abs(across) + Vector2.Abs(up)) * 2, 0));
        }
    }

    /// <summary>Whether a world point's x and y lie in the rectangle; never while it is disabled or inactive.</summary>
    public bool Contains(Vector3 point) => Contains(new Vector2(point.X, point.Y));

    /// <inheritdoc cref="Contains(Vector3)"/>
    public bool Contains(Vector2 point)
    {
        if (!Enabled || !Node.ActiveInTree)
            return false;

        var (center, across, up) = Measure();
        var area = MathF.Abs(Cross(across, up));
        return area > 0 && MathF.Abs(Cross(point - center, up)) <= area && MathF.Abs(Cross(point - center, across)) <= area;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private (Vector2 Center, Vector2 HalfAcross, Vector2 HalfUp) Measure()
    {
        var toWorld = Node.WorldMatrix;
        return (Vector2.Transform(Center, toWorld),
            Vector2.TransformNormal(new Vector2(Size.X / 2, 0), toWorld),
            Vector2.TransformNormal(new Vector2(0, Size.Y / 2), toWorld));
    }
}
