using static Sprig.Data.BreederLayout;

namespace Sprig.Data;

/// <summary>A bell jar with a brass funnel on top, in which a plant stands a little larger than life.</summary>
internal static class BottleArt
{
    public const string ATTACH_POINT = "Attach point";
    public const string GLASS = "Glass";
    public const float PLANT_SCALE = 1.3f;
    public const float HEIGHT = 9.1f;
    public const float MOUTH = HEIGHT + 1.35f;

    private const float RADIUS = 4.05f;
    private const float FLATNESS = 0.8f;

    /// <summary>2 would be a round dome; the larger, the squarer its shoulders.</summary>
    private const float SQUARENESS = 5;

    public static Clip Tap { get; } = Clip.Once("Tap", 0.6f).Squash(Clip.SELF, (0.08f, 0.93f), (0.22f, 1.05f), (0.38f, 0.98f), (0.6f, 1));

    /// <summary>How far out a point is from the middle of the bottle's floor: 1 is on the glass.</summary>
    public static float Reach(Vector3 point) => MathF.Pow(
        MathF.Pow(point.WithY(0).Length() / RADIUS, SQUARENESS) + MathF.Pow(MathF.Abs(point.Y) / HEIGHT, SQUARENESS), 1 / SQUARENESS);

    public static Node AddTo(Node scene, BottleTargetEnum side)
    {
        bool isLeft = side == BottleTargetEnum.Left;
        Paint color = isLeft ? Blue : Orange;
        Node bottle = scene.AddChild($"{side} bottle", new Vector3(isLeft ? BOTTLE_X : -BOTTLE_X, BOTTLE_FLOOR, BOTTLE_Z));
        bottle.AddModel($"{side} bottle's foot", model => model.Add(Foot(color)));
        Room.AddPlatform(bottle, "Floor", new Vector3(-RADIUS, -0.5f, -RADIUS), new Vector3(RADIUS, 0, RADIUS));

        Node glass = bottle.AddChild(GLASS);
        glass.Add(new ClipPlayer(Tap));
        AddGlass(glass, side);
        Node funnel = glass.AddModel($"{side} bottle's funnel", model => model.Add(Funnel(color)), Vector3.Up * HEIGHT);
        Spray.Bubbles.PerSecond(1.6f).Life(2.6f, 3).Speed(0.1f, 0.4f).Size(0.3f, 0.7f).InFront(0)
            .From(EmitterShape.Box(new Vector3(6.4f, 0.4f, 1))).Playing().AddTo(bottle, new Vector3(0, 0.5f, -1));

        Node chamber = bottle.AddChild("Chamber");
        chamber.LocalScale = new Vector3(PLANT_SCALE);
        chamber.AddChild(ATTACH_POINT);
        chamber.Add(new CrossBreedContainer
        {
            bottleType = side,
            topOfContainerPivot = bottle.AddChild("Neck", Vector3.Up * HEIGHT),
            topOfContainerMask = funnel,
            collider = bottle.Add(new CapsuleCollider { Radius = RADIUS, Height = HEIGHT, Center = Vector3.Up * HEIGHT / 2, IsTrigger = true }),
        });
        return bottle;
    }

    // The far side is solid, and only the near side is see-through. Its blue and apricot are deep enough that white and silver
    // kinds stand out against them, and far enough from green and copper that those do too. The blue leans to aqua: a plain
    // sky blue is the very colour of the pale blue cross-breeds that a sea lettuce and a lily make.
    private static void AddGlass(Node glass, BottleTargetEnum side)
    {
        Paint lining = side == BottleTargetEnum.Left ? Paint.Upward(0x4CB8D8, 0x78D0E6, 0xB0E6F2) : Paint.Upward(0xF9BE78, 0xFCD7A4, 0xFEE8C6);
        glass.AddModel($"{side} bottle's lining", model => model.Add(Dome().InsideOut(), lining.Glowing(0.75f).Matte()).Occlusion = 0);
        glass.AddModel("Bottle glass", model =>
        {
            model.Occlusion = 0;
            model.Add(Dome(), Paint.Hex(0xFFFFFF).Matte().Even().SeeThrough(0.1f));
            Shape streak = Shape.Tube([new(3.05f, 3.4f, 2.2f), new(3, 5.6f, 2.1f), new(2.55f, 7.3f, 1.8f), new(1.8f, 8.15f, 1.5f)], 0.16f, 0.09f);
            model.Add(streak + Shape.Ball(0.16f).Move(3.05f, 2.7f, 2.2f), Paint.Hex(0xFFFFFF).Glowing().SeeThrough(0.85f));
        }, material: Materials.Glass(1).With("_Gloss", 0));
    }

    private static Shape Dome()
    {
        var profile = Enumerable.Range(0, 15).Select(i => MathF.SinCos(MathF.Pow(i / 14f, 0.8f) * 1.35f + 0.221f))
            .Select(way => new Vector3(way.Cos * RADIUS, way.Sin * HEIGHT, 0))
            .Select(point => (point / Reach(point)).XY);
        return Shape.Lathe([new(RADIUS, 0), .. profile]).Segments(26, 18).Scale(1, 1, FLATNESS);
    }

    private static Shape Foot(Paint color)
    {
        Shape rim = Shape.Ring(RADIUS, 0.3f).Segments(32, 7).Turn(x: 90).Painted(Palette.Brass);
        Shape drum = Shape.Turned([new(RADIUS + 0.15f, -0.9f), new(RADIUS + 0.15f, -0.1f)]).Segments(32, 2).Painted(color);
        Shape plate = Shape.Disc(RADIUS).Segments(24, 3).Turn(x: -90).Move(0, -0.02f).Painted(color.Lighter(0.6f).Matte().Glowing(0.5f));
        Shape studs = Shape.Repeat(7, i => Stud(0.17f, Enamel).Move(0, -0.55f, RADIUS + 0.13f).Turn(y: (i - 3) * 22));
        return (rim + drum + plate + studs).Scale(1, 1, FLATNESS);
    }

    private static Shape Funnel(Paint color) =>
        Shape.Turned([new(1.5f, -0.25f), new(0.8f, 0.25f), new(1.85f, 1.3f), new(1.6f, 1.3f), new(0, 0.7f)], 0.15f).Painted(Palette.Brass)
        + Shape.Ring(1.8f, 0.19f).Segments(24, 6).Turn(x: 90).Move(0, 1.3f).Painted(color)
        + Shape.Ring(0.92f, 0.17f).Segments(18, 6).Turn(x: 90).Move(0, 0.27f).Painted(color);
}
