namespace Sprig.Game;

/// <summary>Operations on a node together with everything under it.</summary>
public static class GameObjectExtension
{
    public static void SetLayerRecursively(this Node node, Layer layer) => node.SetLayerInTree(layer);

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
        Include(node);
        foreach (var child in node.Children)
            child.PerformActionRecursively(Include, includeInactive);

        return total;

        void Include(Node part)
        {
            foreach (var renderer in part.All<MeshRenderer>())
                total = total.Size == Vector3.Zero ? renderer.Bounds : total.Including(renderer.Bounds);
        }
    }
}
