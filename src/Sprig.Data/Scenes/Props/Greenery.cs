namespace Sprig.Data;

/// <summary>Painted house plants with no faces, for dressing a set.</summary>
public static class Greenery
{
    /// <summary>A flower pot with soil in it, one unit tall and a little more across.</summary>
    public static Shape Pot(Paint? glaze = null) =>
        Shape.Turned([new(0.42f, 0), new(0.56f, 0.72f), new(0.66f, 0.72f), new(0.66f, 1), new(0.52f, 1), new(0.52f, 0.85f)], 0.06f)
            .Painted(glaze ?? Palette.Terracotta)
        + Shape.Dome(0.54f, 0.08f).Move(0, 0.87f).Painted(Palette.Soil);

    /// <summary>Two seed leaves on a stalk, one unit tall.</summary>
    public static Shape Sprout() =>
        (Shape.Tube(Spline.Arc(0.55f, 0), _ => 0.07f, open: true)
            + Shape.Leaf(0.7f, 0.45f, -0.3f, LeafOutline.Oval).Turn(z: 52).Move(0, 0.48f).Mirrored())
                .Painted(Paint.Upward(0x4DB84A, 0xA6E64E));

    /// <summary>A clump of big arching leaves, about one unit tall.</summary>
    public static Shape Clump(LeafOutline outline = LeafOutline.Pointed, float width = 0.36f) =>
        Shape.Leaf(1.1f, width, -0.35f, outline).Fan(4, 75, outerScale: 0.9f).Move(0, 0, -0.06f).Painted(Palette.DarkLeaf)
        + Shape.Leaf(0.85f, width, 0.5f, outline).Fan(5, 125, outerScale: 0.85f, jitter: 0.4f).Move(0, 0, 0.06f).Painted(Palette.Leaf);

    /// <summary>A runner with leaves to either side in turn.</summary>
    public static Shape Ivy(Vector3[] through, float leafSize = 0.6f)
    {
        var runner = Spline.Through(through);
        int count = (int)(runner.Length / leafSize * 1.7f);
        var leaves = Shape.Repeat(count, i =>
        {
            float along = (i + 1f) / count;
            var ahead = runner.Direction(along);
            var side = new Vector3(ahead.Y, -ahead.X, 0) * (i % 2 == 0 ? 1 : -1);
            return Shape.Leaf(leafSize, leafSize * 0.78f, -0.3f).Segments(4, 4).Scale(1.1f - 0.35f * along)
                .Painted(i % 3 == 0 ? Palette.DarkLeaf : Palette.Leaf).Aim(ahead * 0.8f + side + Vector3.UnitZ * 0.3f).Move(runner.At(along));
        });
        return Shape.Tube(runner, _ => 0.045f, open: true).Painted(0x4A9A55) + leaves;
    }

    /// <summary>A small bloom that faces the viewer, one unit across.</summary>
    public static Shape Bloom(Paint petals) =>
        Shape.Petal(0.5f, 0.4f).Rosette(5, 0.03f, tilt: 8).Painted(petals)
        + Shape.Dome(0.15f, 0.14f).Turn(x: 90).Move(0, 0, 0.05f).Painted(0xFFD23C);

    /// <summary>A basket of trailing ivy that hangs this far below the origin.</summary>
    public static Shape HangingBasket(float drop, Paint glaze, Paint petals)
    {
        var bowl = Shape.Lathe([new(0, -0.9f), new(0.8f, -0.6f), new(1.1f, 0), new(0, 0.1f)], ribs: 8, depth: 0.06f).Painted(glaze);
        var cords = Shape.Tube(Spline.Through(new(1, 0, 0), new(0, 2.8f, 0)), _ => 0.04f, open: true).Around(3, phase: 0.25f)
            + Shape.Tube(Spline.Through(new(0, 2.7f, 0), new(0, drop, 0)), _ => 0.05f, open: true);
        var plant = Clump().Scale(1.5f).Move(0, 0, 0.3f)
            + Ivy([new(0.4f, 0.2f, 0.7f), new(0.9f, -0.3f, 1), new(0.7f, -1.6f, 0.9f), new(1, -2.9f, 0.9f)])
            + Ivy([new(-0.4f, 0.2f, 0.7f), new(-0.8f, -0.3f, 1), new(-0.9f, -1.7f, 0.9f)])
            + Bloom(petals).Scale(0.8f).Move(0.35f, 0.5f, 1) + Bloom(petals).Scale(0.65f).Move(-0.5f, 0.8f, 0.9f);
        return (bowl + cords.Segments(4, 1).Painted(Palette.Rope) + plant).Move(0, -drop);
    }
}
