namespace Sprig.Game;

// Finding the toy that a tap means, near a point on the floor or under a finger.
public sealed partial class ToyManager
{
    /// <summary>The toy nearest to a point and closer than the limit: where a tap beside it walks the plant.</summary>
    public Node? GetClosestToy(Vector3 position, float minDist)
    {
        float DistanceTo(Node toy) => Vector3.Distance(position, toy.Position);
        var (nearest, distance) = Nearest(WaitingToys(), DistanceTo, minDist);
        return Ball.IsAlive() && DistanceTo(Ball.Node) < distance ? Ball.Node : nearest;
    }

    /// <summary>
    /// The mushroom or flower on the floor that a ray through a finger meets first, or none. A tap high on a cap or a bloom
    /// meets the floor well behind the toy, yet the child plainly meant the toy.
    /// </summary>
    public Node? GetToyUnder(Ray ray) =>
        Nearest(WaitingToys(), toy => toy.Active && toy.IsHitBy(ray, out float distance) ? distance : float.PositiveInfinity, float.MaxValue).Toy;

    /// <summary>The mushrooms on the floor, then the flowers there that no plant has taken.</summary>
    private IEnumerable<Node> WaitingToys()
    {
        foreach (var mushroom in _instantiatedMushrooms)
            yield return mushroom.Node;
        foreach (var flower in _availableFlowers)
        {
            if (flower.Available())
                yield return flower.Node;
        }
    }

    /// <summary>The first of the toys at the least distance below the limit, and that distance; the limit when none is nearer.</summary>
    private static (Node? Toy, float Distance) Nearest(IEnumerable<Node> toys, Func<Node, float> distanceTo, float limit)
    {
        Node? nearest = null;
        foreach (var toy in toys)
        {
            float distance = distanceTo(toy);
            if (distance < limit)
                (nearest, limit) = (toy, distance);
        }

        return (nearest, limit);
    }
}
