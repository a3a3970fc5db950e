namespace Sprig.Tests;

/// <summary>The pieces of small scenes for drawing tests.</summary>
internal static class Sets
{
    /// <summary>A camera 10 in front of the origin, looking at it.</summary>
    public static Camera Camera(Node scene)
    {
        var node = scene.AddChild("Camera", new Vector3(0, 0, 10));
        node.LocalEuler = new Vector3(0, 180, 0);
        return node.Add(new Camera { Orthographic = true });
    }

    public static MeshRenderer Card(Node scene, Material material, Vector3 position = default, float size = 1) =>
        scene.AddChild(material.Name, position).Add(new MeshRenderer { Mesh = Mesh.Quad(size, size), SharedMaterial = material });

    /// <summary>A card of side 2 around the origin, whose lower edge follows the first bone and whose upper edge follows the second.</summary>
    public static SkinnedRenderer SkinnedCard(Node scene, Material material)
    {
        var node = scene.AddChild("Skinned");
        Node[] bones = [scene.AddChild("Lower", -Vector3.UnitY), scene.AddChild("Upper", Vector3.UnitY)];
        var mesh = Mesh.Quad(2, 2);
        mesh.Skin = Array.ConvertAll(mesh.Positions, corner => BoneWeights.Single(corner.Y > 0 ? 1 : 0));
        mesh.BindPoses = SkinnedRenderer.BindPosesOf(bones, node);
        return node.Add(new SkinnedRenderer { Mesh = mesh, Bones = bones, SharedMaterial = material });
    }
}
