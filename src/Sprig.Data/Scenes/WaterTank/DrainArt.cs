/*
 * Builds the drain's valve, lever, touch area and stream of water around one pivot. AddTo returns
 * the sink with its parts filled in but not attached to a node, along with the art. The opening
 * and closing clips find lever and valve by the names given to their models. Positions here are
 * relative to the pivot, so a place from the tank's layout needs Pivot subtracted first.
 */
using static Sprig.Data.TankLayout;

namespace Sprig.Data;

/// <summary>The brass valve at the tank's foot: a lever with a big knob, and a spout that gushes into a basin.</summary>
internal static class DrainArt
{
    private const string LEVER = "Drain lever";
    private const string VALVE = "Drain valve";
    private const float ARM = 1.9f;
    /// <summary>
    /// Degrees about z. The swing takes the knob from 1.31 above the pivot to 0.90 below it.
    /// </summary>
    private const float SWING = 72;

    private static readonly Vector3 Pivot = new(-2.75f, -0.3f, 3.3f);

    /// <summary>From the pivot.</summary>
    private static readonly Vector3 Knob = new(-ARM * 0.72f, ARM * 0.69f, 0.5f), Mouth = new(1.45f, -0.05f, 0.6f);

    public static (WaterTankSink Sink, Node Art) AddTo(Node tank)
    {
        Node drain = tank.AddChild("Drain", Pivot);
        Node art = drain.AddChild("Art");
        art.AddModel(VALVE, Valve);
        art.AddModel(LEVER, Lever);

        // A finger opens the drain a little way below the knob.
        Node grip = drain.AddChild("Grip", new Vector3(-1.1f, 0.35f, 0.5f));
        // The grip hangs on the drain and not on the lever, so it stays put while the lever turns.
        // It spans y from -1.55 to 2.25, which covers the knob's height at both ends of the swing.
        var sink = new WaterTankSink
        {
            sinkAnimator = art.Add(new ClipPlayer(Opening(), Closing())),
            sinkCollider = grip.Add(new BoxCollider { Size = new Vector3(3.2f, 3.8f, 0.5f), IsTrigger = true }),
            sinkTransform = drain.AddChild("Outlet", Mouth),
            sinkFlow = AddFlow(drain),
        };
        return (sink, art);
    }

    private static FlowPivot AddFlow(Node drain)
    {
        // The stream starts 0.3 back inside the spout, which hides its cut end, and stops 0.35
        // above the basin's point.
        Vector3 start = Mouth - new Vector3(0.3f, 0, 0.1f), end = Basin - Pivot + Vector3.Up * 0.35f;
        // Four points make one cubic curve: the second lifts the water out of the mouth, and the
        // third stands 1.3 above the end so that it comes down steeply.
        var path = new BezierSpline { Points = [start, start + new Vector3(1.2f, 0.5f, 0.3f), end + new Vector3(-0.1f, 1.3f, 0), end] };
        Node flow = drain.AddMesh("Flow", WaterMaterials.FlowPath("Drain flow", path),
            material: WaterMaterials.Flowing().With("_PushZ", -0.2f));
        flow.Get<MeshRenderer>().CullMargin = 1;
        return flow.Add(new FlowPivot
        {
            targetTrans = flow,
            spline = flow.Add(path),
            speedCurve = Curve.Linear((0, 2), (1, 2.8f)),
            speedToSizeCurve = Curve.Smooth((0, 0.36f), (0.4f, 0.5f), (1, 0.56f)),
        });
    }

    private static void Valve(Model model)
    {
        Shape bell = Shape.Lathe([new(0.34f, -0.3f), new(0.4f, 0), new(0.58f, 0.25f), new(0.5f, 0.33f), new(0.36f, 0.2f)]);
        // The spout's direction, not of unit length. Pipe end, bell and water disc are placed at
        // -0.3, -0.15 and 0.04 times this vector from the mouth, so they stay in line if it
        // changes.
        Vector3 heading = new(1, 0.12f, 0.45f);
        model.Add(Shape.Cylinder(0.9f, 0.3f, 0.12f).Turn(x: 90).Move(0, 0, -0.45f), Palette.Copper)
            .Add(Shape.Ellipsoid(0.7f, 0.7f, 0.55f), Palette.Brass)
            .Add(Shape.Tube([default, new(0.7f, -0.15f, 0.25f), Mouth - heading * 0.3f], 0.35f)
                + bell.Aim(heading).Move(Mouth - heading * 0.15f), Palette.Brass)
            .Add(Shape.Dome(0.42f, 0.04f).Aim(heading).Move(Mouth + heading * 0.04f), 0x2C62B8);
    }

    private static void Lever(Model model)
    {
        Shape arrow = Shape.Puffy(Outline.Arrow(0.85f, 0.75f).Turn(-90), 0.16f);
        model.Add(Shape.Rod(new(0, 0, 0.55f), Knob, 0.2f), Palette.Cream.Glossy())
            .Add(Shape.Dome(0.36f, 0.3f).Turn(x: 90).Move(0, 0, 0.55f), Palette.Coral)
            .Add(Shape.Ellipsoid(0.8f, 0.8f, 0.5f).Detail(1.3f).Move(Knob), Paint.Upward(0x8A3CE0, 0xC478FF).Glossy().Glowing(0.15f))
            .Add(arrow.Move(Knob + Vector3.Forward * 0.5f), Paint.Hex(0xFFFFFF).Glowing(0.6f));
    }

    // It lasts longer than a full tank takes to empty, so that the lever is seen to rest before it springs back.
    private static Clip Opening() => Clip.Hold(WaterTankSink.OPEN_CLIP, 0.9f)
        .TurnZ(LEVER, (0.12f, SWING + 9), (0.24f, SWING - 5), (0.36f, SWING))
        .Scale(VALVE, (0.12f, 1.15f), (0.24f, 0.96f), (0.36f, 1.1f), (0.5f, 0.98f), (0.62f, 1.05f), (0.8f, 1));

    /// <summary>
    /// Starts at SWING, where Opening has come to rest by 0.36 s, so the lever does not jump. It
    /// then swings past zero to either side, less each time, before it settles.
    /// </summary>
    private static Clip Closing() => Clip.Hold(WaterTankSink.CLOSE_CLIP, 0.8f)
        .TurnZ(LEVER, (0, SWING), (0.22f, -12), (0.38f, 6), (0.52f, -2), (0.64f, 0))
        .Scale(VALVE, (0.2f, 1), (0.3f, 0.93f), (0.5f, 1));
}
