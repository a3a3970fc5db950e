namespace Sprig.Data;

/// <summary>One node of a plant's skeleton as planned, from which every plant of the kind makes its own.</summary>
internal sealed class Joint(string name, Vector3 position)
{
    private readonly List<Joint> _children = [];

    public string Name { get; set; } = name;

    /// <summary>Pose in the plant's space. Joints that carry skin keep the plant's axes and size.</summary>
    public Vector3 Position { get; set; } = position;
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public float Size { get; init; } = 1;

    /// <summary>Adds the node's components.</summary>
    public Action<Node>? Equip { get; set; }

    public IReadOnlyList<Joint> Children => _children;

    public IEnumerable<Joint> Tree => _children.SelectMany(child => child.Tree).Prepend(this);

    public Joint Add(Joint child)
    {
        _children.Add(child);
        return child;
    }

    public Joint Add(string childName, Vector3? at = null) => Add(new Joint(childName, at ?? Position));

    /// <summary>Makes this joint and all below it under a node of a plant that stands at the origin.</summary>
    public void Build(Node parent, Dictionary<Joint, Node> nodes)
    {
        var node = nodes[this] = parent.AddChild(Name);
        node.Position = Position;
        node.Rotation = Rotation;
        node.LocalScale = new Vector3(Size);
        Equip?.Invoke(node);
        foreach (var child in _children)
            child.Build(node, nodes);
    }
}
