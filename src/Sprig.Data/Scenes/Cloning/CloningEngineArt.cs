/*
 * Builds the boiler, its crank wheel and meter, and the pump beside it, then wires their moving
 * nodes into a CloningMachineWheel that AddTo returns. Moving parts are kept apart from what holds
 * them: the wheel spins inside a fixed node, the lid carries the bellows, and the needle sits on
 * the meter's housing. The wheel, cog and band share the pulley radii and the Cog and Wheel
 * positions, so the belt follows when those change. AddMeter adds its own component for the
 * needle.
 */
using static Sprig.Data.CloningLayout;

namespace Sprig.Data;

/// <summary>The boiler with its crank wheel and meter, and the pump that a rubber band drives from it.</summary>
internal static class CloningEngineArt
{
    private const float WHEEL_RADIUS = 2.3f;
    /// <summary>
    /// The radius of the pulley on the wheel's back. BandModel wraps the belt round this and
    /// COG_PULLEY, so belt and pulleys keep in step.
    /// </summary>
    private const float HUB_PULLEY = 0.8f;
    private const float COG_PULLEY = 0.4f;
    /// <summary>
    /// The tank stands from 2.3 to 2.3 + 3.2 = 5.5 above the pump's foot. The base, glass, lid,
    /// water and bubbles are all placed from these two numbers.
    /// </summary>
    private const float TANK_FLOOR = 2.3f;
    private const float TANK_HEIGHT = 3.2f;

    /// <summary>
    /// A position on the machine, like Wheel, not an offset from the wheel.
    /// </summary>
    private static readonly Vector3 Cog = new(0.55f, 1.25f, -0.95f);
    private static readonly Shader RubberShader = Shaders.Load("RubberBand.glsl");

    public static CloningMachineWheel AddTo(Node machine)
    {
        machine.AddModel("Cloning boiler", BoilerModel, Boiler);
        AddMeter(machine);

        // The component goes on this fixed node and turns the model's node below it, so the
        // wheel's place on the machine is left alone.
        Node wheel = machine.AddChild("Wheel", Wheel);
        Node spinning = wheel.AddModel("Cloning wheel", WheelModel);
        Node cog = machine.AddChild("Cog", Cog);
        cog.AddModel("Cloning cog", CogModel);
        // The outer node holds the band's place and the inner one is handed to the component,
        // which can then move or stretch it without losing that place.
        Node band = machine.AddChild("Rubber band", Wheel.WithZ(-0.55f)).AddChild("Strain");
        Node pump = machine.AddChild("Pump", Pump);
        Node top = AddPumpHousing(pump);
        // The water's mesh hangs below a node that sets its level, so the component receives a
        // node that starts from zero. It is 1.95 by 1.5 across, to fit inside the glass of 2.1 by
        // 1.7.
        Node water = pump.AddChild("Water level", Vector3.Up * (TANK_FLOOR - 0.1f))
            .AddMesh("Water", WaterMaterials.Body(1.95f, 2.65f, 1.5f), material: WaterMaterials.Water());

        // Some initialisers below also build nodes: the blur, the band and the bellows are added
        // as the component is filled in. The bellows' curve starts and ends at 1 and the water's
        // at 0, so a repeated stroke has no jump; if one end key changes, the other must match it.
        return wheel.Add(new CloningMachineWheel
        {
            maxSpeed = 800,

            // A finger that circles steadily brings the wheel from rest up to its own pace within two fifths of a second.
            speed = 150,
            breakForce = 600,
            deceleration = 0.4f,
            introAngularSpeed = 80,
            timeToSpeedMultiplierCurve = Curve.Smooth((0, 0), (2, 0.8f)),
            timeToBreakForceMultiplierCurve = Curve.Smooth((0.2f, 0), (1.5f, 1)),

            rotationPivot = spinning,
            cogRotationPivot = cog,
            cogRotationFactor = 1.4f,
            blurredRenderers = AddBlur(spinning),
            rubberBandPivot = band,
            rubberRenderers = [band.AddModel("Cloning rubber band", BandModel, material: Rubber()).Get<Renderer>()],

            pumpFactor = 1 / 360f,
            pumpVibratorPivot = top,
            pumpTransform = top.AddModel("Cloning bellows", BellowsModel, Vector3.Up * 0.3f),
            pumpUpAndDownCurve = Curve.Smooth((0, 1), (0.35f, 0.1f), (0.85f, 1.05f), (1, 1)),
            waterInPumpTransform = water,
            pumpWaterUpAndDownCurve = Curve.Smooth((0, 0), (0.4f, 1), (1, 0)),
            waterbubblesPivot = pump.AddChild("Bubbles", Vector3.Up * (TANK_FLOOR + 0.5f)),
            waterBubblesParticles = Effect.Of(Spray.Bubbles.Burst(7).Life(0.7f, 1.1f).Speed(0.5f, 1.6f).Size(0.3f, 0.55f))
                .ByStrength(amount: Curve.Linear((0, 0.4f), (1, 1))),
        });
    }

    private static Material Rubber() => new Material(RubberShader).With("_Intensity", 0.09f);

    private static void BoilerModel(Model model)
    {
        (model.Detail, model.Ground, model.Budget) = (0.8f, 0, 1500);
        // The profile gives radius and height: a wall 2.35 from the axis up to 8.2, then a low
        // dome that closes at 8.5.
        model.Add(Shape.Turned([new(2, 0.3f), new(2.35f, 0.3f), new(2.35f, 8.2f), new(0, 8.5f)], 1.2f), Enamel);
        model.Add(Shape.Cylinder(2.6f, 0.65f, 0.2f), DarkEnamel);
        var rivets = Shape.Dome(0.13f, 0.1f).Segments(6, 2).Turn(x: 90).Around(16, 2.34f).Painted(Palette.Cream);
        // Each hoop's ring sits just outside the wall, with its sixteen rivets 0.38 above it.
        foreach (float y in new[] { 1.1f, 5.6f })
            model.Add((Shape.Ring(2.36f, 0.13f).Segments(28, 5).Turn(x: 90).Painted(Palette.Brass) + rivets.Move(0, 0.38f)).Move(0, y));

        // The wheel's centre as seen from the boiler, so the plate and axle follow if the layout
        // moves either. The plate's z of 2.42 is just beyond the wall's 2.35, and the rod starts
        // behind the plate at 2 and runs out to the wheel.
        Vector3 axle = Wheel - Boiler;
        model.Add(Shape.Disc(2).Segments(24, 1).Move(axle.WithZ(2.42f)), Paint.Along(0x128058, 0x23A060).Even());
        model.Add(Shape.Rod(axle.WithZ(2), axle, 0.25f), Palette.Brass);
        model.Add(Shape.Cylinder(0.66f, 0.7f, 0.15f).Turn(z: -32).Move(1.55f, 7.6f, 0.3f), Palette.Copper);
        model.Add(Shape.Tube(Spline.Through(new(-2, 1.3f, 0), new(-3.4f, 1.3f, 0.3f)), _ => 0.3f, open: true), Palette.Copper);
    }

    private static void WheelModel(Model model)
    {
        model.OcclusionReach = 0.5f;
        var coral = Paint.Hex(0xFF5C4A).Glossy(0.8f).Glowing(0.18f).Even();
        var brass = Paint.Hex(0xFFC93C).Glossy().Glowing(0.25f).Even();
        model.Add(Shape.Ring(WHEEL_RADIUS, 0.36f).Segments(44, 10), coral);
        // One bowed spoke, copied five times round. It starts at 0.4, within the hub's flower, and
        // thins from 0.2 to 0.15 where it meets the rim.
        model.Add(Shape.Tube(Spline.Through(new(0, 0.4f, 0), new(0.16f, 1.3f, 0), new(0, WHEEL_RADIUS, 0)), t => 0.2f - 0.05f * t, open: true)
            .Segments(8, 5).Rosette(5), Paint.Hex(0xFFF4DE).Glowing(0.3f).Even());
        model.Add(Shape.Dome(0.13f, 0.1f).Segments(8, 2).Turn(x: 90).Move(0, WHEEL_RADIUS, 0.32f).Rosette(10), Palette.Cream.Even());
        // The pulley lies behind the wheel, out of the way of the spokes and the hub's flower.
        model.Add(Shape.Cylinder(HUB_PULLEY, 0.5f, 0.1f).Turn(x: 90).Move(0, 0, -0.8f), Palette.Copper.Even());
        model.Add(Shape.Puffy(Outline.Flower(0.85f, 5, 0.25f), 0.5f).Move(0, 0, 0.1f), brass);
        model.Add(Shape.Dome(0.33f, 0.25f).Turn(x: 90).Move(0, 0, 0.3f), coral);

        var knob = Shape.Cylinder(0.26f, 0.7f) + Shape.Ellipsoid(0.62f, 0.5f, 0.62f).Move(0, 0.9f);
        // The knob is at the top of the rim, where the first of the ten studs also falls.
        model.Add(knob.Turn(x: 90).Move(0, WHEEL_RADIUS, 0.15f), brass);
    }

    private static Renderer[] AddBlur(Node wheel)
    {
        // All three blurs are given this one material.
        Material material = Materials.Sprite();
        Paint haze = Paint.Hex(0xFFF4DE).Even(), streak = Paint.Hex(0xFFFFFF).Even();
        var disc = Shape.Disc(WHEEL_RADIUS - 0.25f).Segments(32, 4)
            .Painted(Paint.Along(Paint.Hex(0xFFB49A).Even().SeeThrough(0.85f), haze.SeeThrough(0.5f), haze.SeeThrough(0.8f), haze.SeeThrough(0)));
        // A streak spans 1.4 radians, about 80 degrees, so three copies leave gaps of about 40.
        // For a width of 0.2 it is 0.04 thick at the tail, 0.24 three quarters along and about
        // 0.11 at the head. The inner set is turned 50 degrees so that the two do not line up.
        var streaks = (Streak(WHEEL_RADIUS + 0.6f, 0.2f) + Streak(1.55f, 0.22f).Turn(z: 50))
            .Painted(Paint.Along(streak.SeeThrough(0), streak)).Rosette(3);

        Renderer Blur(string name, Shape shape, float z) =>
            wheel.AddModel($"Cloning blur {name}", model => model.Add(shape).Occlusion = 0, Vector3.Forward * z, material).Get<Renderer>();

        // The component gets these by position: the disc, the streaks for one direction, then
        // their flipped copy for the other. They hang on the spinning node and turn with it.
        return [Blur("disc", disc, 0.22f), Blur("forward", streaks, 0.3f), Blur("backward", streaks.Flipped(), 0.3f)];
    }

    /// <summary>A comet that thickens toward its head, which leads in the positive direction.</summary>
    private static Shape Streak(float radius, float width) => Shape.Surface((u, v) =>
        new Vector3(MathF.Cos(v * 1.4f), MathF.Sin(v * 1.4f), 0) * (radius + (u - 0.5f) * width * (0.2f + MathF.Sin(v * v * 2.8f))),
        wraps: false).Segments(1, 12);

    private static void CogModel(Model model) => model
        .Add(Shape.Puffy(Outline.Flower(1.05f, 9, 0.26f), 0.36f), Paint.Hex(0xFFC93C).Glossy().Glowing(0.25f).Even())
        .Add(Shape.Cylinder(COG_PULLEY, 0.6f, 0.1f).Turn(x: 90), Palette.Copper.Even())
        .Add(Shape.Dome(0.1f, 0.08f).Segments(6, 2).Turn(x: 90).Move(0, 0.62f, 0.18f).Rosette(3), Palette.Coral.Even());

    private static void BandModel(Model model)
    {
        // Worked out from the wheel's centre, where the band's node stands, with z dropped because
        // that node already sets the depth. Wheel and Cog must differ in x or y, or there is no
        // direction to normalize.
        Vector3 cog = (Cog - Wheel).WithZ(0);
        Vector3 along = cog.Normalized(), across = new(-along.Y, along.X, 0);
        // Seven points, 30 degrees apart, lead from one side of a pulley round its far side to the
        // other.
        IEnumerable<Vector3> HalfTurn(Vector3 center, float radius) => Enumerable.Range(0, 7)
            .Select(i => center + radius * (across * MathF.Cos(i * MathF.PI / 6) + along * MathF.Sin(i * MathF.PI / 6)));

        // The negative radius turns the second half about, so the loop goes on in the same sense.
        // With the cog to the right, it runs from 0.48 above the cog's centre round its right to
        // 0.48 below, then from 0.88 below the hub round its left to 0.88 above. Repeating the
        // first point closes it. The 0.08 is less than the band's own 0.11, so the rubber sinks
        // slightly into the pulleys.
        Vector3[] loop = [.. HalfTurn(cog, COG_PULLEY + 0.08f), .. HalfTurn(default, -HUB_PULLEY - 0.08f)];
        model.Occlusion = 0;
        model.Add(Shape.Tube(Spline.Rounded(0.1f, [.. loop, loop[0]]), _ => 0.11f, open: true).Segments(6, 64), Paint.Hex(0x9A5CE6).Glowing(0.2f));
    }

    /// <summary>Gives the lid, which shakes.</summary>
    private static Node AddPumpHousing(Node pump)
    {
        // The base is 2.3 high and carries the glowing back panel and the two posts, all of which
        // stay still when the lid shakes.
        pump.AddModel("Cloning pump base", model =>
        {
            (model.Detail, model.Ground) = (0.7f, 0);
            model.Add(Shape.Box(2.5f, TANK_FLOOR, 2.4f, 0.35f).Move(0, TANK_FLOOR / 2), Enamel);
            model.Add(Shape.Box(2.55f, 0.3f, 2.2f, 0.14f).Move(0, TANK_FLOOR + 0.05f), Palette.Brass);
            model.Add(Shape.Panel(2, TANK_HEIGHT).Move(0, TANK_FLOOR + TANK_HEIGHT / 2, -0.8f), Paint.Hex(0xD5F3FF).Glowing(0.7f));
            model.Add(Shape.Cylinder(0.1f, TANK_HEIGHT, 0.02f).Segments(6, 3).Move(1.03f, TANK_FLOOR, 0.8f).Mirrored(), Palette.Brass);
        });
        // A model of its own because it needs the glass material; it is centred at 2.3 + 1.6 =
        // 3.9, halfway up the tank.
        pump.AddModel("Cloning pump glass", model => model.Add(Shape.Box(2.1f, TANK_HEIGHT, 1.7f, 0.2f).Detail(0.6f), 0xE4F8FF).Occlusion = 0,
            Vector3.Up * (TANK_FLOOR + TANK_HEIGHT / 2), Materials.Glass(0.14f));
        return pump.AddModel("Cloning pump lid", model => model.Add(Shape.Box(2.5f, 0.4f, 2.1f, 0.18f).Detail(0.7f).Move(0, 0.15f), Palette.Brass),
            Vector3.Up * (TANK_FLOOR + TANK_HEIGHT));
    }

    /// <summary>
    /// Four bulges of alternating colour rise 0.38 apart from the model's origin to a brass cap.
    /// The origin is at the foot, so the bellows stand on the lid.
    /// </summary>
    private static void BellowsModel(Model model) => model
        .Add(Shape.Repeat(4, i => Shape.Ellipsoid(0.85f, 0.27f, 0.85f).Segments(16, 6).Move(0, 0.2f + 0.38f * i)
            .Painted(i % 2 == 0 ? Palette.Coral : Palette.Cream)))
        .Add(Shape.Dome(0.7f, 0.35f).Segments(16, 3).Move(0, 1.5f) + Shape.Ball(0.22f).Move(0, 1.95f), Palette.Brass);

    private static void AddMeter(Node machine)
    {
        Node meter = machine.AddChild("Meter", new Vector3(4.3f, 7.15f, -0.6f));
        Node housing = meter.AddModel("Cloning meter", MeterModel);
        // The needle's pivot is 0.55 below the dial's middle, the same point about which
        // MeterModel fans its marks. At 1.25 long it reaches past the marks, which lie 1.12 out.
        Node needle = housing.AddModel("Cloning needle", model => model
            .Add(Shape.Spike(1.25f, 0.14f).Scale(1, 1, 0.4f), Palette.Coral.Darker(0.2f))
            .Add(Shape.Dome(0.2f, 0.16f).Turn(x: 90), Palette.Brass), new Vector3(0, -0.55f, 0.16f));

        meter.Add(new CloningMachineMeterArrow
        {
            meterPivot = needle,
            meterBoxPivot = housing,
            normalizedWheelSpeedToAngleCurve = Curve.Smooth((0, 0), (0.3f, 0.45f), (1, 0.95f)),
        });
    }

    private static void MeterModel(Model model)
    {
        // The colours read the same from either end, so the green mark is in the middle and the
        // order does not depend on which way the marks are turned.
        int[] scale = [0xF0483F, 0xFF9F35, 0xFFD83C, 0x5CCB52, 0xFFD83C, 0xFF9F35, 0xF0483F];
        model.Occlusion = 0.4f;
        model.Add(Shape.Cylinder(1.05f, 1).Detail(0.7f).Turn(x: 90).Move(0, 0, -1.05f) + Shape.Ring(1.05f, 0.16f).Segments(28, 6), Palette.Brass);
        model.Add(Shape.Disc(1).Segments(24, 1), Palette.Cream.Glowing(0.75f));
        // Each mark is lifted 1.12, swung about the origin and only then lowered to the needle's
        // pivot; another order would bend the arc about the wrong point. The seven run from -40.5
        // to 40.5 degrees. The 3 is the middle index of seven, so it must change if the number of
        // colours does.
        model.Add(Shape.Repeat(scale.Length, i => Shape.Disc(0.13f).Segments(10, 1).Scale(1, 1.35f, 1).Move(0, 1.12f, 0.03f)
            .Turn(z: (i - 3) * 13.5f).Move(0, -0.55f).Painted(Paint.Hex(scale[i]).Glowing(0.8f))));
    }
}
