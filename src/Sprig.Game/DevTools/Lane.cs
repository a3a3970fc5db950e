namespace Sprig.Game;

/// <summary>A loop of waypoints, this node's children in order, for a plant to run round while its running is studied.</summary>
public sealed class Lane : Component
{
    /// <summary>A runner this close to its waypoint, across the floor, heads for the next.</summary>
    private const float REACHED = 1;

    private int _child;

    /// <summary>The waypoint that <paramref name="header"/> should run to now.</summary>
    public Node Play(Node header)
    {
        var waypoints = Node.Children;
        if (waypoints.Count == 0)
            return Node;

        _child %= waypoints.Count;
        if (Utils.XZDistance(header.Position, waypoints[_child].Position) < REACHED)
            _child = (_child + 1) % waypoints.Count;
        return waypoints[_child];
    }
}
