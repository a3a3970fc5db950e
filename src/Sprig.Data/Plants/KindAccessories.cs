/*
 * Builds two accessory blueprints, a blob and a branch, for each kind that is not a seedling.
 * Blueprint ties name, id and template to one AccessoryID, and the template's callback, Fill, puts
 * a renderer and an Accessory on the node. Mesh and material come from Cached, the mesh keyed by
 * accessory id and the material by kind name, so a kind's blob and branch share one material.
 */
namespace Sprig.Data;

/// <summary>Every kind's blob and branch as accessories that any plant can wear. They grow along their point's +z.</summary>
internal static class KindAccessories
{
    private const int BUDGET = 320;

    public static IEnumerable<AccessoryBlueprint> Blueprints() => PlantKinds.All.Where(kind => !kind.IsSeedling).SelectMany(kind => new[]
    {
        Blueprint(kind, AttachmentPointType.Blob, weight: 35, stiffness: 1),
        Blueprint(kind, AttachmentPointType.Branch, weight: 1.2f, stiffness: 0.16f),
    });

    /// <summary>Seedlings have none.</summary>
    public static AccessoryID IdOf(PlantKind kind, AttachmentPointType type) =>
        kind.IsSeedling ? AccessoryID.None : Enum.Parse<AccessoryID>($"{kind.Name}{type}", ignoreCase: true);

    /// <summary>
    /// Kinds model these shapes growing up +y; the quarter turn about x carries +y to +z. Any type
    /// but Blob gives the branch.
    /// </summary>
    public static Shape ShapeOf(PlantKind kind, AttachmentPointType type) =>
        (type == AttachmentPointType.Blob ? kind.Blob : kind.Branch).Turn(x: 90);

    private static AccessoryBlueprint Blueprint(PlantKind kind, AttachmentPointType type, float weight, float stiffness)
    {
        // Enum.Parse throws when AccessoryID has no member named after the kind and the type, so a
        // new kind needs one for its blob and one for its branch.
        var id = IdOf(kind, type);
        return new AccessoryBlueprint
        {
            name = id.ToString(), id = id, attachmentPointType = type, weight = weight, stiffness = stiffness,
            basePrefab = new Template(id.ToString(), root => Fill(root, kind, type)),
        };
    }

    public static Mesh MeshOf(PlantKind kind, AttachmentPointType type) => Cached.Mesh(IdOf(kind, type).ToString(), model =>
    {
        model.Budget = BUDGET;
        model.Occlusion = 0.6f;
        model.Add(ShapeOf(kind, type));
    });

    private static void Fill(Node root, PlantKind kind, AttachmentPointType type)
    {
        var renderer = root.Add(new TrimmingRenderer(kind, type) { Mesh = MeshOf(kind, type), SharedMaterial = MaterialOf(kind) });
        root.Add(new Accessory { colorSwapRenderers = [renderer] });
    }

    // The copy keeps the shared material's name, by which the game swaps it on the kind's own plants.
    private static Material MaterialOf(PlantKind kind) => Cached.Get(kind.Name, () =>
    {
        var material = PlantMaterials.Accessory.Copy();
        foreach (var (index, color) in kind.Colors.Colors.Index())
            material.Set($"_OwnColor{index + 1}", color);
        return material;
    });
}
