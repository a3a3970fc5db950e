/*
 * Makes blueprints for a few plant accessories that have no animation of their own. Blueprints
 * pairs an id and an attachment point with a shape function, and the private Blueprint wraps that
 * function in a template which builds the mesh, a renderer and the accessory. Shapes are passed as
 * functions, so listing the blueprints makes no geometry.
 */
namespace Sprig.Data;

/// <summary>Three accessories that belong to no kind: a spotted petal, a pine twig and a toadstool.</summary>
internal static class SpareAccessories
{
    public static IEnumerable<AccessoryBlueprint> Blueprints() =>
    [
        Blueprint(AccessoryID.PlaceholderRafflesiaBranch, AttachmentPointType.Branch, SpottedPetal),
        Blueprint(AccessoryID.PlaceholderPineBranch, AttachmentPointType.Branch, PineTwig),
        Blueprint(AccessoryID.PlaceholderMushroom, AttachmentPointType.Blob, Toadstool),
    ];

    /// <summary>
    /// The spot filter takes places that face forward and lie well inside the outline, so no spot
    /// wraps over an edge or onto the back.
    /// </summary>
    private static Shape SpottedPetal() =>
        Shape.Petal(length: 1.1f, width: 0.75f).Detail(1.5f).Painted(Paint.Along(0xB8324A, 0xF0684E))
            .WithSpots(5, 0.06f, 0xFFE6C4, where: place =>
                place is { Normal.Z: > 0.3f, Position: { X: > -0.2f and < 0.2f, Y: > 0.35f and < 0.9f } }, sides: 9);

    /// <summary>
    /// Tiers 0, 1 and 2 sit at heights 0.4, 0.62 and 0.84 with tilts of 55, 40 and 25 degrees, so
    /// the needles close in toward the tip. The phase shifts each ring so that needles don't line
    /// up with those below.
    /// </summary>
    private static Shape PineTwig() => Shape.Stem(height: 0.9f, radius: 0.06f).Painted(0x9A6240)
        + Shape.Repeat(3, tier => Shape.Spike(0.45f, 0.07f).Around(6, tilt: 55 - tier * 15, phase: tier * 0.5f).Move(0, 0.4f + tier * 0.22f))
            .Painted(Paint.Upward(0x23865E, 0x6CD08A));

    /// <summary>
    /// Spots go only where the cap's surface faces mostly up, which leaves its underside plain.
    /// Move comes last and lifts cap and spots together onto the stalk.
    /// </summary>
    private static Shape Toadstool() => Shape.Rod(Vector3.Zero, new Vector3(0, 0.4f, 0), 0.14f, tip: 0.1f).Painted(0xFFF0D2)
        + Shape.Ellipsoid(0.4f, 0.24f, 0.4f).Painted(Paint.Upward(0xD83A4E, 0xFF6E58).Glossy(0.6f))
            .WithSpots(8, 0.07f, 0xFFF6E4, where: place => place.Normal.Y > 0.5f, sides: 9).Move(0, 0.5f);

    private static AccessoryBlueprint Blueprint(AccessoryID id, AttachmentPointType type, Func<Shape> shape) => new()
    {
        name = id.ToString(),
        id = id,
        attachmentPointType = type,
        weight = 20,
        basePrefab = new Template(id.ToString(), root =>
        {
            // The mesh is cached under the id, so a shape function must give the same result
            // whenever it is called for that id.
            Mesh mesh = Cached.Mesh(id.ToString(), model =>
            {
                model.Budget = 550;

                // A point faces +z out of the body, and shapes grow along +y.
                model.Add(shape().Turn(x: 90));
            });
            Renderer renderer = root.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = PlantMaterials.Accessory });
            root.Add(new Accessory { colorSwapRenderers = [renderer] });
        }),
    };
}
