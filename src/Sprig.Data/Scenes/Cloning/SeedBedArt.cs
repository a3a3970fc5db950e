/*
 * Builds the seed bed, its patches and the way out, and returns the two components that
 * CloningScene gives to the controller. AddTo makes the trough, the fixed landing and one patch
 * per seedling under a node at soil height, so y = 0 is the soil's surface in their coordinates.
 * AddDrawbridge makes the hinged bridge that closes the gap between trough and landing, with the
 * clip that lowers it. Bridge and landing share Walkway, which runs from x = 0 toward negative x,
 * the right of the screen.
 */
using static Sprig.Data.CloningLayout;

namespace Sprig.Data;

/// <summary>The trough in which the seedlings grow, and the drawbridge by which they leave it.</summary>
internal static class SeedBedArt
{
    private const float HALF_WIDTH = 5.85f;
    private const float DEPTH = 3;
    private const float BRIDGE_LENGTH = 2.5f;
    private const float STEP_SECONDS = 0.55f;

    /// <summary>Leavers walk along the front of the bed, past those that stay.</summary>
    private const float LANE = 0.75f;

    private static readonly Paint Clod = Paint.Upward(0x8E5434, 0xC98E62).Glossy(0.15f).Glowing(0.15f);

    /// <summary>
    /// Indexed by patch without wrapping, so it needs at least PATCHES entries.
    /// </summary>
    private static readonly Paint[] Badges = [0xFF7A8C, 0xFFB23C, 0xFFE24A, 0x5CC8FF, 0xB98CFF];

    public static CloningMachineSeedlingPatchManager AddTo(Node machine)
    {
        Node bed = machine.AddChild("Seed bed", new Vector3(0, SOIL, BED_Z));
        bed.AddModel("Seed bed trough", TroughModel);
        bed.AddModel("Seed bed landing", LandingModel);
        // One collider with its top at soil level runs under the trough, the bridge's gap and the
        // landing, from x = -20 to 7.85, so the walk out doesn't depend on the bridge's pose.
        Room.AddPlatform(bed, "Seed bed collider", new Vector3(EXIT_X - 6, -0.3f, -2.4f), new Vector3(HALF_WIDTH + 2, 0, 2.4f));
        for (int i = 0; i < PATCHES; i++)
            AddPatch(bed, i);

        // In the step curves width and height pull against each other, such as 1.6 against 0.5 at
        // 0.7, so the seedling squashes and stretches as it grows.
        return bed.Add(new CloningMachineSeedlingPatchManager
        {
            legsPrefab = SeedlingLegsArt.Template,
            scaleOverallAppearCurve = Curve.Linear((0, 0.3f), (0.2f, 0.6f), (1, 1)),
            translationOverallAppearCurve = Curve.Linear((0, 0), (0.2f, 0.4f), (0.8f, 0.68f), (1, 1)),
            translationStepByStepAppearCurve = Step((0, 0), (0.12f, -0.15f), (0.45f, 2), (0.75f, 0.85f), (1, 1)),
            scaleStepByStepAppearCurve = Upright(
                width: Step((0, 0), (0.12f, 1.2f), (0.4f, 0), (0.7f, 1.6f), (1, 1)),
                height: Step((0, 0), (0.12f, -0.8f), (0.4f, 2.6f), (0.7f, 0.5f), (1, 1))),
            wateredScaleLoopCurve = Upright(
                width: Curve.Smooth((0, 1), (0.1f, 1.04f), (0.3f, 0.96f), (0.4f, 1)),
                height: Curve.Smooth((0, 1), (0.1f, 0.95f), (0.3f, 1.05f), (0.4f, 1))),
        });
    }

    public static ClipPlayer AddDrawbridge(Node machine)
    {
        Node gate = machine.AddChild("Gate", new Vector3(-HALF_WIDTH, SOIL, BED_Z));
        // The model lies level, so -84 degrees stands it almost upright at its hinge.
        gate.AddModel("Seed bed drawbridge", BridgeModel).LocalEuler = new Vector3(0, 0, -84);

        // A child of the gate, not of the bridge, so it doesn't turn as the bridge falls.
        Node arrow = gate.AddModel("Seed bed arrow", model => model
            .Add(Shape.Puffy(Outline.Arrow(1.7f, 1.4f), 0.35f), Paint.Upward(0xFF7A3C, 0xFFC23C).Glossy().Glowing(0.5f)),
            new Vector3(-0.45f, 2.1f, 1.6f));
        arrow.Active = false;

        // Turns are relative to the raised pose, so 84 brings the bridge level: -84 + 84 = 0. It
        // first draws back by 4, then bounces twice, to 75 and 82. The arrow is shown at 0.5,
        // grows until 0.9 and then nudges three times toward the exit, ending where it began as
        // the clip runs out. The tracks find their nodes by name.
        return gate.Add(new ClipPlayer(Clip.Once(CloningMachineController.GATE_ANIMATION, 3)
            .TurnZ("Seed bed drawbridge", (0, 0), (0.12f, -4), (0.55f, 84, Ease.In), (0.68f, 75, Ease.Out), (0.81f, 84, Ease.In),
                (0.88f, 82, Ease.Out), (0.95f, 84, Ease.In))
            .Show(arrow.Name, from: 0.5f)
            .Scale(arrow.Name, (0, 0.01f), (0.5f, 0.01f), (0.9f, 1, Ease.Overshoot))
            .MoveX(arrow.Name, (0.9f, 0), (1.25f, -0.45f), (1.6f, 0), (1.95f, -0.45f), (2.3f, 0), (2.65f, -0.45f), (3, 0))));
    }

    /// <summary>
    /// Keys are written over 0 to 1 and their time is then scaled, so the last one falls at 0.55
    /// seconds.
    /// </summary>
    private static Curve Step(params ReadOnlySpan<(float, float)> keys) => Curve.Smooth(keys).Scaled(1, STEP_SECONDS);

    /// <summary>
    /// One width serves both x and z, so the seedling stays round. The translation fields hold
    /// scale factors here.
    /// </summary>
    private static TranslationXYZAnimationCurves Upright(Curve width, Curve height) =>
        new() { translationX = width, translationY = height, translationZ = width };

    private static void AddPatch(Node bed, int index)
    {
        float x = PatchX(index);
        Node patch = bed.AddChild($"Patch {index}", new Vector3(x, 0, 0));
        // The exit path is a single cubic in the patch's own space, so x is subtracted to end at a
        // place set in the bed's space. Patch 0 ends at -14 + 2 - 4.3 + 1.2 = -15.1, which is
        // -10.8 in the bed, and patch 4 at -13.2. Each leaver thus stops 0.6 beyond the one from
        // the patch before, and they don't pile up.
        patch.Add(new CloningMachineSeedlingPatch
        {
            inTransform = patch.AddChild("In", Vector3.Down * 1.2f),
            outTransform = patch.AddChild("Out"),
            legGrowingTransform = patch.AddChild("Legs", Vector3.Down * SeedlingLegsArt.DEPTH),
            exitPath = patch.AddChild("Way out").Add(new BezierSpline
            {
                Points = [default, new(-1, 0, LANE * 1.5f), new(-3, 0, LANE), new(EXIT_X + 2 - x - (index - 2) * 0.6f, 0, LANE / 2)],
            }),
        });
    }

    private static void TroughModel(Model model)
    {
        (model.Detail, model.OcclusionReach, model.Budget) = (1, 0.8f, 2200);
        model.Add(Shape.Box(2 * HALF_WIDTH - 0.2f, BED_HEIGHT - 0.1f, DEPTH, 0.45f).Move(0, -BED_HEIGHT / 2 - 0.05f), Enamel);
        model.Add(Shape.Box(2 * HALF_WIDTH, 0.34f, DEPTH + 0.25f, 0.16f).Move(0, -0.3f), Palette.Cream);
        // The soil's top comes to exactly y = 0, above the cream rim's -0.13, so the rim doesn't
        // hide it.
        model.Add(Shape.Box(2 * HALF_WIDTH - 0.45f, 0.4f, DEPTH - 0.2f, 0.19f).Move(0, -0.2f), Paint.Upward(0x74422C, 0x9A5C3E).Matte().Glowing(0.15f));
        for (int i = 0; i < PATCHES; i++)
        {
            // Eight clods ring the patch at 0.72, leaving the middle open for the seedling.
            var clods = Shape.Ellipsoid(0.3f, 0.2f, 0.28f).Around(8, 0.72f, jitter: 0.8f).Painted(Clod);
            var badge = Shape.Puffy(Outline.Flower(0.42f, 5, 0.35f), 0.16f).Detail(0.6f).Painted(Badges[i].Glowing(0.4f))
                + Shape.Dome(0.13f, 0.1f).Segments(8, 2).Turn(x: 90).Move(0, 0, 0.06f).Painted(Palette.Cream);
            model.Add((clods.Move(0, -0.03f) + badge.Move(0, -0.88f, DEPTH / 2 + 0.03f)).Move(PatchX(i), 0));
        }

        foreach (float x in new[] { 3.25f, -3.25f })
        {
            // Each stilt reaches 0.1 into the trough's underside, and its top widens from 0.22 to
            // 0.45 to meet it.
            var stilt = Shape.Cylinder(0.2f, 2.6f, 0.02f).Segments(8, 3) + Shape.Cylinder(0.22f, 0.4f, 0.08f, top: 0.45f).Move(0, 2.2f);
            model.Add(stilt.Move(x, -BED_HEIGHT - 2.5f, -0.3f), Palette.Brass);
        }
    }

    /// <summary>It lies level, reaching toward the right of the screen from its hinge.</summary>
    private static void BridgeModel(Model model)
    {
        model.Detail = 0.6f;
        model.Add(Walkway(BRIDGE_LENGTH, planks: 4, Palette.Coral));
        model.Add(Shape.Rod(new(0, -0.15f, -1.5f), new(0, -0.15f, 1.6f), 0.26f), Palette.Brass);
    }

    private static void LandingModel(Model model)
    {
        // Where the lowered bridge ends, -8.35. Seven units of walkway from there reach -15.35,
        // past EXIT_X.
        const float START = -HALF_WIDTH - BRIDGE_LENGTH;
        model.Detail = 0.4f;
        model.Add(Walkway(7, planks: 7, Palette.Cream).Move(START, 0));
        // The post is as tall as the soil is high and set 0.2 lower, so it sinks its foot into the
        // ground and its top into the boards.
        model.Add(Shape.Box(0.45f, SOIL, 0.45f).Move(START - 0.7f, -SOIL / 2 - 0.2f, -1), Palette.Honey);
    }

    private static Shape Walkway(float length, int planks, Paint rail)
    {
        float pitch = length / planks;
        // Row is centred, so moving it by half the length puts one end at x = 0, the hinge. The
        // boards' tops lie at y = 0, level with the soil.
        var boards = Shape.Box(pitch - 0.05f, 0.3f, DEPTH - 0.3f, 0.1f).Row(planks, Vector3.UnitX * pitch).Move(-length / 2, -0.15f);
        var pickets = Shape.Rod(default, new(0, 0.62f, 0), 0.12f).Segments(6, 4).Row(planks, Vector3.UnitX * pitch).Move(-length / 2, 0);
        var fence = pickets.Painted(Palette.Cream)
            + Shape.Rod(new(-0.15f, 0.62f, 0), new(0.15f - length, 0.62f, 0), 0.15f).Painted(rail)
            + Shape.Rod(new(0, -0.15f, 0.1f), new(0.1f - length, -0.15f, 0.1f), 0.2f).Painted(rail);
        // The fence stands only along the front edge, at z = 1.35.
        return boards.Painted(Palette.Honey) + fence.Move(0, 0, DEPTH / 2 - 0.15f);
    }
}
