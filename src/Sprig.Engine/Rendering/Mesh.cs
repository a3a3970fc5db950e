namespace Sprig.Engine;

/// <summary>
/// Triangles and their vertices. Every vertex array but <see cref="Positions"/> may be left empty. A mesh can be built on any
/// thread; after writing into one of its arrays, call <see cref="GpuResource.MarkChanged"/>.
/// </summary>
public class Mesh : GpuResource
{
    private Measured<Bounds>? _bounds;
    private Measured<Bounds?[]>? _boneBounds;

    public Vector3[] Positions { get; set => Change(out field, value); } = [];

    public Vector3[] Normals { get; set => Change(out field, value); } = [];

    /// <summary>Texture coordinates, with (0, 0) at the picture's bottom left.</summary>
    public Vector2[] Uvs { get; set => Change(out field, value); } = [];

    /// <summary>White when empty.</summary>
    public Color[] Colors { get; set => Change(out field, value); } = [];

    /// <summary>The shares of a plant's four swappable colours. Whatever they leave of 1 goes to the vertex colour.</summary>
    public Vector4[] Swatches { get; set => Change(out field, value); } = [];

    public Surface[] Surfaces { get; set => Change(out field, value); } = [];

    public BoneWeights[] Skin { get; set => Change(out field, value); } = [];

    /// <summary>For each bone, the matrix from the mesh's space to that bone's space at rest.</summary>
    public Matrix4x4[] BindPoses { get; set => Change(out field, value); } = [];

    /// <summary>Three indices for each triangle, clockwise as seen from the front: cross(b - a, c - a) points outward.</summary>
    public int[] Triangles { get; set => Change(out field, value); } = [];

    public virtual int VertexCount => Positions.Length;

    public virtual int IndexCount => Triangles.Length;

    public int TriangleCount => IndexCount / 3;

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds Bounds
    {
        get
        {
            if (_bounds?.Version == Version)
                return _bounds.Value;

            var bounds = Bounds.Around(Positions.AsSpan(0, VertexCount));
            _bounds ??= new Measured<Bounds>(bounds);
            (_bounds.Value, _bounds.Version) = (bounds, Version);
            return bounds;
        }
    }

    /// <summary>For each bone, the box in the mesh's space around the vertices that it moves, or null when it moves none.</summary>
    internal Bounds?[] BoneBounds
    {
        get
        {
            if (_boneBounds?.Version != Version)
                _boneBounds = new Measured<Bounds?[]>(MeasureBones()) { Version = Version };
            return _boneBounds.Value;
        }
    }

    /// <summary>A white rectangle centred in the xy plane. It faces +z, where the cameras stand, and shows a picture unmirrored.</summary>
    public static Mesh Quad(float width = 1, float height = 1)
    {
        float x = width / 2, y = height / 2;
        return new Mesh
        {
            Name = "Quad",
            Positions = [new(x, -y, 0), new(x, y, 0), new(-x, y, 0), new(-x, -y, 0)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }

    /// <summary>A mesh that can be changed without touching this one.</summary>
    public Mesh Copy() => new()
    {
        Name = Name,
        Positions = Used(Positions),
        Normals = Used(Normals),
        Uvs = Used(Uvs),
        Colors = Used(Colors),
        Swatches = Used(Swatches),
        Surfaces = Used(Surfaces),
        Skin = Used(Skin),
        BindPoses = [.. BindPoses],
        Triangles = Triangles[..IndexCount],
    };

    /// <summary>Gives each vertex the mean normal of the triangles that share it.</summary>
    public void SmoothNormals()
    {
        var normals = Normals.Length == Positions.Length ? Normals : new Vector3[Positions.Length];
        Array.Clear(normals);
        for (int i = 0; i < IndexCount; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalized();
        Normals = normals;
    }

    private T[] Used<T>(T[] values) => values.Length == 0 ? [] : values[..VertexCount];

    private void Change<T>(out T[] array, T[] value)
    {
        array = value;
        MarkChanged();
    }

    private Bounds?[] MeasureBones()
    {
        var boxes = new Bounds?[BindPoses.Length];
        for (int i = 0; i < Skin.Length; i++)
        {
            var point = new Bounds(Positions[i], Vector3.Zero);
            for (int slot = 0; slot < 4; slot++)
            {
                int bone = Skin[i].Bone(slot);
                if (Skin[i].Weights[slot] > 0)
                    boxes[bone] = boxes[bone]?.Including(point) ?? point;
            }
        }

        return boxes;
    }

    private sealed class Measured<T>(T value)
    {
        public T Value = value;
        public int Version = -1;
    }
}
