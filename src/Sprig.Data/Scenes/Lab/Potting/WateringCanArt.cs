namespace Sprig.Data;

/// <summary>The watering can: a glass globe in yellow enamel, whose water shows. Its origin is the globe's middle, its spout toward +x.</summary>
internal static class WateringCanArt
{
    private const float GLOBE = 1.12f, WATER = 1.04f, FOOT = -1.2f;

    /// <summary>It hangs between the two columns of doors, with room to spare either side.</summary>
    private const float SIZE = 0.9f;

    private static readonly Vector3 Rose = new(2.25f, 0.95f, 0);
    private static readonly Shader WaterShader = Shaders.Load("CanWater.glsl");
    private static readonly Paint Enamel = Paint.Upward(0xFFB21A, 0xFFE04A).Glossy(0.8f).Glowing(0.2f);

    public static WateringCan AddTo(Node scene, LabShelf shelf)
    {
        Node node = scene.AddChild("Watering can", LabLayout.CanShelf - new Vector3(0.2f, FOOT * SIZE, 0));
        node.Add(new BoxCollider { Size = new Vector3(4.2f, 2.8f, 2.3f), Center = new Vector3(0.2f, 0.2f, 0) });
        node.Add(new RigidBody { IsKinematic = true, UsesGravity = false });

        Node mesh = node.AddModel("Watering can enamel", ModelEnamel);
        mesh.LocalScale = new Vector3(SIZE);
        Node globe = mesh.AddModel("Watering can globe",
            model => model.Add(Shape.Ball(GLOBE).Segments(30, 10), 0xDDF6FF), material: Materials.Glass(0.26f));
        Node level = mesh.AddChild("Water level", new Vector3(0, -WATER, 0));
        Node surface = level.AddChild("Brim", new Vector3(0, 1.6f * WATER, 0)).AddChild("Surface");

        var can = node.Add(new WateringCan
        {
            shelf = shelf,
            meshTransform = mesh,
            touchPivot = node.AddChild("Grip"),
            muzzleTransform = mesh.AddChild("Muzzle", Rose),
            mainRenderer = globe.Get<Renderer>(),
            waterLevelScalePivot = level,
            waterLevelParent = surface,
            liquidCondiment = AddWater(mesh, level, surface),
            particles = AddShower(scene),
            pickupScaleCurve = Curve.Smooth((0, 1), (0.1f, 1.22f), (0.24f, 0.93f), (0.4f, 1)),
            returnHeightCurve = new Curve([new(0, 0, 0, 3.5f), new(0.5f, 1), new(0.76f, 0, -7, 1.4f), new(0.87f, 0.07f), new(1, 0, -1, 0)]),
            returnRotationCurve = Curve.Smooth((0, 0), (0.5f, 1.1f), (0.76f, 1), (1, 1)),
            draggingSpeedX = Curve.Linear((0, -1), (0.5f, 0), (1, 1)),
            // The can rests high on the screen, so the finger that lifts it must not push the view up already: only
            // the outer eighth of the screen pushes, above or below.
            draggingSpeedY = Curve.Linear((0, -1), (0.12f, -0.4f), (0.5f, 0), (0.88f, 0.4f), (1, 1)),
        });
        can.particles.Node.Add(new WateringCanParticles { can = can });
        return can;
    }

    private static void ModelEnamel(Model model)
    {
        // A closed foot, so that a can tipped toward the pots shows a base and no ring.
        var foot = Shape.Lathe([new(0, FOOT + 0.06f), new(0.6f, FOOT), new(0.92f, FOOT + 0.05f), new(0.86f, -0.95f), new(0.8f, -0.78f)]);
        var collar = Shape.Lathe([new(0.9f, 0.68f), new(0.66f, 1), new(0.74f, 1.32f), new(0.6f, 1.34f), new(0.52f, 0.98f)]);
        var spout = Shape.Tube([new(0.95f, -0.42f, 0), new(1.55f, -0.15f, 0), Rose - new Vector3(0.25f, 0.28f, 0)], 0.28f, 0.15f);
        var handle = Shape.Tube([new(-0.8f, -0.75f, 0), new(-1.62f, -0.3f, 0), new(-1.62f, 0.75f, 0), new(-0.7f, 0.95f, 0)], 0.15f);
        var sprinkler = Shape.Lathe([new(0.15f, -0.42f), new(0.46f, -0.04f), new(0.4f, 0.07f), new(0, 0.13f)]).Segments(28, 8).Painted(Palette.Coral)
            + Shape.Disc(0.045f).Segments(12, 2).Turn(x: -90).Around(6, radius: 0.23f).Move(0, 0.125f).Painted(0x8A2A40);

        model.Occlusion = 0.4f;
        model.Add((foot + collar).Segments(20, 7) + spout.Segments(10, 12), Enamel);
        model.Add(handle.Segments(8, 18), Palette.Coral);
        model.Add(sprinkler.Turn(z: -45).Move(Rose));
        // Tipped over a pot, the can shows the child its base, so the base wears a flower like the pots' badges.
        model.Add(Shape.Puffy(Outline.Flower(0.5f), 0.12f).Detail(0.7f).Turn(x: 90).Move(0, FOOT + 0.03f), Paint.Upward(0xF0604E, 0xFF8A70).Glowing(0.3f));
        model.Add(Shape.Puffy(Outline.Circle(0.17f), 0.1f).Detail(0.7f).Turn(x: 90).Move(0, FOOT - 0.02f), Paint.Upward(0xFFF0DC, 0xFFFFFF).Glowing(0.35f));
    }

    private static LiquidCondiment AddWater(Node mesh, Node level, Node surface)
    {
        Node water = mesh.AddChild("Water");
        water.Add(new CanWaterRenderer(level, surface)
        {
            Mesh = Cached.Mesh("Watering can water", model =>
                model.Add(Shape.Ball(WATER).Segments(28, 16), Paint.Upward(0x1E8CF0, 0x4CC8FF).Glossy().Glowing(0.45f))),
            SharedMaterial = new Material(WaterShader).With("_Radius", WATER),
        });
        return water.Add(new LiquidCondiment { maxMagnitude = 0.45f });
    }

    /// <summary>The can moves this to where its spout appears to be among the pots. Every drop ends at the height of the soil.</summary>
    private static ParticleEmitter AddShower(Node scene)
    {
        Node soil = scene.AddChild("Soil level", new Vector3(0, PottingCorner.SOIL + 0.1f, 0));
        var splash = Spray.Drops.Burst(1).Life(0.25f, 0.4f).Size(0.25f, 0.4f).Speed(3, 5).InFront(1.5f);
        return Spray.Drops.PerSecond(45).Life(2, 2).Size(0.5f, 0.8f).Speed(3, 5).Gravity(24).InFront(3)
            .From(EmitterShape.Cone(9, 0.3f, Vector3.Down)).Then(ParticleMoment.Collision, splash)
            .With(drops => (drops.CollisionPlane, drops.Bounciness) = (soil, 0))
            .AddTo(scene);
    }
}
