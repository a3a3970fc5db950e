namespace Sprig.Data;

/// <summary>The unseen box that a plant lives in: a floor at y = 0, four walls and a ceiling, and the manager that measures them.</summary>
/// <param name="HalfWidth">The side walls stand at plus and minus this x.</param>
/// <param name="Back">The z of the back wall, below 0. A lift starts once the finger has passed this edge of the floor.</param>
/// <param name="Front">The z of the front wall, above 0.</param>
public sealed record Room(float HalfWidth = 8, float Back = -4, float Front = 6, float Ceiling = 21)
{
    public const string FLOOR_NAME = "Floor collider";

    private const float THICKNESS = 4;

    /// <summary>The height of the floor, for a room that is not on the ground.</summary>
    public float Level { get; init; }

    /// <summary>A box that plants can stand on, between two corners.</summary>
    public static BoxCollider AddPlatform(Node parent, string name, Vector3 min, Vector3 max) => AddBox(parent, name, "Floor", min, max);

    /// <param name="shelves">Two columns of three, from the top down; the lowest of each is too low to walk under.</param>
    public CollisionManager AddTo(Node scene, Collider[]? shelves = null) =>
        AddColliders(scene).AddChild("CollisionManager").Add(new CollisionManager
        {
            shelfs = shelves ?? [],
            pushingShelfs = shelves == null ? [] : [shelves[2], shelves[5]],
        });

    /// <summary>The box alone, for a scene that swaps one room for another.</summary>
    public Node AddColliders(Node scene)
    {
        // The floor runs on under the walls, or a plant would take its edge for a ledge and jump.
        Node room = scene.AddChild("Room", Vector3.Up * Level);
        Vector3 min = new(-HalfWidth - THICKNESS, -THICKNESS, Back - THICKNESS);
        Vector3 max = new(HalfWidth + THICKNESS, Ceiling + THICKNESS, Front + THICKNESS);
        AddPlatform(room, FLOOR_NAME, min.WithZ(Back), max.WithY(0));
        AddPlatform(room, "Ceiling collider", min.WithY(Ceiling), max);
        AddBox(room, "Left wall", "Wall", min.WithX(HalfWidth), max);
        AddBox(room, "Right wall", "Wall", min, max.WithX(-HalfWidth));
        AddBox(room, "Back wall", "Wall", min, max.WithZ(Back));
        AddBox(room, "Front wall", "Wall", min.WithZ(Front), max);
        return room;
    }

    private static BoxCollider AddBox(Node parent, string name, string layer, Vector3 min, Vector3 max)
    {
        Node node = parent.AddChild(name, (min + max) / 2);
        node.Layer = Layer.Named(layer);
        return node.Add(new BoxCollider { Size = max - min });
    }
}
