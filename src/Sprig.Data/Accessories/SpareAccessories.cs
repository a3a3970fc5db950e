namespace Sprig.Data;

/// <summary>Three accessories that belong to no kind: a spotted petal, a pine twig and a toadstool. They grow along +y.</summary>
internal static class SpareAccessories
{
    public static IEnumerable<AccessoryBlueprint> Blueprints() =>
    [
        Blueprint(AccessoryID.PlaceholderRafflesiaBranch, AttachmentPointType.Branch, SpottedPetal),
        Blueprint(AccessoryID.PlaceholderPineBranch, AttachmentPointType.Branch, PineTwig),
        Blueprint(AccessoryID.PlaceholderMushroom, AttachmentPointType.Blob, Toadstool),
    ];

    private static void SpottedPetal(Model model) => model.Add(
        Shape.Petal(length: 1.1f, width: 0.45f).Painted(Paint.Along(0xB8324A, 0xF0684E))
            .WithSpots(6, 0.06f, 0xFFE6C4, where: place => place.Normal.Z > 0.3f));

    private static void PineTwig(Model model) => model
        .Add(Shape.Stem(height: 0.9f, radius: 0.06f), 0x9A6240)
        .Add(Shape.Repeat(3, tier => Shape.Spike(0.45f, 0.07f).Around(6, tilt: 55 - tier * 15, phase: tier * 0.5f).Move(0, 0.4f + tier * 0.22f)),
            Paint.Upward(0x23865E, 0x6CD08A));

    private static void Toadstool(Model model) => model
        .Add(Shape.Rod(Vector3.Zero, new Vector3(0, 0.4f, 0), 0.14f, tip: 0.1f), 0xFFF0D2)
        .Add(Shape.Ellipsoid(0.4f, 0.24f, 0.4f).Painted(Paint.Upward(0xD83A4E, 0xFF6E58).Glossy(0.6f))
            .WithSpots(5, 0.07f, 0xFFF6E4, where: place => place.Normal.Y > 0.2f).Move(0, 0.5f));

    private static AccessoryBlueprint Blueprint(AccessoryID id, AttachmentPointType type, Action<Model> shape) => new()
    {
        name = id.ToString(),
        id = id,
        attachmentPointType = type,
        weight = 20,
        basePrefab = new Template(id.ToString(), root =>
        {
            Mesh mesh = Cached.Mesh(id.ToString(), model =>
            {
                model.Budget = 400;
                shape(model);
            });
            root.Add(new Accessory { colorSwapRenderers = [root.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = PlantMaterials.Accessory })] });
        }),
    };
}
