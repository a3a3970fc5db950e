/*
 * Builds the wall clock as a still face with a turned spindle node on it, and hands the three hand
 * nodes and two easing curves to a LabClock component, which is added to the face. The layers are
 * stacked along z, from the petals out to the brass cap, so that none lies in the plane of
 * another's surface.
 */
namespace Sprig.Data;

/// <summary>The wall clock, a daisy with leaves for hands.</summary>
internal static class LabClockArt
{
    public static void AddTo(Node parent)
    {
        Node clock = parent.AddModel("Lab clock", model =>
        {
            model.Detail = 0.8f;
            model.Occlusion = 0.4f;
            model.Add(Shape.Petal(1, 0.8f, 0.2f).Rosette(12, 1.15f).Move(0, 0, 0.1f), Paint.Along(0xFFB648, 0xFFE07A).Glowing(0.3f));
            model.Add(Shape.Ring(1.3f, 0.16f).Segments(28, 5).Move(0, 0, 0.3f), Palette.Coral);
            model.Add(Shape.Disc(1.3f).Move(0, 0, 0.3f), Palette.Cream.Glowing(0.6f));
            model.Add(Shape.Disc(0.07f).Rosette(12, 0.98f).Move(0, 0, 0.32f), 0x5FA89A);
            model.Add(Shape.Dome(0.15f, 0.12f).Turn(x: 90).Move(0, 0, 0.48f), Palette.Brass);
        }, LabLayout.WallClock);

        // The hands turn about their own x, so their spindle is turned to point that axis into the wall.
        Node spindle = clock.AddChild("Spindle");
        spindle.LocalEuler = new Vector3(0, 90, 0);
        // The hands lie at z 0.36, 0.41 and 0.47, in front of the face at 0.3 and its marks at
        // 0.32, so they pass without touching. Both curves overshoot before settling at 1: the
        // second hand's reaches 1.3, falls to 0.92, then rests.
        clock.Add(new LabClock
        {
            hoursTrans = AddHand(spindle, "Hour hand", Shape.Leaf(0.72f, 0.32f, 0).Move(0, 0, 0.36f), 0x2F9468),
            minutesTrans = AddHand(spindle, "Minute hand", Shape.Leaf(1.05f, 0.24f, 0).Move(0, 0, 0.41f), 0x4DB84A),
            secondsTrans = AddHand(spindle, "Second hand", Shape.Spike(1.3f, 0.05f).Move(0, -0.25f, 0.47f), 0xEE4A45),
            secondsCurve = Curve.Smooth((0, 0), (0.08f, 1.3f), (0.16f, 0.92f), (0.25f, 1)),
            minutesCurve = Curve.Smooth((0, 0), (0.2f, 1.25f), (0.4f, 0.94f), (0.6f, 1)),
        });
    }

    /// <summary>
    /// The hand is drawn upright and facing the room. Its turn of -90 cancels the spindle's 90, so
    /// it still looks that way while its own x axis points along the spindle.
    /// </summary>
    private static Node AddHand(Node spindle, string name, Shape hand, Paint paint) =>
        spindle.AddModel(name, model => model.Add(hand.Turn(y: -90), paint.Even()));
}
