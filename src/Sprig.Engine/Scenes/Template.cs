namespace Sprig.Engine;

/// <summary>A recipe for a tree of nodes. The function fills in a fresh, dormant root that bears the template's name.</summary>
public sealed class Template(string name, Action<Node> fill)
{
    public string Name => name;

    /// <summary>A dormant copy, which can be read or changed before it goes live.</summary>
    public Node Build()
    {
        var root = new Node(name);
        fill(root);
        return root;
    }

    /// <summary>A copy under a parent, or live at the top level, with the local pose that the template gives it.</summary>
    public Node Spawn(Node? parent = null) => parent == null ? Stage.Add(Build()) : parent.AddChild(Build());

    /// <summary>A copy that has the given world pose before any of its components is created.</summary>
    public Node Spawn(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        Node root = Build();
        root.LocalPosition = parent?.ToLocal(position) ?? position;
        root.LocalRotation = parent == null ? rotation : parent.Rotation.Inverse() * rotation;
        return parent == null ? Stage.Add(root) : parent.AddChild(root);
    }

    /// <summary>Spawns a copy and gives a component of its root.</summary>
    public T Spawn<T>(Node? parent = null) where T : class => Spawn(parent).Get<T>();
}
