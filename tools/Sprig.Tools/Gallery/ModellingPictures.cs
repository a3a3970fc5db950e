/*
 * Builds one sample for each group of modelling features and labels it with its triangle count.
 * Samples yields named shapes one at a time, in the order of the sheet, and Sampler turns each
 * into a mesh, counts it and takes its portrait. To add a cell, yield another pair. The count
 * comes from the finished mesh, so a change to a shape or to the toolkit's level of detail shows
 * up in the label.
 */
namespace Sprig.Tools;

/// <summary>A sampler of the modelling toolkit, with what each thing costs in triangles.</summary>
internal static class ModellingPictures
{
    private static readonly Paint Green = Paint.Along(0x3FA548, 0x9BDB4A);

    [Picture("modelling")]
    private static Texture Sampler() => Sheet.Of(Samples().Select(sample =>
    {
        var mesh = new Model().Add(sample.Shape).ToMesh();
        return ($"{sample.Name} {mesh.TriangleCount}", Studio.Portrait(mesh, new Shot(320, 320, Turn: 15, Tilt: 14)));
    }), columns: 5);

    private static IEnumerable<(string Name, Shape Shape)> Samples()
    {
        // Kept in a variable because it is used twice: as the body, and as the surface over which
        // the spikes are scattered.
        var cactus = Shape.Ellipsoid(0.9f, 1.4f, 0.9f, ribs: 10).Painted(0x3FB57A);
        yield return ("ribs, scatter", cactus + cactus.Scatter(30, Shape.Spike(0.25f, 0.04f)).Painted(0xFFF0C8));
        yield return ("bumps",
            (Shape.Ellipsoid(1, 0.9f, 0.9f, bumps: 20).Around(3, 0.9f) + Shape.Ellipsoid(1, 0.9f, 0.9f, bumps: 20).Move(0, 1))
            .Painted(Paint.Upward(0x4FA83D, 0xA8E048)));
        // Both rings have 14 leaves. The phase and the step back of 0.15 keep the second from
        // coinciding with the first, so its leaves show in the gaps.
        yield return ("rosette", Shape.Ellipsoid(1.1f, 1.05f, 0.5f).Painted(0xB5683A)
            + Shape.Leaf(1.1f, 0.5f).Painted(Paint.Along(0xF59A1E, 0xFFD83A)).Rosette(14, 0.9f)
            + Shape.Leaf(1.2f, 0.5f).Painted(0xF5A21E).Rosette(14, 0.9f, phase: 0.5f).Move(0, 0, -0.15f));
        yield return ("around", Shape.Petal(1.6f, 0.8f, curl: -0.7f).Painted(Paint.Along(0xFF6FA5, 0xFFE6F0)).Around(6, 0.1f, tilt: 25)
            + Shape.Stem(1.3f, 0.3f, 0.03f).Painted(0xD8C040).Around(5));
        // Lays the outlines out in rows of four, using whole-number division for the row: index 5
        // goes to column 1 of row 1, at (-1.1, -2). A new value in the enum gets its place without
        // a change here.
        yield return ("leaves", Shape.Group(Enum.GetValues<LeafOutline>().Select((outline, i) =>
            Shape.Leaf(1.8f, outline == LeafOutline.Strap ? 0.3f : 1, outline: outline).Move(-1.1f * (i % 4), i / 4 * -2))).Painted(Green));
        yield return ("fronds", Shape.Frond(Spline.Arc(2.6f, -30), 7, Shape.Leaf(0.6f, 0.25f)).Painted(0xF58A30).Fan(3, 90)
            + Shape.Tube(Spline.Curl(2.5f, 1.6f), 0.1f, 0.06f).Move(0, 0, 0.4f).Painted(Green));
        // The tiers are scaled by 1, 0.76 and 0.52 and raised by 0, 0.9 and 1.8. The scale falls
        // by 0.24 a tier, so a sixth would turn negative. Scaling comes before the move, which
        // leaves the spacing even.
        yield return ("scallops", Shape.Repeat(3, i => Shape.Lathe([new(0, 0.2f), new(1.5f, 0), new(0.9f, 0.7f), new(0, 1.6f)], 9, droop: 0.2f)
            .Scale(1 - 0.24f * i).Move(0, 0.9f * i)).Painted(0x35B070));
        // The profile starts and ends on the axis, which closes the solid. It climbs the outside,
        // goes over the rim at 1.5 and drops to 1.2 inside, leaving a hollow 0.3 deep.
        yield return ("turned", Shape.Turned([new(0, 0), new(0.7f, 0), new(0.9f, 1.1f), new(1.05f, 1.1f), new(1.05f, 1.5f), new(0.8f, 1.5f),
            new(0.8f, 1.2f), new(0, 1.2f)]).Painted(0xE0744A));
        yield return ("box, ring", Shape.Box(3, 0.5f, 1.6f, 0.2f).Painted(0xF0B060) + Shape.Ring(0.7f, 0.2f).Move(0, 1.1f).Painted(0xF0604A));
        yield return ("stripes", Shape.Ball(1).Painted(Paint.Stripes(6, 0xF0503C, 0xFFF6E8, 0x38A8F0).Glossy()).Turn(50, 30));
        // The filter keeps the spots to places that face upwards. The stalk is added after the
        // spots and so gets none.
        yield return ("spots", Shape.Lathe([new(0, 0), new(1, 0), new(0.7f, 0.65f), new(0, 0.9f)]).Painted(0xF04A48)
            .WithSpots(9, 0.15f, 0xFFF6E0, place => place.Normal.Y > 0.3f)
                + Shape.Cylinder(0.35f, 1, top: 0.28f).Move(0, -0.9f).Painted(0xFFEEDD));
        yield return ("letters", Shape.Puffy(Outline.Text("Sprig", 2), 0.3f, 0.07f).Painted(Paint.Upward(0x35A850, 0xB8E84A).Glossy()));
        // Four puffs sit around the centre. In the last, the circle is taken out of the flat
        // outline before it is puffed, so the rounding follows the edge of the hole as well.
        yield return ("puffs", Shape.Puffy(Outline.Star(0.7f), 0.3f).Move(1, 1).Painted(0xFFC830)
            + Shape.Puffy(Outline.Heart(0.7f), 0.3f).Move(-1, 1).Painted(0xFF6088)
            + Shape.Puffy(Outline.Arrow(1.4f, 1), 0.3f).Move(1, -0.8f).Painted(0x40A8F0)
            + Shape.Puffy(Outline.Flower(0.7f) - Outline.Circle(0.3f), 0.2f).Move(-1, -0.8f).Painted(0xA878F0));
        yield return ("tubes",
            Shape.Tube(Spline.Rounded(0.6f, new(1.5f, 0, 0), new(1.5f, 2, 0), new(-1, 2, 0), new(-1, 1.2f, 0)), 0.25f).Painted(0xF09050)
            + Shape.Tube(Spline.Helix(0.4f, 1.3f, 3), 0.08f).Painted(Paint.Bands(8, 0xFFD030, 0x704830)));
        // The order of the warps matters: the body is raised first, so the taper and the bend act
        // on it in its raised position. Moving it afterwards would give a different shape.
        yield return ("warps",
            Shape.Ellipsoid(0.6f, 1, 0.6f).Move(0, 1).Taper(0.4f, 1.4f).Bend(50, 90).Painted(Paint.Hex(0x90D050).Mottled(0x40A060))
            + Shape.Leaf(2.2f, 1, ruffles: 3).Twist(60).Move(-1.3f, 0).Painted(Green));
    }
}
