using static Sprig.Data.PottedForm;

namespace Sprig.Data;


/// <summary>Builds the bottom and middle segments of a potted plant from its kind's form.</summary>
internal static class PottedSegments
{
    /// <summary>The node that the clips stretch and bend. The pivot is in it, so the stack above rides along.</summary>
    public const string BODY = "body";

    // A storey is seen a few dozen pixels tall, and there are a dozen of them in every full pot, three pots at once.
    private const int LINK_BUDGET = 90, SIDE_BUDGET = 80;

    // A bough's stems and needles are a pixel or two thick here, and still read as bent, and its beads as round, with three rows.
    private const int SPARSE_ROWS = 3;

    /// <summary>Makes a root into a segment, and gives the node that holds its model.</summary>
    public static Node AddBody(Node root, Mesh mesh, float height, Vector3 startRotation)
    {
        Node body = root.AddMesh(BODY, mesh, material: PlantMaterials.Potted);
        root.Add(new ClipPlayer());
        root.Add(new PottedPlantSegment { growingPivot = body.AddChild("locator", new Vector3(0, height, 0)), startRotation = startRotation });
        return body;
    }

    /// <summary>The foot of the stem, with a bough to either side.</summary>
    public static void FillBottom(Node root, PlantKind kind)
    {
        var form = PottedForms.Of(kind);
        var mesh = Cached.Mesh($"{kind.Name} foot", model =>
        {
            model.Ground = 0;
            model.Add(form.Link.Taper(1, 1.35f));
        });
        Node body = AddBody(root, mesh, STOREY, startRotation: new(0, 10, 2));
        AddSide(body, BoughMesh(kind), form, side: 1, height: 0.45f, size: 0.85f);
        AddSide(body, BoughMesh(kind), form, side: -1, height: 0.6f, size: 0.8f);
        AddPoint(body, AttachmentPointType.Blob, form, new Vector3(0.1f, 0.5f, 1), height: 0.9f);
    }

    /// <param name="side">1 has the bough on the +x side and the leaf on the other; -1 is its mirror image.</param>
    public static void FillMiddle(Node root, PlantKind kind, int side)
    {
        var form = PottedForms.Of(kind);
        Node body = AddBody(root, Part(kind, "link", form.Link, LINK_BUDGET), STOREY, startRotation: new(0, 22, 3));
        AddSide(body, BoughMesh(kind), form, side, height: 0.35f, size: 1);
        AddSide(body, Part(kind, "leaf", form.Leaf, SIDE_BUDGET, form.IsLeafSparse ? SPARSE_ROWS : Model.FEWEST_ROWS), form, -side, height: 0.55f, size: 1);
        AddPoint(body, AttachmentPointType.Blob, form, new Vector3(-0.35f * side, 0.35f, 1), height: 1.05f);
        AddPoint(body, AttachmentPointType.Branch, form, new Vector3(0.7f * side, 0.9f, 0.7f), height: 0.9f);
    }

    private static Mesh BoughMesh(PlantKind kind) => Part(kind, "bough", PottedForms.Of(kind).Bough, SIDE_BUDGET, SPARSE_ROWS);

    private static Mesh Part(PlantKind kind, string part, Shape shape, int budget, int fewestRows = Model.FEWEST_ROWS) =>
        Cached.Mesh($"{kind.Name} {part}", model =>
    {
        model.Detail = 0.6f;
        model.Budget = budget;
        model.FewestRows = fewestRows;
        model.Occlusion = 0.4f;
        model.Add(shape);
    });

    // The bough is modelled for the +x side. It is mirrored below its joint, whose own size the silhouette and the genes set.
    private static void AddSide(Node body, Mesh mesh, PottedForm form, int side, float height, float size)
    {
        Node joint = body.AddChild(side > 0 ? "leaf_l_jnt_phys" : "leaf_r_jnt_phys", new Vector3(side * form.Radius, height, 0));
        joint.LocalEuler = new Vector3(0, 0, side * (form.Raise - 90));
        joint.AddMesh("blade", mesh, material: PlantMaterials.Potted).LocalScale = new Vector3(side * size, size, size);
    }

    private static void AddPoint(Node body, AttachmentPointType type, PottedForm form, Vector3 aim, float height)
    {
        Node point = body.AddChild($"{type}_point".ToLowerInvariant(), (aim.WithY(0).Normalized() * form.Radius).WithY(height));
        point.LocalRotation = Rotations.Look(aim, Vector3.Back);
        point.LocalScale = new Vector3(type == AttachmentPointType.Blob ? 1.25f : 1);
        point.Add(new AttachmentPoint { type = type });
    }
}
