namespace Sprig.Engine;

/// <summary>Draws a mesh that follows bones. Its own node does not move it.</summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    public const int MAX_BONES = 160;

    private Matrix4x4[] _pose = [];

    /// <summary>One node for each of the mesh's bind poses.</summary>
    public Node[] Bones
    {
        get;
        set => field = value.Length <= MAX_BONES ? value : throw new ArgumentException($"A mesh can follow at most {MAX_BONES} bones");
    } = [];

    public override Bounds Bounds
    {
        get
        {
            if (Mesh is null)
                return base.Bounds;

            var pose = ReadPose(Mesh);
            var boxes = Mesh.BoneBounds;
            Bounds? all = null;
            for (int i = 0; i < boxes.Length; i++)
            {
                if (boxes[i] is not { } box)
                    continue;

                var posed = box.Transformed(pose[i]);
                all = all?.Including(posed) ?? posed;
            }

            return all ?? base.Bounds;
        }
    }

    /// <summary>The bind poses for a mesh modelled in the space of <paramref name="meshNode"/> around the bones as they stand now.</summary>
    public static Matrix4x4[] BindPosesOf(IEnumerable<Node> bones, Node meshNode) =>
        [.. bones.Select(bone => meshNode.WorldMatrix * Inverse(bone.WorldMatrix))];

    public override void Submit(DrawList list)
    {
        if (Mesh is not null)
            list.Add(this, Mesh, Node.WorldMatrix, Mesh.IsSkinned ? ReadPose(Mesh) : null);
    }

    /// <summary>A rigid mesh of the present pose. It looks the same on a node with this one's world matrix.</summary>
    public Mesh Bake() => Bake(Inverse(Node.WorldMatrix));

    /// <summary>A rigid mesh of the present pose, in the space that <paramref name="fromWorld"/> leads to.</summary>
    public Mesh Bake(Matrix4x4 fromWorld)
    {
        var mesh = Mesh ?? throw new InvalidOperationException($"The renderer of '{Node.Name}' has no mesh");
        var pose = ReadPose(mesh);
        // Read from the copy, which leaves a packed mesh packed.
        var baked = mesh.Copy();
        var (skin, positions, normals) = (baked.Skin, baked.Positions, baked.Normals);
        for (int i = 0; i < baked.VertexCount; i++)
        {
            var matrix = (skin.Length > 0 ? skin[i].Blend(pose) : Node.WorldMatrix) * fromWorld;
            positions[i] = Vector3.Transform(positions[i], matrix);
            if (normals.Length > 0)
                normals[i] = Vector3.TransformNormal(normals[i], Matrix4x4.Transpose(Inverse(matrix))).Normalized();
        }

        baked.Skin = [];
        baked.BindPoses = [];
        return baked;
    }

    private static Matrix4x4 Inverse(Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;

    private Matrix4x4[] ReadPose(Mesh mesh)
    {
        if (Bones.Length < mesh.BindPoses.Length)
            throw new InvalidOperationException($"'{Node.Name}' has {Bones.Length} bones for a mesh that needs {mesh.BindPoses.Length}");

        if (_pose.Length != mesh.BindPoses.Length)
            _pose = new Matrix4x4[mesh.BindPoses.Length];
        for (int i = 0; i < _pose.Length; i++)
            _pose[i] = mesh.BindPoses[i] * Bones[i].WorldMatrix;
        return _pose;
    }
}
