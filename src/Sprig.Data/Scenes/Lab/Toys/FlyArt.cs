namespace Sprig.Data;

/// <summary>A round little bluebottle with goggle eyes and glassy wings, and the perches and open air where it likes to be.</summary>
internal static class FlyArt
{
    /// <summary>Big enough for a child to spot it across the lab.</summary>
    private const float SIZE = 1.7f;

    /// <summary>
    /// How high over a plant's mouth it circles, and as much again as stalks lift the eyes: above the eyes of every kind, and low
    /// enough that a flytrap's jaws still reach it when it sinks to them.
    /// </summary>
    private const float OVER_MOUTH = 3.5f;

    private const float EYE_RADIUS = 0.2f;
    private const float EYE_SPACING = 0.17f;
    private static readonly Vector3 EyeCentre = new(0, 0.16f, 0.3f);

    /// <summary>
    /// The one perch in the opening view: the end of the can's shelf, above the plant's head, so that the child lifts the plant
    /// up to it. The lower perches and the air over the floor would be within reach of a plant that has only just arrived.
    /// </summary>
    private static readonly Vector3 CanShelfEnd = LabLayout.CanShelf + new Vector3(-1.8f, 0.05f, 0.6f);

    public static Fly AddTo(Node scene)
    {
        foreach (var perch in (Vector3[])[CanShelfEnd, LabLayout.FlyPerches[1]])
            scene.AddChild("Fly perch", perch).Add(new FlyPOI { type = FlyPOI.FlyPOItype.Stand });
        foreach (var air in LabLayout.FlyOrbits.Skip(1))
            scene.AddChild("Fly orbit", air).Add(new FlyPOI { type = FlyPOI.FlyPOItype.Orbit });

        Node root = scene.AddChild("Fly", CanShelfEnd);
        root.LocalScale = new Vector3(SIZE);
        root.AddModel("Fly body", Body);
        foreach (float side in new[] { 1f, -1f })
        {
            Node wing = root.AddChild(WingName(side), new Vector3(side * 0.12f, 0.3f, -0.05f));
            wing.AddModel($"Fly wing {side}", model => model.Add(Shape.Leaf(0.62f, 0.34f, 0.05f).Turn(x: -70, z: -side * 60)
                .Painted(Paint.Along(0xE8F6FF, 0xB8E0FF).SeeThrough(0.55f).Glossy())), material: Materials.Glass(0.45f));
        }

        var flapping = Clip.Loop("fly_idle_animation", 0.07f)
            .TurnZ(WingName(1), (0, -25), (0.5f, 35), (1, -25))
            .TurnZ(WingName(-1), (0, 25), (0.5f, -35), (1, 25));
        var wings = root.Add(new ClipPlayer(flapping));
        var eyes = AddEyes(root, "Fly", EyeCentre, EYE_RADIUS, EYE_SPACING, Paint.Upward(0x3A3E8E, 0x6A72D0).Glossy(0.8f));
        var crumbs = Spray.Sparkles.Burst(10).Colors(0xFFF6C8, 0xBFE8FF).Speed(3, 6).From(EmitterShape.Sphere(0.3f)).InFront(1).AddTo(scene);

        return root.Add(new Fly
        {
            animation = wings,
            overrideController = MouthAnimationGraph.FlytrapEatingFly(),
            eatenParticles = crumbs,
            eyes = eyes,
            trail = Trail(root),
            idleUpAndDownCurve = Curve.Loop((0, 0), (0.6f, 0.18f), (1.2f, 0)),
            sidewaysMovementCurve = Curve.Loop((0, 0), (0.6f, 0.3f), (1.2f, 0), (1.8f, -0.3f), (2.4f, 0)),
            orbitRadiusCurve = Curve.Loop((0, 0.8f), (3, 1.1f), (6, 0.8f)),
            orbitWeightBasedOnDistanceToFollowCurve = Curve.Smooth((0, 1), (3, 0.9f), (8, 0.3f)),
            normalizedSpeedToFlyPitchCurve = Curve.Smooth((0, 0.9f), (1, 1.1f), (4, 1.4f)),
            eatenEffect = CritterSounds.FlyEaten,
            flyingEffect = CritterSounds.FlyCaught,
            oneBuzzEffect = CritterSounds.FlyBuzz,
            flyingLoop = CritterSounds.FlyLoop,
            _mouthOffset = OVER_MOUTH,
        });
    }

    /// <summary>A faint streak of air behind it, so that a child can follow where it darts.</summary>
    private static TrailRenderer Trail(Node root) => root.AddChild("Fly trail", new Vector3(0, 0.05f, -0.3f)).Add(new TrailRenderer
    {
        SharedMaterial = Materials.Sprite(),
        Width = 0.16f,
        WidthCurve = Curve.Smooth((0, 1), (1, 0)),
        Colors = new Gradient((0, Color.Hex(0xEAF6FF).WithAlpha(0.55f)), (1, Color.Hex(0xBFE0FF).WithAlpha(0))),
        Seconds = 0.2f,
        Spacing = 0.08f,
    });

    private static string WingName(float side) => side > 0 ? "Wing left" : "Wing right";

    private static void Body(Model model)
    {
        model.Detail = 4;
        var shell = Paint.Upward(0x2C5A9A, 0x4FA0D8).Glossy(0.9f);
        model.Add(Shape.Ellipsoid(0.28f, 0.26f, 0.34f).Move(0, 0.05f, -0.12f), shell);
        model.Add(Shape.Ellipsoid(0.22f, 0.2f, 0.2f).Move(0, 0.1f, 0.16f), shell.Lighter(0.1f));
        foreach (float side in new[] { 1f, -1f })
        {
            for (int leg = 0; leg < 3; leg++)
                model.Add(Shape.Rod(new(side * 0.12f, -0.08f, 0.1f - leg * 0.14f), new(side * 0.3f, -0.28f, 0.14f - leg * 0.18f), 0.025f),
                    Paint.Hex(0x223A5C).Matte());
            model.Add(Shape.Ball(EYE_RADIUS).Move(EyeCentre + new Vector3(side * EYE_SPACING, 0, 0)), Paint.Upward(0xE8E4F4, 0xFFFFFF).Glowing(0.5f));

            // Feelers, so that even a speck against the wall reads as a bug.
            var root = new Vector3(side * 0.07f, 0.28f, 0.24f);
            var tip = new Vector3(side * 0.2f, 0.52f, 0.36f);
            model.Add(Shape.Rod(root, tip, 0.018f), Paint.Hex(0x223A5C).Matte());
            model.Add(Shape.Ball(0.045f).Move(tip), Paint.Upward(0xFF8FB8, 0xFFC2DA).Glossy(0.6f));
        }
    }

    /// <summary>Two goggle eyes with lids and sliding pupils, for any critter.</summary>
    public static BugEyes AddEyes(Node root, string critter, Vector3 centre, float radius, float spacing, Paint lidPaint)
    {
        Node eyes = root.AddChild("Eyes", centre);
        List<Node> lids = [];
        foreach (float side in new[] { 1f, -1f })
        {
            // Modelled shut: a cap over the whole eye that hangs from its top, and is squashed up to open it.
            Node lid = eyes.AddChild($"Lid {side}", new Vector3(side * spacing, radius * 1.05f, 0));
            lid.AddModel($"{critter} lid {side}", model => model.Add(Shape.Ball(radius * 1.08f).Detail(4).Move(0, -radius * 1.05f, 0.01f).Painted(lidPaint)));
            lids.Add(lid);
        }

        Node pupils = eyes.AddChild("Pupils", new Vector3(0, -0.01f, radius * 0.84f));
        pupils.AddModel($"{critter} pupils", model =>
        {
            model.Detail = 4;
            foreach (float side in new[] { 1f, -1f })
            {
                model.Add(Shape.Ellipsoid(0.45f * radius, 0.5f * radius, 0.2f * radius).Move(side * spacing, 0, 0), Paint.Hex(0x1E1430).Glossy());
                model.Add(Shape.Ball(0.12f * radius).Move(side * spacing + 0.15f * radius, 0.2f * radius, 0.17f * radius), Paint.Hex(0xFFFFFF).Glowing(1));
            }
        });

        return eyes.Add(new BugEyes
        {
            eyeLids = [.. lids],
            eyeLidConfigurations =
            [
                new() { openEyeLidScales = [0.12f, 0.12f] },
                new() { openEyeLidScales = [0.2f, 0.16f] },
            ],
            pupil = new BugEyes.Pupil { transform = pupils, lerpSpeed = 1, clampAngle = 40, randomizeIdle = true, randomizeIdleAngleFactor = 0.5f, radius = 0.3f * radius },
            distanceToLookAtWeightCurve = Curve.Smooth((0, 1), (8, 0.8f), (15, 0)),
            blinkAnimationCurve = Curve.Smooth((0, 1), (0.08f, 0), (0.18f, 1)),
        });
    }
}
