namespace Sprig.Data;

/// <summary>A bed of leaves and flowers along the front of the room. Only their tips show, at the foot of the picture.</summary>
internal static class LabFlowerBed
{
    /// <summary>The z at which the boards end and the soil begins.</summary>
    public const float EDGE = 12.9f;

    private const float SPACING = 1.5f;
    private const int CLUMPS_EACH_SIDE = 12;

    private static readonly int[] Petals = [0xFFF4F0, 0xFFA8C4, 0xC9B0FA];

    public static void AddTo(Node parent)
    {
        Node bed = parent.AddChild("Flower bed");
        var breeze = Clip.Loop("Breeze", 5);
        for (int i = -CLUMPS_EACH_SIDE; i <= CLUMPS_EACH_SIDE; i++)
        {
            int variety = (i + CLUMPS_EACH_SIDE) % Petals.Length;
            var root = new Vector3(i * SPACING, -0.1f, EDGE + 0.7f + 0.25f * Shape.Wobble(i + 50));
            Node clump = bed.AddMesh($"Clump {i}", Clump(variety), root);

            // Lowest in the middle, where the plant most often stands, and tallest against the walls.
            clump.LocalScale = new Vector3(1.5f + 0.2f * Shape.Wobble(i + 80) + 1.2f * MathF.Pow((float)i / CLUMPS_EACH_SIDE, 4));
            breeze.Sway(clump.Name, new Vector3(0, 0, 2.5f), phase: i * 0.13f + 2);
        }

        bed.Playing(breeze);
    }

    private static Mesh Clump(int variety) => Cached.Mesh($"Flower bed clump {variety}", model =>
    {
        var outline = variety == 1 ? LeafOutline.Oval : LeafOutline.Pointed;
        float lean = 0.18f * (variety - 1);
        model.Detail = 0.95f;
        model.Occlusion = 0.6f;
        model.Add(Shape.Leaf(1.05f, 0.4f, -0.3f, outline).Fan(5, 105, outerScale: 0.95f, jitter: 0.5f), Palette.DarkLeaf);
        model.Add(Shape.Leaf(0.8f, 0.36f, 0.4f, outline).Fan(4, 110).Move(0, 0, 0.1f), Palette.Leaf);
        model.Add(Greenery.Bloom(Paint.Hex(Petals[variety]).Glowing(0.3f)).Scale(0.45f).Detail(1.3f).Turn(x: -25).Move(lean, 0.92f, 0.15f));
    });
}
