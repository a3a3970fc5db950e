/*
 * Holds the table of mouth designs and turns one design into an accessory blueprint. Blueprint
 * hands Build to a Template as a callback, and Build fills the root node with a renderer, a state
 * machine running the shared MouthAnimationGraph, and the accessory that ties the two together.
 * The style's id names the blueprint, the template and the cached shapes, so two styles must not
 * share an id.
 */
using Tooth = Sprig.Data.MouthStyle.Tooth;

namespace Sprig.Data;

/// <summary>The mouths: one unit across at a full grin, lying on the body at their point and facing +z.</summary>
internal static class Mouths
{
    /// <summary>
    /// Must stay above Styles: static initialisers run from top to bottom, and the table reads this
    /// paint.
    /// </summary>
    private static readonly Paint Plum = Paint.Hex(0x5C1E36).Matte().Glowing(0.4f);

    public static IReadOnlyList<MouthStyle> Styles { get; } =
    [
        new(AccessoryID.Mouth01, Plum, 0.038f, new Tooth(-0.46f, -0.04f, 0.15f)),
        new(AccessoryID.Mouth02, Paint.Hex(0xDB3568).Glossy(0.7f).Glowing(0.2f), 0.08f),
        new(AccessoryID.Mouth03, Plum, 0.038f, new Tooth(-0.36f, -0.02f, 0.17f, SticksOut: true),
            new Tooth(0.02f, 0.36f, 0.17f, SticksOut: true)),
        new(AccessoryID.Mouth04, Plum, 0.038f, [.. Row(4, reach: 0.8f, gap: 0.015f, new Tooth(0, 0, 0.12f))]),
        new(AccessoryID.Mouth05, Plum.Mixed(Swatch.Face.Darker(0.8f), 0.45f), 0.055f,
            new Tooth(-0.72f, -0.36f, 0.16f, 0.1f, Lower: true, SticksOut: true),
            new Tooth(0.36f, 0.72f, 0.16f, 0.1f, Lower: true, SticksOut: true)),
        new(AccessoryID.Mouth06VenusFlytrap, Swatch.Petal.Glossy(0.5f), 0.065f,
        [
            .. Row(5, reach: 0.9f, gap: 0.06f, new Tooth(0, 0, 0.095f, 0.1f, SticksOut: true)),
            .. Row(4, reach: 0.72f, gap: 0.06f, new Tooth(0, 0, 0.08f, 0.1f, Lower: true, SticksOut: true)),
        ]),
    ];

    public static AccessoryBlueprint Blueprint(MouthStyle style) => new()
    {
        name = style.Id.ToString(),
        id = style.Id,
        attachmentPointType = AttachmentPointType.Mouth,
        basePrefab = new Template(style.Id.ToString(), root => Build(root, style)),
        weight = 10,
    };

    private static void Build(Node root, MouthStyle style)
    {
        MouthShape shape = Cached.Get(style.Id.ToString(), () => new MouthShape(style));
        // The key needs its own suffix, or the coarse shape would share a cache entry with the
        // full one.
        MouthShape small = Cached.Get($"{style.Id} small", () => new MouthShape(style, MouthShape.COARSE_STEPS));
        Renderer renderer = root.Add(new MouthRenderer(shape, small) { SharedMaterial = PlantMaterials.Mouth });
        root.Add(new MouthAccessory
        {
            animator = root.Add(new StateMachine { Graph = MouthAnimationGraph.Graph }),
            mouthRenderer = renderer,
            colorSwapRenderers = [renderer],
        });
    }

    /// <summary>
    /// Cuts the span from -reach to reach into equal slots and trims gap from both ends of each, so
    /// neighbours stand two gaps apart. With count 4, reach 0.8 and gap 0.015, the first tooth runs
    /// from -0.785 to -0.415 and the second starts at -0.385. The From and To of the tooth passed
    /// in are overwritten.
    /// </summary>
    private static IEnumerable<Tooth> Row(int count, float reach, float gap, Tooth tooth) => Enumerable.Range(0, count).Select(i =>
        tooth with { From = reach * (2f * i / count - 1) + gap, To = reach * (2f * (i + 1) / count - 1) - gap });
}
