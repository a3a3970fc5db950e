/*
 * Walks a node's tree to apply an action, gather bounds or test a ray. TotalBounds goes through
 * PerformActionRecursively and so shares its rule for inactive nodes, while IsHitBy checks each
 * renderer itself, first by its bounds and then triangle by triangle in world space.
 */
namespace Sprig.Game;

/// <summary>Operations on a node together with everything under it.</summary>
public static class GameObjectExtension
{
    public static void SetLayerRecursively(this Node node, Layer layer) => node.SetLayerInTree(layer);

    /// <summary>
    /// Parents come before their children. An inactive node ends the walk for its whole branch
    /// unless includeInactive is set.
    /// </summary>
    public static void PerformActionRecursively(this Node node, Action<Node> recursiveDelegate, bool includeInactive = false)
    {
        if (!includeInactive && !node.Active)
            return;

        recursiveDelegate(node);
        foreach (var child in node.Children)
            child.PerformActionRecursively(recursiveDelegate, includeInactive);
    }

    /// <summary>The world bounds of the tree's rigid meshes. The node itself counts as active.</summary>
    public static Bounds TotalBounds(this Node node, bool includeInactive = false)
    {
        Bounds total = default;
        // Called directly because the recursive walk would stop at once on an inactive root.
        Include(node);
        foreach (var child in node.Children)
            child.PerformActionRecursively(Include, includeInactive);

        return total;

        void Include(Node part)
        {
            // A zero size means nothing has been gathered yet, so the first bounds replace the
            // default rather than being joined to it. A tree without meshes returns the default.
            foreach (var renderer in part.All<MeshRenderer>())
                total = total.Size == Vector3.Zero ? renderer.Bounds : total.Including(renderer.Bounds);
        }
    }

    /// <summary>Whether a ray meets a drawn triangle of the tree's rigid meshes; the distance is to the nearest such triangle.</summary>
    public static bool IsHitBy(this Node node, Ray ray, out float distance)
    {
        distance = float.PositiveInfinity;
        foreach (var renderer in node.AllInChildren<MeshRenderer>())
        {
            // The bounds test spares the triangle loop for meshes that the ray misses altogether.
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh || !renderer.Bounds.IsHitBy(ray))
                continue;

            ref readonly var toWorld = ref renderer.Node.WorldMatrix;
            var corners = mesh.Positions;
            var triangles = mesh.Triangles;
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                var a = Vector3.Transform(corners[triangles[i]], toWorld);
                var b = Vector3.Transform(corners[triangles[i + 1]], toWorld);
                var c = Vector3.Transform(corners[triangles[i + 2]], toWorld);
                if (HitsTriangle(ray, a, b, c, out float along) && along < distance)
                    distance = along;
            }
        }

        return distance < float.PositiveInfinity;
    }

    // Either side of the triangle counts, ahead of the ray's origin only.
    private static bool HitsTriangle(Ray ray, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = 0;
        // Solves origin + distance * direction = a + u * ab + v * ac. The point lies in the
        // triangle when u and v are not negative and add up to at most 1.
        Vector3 ab = b - a, ac = c - a;
        var p = Vector3.Cross(ray.Direction, ac);
        float determinant = Vector3.Dot(ab, p);
        // Near zero, the ray runs along the triangle's plane or the triangle has no area, and the
        // divisions below would be meaningless.
        if (MathF.Abs(determinant) < 1e-9f)
            return false;

        var fromA = ray.Origin - a;
        float u = Vector3.Dot(fromA, p) / determinant;
        if (u < 0 || u > 1)
            return false;

        var q = Vector3.Cross(fromA, ab);
        float v = Vector3.Dot(ray.Direction, q) / determinant;
        if (v < 0 || u + v > 1)
            return false;

        // Counted in lengths of ray.Direction, so it is a world distance only if that has length
        // 1.
        distance = Vector3.Dot(ac, q) / determinant;
        return distance > 0;
    }
}
