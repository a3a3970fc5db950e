namespace Sprig.Data;

/// <summary>Where things stand in the grow light's room: the plant in the middle, the lamp hung from a beam above it and the lever on the right.</summary>
internal static class GrowLightLayout
{
    public const float WALL_Z = -6;
    public const float WALL_TOP = 30;
    public const float HALF_WIDTH = 16;

    /// <summary>From the wall to the front edge of the painted floor.</summary>
    public const float FLOOR_DEPTH = 22;

    public const float BEAM_HEIGHT = 18.6f;

    /// <summary>The arms' lengths, which let the head reach the floor's corners from the mount and rise to the top of its range.</summary>
    public const float UPPER_ARM = 7, LOWER_ARM = 7;

    /// <summary>Where the upper arm hangs from the beam.</summary>
    public static readonly Vector3 Mount = new(0.5f, 17.6f, 0);

    /// <summary>Where the head's hinge starts, high on the left of the screen, out of the plant's way.</summary>
    public static readonly Vector3 StartWrist = new(4.6f, 12.2f, 0);

    /// <summary>The lever's pivot, on the front of its power box.</summary>
    public static readonly Vector3 Lever = new(-5.1f, 2.7f, -0.3f);

    public static readonly Paint Violet = Paint.Upward(0x6A3FD6, 0xA579FF).Glossy(0.8f);
    public static readonly Paint DeepViolet = Paint.Upward(0x47299E, 0x7552D8).Glossy(0.6f);

    /// <summary>Where the elbow is when the head is at a point, for arms that bend toward +x.</summary>
    public static Vector3 ElbowFor(Vector3 wrist)
    {
        Vector3 span = wrist - Mount;
        float half = span.Length() / 2;
        float rise = MathF.Sqrt(MathF.Max(UPPER_ARM * UPPER_ARM - half * half, 0));
        Vector3 across = new Vector3(-span.Y, span.X, 0).Normalized();
        if (across.X < 0)
            across = -across;
        return Mount + span / 2 + across * rise;
    }
}
