namespace Sprig.Data;

/// <summary>Painted woodwork and odds and ends. Each stands on the origin unless it says otherwise.</summary>
public static class Furniture
{
    /// <summary>A board whose top is at the origin, with two brass brackets that reach the wall behind it.</summary>
    public static Shape Shelf(float width, float depth)
    {
        var board = Shape.Box(width, 0.55f, depth, 0.25f).Detail(1.3f).Move(0, -0.275f).Painted(Palette.Honey);
        float wall = -depth / 2;
        var bracket = Shape.Tube([new(0, -0.5f, wall + depth * 0.7f), new(0, -0.85f, wall + depth * 0.25f), new(0, -1.5f, wall)], 0.13f);
        return board + bracket.Move(width * 0.43f, 0).Mirrored().Painted(Palette.Brass);
    }

    /// <summary>A chest of drawers with a wooden top.</summary>
    public static Shape Dresser(float width, float height, float depth, int columns, int rows, Paint body, Paint drawers)
    {
        float across = (width - 0.4f) / columns, down = (height - 0.8f) / rows;
        var drawer = Shape.Puffy(Outline.Rectangle(across - 0.45f, down - 0.45f), 0.24f).Painted(drawers)
            + Shape.Dome(0.17f, 0.24f).Turn(x: 90).Move(0, 0, 0.1f).Painted(Palette.Brass);
        return Shape.Box(width, height - 0.3f, depth, 0.2f).Move(0, (height - 0.3f) / 2).Painted(body)
            + drawer.Row(columns, new Vector3(across, 0, 0)).Row(rows, new Vector3(0, down, 0)).Move(0, height / 2 - 0.15f, depth / 2)
            + Shape.Box(width + 0.5f, 0.45f, depth + 0.4f, 0.2f).Move(0, height - 0.22f).Painted(Palette.Honey);
    }

    /// <summary>Books standing side by side, spines to the viewer.</summary>
    public static Shape Books(params Paint[] covers) => Shape.Repeat(covers.Length, i =>
    {
        float height = 1.9f + 0.3f * Shape.Wobble(i + 4);
        var label = Shape.Panel(0.3f, 0.12f).Row(2, new Vector3(0, 0.26f, 0)).Move(0, height * 0.72f, 0.71f).Painted(0xFFF0C4);
        return (Shape.Box(0.5f, height, 1.4f, 0.1f).Move(0, height / 2).Painted(covers[i]) + label)
            .Move((i - (covers.Length - 1) / 2f) * 0.52f, 0);
    });

    /// <summary>An open sack of soil with a leaf printed on it, two units tall.</summary>
    public static Shape Sack(Paint cloth) =>
        Shape.Lathe([new(0, 0), new(0.85f, 0.08f), new(1.05f, 0.8f), new(0.8f, 1.7f)]).Painted(cloth.Matte().Glowing(0.2f))
        + Shape.Ring(0.8f, 0.2f).Turn(x: 90).Move(0, 1.72f).Painted(cloth.Lighter(0.25f).Matte())
        + Shape.Dome(0.75f, 0.42f).Move(0, 1.72f).Painted(Palette.Soil)
        + Shape.Leaf(0.9f, 0.55f, -0.3f, cup: -0.2f).Turn(z: 15).Move(0.1f, 0.42f, 1.08f).Painted(Palette.Leaf);

    /// <summary>A slatted crate.</summary>
    public static Shape Crate(float width, float height, float depth) =>
        Shape.Box(width - 0.2f, height - 0.1f, depth - 0.2f, 0.05f).Move(0, height / 2 - 0.05f).Painted(Palette.Soil)
        + Shape.Box(width, height * 0.42f, depth, 0.1f).Row(2, new Vector3(0, height * 0.54f, 0)).Move(0, height / 2).Painted(Palette.Honey);
}
