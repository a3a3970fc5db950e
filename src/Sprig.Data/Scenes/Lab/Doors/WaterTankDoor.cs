/*
 * Builds the water tank's miniature: a still tank and tap, with a duck, a falling drop and four
 * bubbles as moving nodes. AddTo makes one looping clip, and AddBubble adds a node and its tracks
 * to that clip before it is played. The drop and the bubbles repeat by jumping back to their
 * start, and each is scaled to nothing at that moment so that the jump is not seen.
 */
namespace Sprig.Data;

/// <summary>A tank of blue water under a brass tap, with a duck afloat and bubbles rising.</summary>
internal static class WaterTankDoor
{
    /// <summary>
    /// Sets the height of the tank, its rim and the duck. The tap, the drop and the bubbles have
    /// fixed heights and must be adjusted by hand if this changes.
    /// </summary>
    private const float WATER_LEVEL = 2.2f;

    public static void AddTo(Node miniature)
    {
        miniature.AddBody("Mini tank", () => Tank() + Tap());
        miniature.AddPart("Mini duck", new Vector3(0.65f, WATER_LEVEL + 0.2f, 0.2f), Duck);
        miniature.AddPart("Mini tank drop", new Vector3(-0.45f, 3.2f, 0), () =>
            Shape.Ball(0.17f).Scale(1, 1.5f, 1).Taper(0.2f, 1.5f).Painted(Paint.Hex(0x4FC3FF).Glossy()));

        // The drop has a cycle of 1.2, three to a loop. It swells at the tap until 0.6, when it
        // has sunk only 0.08, then falls 1.3 from y 3.2 to 1.9, below the water's top at 2.3.
        var idle = Clip.Loop("Idle", 3.6f).Bob("Mini duck", new Vector3(0, 0.05f, 0), 2).Sway("Mini duck", new Vector3(0, 12, 7))
            .Move("Mini tank drop", time => Vector3.Down * MathF.Pow(time % 1.2f / 1.2f, 4) * 1.3f)
            .Scale("Mini tank drop", time => new Vector3(Maths.SmoothStep(0, 0.6f, time % 1.2f)));
        for (int i = 0; i < 4; i++)
            AddBubble(miniature, idle, i);
        miniature.Playing(idle);
    }

    /// <summary>
    /// The water box runs from y 0.3, hidden in the coral base, to WATER_LEVEL + 0.1, where the rim
    /// lies. The rim's path starts and ends midway along the back, so its join falls on a straight
    /// side and not at a corner.
    /// </summary>
    private static Shape Tank() =>
        Shape.Box(3.3f, WATER_LEVEL - 0.2f, 1.9f, 0.3f).Move(0, WATER_LEVEL / 2 + 0.2f)
            .Painted(Paint.Upward(0x1478E0, 0x4FD0FA).Glossy().Glowing(0.35f))
        + Shape.Box(3.7f, 0.5f, 2.25f, 0.22f).Detail(1.2f).Move(0, 0.25f).Painted(Palette.Coral)
        + Shape.Tube(Spline.Rounded(0.35f, Corner(0, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1), Corner(-1, -1), Corner(0, -1)),
            _ => 0.17f, open: true)
            .Painted(Palette.Coral)
        + Shape.Leaf(1.2f, 0.26f, 0, ruffles: 1).Fan(3, 40, outerScale: 0.7f).Move(1, 0.45f, 0.98f).Painted(Paint.Along(0x2FBF8F, 0x9BF0A0));

    private static Vector3 Corner(float x, float z) => new(1.64f * x, WATER_LEVEL + 0.1f, 0.95f * z);

    private static Shape Tap() =>
        (Shape.Tube(Spline.Rounded(0.6f, new(-1.65f, 2.2f, -0.2f), new(-1.65f, 4, -0.2f), new(-0.45f, 4, 0), new(-0.45f, 3.5f, 0)),
            _ => 0.2f, open: true)
            + Shape.Cylinder(0.34f, 0.3f, 0.1f, 0.26f).Move(-0.45f, 3.3f)).Painted(Palette.Brass);

    private static Shape Duck() =>
        (Shape.Ellipsoid(0.58f, 0.4f, 0.42f) + Shape.Ball(0.34f).Move(-0.27f, 0.55f, 0.05f)
        + Shape.Dome(0.2f, 0.45f).Turn(z: -50).Move(0.35f, 0.1f))
            .Painted(Paint.Upward(0xFFC21F, 0xFFE54A).Glossy(0.7f))
        + Shape.Ellipsoid(0.2f, 0.08f, 0.16f).Move(-0.62f, 0.5f, 0.12f).Painted(0xFF7A2E)
        + Shape.Ball(0.06f).Move(-0.36f, 0.65f, 0.34f).Painted(0x3A2440);

    private static void AddBubble(Node miniature, Clip idle, int index)
    {
        var start = new Vector3(0.35f - 0.48f * index, 0.6f, 0.95f);
        Node bubble = miniature.AddPart("Mini tank bubble", start, () =>
            Shape.Dome(0.18f, 0.12f).Segments(10, 2).Turn(x: 90).Painted(Paint.Hex(0xDDF8FF).Glowing(0.6f)));
        bubble.Name = $"Bubble {index}";

        // Runs from 0 to 1 once a loop, starting at 0, 0.61, 0.22 and 0.83 for the four bubbles,
        // so they do not rise together.
        float Age(float time) => (time / idle.Length + index * 0.61f) % 1;
        // Moves the bubble up 1.5 from its start at 0.6, to stop just short of the water level.
        // The scale is 0 at both ends of its age, and odd bubbles are three quarters of the size.
        // Abs keeps a negative sine out of the square root, which would give NaN.
        idle.Move(bubble.Name, time => new Vector3(0.07f * MathF.Sin(Age(time) * 12), Age(time) * 1.5f, 0))
            .Scale(bubble.Name, time => new Vector3(MathF.Sqrt(MathF.Abs(MathF.Sin(Age(time) * MathF.PI))) * (1 - 0.25f * (index % 2))));
    }
}
