namespace Sprig.Data;

/// <summary>Puts models into a scene in one line.</summary>
public static class NodeModels
{
    /// <summary>Makes a child that shows a mesh, lit unless a material is given.</summary>
    public static Node AddMesh(this Node parent, string name, Mesh mesh, Vector3 position = default, Material? material = null)
    {
        Node node = parent.AddChild(name, position);
        node.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material ?? Materials.Lit() });
        return node;
    }

    /// <summary>
    /// Makes a child that shows a model. The model is built once and found again by its name, which must be unique in the game.
    /// </summary>
    public static Node AddModel(this Node parent, string name, Action<Model> build, Vector3 position = default, Material? material = null) =>
        parent.AddMesh(name, Cached.Mesh(name, build), position, material);

    /// <summary>Keeps a node moving with a looping clip.</summary>
    public static Node Playing(this Node node, Clip clip)
    {
        node.Add(new ClipPlayer(clip) { PlaysByItself = true });
        return node;
    }
}
