/*
 * Holds one template for each kind of food, which the containers use as the piece they throw. Fill
 * gives a piece's root three child models, for falling, being eaten and decaying, each with its
 * own clip, then the collider, the body and a NutrientPiece that receives all three. The sizes
 * derive from RADIUS, so the looks and the collider grow together. PaintOf is shared with the
 * containers' badges and the shelf's mats, so a change of colour there shows on those too.
 */
namespace Sprig.Data;

/// <summary>
/// The pieces that the containers throw: crumbly balls of manure, blue crystals, and drops of green feed. Each falls
/// spinning, bursts into crumbs when eaten, and sinks into a splat where it lands.
/// </summary>
internal static class FoodPieces
{
    private const string FALLING = "Falling";
    private const string EATEN = "Eaten";
    private const string DECAY = "Decay";
    private const float RADIUS = 0.24f;

    private static readonly Template Manure = new("Manure piece", root => Fill(root, NutrientType.Manure));
    private static readonly Template Chemical = new("Chemical piece", root => Fill(root, NutrientType.Chemical));
    private static readonly Template Fertilizer = new("Fertilizer piece", root => Fill(root, NutrientType.Fertilizer));

    /// <summary>
    /// The last arm takes whatever is not named above it, here and in the other switches. A new
    /// type would get the fertilizer's template and colours until it has arms of its own.
    /// </summary>
    public static Template Of(NutrientType type) => type switch
    {
        NutrientType.Manure => Manure,
        NutrientType.Chemical => Chemical,
        _ => Fertilizer,
    };

    /// <summary>Builds every look ahead. Any thread may call it.</summary>
    public static void WarmUp()
    {
        foreach (NutrientType type in Enum.GetValues<NutrientType>())
            Of(type).Build();
    }

    public static Paint PaintOf(NutrientType type) => type switch
    {
        NutrientType.Manure => Paint.Upward(0x8A4A2A, 0xC07A45).Mottled(Paint.Hex(0x6B3A22).Matte(), 0.25f).Glossy(0.2f),
        NutrientType.Chemical => Paint.Upward(0x2E6BFF, 0x8FD8FF).Glossy().Glowing(0.35f),
        _ => Paint.Upward(0x2FB83A, 0xB8F25C).Glossy().Glowing(0.3f),
    };

    /// <summary>
    /// Written apart from PaintOf, so the two need changing together to keep the crumbs in the
    /// food's colours.
    /// </summary>
    private static Color[] CrumbsOf(NutrientType type) => type switch
    {
        NutrientType.Manure => [Color.Hex(0x8A4A2A), Color.Hex(0xB9733F), Color.Hex(0x6B3A22)],
        NutrientType.Chemical => [Color.Hex(0x3F7BFF), Color.Hex(0x8FD8FF), Color.Hex(0xFFFFFF)],
        _ => [Color.Hex(0x3DC447), Color.Hex(0xB8F25C), Color.Hex(0xE8FFB0)],
    };

    private static Shape Body(NutrientType type) => type switch
    {
        NutrientType.Manure => Shape.Ellipsoid(RADIUS * 1.1f, RADIUS, RADIUS, bumps: 7, depth: 0.2f)
            + Shape.Ball(RADIUS * 0.5f).Move(0.16f, 0.12f, 0.05f) + Shape.Ball(RADIUS * 0.45f).Move(-0.14f, -0.1f, 0.1f),
        NutrientType.Chemical => Shape.Ellipsoid(RADIUS * 0.8f, RADIUS * 1.25f, RADIUS * 0.8f, ribs: 6, depth: 0.3f)
            + Shape.Ellipsoid(RADIUS * 0.5f, RADIUS * 0.8f, RADIUS * 0.5f, ribs: 5, depth: 0.3f).Turn(z: 40).Move(0.15f, -0.05f),
        _ => Shape.Puffy(Outline.Drop(RADIUS * 1.2f), RADIUS * 1.2f).Move(0, -RADIUS * 0.4f)
            + Shape.Ball(RADIUS * 0.22f).Move(-0.07f, 0.05f, RADIUS * 0.6f).Painted(Paint.Hex(0xFFFFFF).Glowing()),
    };

    private static void Fill(Node root, NutrientType type)
    {
        // The same layer is in the collider's PassesThrough list below, so pieces thrown together
        // do not knock one another about.
        root.Layer = Layer.Named(NutritionLayout.PIECE_LAYER);
        Paint paint = PaintOf(type);
        Node falling = root.AddModel($"{type} piece", model => model.Add(Body(type), paint), material: Lit());
        falling.Playing(Clip.Loop("Tumble", 0.9f).Spin(falling.Name, new Vector3(360, 180, 0)));

        Node eaten = root.AddModel($"{type} gulp", model => model.Add(Crumbs(), paint), material: Lit());
        // Swells to one and a half times its size by 0.12, then shrinks to nothing at the clip's
        // end, so no crumbs are left showing.
        eaten.Playing(Clip.Once("Gulp", 0.35f).Scale(eaten.Name, (0, 1), (0.12f, 1.5f), (0.35f, 0)));

        Node decay = root.AddModel($"{type} splat", model => model.Add(Splat(type), paint), material: Lit());
        // Lands squashed flat, rebounds tall at 0.15, settles at 0.35 and keeps its size until
        // 3.2, then shrinks away by 4. The last key matches the clip's length, and they should
        // change together.
        decay.Playing(Clip.Once("Sink", 4).Scale(decay.Name, (0, new Vector3(1.4f, 0.2f, 1.4f)), (0.15f, new Vector3(0.9f, 1.2f, 0.9f)),
            (0.35f, 1), (3.2f, 1), (4, new Vector3(0.2f, 0.1f, 0.2f))));

        // Passing through Floor, Wall and Plant lets a piece cross the plant's unseen room and
        // fall on to the box that FeedingRoom lays under its floor.
        root.Add(new SphereCollider { Radius = RADIUS, PassesThrough = LayerMask.Of("Floor", "Wall", "Plant", NutritionLayout.PIECE_LAYER) });
        root.Add(new RigidBody { Mass = 1, Drag = 0.3f, AngularDrag = 1, Bounciness = 0.25f, Friction = 0.8f });
        // Added last, since it needs the three child nodes made above.
        root.Add(new NutrientPiece
        {
            particleColors = CrumbsOf(type),
            fallingGraphics = falling,
            destroyedGraphics = eaten,
            decayGraphics = decay,
        });
    }

    private static Material Lit() => Materials.Lit().With("_Glow", 0.15f);

    /// <summary>A ring of crumbs flying apart.</summary>
    private static Shape Crumbs() => Shape.Ball(RADIUS * 0.35f).Rosette(6, RADIUS * 0.9f)
        + Shape.Ball(RADIUS * 0.25f).Rosette(5, RADIUS * 1.4f, phase: 0.5f);

    /// <summary>
    /// Moved down because the root is the sphere's middle, one RADIUS above the ground at rest. The
    /// flat splat's underside is at 0.6 + 0.45 = 1.05 times RADIUS below it, so it just touches.
    /// The crystal lies tipped over by 70 degrees instead of flattening.
    /// </summary>
    private static Shape Splat(NutrientType type) => type == NutrientType.Chemical
        ? Shape.Ellipsoid(RADIUS * 0.6f, RADIUS, RADIUS * 0.6f, ribs: 6, depth: 0.3f).Turn(z: 70).Move(0, -RADIUS * 0.5f)
        : Shape.Ellipsoid(RADIUS * 1.6f, RADIUS * 0.45f, RADIUS * 1.4f, bumps: 5).Move(0, -RADIUS * 0.6f);
}
