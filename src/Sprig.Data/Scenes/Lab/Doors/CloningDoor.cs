/*
 * Builds the cloning door's miniature as one still body (boiler, hose and bed) and four moving
 * parts, the wheel and three sprouts. AddTo scales the whole node, so the positions below it are
 * all before scaling. One looping clip drives the parts and finds them by node name. Bed and
 * sprouts are both placed from BED_X, which keeps them together.
 */
namespace Sprig.Data;

/// <summary>A green boiler with a turning wheel, whose hose waters three sprouts that are exactly alike.</summary>
internal static class CloningDoor
{
    private const float SPACING = 0.78f;
    private const float BED_X = -0.85f;

    private static readonly Paint Green = Paint.Upward(0x1FA84F, 0x7EE04A).Glossy(0.8f);

    public static void AddTo(Node miniature)
    {
        miniature.LocalScale = new Vector3(0.92f);
        miniature.AddBody("Mini cloner", () => Boiler().Move(1.15f, 0, -0.1f) + Hose() + Bed());
        miniature.AddPart("Mini cloner wheel", new Vector3(1.15f, 1.35f, 0.95f), Wheel);

        var idle = Clip.Loop("Idle", 4.5f).Spin("Mini cloner wheel", new Vector3(0, 0, 360));
        for (int i = 0; i < 3; i++)
        {
            Node clone = miniature.AddPart("Mini clone", new Vector3(BED_X + (1 - i) * SPACING, 0.75f, 0.45f), Clone);
            // The three are added under one name, so each is renamed before the clip refers to it.
            // With i at 0, 1 and 2 they stand at x -0.07, -0.85 and -1.63.
            clone.Name = $"Clone {i}";
            float at = 0.5f + 0.3f * i;
            // The hops start at 0.5, 0.8 and 1.1, and each ends back at 1, so the last is over at
            // 1.9 and the loop restarts from rest.
            idle.Squash(clone.Name, (at, 1), (at + 0.15f, 0.8f), (at + 0.35f, 1.3f), (at + 0.6f, 0.93f), (at + 0.8f, 1));
        }

        miniature.Playing(idle);
    }

    private static Shape Boiler() =>
        Shape.Turned([new(0.6f, 0), new(0.92f, 0), new(0.92f, 3.3f), new(0, 3.4f)], 0.7f).Painted(Green)
        + Shape.Dome(0.42f, 0.22f).Segments(14, 2).Turn(x: 90).Move(0, 2.65f, 0.78f).Painted(Palette.Cream.Glowing(0.4f))
        + Shape.Spike(0.36f, 0.07f).Turn(z: 35).Move(0.04f, 2.58f, 1).Painted(Palette.Coral);

    /// <summary>
    /// Drawn in the miniature's own space, while the boiler is drawn at x 0 and moved by AddTo. The
    /// path starts just inside the boiler's top, so its first two points must follow if the boiler
    /// moves.
    /// </summary>
    private static Shape Hose()
    {
        var path = Spline.Rounded(0.55f, new(1.15f, 3.2f, 0), new(1.15f, 4.05f, 0), new(0, 4.05f, 0.2f), new(0, 3.15f, 0.4f),
            new(-1.85f, 3.15f, 0.4f));
        var nozzle = Shape.Cylinder(0.27f, 0.4f, 0.07f, 0.1f).Segments(8, 4).Painted(Palette.Coral)
            + Shape.Ellipsoid(0.1f, 0.15f, 0.1f).Move(0, -0.25f).Painted(Paint.Hex(0x4FC3FF).Glossy());
        return Shape.Tube(path, 0.19f).Painted(Palette.Brass)
            + nozzle.Row(3, new Vector3(SPACING * 0.85f, 0, 0)).Move(BED_X - 0.2f, 2.62f, 0.4f);
    }

    private static Shape Bed() =>
        Shape.Box(2.55f, 0.7f, 1.4f, 0.2f).Move(BED_X, 0.35f, 0.35f).Painted(Green)
        + Shape.Dome(1.15f, 0.2f).Scale(1, 1, 0.48f).Move(BED_X, 0.66f, 0.35f).Painted(Palette.Soil);

    private static Shape Wheel() =>
        Shape.Ring(0.72f, 0.14f).Segments(20, 5).Painted(Palette.Coral.Even())
        + Shape.Tube(Spline.Arc(0.7f, 0), _ => 0.07f, open: true).Rosette(5).Painted(Palette.Cream.Even())
        + (Shape.Dome(0.22f, 0.2f) + Shape.Dome(0.16f, 0.36f).Move(0.72f, 0)).Turn(x: 90).Painted(Palette.Brass.Even());

    private static Shape Clone() =>
        Shape.Ball(0.35f).Move(0, 0.32f).Painted(Paint.Upward(0xB6E04A, 0xEAF98C))
        + Shape.Leaf(0.55f, 0.32f, outline: LeafOutline.Oval).Fan(2, 65).Move(0, 0.6f).Painted(Palette.Leaf)
        + Shape.Disc(0.055f).Segments(8, 1).Move(0.13f, 0.38f, 0.34f).Mirrored().Painted(0x3A2440);
}
