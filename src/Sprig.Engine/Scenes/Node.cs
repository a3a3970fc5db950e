namespace Sprig.Engine;

/// <summary>
/// A place in the scene tree that carries components. A new node is dormant: its components hear nothing, and any thread may
/// build it, until it is put under a live node or handed to <see cref="Stage.Add"/>.
/// </summary>
public sealed partial class Node(string name) : SceneObject
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isBeingDestroyed;

    public string Name { get; set; } = name;
    public Layer Layer { get; set; }
    public Node? Parent { get; private set; }
    public ListView<Node> Children => new(_children);
    public ListView<Component> Components => new(_components);
    public Node Root => Parent?.Root ?? this;

    /// <summary>Whether the node is part of the running game.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The node's own switch. Its components run only while it and all its ancestors are on.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether this node and all its ancestors are switched on.</summary>
    public bool ActiveInTree { get; private set; } = true;

    /// <summary>The node's place among its parent's children.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal bool IsKept { get; set; }

    private List<Node>? Siblings => Parent?._children ?? (IsLive ? Stage.RootList : null);

    /// <summary>Attaches a component. On a live, active node it is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Makes an empty child at a local position, on this node's layer.</summary>
    public Node AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new Node(name) { LocalPosition = localPosition, Layer = Layer });

    /// <summary>Adopts a node, which keeps its local pose.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Moves the node to the end of another's children, or to the top level.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Name}\" cannot be put inside itself");

        if (keepWorldPose)
            TakeLocalPoseUnder(parent);

        Siblings?.Remove(this);
        Parent = parent;
        Siblings?.Add(this);
        MarkMoved();
        RefreshActivity();

        if (parent is { IsLive: true } && !IsLive)
            Wake(this);
    }

    /// <summary>True for the node itself and for each of its ancestors.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Puts this node and everything below it on a layer.</summary>
    public void SetLayerInTree(Layer layer)
    {
        Layer = layer;
        foreach (Node child in _children)
            child.SetLayerInTree(layer);
    }

    /// <summary>Destroys the node and all below it at the end of this frame's late calls.</summary>
    public void Destroy(float delaySeconds = 0) => DestroyLater(delaySeconds);

    public override void DestroyNow()
    {
        if (_isBeingDestroyed)
            return;

        Active = false;
        TearDown();
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal static void Wake(params ReadOnlySpan<Node> trees)
    {
        foreach (Node tree in trees)
            tree.MarkLive();
        foreach (Node tree in trees)
            tree.RefreshComponents();
    }

    internal void Detach(Component component) => _components.Remove(component);

    private void TearDown()
    {
        _isBeingDestroyed = true;
        while (_components.Count > 0)
            _components[0].DestroyNow();

        // Children go last, so that a destroy callback can still move one out.
        while (_children.Count > 0)
        {
            Node child = _children[0];
            if (child._isBeingDestroyed)
                _children.RemoveAt(0);
            else
                child.TearDown();
        }

        Siblings?.Remove(this);
        IsDestroyed = true;
    }

    private void MarkLive()
    {
        IsLive = true;
        foreach (Node child in _children)
            child.MarkLive();
    }

    private void RefreshActivity()
    {
        if (MarkActivity() && IsLive)
            RefreshComponents();
    }

    private bool MarkActivity()
    {
        bool active = Active && (Parent?.ActiveInTree ?? true);
        if (active == ActiveInTree)
            return false;

        ActiveInTree = active;
        foreach (Node child in _children)
            child.MarkActivity();
        return true;
    }

    // Callbacks may add, move or destroy siblings, so both lists are walked from a copy.
    private void RefreshComponents()
    {
        using (var components = new Snapshot<Component>(_components))
        {
            foreach (Component component in components.Items)
                component.Refresh();
        }

        using var children = new Snapshot<Node>(_children);
        foreach (Node child in children.Items)
            child.RefreshComponents();
    }
}
