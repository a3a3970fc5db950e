namespace Sprig.Data;

/// <summary>Sets an eye's lids and pupil from a pose. One model serves both sides of a face: it works out where the nose is.</summary>
internal sealed class EyeRig : Component
{
    // An eye on a round body faces a little outward and upward, and would stare past the viewer without these.
    private const float TOE_IN_DEGREES = 11;
    private const float DIP_DEGREES = 4;
    private const int BONES_SEARCHED = 4;

    private float? _side;

    public required Node Ball { get; init; }
    public required Node UpperLid { get; init; }
    public required Node LowerLid { get; init; }
    public required Node Aim { get; init; }
    public required Node Pupil { get; init; }
    public required Vector3 Proportions { get; init; }

    public EyePose Pose
    {
        get;
        set
        {
            if (field == value && _side != null)
                return;
            field = value;
            Show(value, _side ??= FindSide());
        }
    } = EyePose.Open;

    /// <summary>Poses the parts, for an eye at +x (1), at -x (-1) or in the middle (0) of its face.</summary>
    public void Show(EyePose pose, float side)
    {
        float width = MathF.Sqrt(pose.Size);
        Ball.LocalScale = Proportions * new Vector3(width, pose.Size, width);

        Quaternion slant = Rotations.Euler(0, 0, pose.Frown * side);
        UpperLid.LocalRotation = slant * Rotations.Euler(-EdgeDegrees(pose.Upper), 0, 0);
        LowerLid.LocalRotation = slant * Rotations.Euler(EdgeDegrees(pose.Lower), 0, 0);

        // An unused lower lid hides inside the ball, where it cannot look like a bag under the eye.
        LowerLid.LocalScale = new Vector3(Maths.Lerp(0.82f, 1, pose.Lower / 0.08f));
        Aim.LocalRotation = Rotations.Euler(DIP_DEGREES - pose.Up, pose.Across - (TOE_IN_DEGREES + pose.Cross) * side, 0);

        // Squaring the depth keeps a pupil of any size lying on the ball.
        Pupil.LocalScale = new Vector3(pose.Pupil, pose.Pupil, pose.Pupil * pose.Pupil);
    }

    private static float EdgeDegrees(float reach) => MathF.Asin(Maths.Clamp(1 - 2 * reach, -1, 1)) * Maths.RAD_TO_DEG;

    private float FindSide()
    {
        Node? bone = Node.Parent;
        for (int step = 0; step <= BONES_SEARCHED && bone != null; step++, bone = bone.Parent)
        {
            List<AttachmentPoint> eyes = bone.AllInChildren<AttachmentPoint>().FindAll(point => point.type == AttachmentPointType.Eye);
            if (eyes.Count < 2)
                continue;

            Vector3 nose = eyes.Aggregate(Vector3.Zero, (sum, eye) => sum + eye.Node.Position) / eyes.Count;
            float offset = -Node.ToLocal(nose).X;
            return MathF.Abs(offset) < 0.15f ? 0 : Maths.Sign(offset);
        }

        return 0;
    }
}
