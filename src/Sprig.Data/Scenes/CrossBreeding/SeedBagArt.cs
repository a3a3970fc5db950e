/*
 * Builds two templates for the row of bags: a bag hanging from a peg, and the seed that comes out
 * of it. FillBag joins peg, paper and label, then gives a CrossBreedSelectorBox the nodes and
 * curves it works with. FillSeed wraps the small seed model in a body and collider of its own and
 * adds a CrossBreedSeed. Both take their scale curves from Squash, and both name the bags' layer:
 * the bag is put on it and the seed passes through it.
 */
namespace Sprig.Data;

/// <summary>A plump paper bag on a clothes peg, and the seed that it drops.</summary>
internal static class SeedBagArt
{
    private const float WIDTH = 3.4f;
    private const float HEIGHT = 3.7f;
    /// <summary>
    /// The bag hangs from y = 0 and its paper starts 0.3 below, so the middle is at -2.15 and the
    /// paper runs from -0.3 down to -4.
    /// </summary>
    private const float MIDDLE = -0.3f - HEIGHT / 2;
    private const float LABEL_WIDTH = 2.8f;
    private const float LABEL_HEIGHT = 2.9f;
    private const float SEED_SCALE = 0.62f;

    private static readonly Shader Label = Shaders.Load("BagSticker.glsl");

    public static Template Template { get; } = new("Seed bag", FillBag);

    public static Template Seed { get; } = new("Bag seed", FillSeed);

    private static Material Beneath(Material material)
    {
        // One step before the sticker queue, so that a sticker is drawn over the bag. The queue is
        // set on the very material passed in.
        material.Queue = ChartPoseMeshHub.STICKER_QUEUE - 1;
        return material;
    }

    private static TranslationXYZAnimationCurves Squash(Curve width, Curve height) =>
        new() { translationX = width, translationY = height, translationZ = width };

    private static void FillBag(Node root)
    {
        root.AddModel("Bag peg", model => model
            .Add(Shape.Box(0.42f, 1.15f, 0.8f, 0.16f).Move(0, -0.15f), Palette.Coral.Glowing(0.25f))
            .Add(BreederLayout.Stud(0.12f, Palette.Brass).Move(0, -0.1f, 0.4f)), material: Beneath(Materials.Lit()));

        // Label, pose and opening are children of the paper, which carries the jiggle bone, so
        // they swing with it while the peg stays still.
        Node bag = root.AddModel("Bag paper", model => model.Add(Paper()), material: Beneath(Materials.Lit()));
        Node label = bag.AddModel("Bag label", AddLabel, new Vector3(0, MIDDLE - 0.1f, 0.5f), Beneath(new Material(Label)));
        root.Add(new CrossBreedSelectorBox
        {
            parts = new(
                stickerRenderer: label.Get<Renderer>(),
                poseHolder: bag.AddChild("Pose", new Vector3(0, MIDDLE - LABEL_HEIGHT / 2 + 0.35f, 0.6f)),
                seedSpawnPosition: bag.AddChild("Opening", new Vector3(0, MIDDLE - HEIGHT / 2 + 0.5f, 0)),
                jiggleBone: bag.Add(new JiggleBone
                {
                    customJiggleAxis = JiggleBone.JiggleAxisEnum.Down, targetDistance = 4, axisStiffness = new(0.16f), bDamping = 0.6f, clampAngle = 16,
                }),
                onTouchScaleCurve: Squash(
                    width: Curve.Smooth((0, 1), (0.08f, 1.18f), (0.2f, 1), (0.32f, 1.08f)),
                    height: Curve.Smooth((0, 1), (0.08f, 0.88f), (0.2f, 1.12f), (0.32f, 1.04f)))),
        });
        // This comes last because the tree must already hold the nodes that are to get the layer.
        root.SetLayerInTree(Layer.Named(CrossBreedController.SEEED_BAGS_LAYER_NAME));
    }

    private static Shape Paper()
    {
        Paint paper = Paint.Upward(0xE8A85E, 0xFBD08C).Matte().Glowing(0.35f);
        Shape pouch = Shape.Box(WIDTH, HEIGHT, 0.9f, 0.42f).Taper(0.94f, 1.03f).Move(0, MIDDLE);
        Shape crimp = Shape.Ellipsoid(0.36f, 0.3f, 0.22f).Segments(8, 4).Row(5, Vector3.UnitX * 0.62f);
        return pouch.Painted(paper) + (crimp.Move(0, -0.32f) + crimp.Move(0, MIDDLE - HEIGHT / 2)).Painted(paper.Lighter(0.25f));
    }

    private static void AddLabel(Model model)
    {
        model.Occlusion = 0;
        model.Add(Shape.Face(Rounded(LABEL_WIDTH, LABEL_HEIGHT)), Paint.Hex(0x000000).Even());
        // The white face is 0.18 smaller on each side, which leaves the black one as a border, and
        // 0.03 further forward, so the two don't fight over depth.
        model.Add(Shape.Face(Rounded(LABEL_WIDTH - 0.36f, LABEL_HEIGHT - 0.36f)).Move(0, 0, 0.03f), Paint.Hex(0xFFFFFF).Even());

        static Outline Rounded(float width, float height) => Outline.Of(turn =>
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
            // Dividing by the sixth-power length pushes a circle out toward a rectangle. At turn 0
            // the point is at half the width, 1.4 for the label; at an eighth of a turn it reaches
            // 0.89 of both halves, about (1.25, 1.29), where a plain oval would reach 0.71.
            return new Vector2(cos * width, sin * height) / 2 / MathF.Pow(MathF.Pow(cos, 6) + MathF.Pow(sin, 6), 1 / 6f);
        }, corners: 40);
    }

    private static void FillSeed(Node root)
    {
        Node look = root.AddChild(SeedArt.Small.Build());
        look.LocalScale = new Vector3(SEED_SCALE);
        // The sphere on the root does the colliding instead. It sits outside the scaled look, so
        // SEED_SCALE leaves its radius alone.
        look.Get<Collider>().Enabled = false;

        // Swell overshoots to 0.62 and settles at 0.55; ripen climbs to 0.45. The two ends add up
        // to 1, where the pressed curves also finish.
        Curve swell = Curve.Smooth((0, 0.1f), (0.14f, 0.62f), (0.25f, 0.55f));
        Curve ripen = Curve.Linear((0, 0), (1, 0.45f));
        root.Add(new SphereCollider { Radius = 0.45f, PassesThrough = LayerMask.Of(CrossBreedController.SEEED_BAGS_LAYER_NAME, "Plant", "Floor") });
        root.Add(new CrossBreedSeed
        {
            look = look.Get<Seed>(),
            body = root.Add(new RigidBody { UsesGravity = false }),
            onAppearOffsetCurve = Curve.Smooth((0, 0), (0.14f, 0.85f), (0.25f, 0.75f)),
            pressedOffsetCurve = Curve.Smooth((0, 0), (0.3f, 0.8f), (0.5f, 1.1f)),
            pulledOffsetCurve = Curve.Linear((0, 0), (1, 0.3f)),
            onAppearScaleCurve = Squash(swell, swell),
            pressedScaleCurve = Squash(Curve.Smooth((0, 0.2f), (0.3f, 0.7f), (0.5f, 1)), Curve.Smooth((0, 0.2f), (0.3f, 1.2f), (0.5f, 1))),
            pulledScaleCurve = Squash(ripen, ripen),
        });
    }
}
