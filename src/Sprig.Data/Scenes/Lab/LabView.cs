namespace Sprig.Data;

/// <summary>
/// How the camera sees the lab. A finger on the floor is read as if the room's front edge lay a tenth of the way up the screen
/// and its back edge three tenths, so the camera rests where that is true. Otherwise a plant would miss the spot that was tapped.
/// </summary>
public static class LabView
{
    public const float PITCH = 6.2f;

    private const float DISTANCE = 32;
    private const float FIELD_OF_VIEW = 40;
    private const float LONG_FIELD_OF_VIEW = 45;
    private const float BACK_EDGE_SHARE = 0.3f;
    private const float TOP = 28;

    /// <summary>Where the lab's camera rests and what it may show, for the screen's present shape.</summary>
    public static CameraRig Rig()
    {
        float length = Maths.InverseLerp((float)Screen.Width / Screen.DEFAULT_HEIGHT, (float)Screen.Width / Screen.MAX_HEIGHT, Screen.Aspect);
        float halfHeight = MathF.Tan(Maths.Lerp(FIELD_OF_VIEW, LONG_FIELD_OF_VIEW, length) / 2 * Maths.DEG_TO_RAD);
        float DropAt(float screenShare) => MathF.Tan(PITCH * Maths.DEG_TO_RAD + MathF.Atan((1 - 2 * screenShare) * halfHeight));

        float eyeLevel = (DISTANCE - LabLayout.Room.Back) * DropAt(BACK_EDGE_SHARE);
        float bottom = eyeLevel - DISTANCE * DropAt(0), top = eyeLevel - DISTANCE * DropAt(1);
        return new CameraRig
        {
            Center = new Vector2(0, (bottom + top) / 2),
            Distance = DISTANCE,
            Pitch = PITCH,
            FieldOfView = FIELD_OF_VIEW,
            LongFieldOfView = LONG_FIELD_OF_VIEW,
            Bounds = Rect.FromMinMax(new Vector2(-LabLayout.DRAWN_HALF_WIDTH, bottom), new Vector2(LabLayout.DRAWN_HALF_WIDTH, TOP)),
        };
    }
}
