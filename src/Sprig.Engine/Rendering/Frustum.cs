/*
 * Takes clip planes from a view-projection matrix and rejects a box only when it lies wholly
 * behind one, so some unseen boxes near corners still pass.
 */
using System.Runtime.CompilerServices;

namespace Sprig.Engine;

/// <summary>The six planes around what a camera sees, with their normals pointing inward.</summary>
[InlineArray(6)]
internal struct Frustum
{
    private Vector4 _plane;

    public static Frustum Of(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        var frustum = default(Frustum);
        for (int axis = 0; axis < 3; axis++)
        {
            // Dotting a point with the columns gives its clip coordinates; inside, -w <= x <= w,
            // so w + x and w - x are both at least 0.
            frustum[2 * axis] = columns.W + columns[axis];
            frustum[2 * axis + 1] = columns.W - columns[axis];
        }

        return frustum;
    }

    public readonly bool Touches(Bounds box)
    {
        foreach (var plane in this)
        {
            var normal = plane.AsVector3();
            // Tests the box's farthest corner along the normal; only the sign counts, so planes
            // need no normalising.
            if (Vector3.Dot(normal, box.Center) + plane.W + Vector3.Dot(Vector3.Abs(normal), box.Size / 2) < 0)
                return false;
        }

        return true;
    }
}
