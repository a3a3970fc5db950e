/*
 * Furnishes the room behind and around the tank under one "Washroom" node. AddTo first lays the
 * painted wall and floor of WashroomTiles, then adds each prop through AddProp, and last plays a
 * looping clip that moves three of them by node name. Props that stay still are shaped at their
 * place in the scene, while the moving ones are shaped round the origin and placed by their node.
 * WashroomTiles paints shade for many of these props at positions of its own, so a prop that is
 * moved here needs its shade moved there.
 */
using static Sprig.Data.TankLayout;

namespace Sprig.Data;

/// <summary>
/// What stands round the tank: a porthole, copper plumbing, a shelf of soaps, ferns that like the damp, and boots by
/// a bath mat.
/// </summary>
internal static class Washroom
{
    /// <summary>
    /// The pipes' centre line is 0.5 off the wall, which leaves room for the collars' radius of
    /// 0.44.
    /// </summary>
    private const float PIPES = WALL + 0.5f;

    /// <summary>
    /// Gauge and Wheel lie on the runs of the main pipe, at x = -6.3 and y = 16.6. Plumbing uses
    /// them for the fixed parts and AddTo for the moving ones, which keeps the two together.
    /// </summary>
    private static readonly Vector3 Gauge = new(-6.3f, 8.9f, PIPES + 0.4f);
    private static readonly Vector3 Wheel = new(-2.2f, 16.6f, PIPES + 0.7f);

    public static void AddTo(Node scene)
    {
        Node room = scene.AddChild("Washroom");
        WashroomTiles.AddTo(room);
        AddProp(room, "Washroom plumbing", Plumbing, detail: 0.9f);
        AddProp(room, "Washroom shelf", Shelf, detail: 0.8f);
        AddProp(room, "Washroom ferns", Ferns, detail: 0.45f);
        AddProp(room, "Washroom basin", DrainBasin, detail: 1.2f);
        AddProp(room, "Washroom boots", BootsAndBucket, detail: 0.9f);
        // The needle is a node of its own with its foot at the origin, so that it turns about the
        // dial's centre. At 0.45 in front of the gauge, its foot of radius 0.08 clears the face,
        // which bulges to 0.35.
        AddProp(room, "Washroom needle", () =>
            Shape.Rod(default, new(0, 0.55f, 0), 0.08f, 0.04f).Painted(Palette.Coral), 0.6f, Gauge + Vector3.Forward * 0.45f);
        AddProp(room, "Washroom wheel", HandWheel, 0.7f, Wheel);
        AddProp(room, "Washroom basket", () =>
            Greenery.HangingBasket(9, Paint.Upward(0xFFB43C, 0xFFDD70), 0xFF9FC0), 0.5f, new Vector3(4.2f, 26.5f, -3.5f));
        // The names must match those given above. The needle adds a slow swing of 8 seconds and a
        // tremble of 1 second; both fit the loop a whole number of times, so it closes without a
        // jump. At time 2 the angle is 35 + 0 = 35 degrees.
        room.Playing(Clip.Loop("Idle", 8)
            .Turn("Washroom needle", time => new Vector3(0, 0, 35 * MathF.Sin(time * MathF.Tau / 8) + 7 * MathF.Sin(time * MathF.Tau)))
            .Sway("Washroom wheel", new Vector3(0, 0, 25))
            .Sway("Washroom basket", new Vector3(0, 6, 1.2f), cycles: 2));
    }

    /// <summary>
    /// Takes a function rather than a shape, so that the shape is built inside the model callback.
    /// Without a position the prop stays at the room's origin.
    /// </summary>
    private static void AddProp(Node room, string name, Func<Shape> shape, float detail, Vector3 position = default) =>
        room.AddModel(name, model =>
    {
        (model.Detail, model.OcclusionReach) = (detail, 0.7f);
        model.Add(shape());
    }, position);

    private static Shape Plumbing()
    {
        // The main pipe climbs from the floor, crosses at y = 16.6 and leaves at 28, the wall's
        // top. The thin one branches off at y = 14.2 and runs to -14, the wall's edge, so neither
        // shows an open end.
        Shape pipes = Pipe(0.32f, new(-6.3f, FLOOR), new(-6.3f, 16.6f), new(1.2f, 16.6f), new(1.2f, 28))
            + Pipe(0.2f, new(-6.3f, 14.2f), new(-14, 14.2f));
        // A cylinder grows upward from its base, so it is lowered by half its height to turn about
        // its middle.
        Shape collar = Shape.Cylinder(0.44f, 0.4f, 0.13f).Move(0, -0.2f);
        Shape collars = collar.Row(3, new Vector3(0, 5.4f, 0)).Move(-6.3f, 6.8f, PIPES)
            + collar.Turn(z: 90).Row(2, new Vector3(3.4f, 0, 0)).Move(Wheel.WithZ(PIPES));
        // Built round the origin in layers: the face from 0.25, the ring at 0.3 and the ticks at
        // 0.36, so that the ticks are not sunk in the face.
        Shape dial = Shape.Ring(0.85f, 0.17f).Move(0, 0, 0.3f).Painted(Palette.Brass)
            + Shape.Dome(0.85f, 0.1f).Turn(x: 90).Move(0, 0, 0.25f).Painted(Paint.Hex(0xFFFAEC).Glowing(0.4f))
            + Shape.Dome(0.06f, 0.14f).Move(0, 0.5f).Fan(7, 200).Move(0, 0, 0.36f).Painted(0x5A78C8);
        // Only the frame is modelled. The view is painted on the wall at the same centre and
        // radius, so the ring covers its edge.
        Vector3 porthole = WashroomTiles.Porthole.WithZ(WALL + 0.1f);
        Shape frame = Shape.Ring(WashroomTiles.PORTHOLE_RADIUS, 0.3f).Detail(1.4f).Painted(Palette.Cream)
            + Shape.Dome(0.12f, 0.1f).Turn(x: 90).Rosette(10, WashroomTiles.PORTHOLE_RADIUS).Move(0, 0, 0.27f).Painted(Palette.Brass);
        return pipes.Painted(Palette.Copper) + collars.Painted(Palette.Brass) + dial.Move(Gauge) + frame.Move(porthole);
    }

    /// <summary>
    /// Corners are given in x and y at the pipes' depth. Bends grow with the pipe: a radius of 0.32
    /// bends at 0.96, one of 0.2 at 0.6.
    /// </summary>
    private static Shape Pipe(float radius, params Vector2[] corners) =>
        Shape.Tube(Spline.Rounded(radius * 3, [.. corners.Select(corner => corner.WithZ(PIPES))]), _ => radius, open: true);

    /// <summary>
    /// The five spokes are as long as the ring's radius, 0.8, and so meet it.
    /// </summary>
    private static Shape HandWheel() =>
        (Shape.Ring(0.8f, 0.15f) + Shape.Rod(default, new(0, 0.8f, 0), 0.09f).Rosette(5)).Painted(Palette.Coral)
            + Shape.Ball(0.24f).Painted(Palette.Brass);

    private static Shape Shelf()
    {
        Shape things = Glassware.RoundFlask(0x7FD8FF).Scale(0.85f).Move(-0.2f, 0) + Glassware.Jar(0xFFB0D0).Scale(0.85f).Move(-1.35f, 0, 0.1f)
            + (Greenery.Pot(Paint.Upward(0xFFC94D, 0xFFE590)) + Greenery.Clump().Scale(1.3f).Move(0, 0.85f)).Move(1.25f, 0)
            + Greenery.Ivy([new(1.3f, 1, 0.5f), new(1.8f, 0.3f, 1), new(1.6f, -1.2f, 1), new(1.9f, -2.6f, 0.9f)]);
        // The things are set out relative to the shelf and moved with it. The 0.8 is half of the
        // shelf's 1.6, which brings its back to the wall.
        return (Furniture.Shelf(4.2f, 1.6f) + things).Move(5.3f, 8.4f, WALL + 0.8f);
    }

    private static Shape Ferns()
    {
        Shape Planter(Paint glaze, LeafOutline outline) =>
            Greenery.Pot(glaze).Scale(2.1f) + Greenery.Clump(outline, 0.3f).Scale(3, 4.4f, 2.5f).Move(0, 1.8f);

        // Scaling comes before the move, so the smaller planter still stands at the given place on
        // the floor.
        return Planter(Palette.Terracotta, LeafOutline.Pointed).Move(7, FLOOR, -2)
            + Planter(Palette.Cream, LeafOutline.Oval).Scale(0.8f).Move(-7.1f, FLOOR, -1);
    }

    /// <summary>
    /// The profile gives radius and height. The water lies at 0.42, below the lip at 0.6 and above
    /// the inner bottom at 0.3.
    /// </summary>
    private static Shape DrainBasin() =>
        (Shape.Turned([new(1, 0), new(1.25f, 0.6f), new(1.05f, 0.6f), new(0.95f, 0.3f)], 0.08f).Painted(Palette.Cream.Glossy())
            + Shape.Ring(1.17f, 0.11f).Turn(x: 90).Move(0, 0.6f).Painted(Paint.Hex(0x3F7FE0).Glossy())
            + Shape.Dome(1.05f, 0.03f).Move(0, 0.42f).Painted(Paint.Hex(0x5CCFFF).Glossy().Glowing(0.4f))).Move(Basin);

    private static Shape BootsAndBucket()
    {
        Shape boot = (Shape.Cylinder(0.42f, 1.5f, 0.12f, 0.48f) + Shape.Ellipsoid(0.45f, 0.4f, 0.8f).Move(0, 0.35f, 0.4f))
            .Painted(Paint.Upward(0x6FCDB4, 0xAEF0D4).Glossy())
            + Shape.Ring(0.46f, 0.1f).Turn(x: 90).Move(0, 1.48f).Painted(Palette.Cream)
                + Shape.Dome(0.42f, 0.02f).Move(0, 1.5f).Painted(0x4F8F98);
        // The suds climb from 1.45 to 1.81, about the bucket's brim at 1.4. The arguments of
        // Wobble start at 0, 9 and 20, so their ranges do not overlap.
        Shape suds = Shape.Repeat(7, i => Shape.Ball(0.36f + 0.1f * Shape.Wobble(i))
            .Move(0.55f * Shape.Wobble(i + 9), 1.45f + 0.06f * i, 0.5f * Shape.Wobble(i + 20)));
        Shape bucket = Shape.Cylinder(0.75f, 1.4f, 0.1f, 0.98f).Painted(Paint.Upward(0xFFBE5C, 0xFFE08F).Glossy(0.7f))
            + Shape.Ring(0.98f, 0.1f).Turn(x: 90).Move(0, 1.38f).Painted(Palette.Cream)
                + suds.Painted(Paint.Hex(0xFFFFFF).Glossy().Glowing(0.3f));
        Shape sponge = Shape.Box(1.3f, 0.55f, 0.85f, 0.25f).Move(0, 0.27f).Painted(Paint.Upward(0xFF8FB0, 0xFFC2D4).Matte());
        // The pieces are modelled with their soles at y = 0 and lowered to the floor together.
        return (boot.Turn(y: -35).Move(4.3f, 0, 4.3f) + boot.Turn(y: -12).Move(3.25f, 0, 4)
            + bucket.Move(-3.1f, 0, 10.4f) + sponge.Turn(y: 25).Move(-2.3f, 0, 6.4f)).Move(0, FLOOR);
    }
}
