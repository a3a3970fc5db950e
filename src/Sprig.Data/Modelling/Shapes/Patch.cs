namespace Sprig.Data;

/// <summary>One sheet of a shape, with everything that has been done to it.</summary>
internal sealed record Patch(Sheet Sheet)
{
    private const float NUDGE = 0.002f;

    /// <summary>Applied before <see cref="Placement"/>.</summary>
    public Func<Vector3, Vector3>? Warp { get; init; }

    public Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;

    /// <summary>Whether it has been mirrored an odd number of times.</summary>
    public bool IsMirrored { get; init; }

    public bool IsInsideOut { get; init; }

    public float Detail { get; init; } = 1;

    public Coat? Coat { get; init; }

    public Vector3 At(float u, float v) => Place(Sheet.Point(u, v));

    public Patch Transformed(Matrix4x4 matrix) =>
        this with { Placement = Placement * matrix, IsMirrored = IsMirrored ^ matrix.GetDeterminant() < 0 };

    public Patch Warped(Func<Vector3, Vector3> warp) => this with { Warp = point => warp(Place(point)), Placement = Matrix4x4.Identity };

    public Vector3 NormalAt(float u, float v)
    {
        var normal = Sheet.Normal is { } exact ? Carry(Sheet.Point(u, v), exact(u, v)) : Slope(u, v);
        return IsMirrored ^ IsInsideOut ? -normal : normal;
    }

    private Vector3 Place(Vector3 point) => Vector3.Transform(Warp?.Invoke(point) ?? point, Placement);

    private Vector3 Slope(float u, float v)
    {
        // At a pole every u is the same point, so the slope is taken just beside it.
        v = Math.Clamp(v, 3 * NUDGE, 1 - 3 * NUDGE);
        u = Sheet.Wraps ? u : Math.Clamp(u, NUDGE, 1 - NUDGE);
        var normal = Geometry.Unit(Vector3.Cross(At(u, v + NUDGE) - At(u, v - NUDGE), At(Wrap(u + NUDGE), v) - At(Wrap(u - NUDGE), v)));
        return normal == Vector3.Zero ? Vector3.UnitY : normal;
    }

    private Vector3 Carry(Vector3 point, Vector3 normal)
    {
        const float REACH = 0.02f;
        var first = Geometry.Across(normal, Vector3.UnitX) * REACH;
        var second = Vector3.Cross(normal, first);
        var placed = Place(point);
        return Geometry.Unit(Vector3.Cross(Place(point + first) - placed, Place(point + second) - placed));
    }

    private float Wrap(float u) => Sheet.Wraps ? u - MathF.Floor(u) : u;
}
