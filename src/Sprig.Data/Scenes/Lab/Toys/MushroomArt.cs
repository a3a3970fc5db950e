/*
 * Builds one template for each mushroom size, and the pop-up animation that flowers share.
 * Template puts the model under a child named by ToyPop.NODE, then ToyPop.AddTo gives the root a
 * state machine whose clips find that child by name. A root passed to AddTo therefore needs such a
 * child, or the clips have nothing to move.
 */
namespace Sprig.Data;

/// <summary>Springy toadstools in three sizes, each its own colour, that burst under a plant's foot.</summary>
internal static class MushroomArt
{
    /// <summary>
    /// Height sets the stalk and the pace of the resting squash, not the full height: Large has
    /// 1.45, yet its cap tops out near 0.73 + 1.05 = 1.79 before the lean, because the cap's height
    /// follows CapRadius.
    /// </summary>
    private sealed record Look(float Height, float CapRadius, Paint Cap, int Spots, float Lean);

    public static readonly Template Small = Template(ExplodingMushroom.Size.Small, new(0.95f, 0.62f, Paint.Upward(0xE8403E, 0xFF6E5A).Glossy(0.6f), 0xFFF8EC, 6));
    public static readonly Template Medium = Template(ExplodingMushroom.Size.Medium, new(1.4f, 0.9f, Paint.Upward(0xF08A2A, 0xFFC14E).Glossy(0.6f), 0xFFF4D8, -5));
    public static readonly Template Large = Template(ExplodingMushroom.Size.Large, new(1.45f, 1.3f, Paint.Upward(0x8A55D8, 0xC08CFF).Glossy(0.6f), 0xFFE9FA, 4));

    private static Template Template(ExplodingMushroom.Size size, Look look) => new($"Lab mushroom {size}", root =>
    {
        Node pop = root.AddChild(ToyPop.NODE);
        pop.AddModel($"Lab mushroom {size} model", model => Model(model, look));
        var animator = ToyPop.AddTo(root, look.Height);
        root.Add(new ExplodingMushroom { size = size, toyAnimator = animator });
    });

    private static void Model(Model model, Look look)
    {
        float stalk = look.Height * 0.55f;
        model.Detail = 0.9f;
        model.Ground = 0;
        model.Add(Shape.Lathe([new(0, 0), new(0.34f, 0), new(0.4f, 0.08f), new(0.3f, 0.5f), new(0.27f, 0.85f), new(0, 1)])
            .Scale(look.CapRadius * 0.9f, stalk, look.CapRadius * 0.9f), Paint.Upward(0xEAD2B8, 0xFFF6E6).Glowing(0.1f));
        // The cap leans about its own base, since it is turned before it is moved, and sits at
        // 0.92 of the stalk so that the stalk's end is buried in it. Spots keep to surfaces that
        // face upward.
        model.Add(Shape.Lathe([new(0, 0), new(1, 0), new(1.12f, 0.18f), new(0.82f, 0.72f), new(0.38f, 1), new(0, 1.04f)])
            .Painted(look.Cap).WithSpots(7, 0.2f, look.Spots, place => place.Normal.Y > 0.05f)
            .Scale(look.CapRadius, look.CapRadius * 0.78f, look.CapRadius).Turn(z: look.Lean).Move(0, stalk * 0.92f));
        model.Add(Shape.Disc(look.CapRadius * 0.95f).Turn(x: 90).Move(0, stalk * 0.93f), Paint.Hex(0xF2D6B4).Matte());
    }
}

/// <summary>The pop with which a toy springs out of the floor, over a gentle squash while it waits.</summary>
internal static class ToyPop
{
    public const string NODE = "Pop";

    public static ToyAnimator AddTo(Node root, float height)
    {
        var rest = Clip.Loop("Toy rest", 2.6f + height * 0.3f).Squash(NODE, (0, 1), (0.5f, 1.035f), (1, 1));
        // Ends at full scale, where the resting squash begins, so the short fade into rest shows
        // no jump.
        var appear = Clip.Once(ToyAnimator.APPEAR_STATE, 0.55f)
            .Scale(NODE, (0, 0.05f, 0.05f, 0.05f), (0.18f, 1.05f, 1.35f, 1.05f), (0.32f, 1.18f, 0.82f, 1.18f), (0.45f, 0.95f, 1.06f, 0.95f), (0.55f, 1, 1, 1));
        var machine = root.Add(new StateMachine { Graph = new StateGraph().State(rest).State(appear).Then(rest.Name, fade: 0.05f) });
        return root.Add(new ToyAnimator { animator = machine });
    }
}
