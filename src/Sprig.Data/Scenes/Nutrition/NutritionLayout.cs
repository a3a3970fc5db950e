namespace Sprig.Data;

/// <summary>
/// Where things stand at the nutrition station: the plant on a long planter at the origin, the shelf of food above and
/// behind it, and the floor two units down, where missed pieces land in front of the planter.
/// </summary>
internal static class NutritionLayout
{
    public const float FLOOR = MouthReceiver.FLOOR_POSITION;
    public const float WALL = -6;

    /// <summary>The planter's top is the plant's floor, at y = 0.</summary>
    public const float PLANTER_HALF_WIDTH = 6;
    public const float PLANTER_HALF_DEPTH = 1.9f;

    /// <summary>The top of the shelf's board.</summary>
    public const float SHELF_TOP = 8;
    public const float SHELF_Z = -2.8f;
    public const float SHELF_WIDTH = 11.4f;
    public const float SHELF_DEPTH = 2.4f;

    /// <summary>The layer of the food, which passes through the plant's room and through itself.</summary>
    public const string PIECE_LAYER = "Nutrient";
    public const string CONTAINER_LAYER = "Container";

    /// <summary>The plant walks between the walls of an unseen room on the planter.</summary>
    public static readonly Room PlantRoom = new(HalfWidth: 5.2f, Back: -1.5f, Front: 1.6f, Ceiling: 7.6f);

    /// <summary>Where each container rests, by food: manure on the screen's left.</summary>
    public static float ContainerX(NutrientType type) => (1 - (int)type) * 3.15f;
}
