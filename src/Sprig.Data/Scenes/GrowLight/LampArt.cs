using static Sprig.Data.GrowLightLayout;

namespace Sprig.Data;

/// <summary>
/// The grow lamp: a violet shade on two brass arms with springs, hung from a beam on hinges, with its ray, its bulb and a
/// curly cable. Each arm is drawn from its own hinge, and the lamp starts with every hinge at its rest.
/// </summary>
internal static class LampArt
{
    private const float SHADE_MOUTH = 1.75f;
    private const float SHADE_RADIUS = 1.35f;
    private const float RAY_LENGTH = 15;
    private const int CABLE_LINKS = 9;
    private const string SHADE = "Lamp shade";

    // Blended rather than added, so that the room's violet turns golden inside it.
    private static readonly Material RayMaterial =
        new Material(Shaders.Load("LightRay.glsl", RenderState.Transparent with { Cull = Cull.None, DepthWrite = false })) { Name = "Lamp ray" };

    public static GrowLightLamp AddTo(Node scene)
    {
        Node lamp = scene.AddChild("Grow lamp");
        Vector3 elbow = ElbowFor(StartWrist);
        RigidBody upper = AddArm(lamp, "Upper arm", Mount, elbow - Mount, mass: 0.4f);
        RigidBody lower = AddArm(lamp, "Lower arm", elbow, StartWrist - elbow, mass: 0.4f);
        RigidBody head = AddHead(lamp, StartWrist);

        Hinge shoulder = upper.Node.Add(new Hinge { Limits = (-110, 110) });
        Hinge knee = lower.Node.Add(new Hinge { Connected = upper, Limits = ElbowLimits(elbow - Mount, StartWrist - elbow) });

        // The head's own angle on its arm, which the lamp measures from where it starts. Far enough round to aim straight down
        // from anywhere.
        Hinge wrist = head.Node.Add(new Hinge { Connected = lower, Limits = (-80, 84) });

        (Node lit, Node dark, Renderer ray) = AddLight(head.Node);
        return lamp.Add(new GrowLightLamp
        {
            lampCollider = head.Node.Add(new SphereCollider { Center = Vector3.Down * 1.1f, Radius = 1.9f, IsTrigger = true }),
            lampRigidbody = head,
            lampTransform = head.Node,
            lampJoints = [shoulder, knee, wrist],
            dampingCurve = Curve.Smooth((0, 0), (0.2f, 0.7f), (0.45f, 1), (1, 1)),
            sideCable = AddCable(scene),
            lightOnObjects = [lit, ray.Node],
            lightOffObjects = [dark],
            lightRayRenderer = ray,
            introXCurve = Curve.Smooth((0, 0), (1, -4.4f)),
            introYCurve = Curve.Smooth((0, 0), (0.55f, -1.9f), (1, -1.3f)),
            introDuration = 2.4f,
            introDelay = 0.5f,
        });
    }

    /// <summary>The beam that the lamp hangs from, with its bracket.</summary>
    public static void AddBeam(Node scene) => scene.AddModel("Lamp beam", model =>
    {
        (model.Detail, model.Occlusion) = (0.8f, 0.5f);
        model.Add(Shape.Box(2 * HALF_WIDTH, 1.1f, 1.3f, 0.3f).Move(0, BEAM_HEIGHT, -0.9f), Paint.Upward(0x6A3F7A, 0x9A6A9E));
        Vector3 bracket = Mount with { Y = BEAM_HEIGHT - 0.4f };
        model.Add(Shape.Cylinder(0.55f, 0.5f, 0.15f).Turn(z: 180).Move(bracket) + Shape.Rod(bracket, Mount, 0.2f), Palette.Brass);
    });

    /// <summary>A brass arm from its hinge, along a span, with a spring beside it.</summary>
    private static RigidBody AddArm(Node lamp, string name, Vector3 pivot, Vector3 span, float mass)
    {
        Node arm = lamp.AddModel(name, model =>
        {
            (model.Detail, model.Occlusion) = (0.9f, 0.4f);
            Vector3 side = new Vector3(-span.Y, span.X, 0).Normalized() * 0.32f;
            model.Add(Shape.Rod(Vector3.Zero, span, 0.16f) + Shape.Rod(side * 0.6f, span + side * 0.6f, 0.07f), Palette.Brass);
            model.Add(Shape.Ball(0.36f), DeepViolet);
            model.Add(Spring(span * 0.22f + side, span * 0.78f + side), Palette.Copper);
        }, pivot);

        arm.Add(new SphereCollider { Center = span / 2, Radius = 0.6f });
        return arm.Add(new RigidBody
        {
            Mass = mass,
            Drag = 9,
            AngularDrag = 9,
            UsesGravity = false,
            DetectsCollisions = false,
            Frozen = Freeze.Depth,
        });
    }

    private static Shape Spring(Vector3 from, Vector3 to)
    {
        Vector3 along = to - from;
        Vector3 across = new Vector3(-along.Y, along.X, 0).Normalized() * 0.14f;
        Spline coil = Spline.Of(t => from + along * t + across * MathF.Cos(t * 14 * MathF.Tau) + Vector3.UnitZ * (0.14f * MathF.Sin(t * 14 * MathF.Tau)),
            samples: 200);
        return Shape.Tube(coil, 0.045f).Segments(6, 200);
    }

    /// <summary>The elbow bends one way only, between nearly straight and nearly shut.</summary>
    private static (float, float) ElbowLimits(Vector3 upper, Vector3 lower)
    {
        float straight = MathF.Atan2(lower.X * upper.Y - lower.Y * upper.X, Vector3.Dot(lower, upper)) * Maths.RAD_TO_DEG;
        const float MARGIN = 14;
        return straight > 0 ? (straight - 180 + MARGIN, straight - MARGIN) : (straight + MARGIN, straight + 180 - MARGIN);
    }

    private static RigidBody AddHead(Node lamp, Vector3 wrist)
    {
        Node head = lamp.AddChild("Lamp head", wrist);
        head.AddModel(SHADE, Shade);
        head.Add(new LampGrip(head.Add(new ClipPlayer(Grabbed(), LetGo()))));
        Vector3 aim = -wrist;
        head.LocalEuler = new Vector3(0, 0, MathF.Atan2(aim.X, -aim.Y) * Maths.RAD_TO_DEG);
        head.Add(new SphereCollider { Center = Vector3.Down * 1.1f, Radius = 0.9f });
        return head.Add(new RigidBody
        {
            Mass = 1.2f,
            Drag = 8,
            AngularDrag = 14,
            UsesGravity = false,
            DetectsCollisions = false,
            Frozen = Freeze.Depth,
        });
    }

    /// <summary>The shade gives under the finger and springs back.</summary>
    private static Clip Grabbed() => Clip.Once(LampGrip.GRAB_CLIP, 0.55f).Squash(SHADE, (0, 1), (0.08f, 0.84f), (0.24f, 1.12f), (0.4f, 0.96f), (0.55f, 1));

    private static Clip LetGo() => Clip.Once(LampGrip.LET_GO_CLIP, 0.5f).Squash(SHADE, (0, 1), (0.1f, 1.1f), (0.26f, 0.93f), (0.5f, 1));

    private static void Shade(Model model)
    {
        model.Detail = 1.2f;
        model.Occlusion = 0.5f;
        Shape shade = Shape.Lathe([new(SHADE_RADIUS, -SHADE_MOUTH), new(1.15f, -1.2f), new(0.62f, -0.62f), new(0.3f, -0.45f)], ribs: 8,
            depth: 0.04f).TwoSided();
        model.Add(shade, Violet)
            .Add(Shape.Ring(SHADE_RADIUS, 0.12f).Turn(x: 90).Move(0, -SHADE_MOUTH) + Shape.Ring(0.42f, 0.09f).Turn(x: 90).Move(0, -0.5f),
                Palette.Brass)
            .Add(Shape.Ball(0.34f) + Shape.Cylinder(0.22f, 0.45f, 0.08f).Turn(z: 180).Move(0, -0.05f), Palette.Brass);
    }

    /// <summary>The bulb as it is lit and as it is dark, and the ray, which shows only while it is lit.</summary>
    private static (Node Lit, Node Dark, Renderer Ray) AddLight(Node head)
    {
        Shape bulb = Shape.Ellipsoid(0.58f, 0.48f, 0.58f).Move(0, -SHADE_MOUTH + 0.25f);
        Node lit = head.AddModel("Lamp bulb lit", model =>
        {
            model.Occlusion = 0;
            model.Add(bulb, Paint.Along(0xFFE36A, 0xFFFBE2).Glowing());
            model.Add(Shape.Disc(SHADE_RADIUS - 0.1f).Turn(x: 90).Move(0, -SHADE_MOUTH + 0.05f), Paint.Hex(0xFFE99A).Glowing(0.85f));
        });
        Node dark = head.AddModel("Lamp bulb dark", model =>
        {
            model.Occlusion = 0.3f;
            model.Add(bulb, Paint.Upward(0xB8A8D8, 0xEDE6FA).Glossy());
            model.Add(Shape.Disc(SHADE_RADIUS - 0.1f).Turn(x: 90).Move(0, -SHADE_MOUTH + 0.05f), Paint.Hex(0x3A2870).Matte());
        });

        Node ray = head.AddModel("Lamp ray", model =>
        {
            model.Occlusion = 0;
            Paint light = Paint.Hex(0xFFFFFF).Even();
            model.Add(Shape.Lathe([new(3.5f, -RAY_LENGTH), new(2.4f, -8), new(SHADE_RADIUS - 0.05f, -SHADE_MOUTH)]).Segments(24, 12),
                Paint.Along(light.SeeThrough(0), light.SeeThrough(0.2f), light.SeeThrough(0.55f)));
        }, material: RayMaterial);
        lit.Active = ray.Active = false;
        return (lit, dark, ray.Get<Renderer>());
    }

    /// <summary>A striped cable that loops down from the beam beside the mount and back up into it.</summary>
    private static LampCable AddCable(Node scene)
    {
        Node cable = scene.AddChild("Lamp cable");
        Vector3 start = new(Mount.X - 0.9f, BEAM_HEIGHT - 0.55f, -0.35f);
        Vector3[] rest = [.. Enumerable.Range(0, CABLE_LINKS).Select(i => CablePoint(start, i / (CABLE_LINKS - 1f)))];
        Node[] links = [.. rest.Select((point, i) => cable.AddChild($"Cable link {i}", point))];
        cable.Add(new SkinnedRenderer { Mesh = Cached.Get("Lamp cable", () => CableMesh(rest)), Bones = links, SharedMaterial = Materials.Lit() });
        return cable.Add(new LampCable
        {
            cableDataCollection = [.. links.Select((link, i) => new LampCable.CableData { transform = link, speed = 6 - 3f * i / CABLE_LINKS })],
        });
    }

    /// <summary>Down and round and up again, a share of the way along.</summary>
    private static Vector3 CablePoint(Vector3 start, float share)
    {
        float drop = 2.5f * MathF.Sin(share * MathF.PI);
        return start + new Vector3(-share * 1.9f, -drop, -0.1f * share);
    }

    private static Mesh CableMesh(Vector3[] rest)
    {
        Spline line = Spline.Through([rest[0] + Vector3.UnitY * 0.5f, .. rest, rest[^1] + new Vector3(0, 0.6f, 0)]);
        Shape tube = Shape.Tube(line, 0.13f).Segments(8, 90);
        Paint stripes = Paint.Bands(30, Paint.Hex(0xFF7A8E), Paint.Hex(0xFFD0A0)).Glossy(0.6f);
        Mesh mesh = new Model { Occlusion = 0 }.Add(tube, stripes, Skin.Chain([.. rest.Select((point, i) => (i, point))])).ToMesh("Lamp cable");
        mesh.BindPoses = [.. rest.Select(point => Matrix4x4.CreateTranslation(-point))];
        return mesh;
    }
}
