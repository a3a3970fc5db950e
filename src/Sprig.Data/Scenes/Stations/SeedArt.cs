namespace Sprig.Data;

/// <summary>The evolution's seed in its three looks, each about two units tall around its middle.</summary>
public static class SeedArt
{
    private const string SHELL = "Shell";
    private const string LEFT = "Left half";
    private const string RIGHT = "Right half";

    /// <summary>From the seed's middle down to where its halves hinge.</summary>
    private const float FOOT = 0.9f;

    private static readonly StateGraph Opening = new StateGraph()
        .State(Clip.Loop("Shut", 1)).On("open1", "Rocking", 0).On("open2", "Swelling", 0)
        .State(Rocking()).Then("Bursting", 0.05f)
        .State(Swelling()).Then("Bursting", 0.05f)
        .State(Bursting());

    /// <summary>How far the flesh swells out of the cut, as a share of the seed's width there.</summary>
    private const float FLESH_SWELL = 0.22f;

    /// <summary>Cream at the heart of the cut, warming to peach at the skin.</summary>
    private static readonly Paint Flesh = Paint.Blend(point => MathF.Abs(2 * point.U - 1), Paint.Hex(0xFFF6D2), Paint.Hex(0xFFD9A8))
        .Glossy(0.5f).Glowing(0.2f);

    /// <summary>Finely made, since it fills the view when a plant lets it out.</summary>
    private const float FINE_DETAIL = 1.7f;

    /// <summary>Enough for the seed in a bag, which is never seen at much more than half that size.</summary>
    private const float SMALL_DETAIL = 1;

    public static Template Template { get; } = new("Seed", root => Fill(root, FINE_DETAIL));

    /// <summary>The same seed made more coarsely, for one that is only ever seen small.</summary>
    public static Template Small { get; } = new("Small seed", root => Fill(root, SMALL_DETAIL));

    /// <summary>A warm glow and a trickle of stars that say "touch me".</summary>
    public static Template Sparkles { get; } = Spray.Sparkles.PerSecond(14).Speed(3, 6).From(EmitterShape.Sphere(1.2f)).InFront(4).Playing()
        .And(
            Spray.Stars.PerSecond(5).Speed(4, 6).Gravity(2).Size(0.5f, 0.8f).Playing(),
            Aura(Spray.Flash.PerSecond(3).Life(1.4f, 1.4f).Size(6.8f, 6.8f).Colors(0xFFDC4A))
                .With(e => e.AlphaOverLife = Curve.Smooth((0, 0), (0.3f, 0.9f), (1, 0))),
            Aura(Spray.Halo.PerSecond(1).Life(0.8f, 0.8f).Size(6, 6).Colors(0xFFC22E)))
        .ToTemplate();

    /// <summary>A seed of one look, painted and shut.</summary>
    public static Shape Whole(Seed.SeedType type) => Half(type).Mirrored();

    /// <summary>A spray that stays centred on the seed.</summary>
    private static Spray Aura(Spray spray) => spray.InFront(1).Playing().With(e => (e.Bursts, e.IsWorldSpace) = ([], false));

    private static void Fill(Node root, float detail)
    {
        var looks = Enum.GetValues<Seed.SeedType>()
            .Select(type => new Seed.SeedGraphicsContainer(type, HalfMesh(type, isLeft: true, detail), HalfMesh(type, isLeft: false, detail)))
            .ToArray();

        Node animated = root.AddChild("Animated");
        Node shell = animated.AddChild(SHELL, Vector3.Down * FOOT);
        animated.Add(new SeedEventReceiver());

        // Far larger than the seed, for small fingers. A trigger, so that it shoves nothing as it flies.
        root.Add(new SphereCollider { Radius = 2, IsTrigger = true });
        root.Add(new Seed
        {
            leftFilter = shell.AddMesh(LEFT, looks[0].leftMesh).Get<MeshRenderer>(),
            rightFilter = shell.AddMesh(RIGHT, looks[0].rightMesh).Get<MeshRenderer>(),
            animator = animated.Add(new StateMachine { Graph = Opening }),
            graphics = looks,
            pushZMaterial = Materials.Lit().With("_PushZ", -0.35f).With("_Glow", 0.2f),
        });
    }

    private static Mesh HalfMesh(Seed.SeedType type, bool isLeft, float detail) => Cached.Mesh($"Seed {type} {(isLeft ? LEFT : RIGHT)} {detail}", model =>
    {
        (model.Detail, model.Occlusion) = (detail, 0.4f);
        model.Add((isLeft ? Half(type) : Half(type).Flipped()).Move(0, FOOT));
    });

    private static Shape Half(Seed.SeedType type) => type switch
    {
        Seed.SeedType.A => Pip(),
        Seed.SeedType.B => Acorn(),
        _ => Bean(),
    };

    private static Shape Pip() =>
        Cut([new(0, -0.9f), new(0.6f, -0.68f), new(0.74f, -0.2f), new(0.42f, 0.55f), new(0, 1)],
            Paint.Stripes(7, Paint.Upward(0x8A48D8, 0xC07CFF), Paint.Upward(0xFFD24A, 0xFFF0A0)).Glossy())
        + Leaf(0.92f);

    private static Shape Acorn() =>
        Cut([new(0, -1), new(0.2f, -0.82f), new(0.62f, -0.45f), new(0.7f, 0.3f), new(0, 0.5f)], Paint.Upward(0xFF8A24, 0xFFD04A).Glossy())
        + Cut([new(0, 0.15f), new(0.76f, 0.15f), new(0.8f, 0.42f), new(0.48f, 0.78f), new(0, 0.88f)], Paint.Stripes(11, 0xC8583C, 0xE8804E))
        + Leaf(0.82f);

    private static Shape Bean()
    {
        Shape skin = Cut([new(0, -0.9f), new(0.62f, -0.62f), new(0.78f, 0), new(0.55f, 0.6f), new(0, 0.88f)],
            Paint.Upward(0xF0387E, 0xFF8FB0).Glossy());
        return skin.WithSpots(16, 0.1f, 0xFFE98A, place => place.Position.X > 0.14f) + Leaf(0.82f);
    }

    private static Shape Leaf(float height) =>
        Shape.Leaf(0.72f, 0.44f, -0.3f, LeafOutline.Oval).Turn(z: -48).Move(0, height).Painted(Paint.Along(0x4DB84A, 0xA6E64E));

    /// <summary>The +x half of a turned form, closed by its pale flesh, which swells a little out of the cut like a fruit's.</summary>
    private static Shape Cut(Vector2[] profile, Paint paint)
    {
        var outline = Spline.Through([.. profile.Select(point => point.WithZ(0))]);
        Shape skin = Shape.Surface((u, v) => Around(outline.At(v), u), wraps: false);
        Shape flesh = Shape.Surface((u, v) => Swelling(outline.At(v), u), wraps: false);
        return skin.Painted(paint) + flesh.TwoSided().Painted(Flesh);

        static Vector3 Around(Vector3 point, float u) => new(point.X * MathF.Sin(u * MathF.PI), point.Y, -point.X * MathF.Cos(u * MathF.PI));
        static Vector3 Swelling(Vector3 point, float u) =>
            new(-FLESH_SWELL * point.X * MathF.Sin(u * MathF.PI), point.Y, point.X * MathF.Cos(u * MathF.PI));
    }

    private static Clip Rocking() => Ending(Clip.Once("Rocking", 0.8f)
        .TurnZ(SHELL, (0.1f, 14), (0.22f, -18), (0.34f, 22), (0.46f, -20), (0.56f, 0))
        .Squash(SHELL, (0.5f, 1), (0.7f, 0.62f), (0.8f, 1.2f)));

    private static Clip Swelling() => Ending(Clip.Once("Swelling", 0.8f)
        .Scale(SHELL, (0.12f, 1.2f), (0.24f, 1.02f), (0.38f, 1.36f), (0.5f, 1.12f), (0.66f, 1.35f, 0.75f, 1.35f), (0.8f, 1.2f, 1.5f, 1.2f)));

    /// <summary>Lets the halves gape twice, and reports the opening.</summary>
    private static Clip Ending(Clip clip) => clip
        .TurnZ(LEFT, (0.14f, -7), (0.26f, 0), (0.42f, -13), (0.62f, 0), (0.8f, -10))
        .TurnZ(RIGHT, (0.14f, 7), (0.26f, 0), (0.42f, 13), (0.62f, 0), (0.8f, 10))
        .Call<SeedEventReceiver>(clip.Length - 0.02f, receiver => receiver.WasOpened());

    private static Clip Bursting()
    {
        var clip = Clip.Hold("Bursting", 0.9f);
        foreach (var (half, side) in new[] { (LEFT, 1f), (RIGHT, -1f) })
        {
            clip.Move(half, time => new Vector3(side * 4.2f * time, (9 - 10 * time) * time, time))
                .TurnZ(half, (0.9f, -side * 400, Ease.Out))
                .Scale(half, (0.55f, 1), (0.9f, 0));
        }

        return clip;
    }
}
