namespace Sprig.Data;

/// <summary>
/// The five doors. Each is a working miniature of its station's machine, about 3.8 wide and 4 tall, on a shelf of its own:
/// four on the lower wall shelves, and the fifth on the bench.
/// </summary>
internal static class LabDoors
{
    /// <summary>In the order of the tour, which goes up the column at screen left, down the other, and on to the bench.</summary>
    public static readonly Door[] All =
    [
        new(StationScenes.WATER_TANK, Shelf: 2, Niche: 0xBFE6FA, WaterTankDoor.AddTo),
        new(StationScenes.CLONING, Shelf: 1, Niche: 0xF0F7BC, CloningDoor.AddTo),
        new(StationScenes.GROW_LIGHT, Shelf: 4, Niche: 0xDCCDF7, GrowLightDoor.AddTo),
        new(StationScenes.NUTRITION, Shelf: 5, Niche: 0xFFDDB0, NutritionDoor.AddTo),
        new(StationScenes.CROSS_BREEDING, Shelf: LabShelves.BENCH, Niche: 0xFAD0E2, CrossBreedingDoor.AddTo),
    ];

    /// <param name="shelves">The wall shelves, then the bench.</param>
    public static LabWorkStation[] AddTo(LabShelf[] shelves) => Array.ConvertAll(All, door => Add(door, shelves[door.Shelf]));

    /// <summary>The still part of a miniature, shaded by the shelf that it stands on.</summary>
    public static void AddBody(this Node miniature, string name, Func<Shape> shape) => miniature.AddModel(name, model =>
    {
        model.Detail = 0.9f;
        model.Ground = 0;
        model.Occlusion = 0.65f;
        model.Add(shape());
    });

    /// <summary>A part of a miniature that moves.</summary>
    public static Node AddPart(this Node miniature, string name, Vector3 position, Func<Shape> shape, Material? material = null) =>
        miniature.AddModel(name, model =>
        {
            model.Detail = 0.95f;
            model.Occlusion = 0.5f;
            model.Add(shape());
        }, position, material);

    private static LabWorkStation Add(Door door, LabShelf shelf)
    {
        Node node = shelf.rotationPivot.AddChild($"Door to {door.Scene}");
        node.Position = LabShelves.Place(door.Shelf).WithZ(LabLayout.DOOR_Z);
        door.AddMiniature(node.AddChild("Miniature"));

        var pressable = node.Add(new BoxCollider { Center = new Vector3(0, 2.2f, 0), Size = new Vector3(4.4f, 4.4f, 2.6f) });
        return node.Add(new LabWorkStation { toolScene = door.Scene, collider = pressable, shelf = shelf });
    }

    /// <param name="Niche">The colour of the arch that is painted on the wall behind it.</param>
    internal sealed record Door(string Scene, int Shelf, int Niche, Action<Node> AddMiniature);
}
