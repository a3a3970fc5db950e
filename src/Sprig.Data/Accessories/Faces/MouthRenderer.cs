namespace Sprig.Data;

/// <summary>
/// Draws a mouth in a pose. The mesh is reshaped only when it is needed, so a mouth out of view costs nothing. A mouth that is
/// small in the world, such as a seedling's or a potted plant's, is drawn with a coarser outline.
/// </summary>
internal sealed class MouthRenderer(MouthShape shape, MouthShape small) : MeshRenderer
{
    /// <summary>The width in world units below which a mouth is drawn coarsely.</summary>
    public const float SMALL_WIDTH = 0.42f;

    private static readonly Bounds AnyPose = new(new Vector3(0, -0.2f, 0), new Vector3(1.2f, 1, 0.3f));

    private readonly (MouthShape Shape, Mesh Mesh) _fine = (shape, shape.NewMesh()), _coarse = (small, small.NewMesh());
    private MouthPose? _shown;
    private bool _shownSmall;

    public MouthPose Pose { get; set; } = MouthPose.Content;

    /// <summary>For a face that is only ever seen small, whatever its size in the world.</summary>
    public bool AlwaysSmall { get; set; }

    /// <summary>Whether it is drawn coarsely. A small mouth turns fine again only once it is a fifth wider, so a wobble does not flicker it.</summary>
    public bool IsSmall => AlwaysSmall || MathF.Abs(Node.WorldScale.X) < (_shownSmall ? SMALL_WIDTH * 1.2f : SMALL_WIDTH);

    public override Mesh? Mesh
    {
        get
        {
            bool isSmall = IsSmall;
            var (drawn, mesh) = isSmall ? _coarse : _fine;
            if (_shown != Pose || _shownSmall != isSmall)
                drawn.Reshape(mesh, Pose);
            (_shown, _shownSmall) = (Pose, isSmall);
            return mesh;
        }
        set => throw new NotSupportedException("A mouth makes its own mesh.");
    }

    public override Bounds Bounds => AnyPose.Transformed(Node.WorldMatrix);
}
