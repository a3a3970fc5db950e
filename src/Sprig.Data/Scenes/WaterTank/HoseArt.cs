/*
 * Builds the hose as two sibling branches: a rope with its skinned tube, and a nozzle with touch
 * area, clips and water stream. AddTo makes the rope first, because the nozzle's component takes
 * the rope's last point as its end. The chain has two matching rows of nodes, points for the rope
 * and bones for the skin, and HoseTube is given both. Bones, skin heights and bind poses must keep
 * the same order and spacing.
 */
namespace Sprig.Data;

/// <summary>A striped garden hose that hangs from above the view, ending in a fat nozzle.</summary>
internal static class HoseArt
{
    private const string NOZZLE = "Hose nozzle";
    private const int LINKS = 10;
    private const float LINK = 1;

    /// <summary>From the nozzle's middle up to the tube, and down to its mouth.</summary>
    private const float NECK = 1.1f, MOUTH = 1.25f;

    private static readonly Vector3 Rest = new(-2.5f, 10.4f, 0);

    /// <param name="waterline">Where the nozzle's drips end.</param>
    public static WaterTankHose AddTo(Node scene, Node waterline)
    {
        WaterTankHoseRope rope = AddRope(scene);
        Node hose = scene.AddChild("Hose", Rest);
        // Points the node's local forward downwards, which is why the tip lies at Forward * MOUTH
        // and the stream's start, further up, at Back.
        hose.LocalRotation = Rotations.Look(Vector3.Down, Vector3.Forward);
        Node upright = hose.AddChild("Upright");
        // Cancels that turn, so the nozzle can be modelled and squashed with y up.
        upright.LocalRotation = hose.LocalRotation.Inverse();
        upright.AddModel(NOZZLE, Nozzle, material: Materials.Lit().With("_Glow", 0.12f));

        Node tip = hose.AddChild("Tip", Vector3.Forward * MOUTH);
        TankParticles.Drip(waterline).AddTo(tip);
        // Both intro curves end at 0, so they leave no offset behind: the hose starts 22 higher,
        // first lands at 1 s, and swings sideways from then until 3 s. The damping curve 1 -
        // exp(-5 * pull) gives 0.63 at a pull of 0.2 and 0.99 at 1, levelling off below 1 however
        // hard the pull.
        return hose.Add(new WaterTankHose
        {
            rope = rope,
            ropeEnd = rope.points[^1],
            hoseEndTransform = tip,
            touchCollider = hose.Add(new SphereCollider { Radius = 2, IsTrigger = true }),
            hoseAnimator = upright.Add(new ClipPlayer(Pressing(), Pouring(), Releasing())),
            waterStream = new WaterTankHoseWaterStream { lineRenderer = AddLine(tip) },

            // Drops in from above, and swings out over the tank and back to show what it is for.
            hoseIntroAnimationCurve = new TranslationXYZAnimationCurves
            {
                translationX = Curve.Smooth((0, 0), (1, 0), (1.7f, 1.6f), (2.4f, -0.3f), (3, 0)),
                translationY = Curve.Smooth((0, 22), (0.3f, 22), (1, 0), (1.3f, 2.2f), (1.6f, 0)),
            },
            hosePullDampStart = 10.6f,
            hosePullDampLength = 1.5f,
            hosePullDampCurve = Curve.From(pull => 1 - MathF.Exp(-5 * pull), duration: 5),
            hoseOffsetDueToStreamStrength = Curve.Linear((0, 0), (1, 0.22f)),
            waterStreamStrengthBasedOnTime = Curve.Smooth((0, 0.3f), (0.3f, 1)),
            waterStreamWidthBasedOnStrength = Curve.Linear((0, 0.4f), (1, 1)),
            waterStreamEndWidthAnimation = Curve.Smooth((0, 1), (0.1f, 1.15f), (0.22f, 0.92f), (0.3f, 1)),
            waterStreamStartEndWidth = new Vector2(1.05f, 0.72f),
            hoseVelocityInheritanceFactor = new Vector3(0.08f, 0, 0),
            waterPeriod = 0.04f,
            gravity = -1,
        });
    }

    /// <summary>
    /// The line starts 0.6 up inside the nozzle, which hides its beginning. Its width holds for 98%
    /// of the length and then closes to a point.
    /// </summary>
    private static LineRenderer AddLine(Node tip) => tip.AddChild("Stream", Vector3.Back * 0.6f).Add(new LineRenderer
    {
        SharedMaterial = WaterMaterials.Stream(),
        WidthCurve = new Curve([new(0, 1), new(0.98f, 1), new(1, 0)]),
    });

    private static WaterTankHoseRope AddRope(Node scene)
    {
        Node root = scene.AddChild("Hose rope");
        // Neck and ten links add up to 11.1, so the anchor is at y = 21.5 and the last point, 10
        // below it, at 11.5: exactly NECK above the nozzle's resting place.
        Node anchor = root.AddChild("Hose anchor", Rest + Vector3.Up * (NECK + LINKS * LINK));
        Node[] points = AddChain(anchor, "Point"), bones = AddChain(anchor, "Bone");
        anchor.Add(new HoseTube(points, bones));

        // The topmost stretch follows the anchor itself, so it stays upright and never ends in view.
        anchor.Add(new SkinnedRenderer { Mesh = TubeMesh(), Bones = [.. bones, anchor], SharedMaterial = Materials.Lit() });
        return root.Add(new WaterTankHoseRope
        {
            points = points,
            endJiggleBone = points[^1].Add(new JiggleBone
            {
                updateManually = true, customJiggleAxis = JiggleBone.JiggleAxisEnum.Down,
                clampAngle = 25
            }),
            stiffness = 1,
            gravityMultiplier = 1.2f,
        });
    }

    /// <summary>
    /// There is one node more than there are links, since both ends count. They are children of the
    /// anchor and not of each other, so moving one does not carry the next along.
    /// </summary>
    private static Node[] AddChain(Node anchor, string name) =>
        [.. Enumerable.Range(0, LINKS + 1).Select(i => anchor.AddChild($"{name} {i}", Vector3.Down * (i * LINK)))];

    private static Mesh TubeMesh() => Cached.Get("Hose tube", () =>
    {
        // How far the tube runs on above the anchor. The anchor is bone LINKS + 1 and is paired
        // with this height, while bones 0 to 10 are paired with heights 0 to -10.
        const float ABOVE_ANCHOR = 8;
        (int, float)[] links = [(LINKS + 1, ABOVE_ANCHOR), .. Enumerable.Range(0, LINKS + 1).Select(i => (i, -i * LINK))];
        // The tube ends 0.2 below the last bone, so it overlaps the top of the nozzle.
        Shape tube = Shape.Tube(Spline.Through(new(0, -LINKS * LINK - 0.2f, 0), new(0, ABOVE_ANCHOR, 0)), _ => 0.3f, open: true)
            .Segments(10, 54);
        Paint stripes = Paint.Bands(18, Paint.Hex(0x35B84F), Paint.Hex(0x8EE04E)).Glossy(0.7f);

        Mesh mesh = new Model { Occlusion = 0 }.Add(tube, stripes, Skin.ByHeight(links)).ToMesh("Hose tube");
        // Each bind pose undoes its bone's resting offset: bone 3 hangs at y = -3, so its pose
        // lifts by 3. The anchor has the identity, because the mesh is made in its space, and
        // comes last, as it does in the renderer's Bones.
        mesh.BindPoses = [.. Enumerable.Range(0, LINKS + 1).Select(i => Matrix4x4.CreateTranslation(0, i * LINK, 0)), Matrix4x4.Identity];
        return mesh;
    });

    /// <summary>
    /// The cone's foot is at -MOUTH, the same height as the tip node, so the water leaves where the
    /// art ends.
    /// </summary>
    private static void Nozzle(Model model)
    {
        Shape grip = Shape.Lathe([new(0.45f, -0.2f), new(0.72f, -0.05f), new(0.76f, 0.4f), new(0.68f, 0.85f), new(0.4f, 1)], ribs: 10,
            depth: 0.07f);
        Shape cone = Shape.Lathe([new(0, -MOUTH), new(0.44f, -MOUTH + 0.04f), new(0.5f, -0.7f), new(0.68f, -0.1f)]);
        Shape trigger = Shape.Tube([new(0.5f, -0.35f, 0), new(1.05f, -0.1f, 0), new(1.2f, 0.5f, 0), new(1.35f, 0.95f, 0)], 0.13f, 0.19f);
        model.Detail = 1.3f;
        model.Add(grip, Palette.Coral)
            .Add(cone + Shape.Cylinder(0.46f, 0.42f, 0.14f).Move(0, 0.9f) + trigger, Palette.Brass)
            .Add(Shape.Ring(0.48f, 0.15f).Turn(x: 90).Move(0, -MOUTH + 0.1f)
                + Shape.Ring(0.66f, 0.11f).Turn(x: 90).Move(0, -0.17f), Palette.Cream.Glossy())
            .Add(Shape.Ellipsoid(0.44f, 0.44f, 0.18f).Move(0, 0.42f, 0.68f), Paint.Hex(0xFFFAEC).Glowing(0.4f))
            .Add(Shape.Puffy(Outline.Drop(0.28f), 0.14f).Move(0, 0.4f, 0.86f), Paint.Upward(0x1E8EF0, 0x5CD0FF).Glossy().Glowing(0.3f));
    }

    /// <summary>
    /// Press and release both finish at a squash of 1, so neither leaves the nozzle deformed.
    /// </summary>
    private static Clip Pressing() => Clip.Once(WaterTankHose.PRESS_CLIP, 0.7f).Squash(NOZZLE, (0.15f, 0.7f), (0.4f, 1.18f), (0.7f, 1));

    private static Clip Pouring() => Clip.Loop(WaterTankHose.HOLD_CLIP, 0.28f).Breathe(NOZZLE, 0.05f);

    private static Clip Releasing() =>
        Clip.Once(WaterTankHose.RELEASE_CLIP, 0.8f).Squash(NOZZLE, (0.15f, 1.22f), (0.38f, 0.86f), (0.6f, 1.05f), (0.8f, 1));
}
