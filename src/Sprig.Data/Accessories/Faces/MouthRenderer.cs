namespace Sprig.Data;

/// <summary>Draws a mouth in a pose. The mesh is reshaped only when it is needed, so a mouth out of view costs nothing.</summary>
internal sealed class MouthRenderer(MouthShape shape) : MeshRenderer
{
    private static readonly Bounds AnyPose = new(new Vector3(0, -0.2f, 0), new Vector3(1.2f, 1, 0.3f));

    private readonly Mesh _mesh = shape.NewMesh();
    private MouthPose? _shown;

    public MouthPose Pose { get; set; } = MouthPose.Content;

    public override Mesh? Mesh
    {
        get
        {
            if (_shown != Pose)
                shape.Reshape(_mesh, Pose);
            _shown = Pose;
            return _mesh;
        }
        set => throw new NotSupportedException("A mouth makes its own mesh.");
    }

    public override Bounds Bounds => AnyPose.Transformed(Node.WorldMatrix);
}
