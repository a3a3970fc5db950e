using static Sprig.Data.LabLayout;

namespace Sprig.Data;


/// <summary>The three glazed pots on their honey-wood bench, with the dial on the bench's middle drawer.</summary>
internal static class PottingCorner
{
    /// <summary>The height of the soil above the floor.</summary>
    public const float SOIL = POTTING_BENCH_TOP + IN_POT_SOIL;

    private const float IN_POT_SOIL = POT_HEIGHT - 0.25f;
    private const float BENCH_FRONT = -1.7f, BENCH_FROM = 8.2f, BENCH_LENGTH = DRAWN_HALF_WIDTH - BENCH_FROM;

    /// <summary>The bench's top overhangs its body by this much.</summary>
    private const float OVERHANG = 0.2f;

    private const float RADIUS = POT_WIDTH / 2;

    private static readonly (Paint Glaze, Outline Badge, Paint BadgePaint)[] Designs =
    [
        (Paint.Upward(0xF0604E, 0xFF9068), Outline.Heart(0.42f), 0xFFF0DC),
        (Paint.Upward(0xFFAE24, 0xFFD850), Outline.Flower(0.45f), 0xFF6F91),
        (Paint.Upward(0x8B62E0, 0xB995FA), Outline.Star(0.48f), 0xFFE36A),
    ];

    /// <summary>Gives the top of the bench, which plants walk round as they do a low shelf.</summary>
    public static Collider AddTo(Node scene)
    {
        Node corner = scene.AddChild("Pots");
        corner.Add(new PottedPlantManager());
        AddBench(corner);
        AddDial(corner);
        for (int potID = 0; potID < Pots.Length; potID++)
            AddPot(corner, potID);

        return Data.Room.AddPlatform(corner, "Bench surface",
            new Vector3(BENCH_FROM, 0.15f, LabLayout.Room.Back), new Vector3(DRAWN_HALF_WIDTH, POTTING_BENCH_TOP, BENCH_FRONT + OVERHANG));
    }

    private static void AddPot(Node corner, int potID)
    {
        Node pot = corner.AddChild($"Pot {potID}", Pots[potID]);
        Node squash = pot.AddChild("Squash");
        Node clay = squash.AddModel($"Lab pot {potID}", model => ModelPot(model, potID));

        // The plant comes first, so that it feels a touch which the pot then takes.
        var plant = pot.Add(new PottedPlant
        {
            potID = potID,
            growingPivot = pot.AddChild("Soil", new Vector3(0, IN_POT_SOIL, 0)),
            halo = PotHalo.AddTo(pot, new Vector3(0, IN_POT_SOIL, 0)),
            pushZRenderers = [clay.Get<Renderer>()],
        });

        // The arrow over the pot can be tapped as well.
        var reach = pot.Add(new BoxCollider { Size = new Vector3(POT_WIDTH + 0.2f, 6, 1), Center = new Vector3(0, 3, 0.6f), IsTrigger = true });
        pot.Add(new Pot { collider = reach, pottedPlant = plant, scalingPivot = squash });
    }

    private static void ModelPot(Model model, int potID)
    {
        const float LIP = POT_HEIGHT - 0.5f;
        var (glaze, badge, badgePaint) = Designs[potID];
        model.Ground = 0;
        model.Occlusion = 0.6f;
        var belly = Shape.Lathe([new(0.8f, 0.1f), new(1.04f, 0.55f), new(1.18f, 1.15f), new(1.17f, LIP + 0.1f)]).Segments(22, 5);
        var lip = Shape.Turned([new(1.1f, LIP), new(RADIUS, LIP), new(RADIUS, POT_HEIGHT), new(1.08f, POT_HEIGHT), new(1.08f, LIP)], 0.14f);
        var saucer = Shape.Lathe([new(0.9f, 0), new(1.17f, 0.1f), new(1.2f, 0.26f), new(0.8f, 0.22f)]).Segments(20, 3);
        model.Add(belly, glaze.Glossy(0.75f).Glowing(0.18f));
        model.Add(lip.Detail(0.75f) + saucer, glaze.Lighter(0.25f).Glossy(0.75f).Glowing(0.18f));
        model.Add(Shape.Dome(1.12f, 0.36f).Segments(12, 3).Move(0, POT_HEIGHT - 0.24f), Palette.Soil.Mottled(0x5E3830));
        model.Add(Shape.Puffy(badge, 0.16f).Detail(0.7f).LayOn(model.FrontAt(0, 0.95f)!.Value), badgePaint.Glowing(0.35f));
    }

    /// <summary>A low chest of drawers, one drawer under each pot, with a soft shade where each pot stands.</summary>
    private static void AddBench(Node corner)
    {
        var middle = new Vector3((BENCH_FROM + DRAWN_HALF_WIDTH) / 2, 0, (BENCH_FRONT + DRAWN_BACK) / 2);
        corner.AddModel("Potting bench", model =>
        {
            model.Detail = 0.6f;
            model.Occlusion = 0.5f;
            model.Add(Furniture.Dresser(
                BENCH_LENGTH, POTTING_BENCH_TOP, BENCH_FRONT - DRAWN_BACK, Pots.Length, 1, Palette.Honey, Paint.Upward(0xEFCFA0, 0xFFF2DA)));
            foreach (var pot in Pots)
                model.Add(Shape.Disc(1.5f).Turn(x: -90).Move(pot - middle + new Vector3(0, 0.01f, 0)), Paint.Along(Palette.Honey, 0x9A7CA8, 0x9A7CA8));
        }, middle);
    }

    /// <summary>A ladybird that walks round a sprout, once for every new segment. It covers the middle drawer's knob.</summary>
    private static void AddDial(Node corner)
    {
        const float SIZE = 0.6f;
        Node dial = corner.AddModel("Pot dial", model =>
        {
            model.Detail = 0.7f;
            model.Occlusion = 0.4f;
            model.Add(Shape.Ring(1.15f, 0.14f).Segments(26, 5), Palette.Brass);
            model.Add(Shape.Disc(1.15f), Paint.Upward(0xBFE8D2, 0xE6FAEE).Glowing(0.5f));
            model.Add(Shape.Disc(0.06f).Rosette(8, 0.82f).Move(0, 0, 0.02f), 0x3F8F7E);
            model.Add(Greenery.Sprout().Scale(0.85f).Move(0, -0.45f, 0.08f));
        }, PotDial);
        dial.LocalScale = new Vector3(SIZE);

        dial.AddModel("Pot dial pointer", model =>
        {
            var shell = Shape.Dome(0.24f, 0.2f).Painted(Palette.Coral).WithSpots(4, 0.05f, 0x4A2A44).Turn(x: 90);
            model.Add((shell + Shape.Ball(0.12f).Move(-0.24f, 0, 0.05f).Painted(0x4A2A44)).Move(0, 0.82f, 0.05f));
        }).Add(new PottedPlantMeter());
    }
}
