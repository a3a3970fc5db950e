using System.Runtime.CompilerServices;

namespace Sprig.Engine;

/// <summary>Sums weighted clips over one node tree and writes the properties that they key.</summary>
/// <param name="root">The animated node.</param>
/// <param name="leavesLastPose">Whether a property that is no longer keyed stays as it is, rather than going back to rest.</param>
internal sealed class PoseMixer(Node root, bool leavesLastPose)
{
    private const float FULL_WEIGHT = 0.999f;

    // A property's rest value is what it was before any clip wrote it. It is kept with the node, so that every player agrees on it.
    private static readonly ConditionalWeakTable<Node, Dictionary<ClipProperty, Vector4>> RestValues = [];

    private readonly Dictionary<Clip, (ClipTrack Track, Slot Slot)[]> _bindings = [];
    private readonly List<Slot> _slots = [];
    private readonly List<ClipEvent> _dueEvents = [];
    private readonly List<Node> _named = [];

    /// <summary>The nodes that a track names: the first one of that name, or every one that a name with a '*' matches.</summary>
    public static List<Node> NodesNamed(Node root, string name)
    {
        List<Node> found = [];
        CollectNamed(root, name, found);
        return found;
    }

    // Walks the tree depth first, parents before children, without the garbage of nested enumerators.
    private static void CollectNamed(Node root, string name, List<Node> found)
    {
        if (name == Clip.SELF)
        {
            found.Add(root);
            return;
        }

        int star = name.IndexOf('*');
        if (star < 0)
            FindFirst(root, name, found);
        else
            FindMatching(root, name.AsSpan(0, star), name.AsSpan(star + 1), found);
    }

    private static bool FindFirst(Node node, string name, List<Node> found)
    {
        if (node.Name == name)
        {
            found.Add(node);
            return true;
        }

        foreach (Node child in node.Children)
        {
            if (FindFirst(child, name, found))
                return true;
        }

        return false;
    }

    private static void FindMatching(Node node, ReadOnlySpan<char> start, ReadOnlySpan<char> end, List<Node> found)
    {
        if (node.Name.AsSpan().StartsWith(start, StringComparison.Ordinal) && node.Name.AsSpan().EndsWith(end, StringComparison.Ordinal))
            found.Add(node);

        foreach (Node child in node.Children)
            FindMatching(child, start, end, found);
    }

    /// <summary>Binds a clip's tracks to the nodes they move, as its first <see cref="Add"/> would.</summary>
    public void Prepare(Clip clip) => BindingsOf(clip);

    public void Add(Clip clip, float time, float weight)
    {
        if (weight <= 0)
            return;
        (ClipTrack Track, Slot Slot)[] bindings = BindingsOf(clip);

        foreach ((ClipTrack track, Slot slot) in bindings)
        {
            slot.Sum = slot.Property.Mix(slot.Sum, slot.Property.FromRest(slot.Rest, track.At(time)), weight);
            slot.Weight += weight;
        }
    }

    /// <summary>Notes the events between two normalised times, to be raised once the pose is written.</summary>
    public void Pass(Clip clip, float from, float to) => clip.CollectEvents(from, to, _dueEvents);

    /// <summary>Writes what was added since the last call, then raises the events that were passed.</summary>
    public void Apply()
    {
        foreach (Slot slot in _slots)
        {
            if (slot.Node.IsAlive())
                Write(slot);
            slot.WasKeyed = slot.Weight > 0;
            slot.Sum = default;
            slot.Weight = 0;
        }

        while (_dueEvents.Count > 0)
        {
            ClipEvent due = _dueEvents[0];
            _dueEvents.RemoveAt(0);
            due.Raise(root);
        }
    }

    private void Write(Slot slot)
    {
        ClipProperty property = slot.Property;
        if (slot.Weight == 0)
        {
            if (slot.WasKeyed && !leavesLastPose)
                property.Write(slot.Target, slot.Rest);
            return;
        }

        if (slot.Weight >= FULL_WEIGHT)
        {
            slot.Backdrop = slot.Rest;
            property.Write(slot.Target, slot.Sum / slot.Weight);
            return;
        }

        // A clip that fades in alone starts from the pose left behind, so that nothing jumps.
        if (leavesLastPose && !slot.WasKeyed)
            slot.Backdrop = property.Read(slot.Target);
        property.Write(slot.Target, property.Mix(slot.Sum, slot.Backdrop, 1 - slot.Weight));
    }

    private (ClipTrack Track, Slot Slot)[] BindingsOf(Clip clip)
    {
        if (!_bindings.TryGetValue(clip, out (ClipTrack Track, Slot Slot)[]? bindings))
            _bindings[clip] = bindings = Bind(clip);
        return bindings;
    }

    private (ClipTrack, Slot)[] Bind(Clip clip)
    {
        List<(ClipTrack, Slot)> bindings = [];
        foreach (ClipTrack track in clip.Tracks)
        {
            _named.Clear();
            CollectNamed(root, track.NodeName, _named);
            foreach (Node node in _named)
            {
                if (track.Property.TargetOn(node) is { } target)
                    bindings.Add((track, SlotFor(node, track.Property, target)));
            }
        }

        return [.. bindings];
    }

    private Slot SlotFor(Node node, ClipProperty property, object target)
    {
        foreach (Slot known in _slots)
        {
            if (known.Node == node && known.Property == property)
                return known;
        }

        Dictionary<ClipProperty, Vector4> rest = RestValues.GetOrCreateValue(node);
        rest.TryAdd(property, property.Read(target));
        _slots.Add(new Slot(node, property, target, rest[property]));
        return _slots[^1];
    }

    /// <summary>One property of one node, with this frame's running sum.</summary>
    private sealed class Slot(Node node, ClipProperty property, object target, Vector4 rest)
    {
        public Node Node { get; } = node;
        public ClipProperty Property { get; } = property;
        public object Target { get; } = target;
        public Vector4 Rest { get; } = rest;

        /// <summary>What makes up the weight that the clips leave over.</summary>
        public Vector4 Backdrop { get; set; } = rest;
        public Vector4 Sum { get; set; }
        public float Weight { get; set; }
        public bool WasKeyed { get; set; }
    }
}
