/*
 * Builds the booth in which the plant stands: a lit arch with a painted screen, a glass pipe with
 * a flow inside, a brass pad and a boardwalk. AddTo hangs the arch, screen and bulbs on a Booth
 * node, but sets the pipe, pad and boardwalk directly on the machine, in its coordinates. The Arch
 * spline is shared by the frame, the screen's shape and shading, and the bulbs, so changing it
 * reshapes them together. The boardwalk's collider is handed back to the caller.
 */
using static Sprig.Data.CloningLayout;

namespace Sprig.Data;

/// <summary>The lit arch before which the plant poses to be copied, and the glass pipe that takes its likeness to the boiler.</summary>
internal static class CloningBoothArt
{
    private const float RADIUS = 2.6f;
    /// <summary>
    /// The height at which the straight legs end and the half circle begins, so the crown is at 5.1
    /// + 2.6 = 7.7.
    /// </summary>
    private const float SHOULDER = 5.1f;
    private const int BULBS = 13;

    /// <summary>Cream, not the machine's green, since the plant stands before it and so many kinds are green.</summary>
    private static readonly Paint Frame = Paint.Upward(0xEBCFB8, 0xFFF6E6).Glossy(0.8f).Glowing(0.12f);

    /// <summary>
    /// Runs from the right foot over the crown to the left foot, which is the order in which the
    /// bulbs are numbered. The nine points of the half circle are 22.5 degrees apart: i = 0 is
    /// (2.6, 5.1), i = 4 is (0, 7.7). The points 0.6 below the shoulders hold the legs straight up
    /// to the bend.
    /// </summary>
    private static readonly Spline Arch = Spline.Through(
    [
        new(RADIUS, 0, 0), new(RADIUS, SHOULDER / 2, 0), new(RADIUS, SHOULDER - 0.6f, 0),
        .. Enumerable.Range(0, 9).Select(i => RADIUS * new Vector3(MathF.Cos(i * MathF.PI / 8), MathF.Sin(i * MathF.PI / 8), 0) + Vector3.Up * SHOULDER),
        new(-RADIUS, SHOULDER - 0.6f, 0), new(-RADIUS, SHOULDER / 2, 0), new(-RADIUS, 0, 0),
    ]);

    /// <summary>Gives the collider of the boardwalk that is laid out for a moss.</summary>
    public static Collider AddTo(Node machine)
    {
        Node booth = machine.AddChild("Booth", Booth);
        booth.AddModel("Cloning booth", FrameModel);
        // The screen is cut to the arch's centre line and set 0.2 behind it, so the tube covers
        // its edge.
        booth.AddModel("Cloning screen", model => model.Add(Shape.Face(Outline.Of(t => Arch.At(t).XY, corners: 40))).Occlusion = 0,
            new Vector3(0, 0, -0.2f), Materials.Unlit(Cached.Texture("Cloning screen", 256, 384, PaintScreen)));
        AddLights(booth);
        AddPipe(machine);
        machine.AddModel("Cloning pad", PadModel, Plant);
        return AddBoardwalk(machine);
    }

    private static void FrameModel(Model model)
    {
        (model.Detail, model.Ground) = (0.7f, 0);
        model.Add(Shape.Tube(Arch, _ => 0.42f, open: true).Segments(10, 40), Frame);
        model.Add(Shape.Cylinder(0.62f, 0.6f, 0.18f).Move(RADIUS, 0).Mirrored(), Palette.Brass);
    }

    private static void PaintScreen(Painter p)
    {
        // Sets the painter to the arch's own units, so the outline stroked below falls on the
        // screen's edge.
        p.Frame(-RADIUS, 0, RADIUS, SHOULDER + RADIUS);
        p.Fill(Ink.Upward(0x6FB6E8, 0x8FD4F2, 0xB4E8F6));
        // Twelve wedges, 30 degrees apart about a point 2.6 up, are each some 15 degrees wide,
        // which leaves gaps of about the same width. At 7 long they run past the screen's farthest
        // edge.
        for (int ray = 0; ray < 12; ray++)
            p.At(0, 2.6f, () => p.Fill(Outline.Polygon(default, new(0.95f, 7), new(-0.95f, 7)), Ink.Hex(0xFFFFFF, 0.22f)), ray * 30);

        p.Circle(0, 2.6f, 3, Ink.Glow(0xFFFDE8, 0.7f));
        p.Stroke(Outline.Of(t => Arch.At(t).XY, corners: 40), 1.1f, Ink.Hex(0x3F4F8F, 0.3f).Blurred(0.3f));
    }

    private static void AddLights(Node booth)
    {
        const int GROUPS = 3;
        // The clip finds each group by its node's name, so the names must differ and the groups
        // must stay under the booth that plays it.
        var chase = Clip.Loop("Chase", 1.8f);
        var glow = ClipProperty.Of<Renderer>(bulbs => bulbs.Material.GetFloat("_TintAmount"), (bulbs, lit) => bulbs.Material.Set("_TintAmount", lit));
        for (int group = 0; group < GROUPS; group++)
        {
            // A for loop has one variable for all its turns. The brightness function below
            // outlives the turn, so it needs this copy; with group itself, all three would end up
            // in the same phase.
            int first = group;
            // Every third bulb belongs to the group: 0, 3, 6, 9 and 12 for the first. They are
            // spread from 0.07 to 0.93 along the arch, clear of the feet, with bulb 6 at the
            // crown.
            var bulbs = Shape.Group(Enumerable.Range(0, BULBS).Where(i => i % GROUPS == first).Select(i =>
                Shape.Dome(0.22f, 0.22f).Segments(10, 3).Turn(x: 90).Move(Arch.At(0.07f + 0.86f * i / (BULBS - 1)))));
            Node lights = booth.AddModel($"Cloning bulbs {group}", model => model.Add(bulbs, Paint.Hex(0xFFB82E).Glossy().Glowing(0.6f)).Occlusion = 0,
                new Vector3(0, 0, 0.36f), Materials.Lit().With("_TintColor", Color.Hex(0xFFFDE0)));
            // Each group lags the one before by a third of the loop, so their peaks come at 0.45,
            // 1.05 and 1.65 seconds and the light seems to run along the arch. The negative half
            // of the sine is cut off, leaving a group unlit for half the loop.
            chase.Set(lights.Name, glow, time => MathF.Max(0, MathF.Sin((time / chase.Length - (float)first / GROUPS) * MathF.Tau)));
        }

        booth.Playing(chase);
    }

    private static void AddPipe(Node machine)
    {
        Node pipe = machine.AddChild("Glass pipe");
        // The glass, the flow's mesh and the FlowPivot are all given this one path, which keeps
        // the stream inside the pipe.
        var path = pipe.Add(BezierSpline.Through(new(-2.6f, 6.4f, -2.6f), new(-1.2f, 8.1f, -3.9f), new(1.4f, 8.6f, -4.2f), new(3.1f, 7.4f, -3.6f)));
        pipe.AddModel("Cloning glass pipe", model =>
            model.Add(Shape.Tube(Spline.Of(path.EvaluateLocal), _ => 0.4f, open: true).Segments(10, 18), 0xBFEBFF).Occlusion = 0,
            material: Materials.Glass(0.3f));

        pipe.Add(new FlowPivot
        {
            targetTrans = pipe.AddMesh("Flow", WaterMaterials.FlowPath("Cloning flow", path), material: WaterMaterials.Flowing()),
            spline = path,
            isFlowing = true,
            speedCurve = Curve.Constant(0.45f),
            speedToSizeCurve = Curve.Constant(0.27f),
        });
    }

    private static void PadModel(Model model)
    {
        model.Occlusion = 0;
        model.Add(Shape.Ring(2.4f, 0.15f).Segments(36, 5).Turn(x: 90), Palette.Brass);
    }

    private static Collider AddBoardwalk(Node machine)
    {
        const float HEIGHT = CloningMachineController.MOSS_LIFT;
        const float DEPTH = 4.2f;
        // The walk runs toward smaller x, so end is the lesser corner of the platform and the
        // boards are laid at negative offsets from start. The collider reaches 2 past start on the
        // other side.
        float start = Plant.X + 2.9f, end = EXIT_X - 4;

        var collider = Room.AddPlatform(machine, "Boardwalk", new Vector3(end, 0, Plant.Z - DEPTH), new Vector3(start + 2, HEIGHT, Plant.Z + DEPTH));
        Node boards = collider.Node.AddModel("Cloning boardwalk", model =>
        {
            (model.Detail, model.Ground) = (0.5f, 0);
            // Twelve boards at a pitch of 1.1 cover about 13.2 from start. That count is fixed, so
            // moving EXIT_X stretches the collider but not the boards.
            model.Add(Shape.Repeat(12, i => Shape.Box(1.05f, HEIGHT, DEPTH, 0.14f).Move(-0.55f - 1.1f * i, HEIGHT / 2)), Palette.Honey);
        });
        boards.Position = Plant.WithX(start);
        return collider;
    }
}
