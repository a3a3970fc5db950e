namespace Sprig.Engine;

// Searches go depth first in sibling order, and begin with the node itself.
public sealed partial class Node
{
    /// <summary>The node's first component of a type, which must be there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}");

    /// <summary>The node's first component of a type, if any.</summary>
    public T? Find<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public List<T> All<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>The first component of a type here or below. Switched-off children are passed over unless asked for.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own)
            return own;

        foreach (Node child in _children)
        {
            if ((includeInactive || child.Active) && child.FindInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Every component of a type here and below. Switched-off children are passed over unless asked for.</summary>
    public List<T> AllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Adds what <see cref="AllInChildren{T}"/> finds to a list that the caller keeps.</summary>
    public void Collect<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (Node child in _children)
        {
            if (includeInactive || child.Active)
                child.Collect(found, includeInactive);
        }
    }

    /// <summary>The nearest component of a type here or above.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The direct child of that name, if any.</summary>
    public Node? FindChild(string name)
    {
        foreach (Node child in _children)
        {
            if (child.Name == name)
                return child;
        }

        return null;
    }

    /// <summary>The first node of that name here or below, which must be there.</summary>
    public Node Descendant(string name) => FindDescendant(name) ?? throw new InvalidOperationException($"\"{this}\" holds no \"{name}\"");

    /// <summary>The first node of that name here or below, switched on or not.</summary>
    public Node? FindDescendant(string name)
    {
        if (Name == name)
            return this;

        foreach (Node child in _children)
        {
            if (child.FindDescendant(name) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>This node and every node below it.</summary>
    public List<Node> Tree(bool includeInactive = true)
    {
        List<Node> nodes = [];
        void Visit(Node node)
        {
            nodes.Add(node);
            foreach (Node child in node._children)
            {
                if (includeInactive || child.Active)
                    Visit(child);
            }
        }

        Visit(this);
        return nodes;
    }
}
