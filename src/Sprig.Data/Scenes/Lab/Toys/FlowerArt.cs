namespace Sprig.Data;

/// <summary>
/// The flowers that lie about the lab floor and that a plant wears once it has picked one up. Each comes as a branch flower,
/// on a stalk with a leaf, and as a blob flower, a head alone that sits flat on a plant's body.
/// </summary>
internal static class FlowerArt
{
    /// <summary>A branch flower's mesh is this wide across, so that it can be scaled to any size from its bounds.</summary>
    private const float RAW_SIZE = 0.3f;

    private sealed record Kind(string Name, Func<Shape> Head);

    private static readonly Kind[] Kinds =
    [
        new("daisy", () => Head(Shape.Petal(0.62f, 0.2f, 0.1f), 12, 0xFFFFFF, 0xFFD9E8, 0xFFC52E)),
        new("poppy", () => Head(Shape.Petal(0.55f, 0.5f, 0.35f, 0.45f), 5, 0xF2424A, 0xFF8066, 0x3A2A4A)),
        // Not named an orchid: a plant turns a bloom of that name half about on a blob, to right one modelled facing back, and
        // this one faces the front like the rest.
        new("moth flower", MothFlower),
        new("bluebell star", () => Head(Shape.Leaf(0.6f, 0.3f, 0.1f), 5, 0x6C8CFF, 0xA8C8FF, 0xFFF2A8)),
        new("pink cosmos", () => Head(Shape.Petal(0.58f, 0.3f, 0.2f), 8, 0xF25C9C, 0xFFA8CC, 0xFFE066)),
    ];

    public static readonly Template Template = new("Lab flower", root =>
    {
        Node pop = root.AddChild(ToyPop.NODE);
        Node sway = pop.AddChild("Sway");
        sway.Add(new BopAnimation { speed = 3.2f, bopAmount = 6 });
        sway.AddMesh("Flower", BranchMeshes[0], material: Materials.Lit());
        root.Add(new AttachingFlower
        {
            toyAnimator = ToyPop.AddTo(root, 1),
            floatingCurve = Curve.Smooth((0, 0), (0.6f, 1.06f), (1, 1)),
            attachingCurveTiming = Curve.Smooth((0, 0), (0.75f, 0.9f), (1, 1)),
            attachingPointX = Curve.Smooth((0, 0), (0.5f, 0.45f), (1, 0)),
            hitScaleXZ = Curve.Smooth((0, 1.45f), (0.12f, 0.75f), (0.26f, 1.15f), (0.4f, 0.95f), (0.55f, 1)),
            hitScaleY = Curve.Smooth((0, 0.6f), (0.12f, 1.3f), (0.26f, 0.88f), (0.4f, 1.05f), (0.55f, 1)),
            branchMeshes = BranchMeshes,
            blobMeshes = BlobMeshes,
            attachedMaterial = Materials.Lit().With("_Glow", 0.12f),
            minMaxSize = new Vector2(1.9f, 2.4f),
        });
    });

    private static Mesh[] BranchMeshes => [.. Kinds.Select(kind => Cached.Mesh($"Lab flower {kind.Name} branch", model => Branch(model, kind)))];

    private static Mesh[] BlobMeshes => [.. Kinds.Select(kind => Cached.Mesh($"Lab flower {kind.Name} blob", model => Blob(model, kind)))];

    private static void Branch(Model model, Kind kind)
    {
        var stalk = Shape.Stem(1.3f, 0.1f, 0.07f).Painted(0x4FA845)
            + Shape.Leaf(0.7f, 0.32f).Turn(z: 48).Move(0, 0.3f).Painted(Palette.Leaf)
            + Shape.Leaf(0.55f, 0.26f).Turn(z: -52).Move(0, 0.5f).Painted(Palette.Leaf)
            + kind.Head().Turn(x: -18).Move(0.1f, 1.3f, 0.08f);
        Fit(model, stalk);
    }

    private static void Blob(Model model, Kind kind)
    {
        Fit(model, kind.Head() + Shape.Leaf(0.5f, 0.28f).Turn(x: -80).Rosette(3, 0.25f).Move(0, 0, -0.05f).Painted(Palette.Leaf));
    }

    /// <summary>Scaled to the raw size, standing on its pivot, and cut as finely as at its shown size.</summary>
    private static void Fit(Model model, Shape shape)
    {
        var (min, max) = shape.Extent;
        float scale = RAW_SIZE / (max - min).Length();
        model.Detail = 0.5f / scale;
        model.Add(shape.Move(0, -min.Y, 0).Scale(scale));
    }

    private static Shape Head(Shape petal, int count, int inner, int outer, int middle) =>
        petal.Detail(1.2f).Rosette(count, 0.08f, 10).Painted(Paint.Along(inner, outer))
        + Shape.Ellipsoid(0.2f, 0.2f, 0.13f).Move(0, 0, 0.07f).Painted(Paint.Upward(middle, middle).Glossy(0.4f));

    private static Shape MothFlower() =>
        Shape.Petal(0.6f, 0.34f, 0.25f).Rosette(3, 0.06f, 14, phase: 0.5f).Painted(Paint.Along(0xE7A8FF, 0xF6DEFF))
        + Shape.Petal(0.5f, 0.26f, 0.2f).Rosette(2, 0.06f, 8, phase: 0.25f).Painted(Paint.Along(0xC774E8, 0xE7A8FF))
        + Shape.Petal(0.42f, 0.36f, 0.1f, 0.6f).Turn(z: 180).Move(0, 0.02f, 0.1f).Painted(Paint.Along(0xFFE066, 0xB04CC8))
        + Shape.Ellipsoid(0.08f, 0.12f, 0.08f).Move(0, 0.06f, 0.14f).Painted(0xFFFFFF);
}
