namespace Sprig.Engine;

/// <summary>
/// Triangles and their vertices. Every vertex array but <see cref="Positions"/> may be left empty. A mesh can be built on any
/// thread; after writing into one of its arrays, call <see cref="GpuResource.MarkChanged"/>. A finished mesh can be packed
/// into the backend's small formats, and is then unpacked for good only if something reads its vertices.
/// </summary>
public class Mesh : GpuResource
{
    private readonly Lock _unpacking = new();
    private Measured<Bounds>? _bounds;
    private Measured<Bounds?[]>? _boneBounds;
    private PackedVertices? _packed;
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private Color[] _colors = [];
    private Vector4[] _swatches = [];
    private Surface[] _surfaces = [];
    private BoneWeights[] _skin = [];
    private int[] _triangles = [];

    public Vector3[] Positions { get => Unpacked(ref _positions); set => Change(ref _positions, value); }

    public Vector3[] Normals { get => Unpacked(ref _normals); set => Change(ref _normals, value); }

    /// <summary>Texture coordinates, with (0, 0) at the picture's bottom left.</summary>
    public Vector2[] Uvs { get => Unpacked(ref _uvs); set => Change(ref _uvs, value); }

    /// <summary>White when empty.</summary>
    public Color[] Colors { get => Unpacked(ref _colors); set => Change(ref _colors, value); }

    /// <summary>The shares of a plant's four swappable colours. Whatever they leave of 1 goes to the vertex colour.</summary>
    public Vector4[] Swatches { get => Unpacked(ref _swatches); set => Change(ref _swatches, value); }

    public Surface[] Surfaces { get => Unpacked(ref _surfaces); set => Change(ref _surfaces, value); }

    public BoneWeights[] Skin { get => Unpacked(ref _skin); set => Change(ref _skin, value); }

    /// <summary>For each bone, the matrix from the mesh's space to that bone's space at rest.</summary>
    public Matrix4x4[] BindPoses
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    } = [];

    /// <summary>Three indices for each triangle, clockwise as seen from the front: cross(b - a, c - a) points outward.</summary>
    public int[] Triangles { get => Unpacked(ref _triangles); set => Change(ref _triangles, value); }

    /// <summary>
    /// The vertices in the backend's own layout while the mesh is packed, or null. Reading or setting any vertex array
    /// unpacks the mesh for good; drawing, measuring or copying it does not.
    /// </summary>
    public PackedVertices? Packed => Volatile.Read(ref _packed);

    /// <summary>Whether its vertices follow bones.</summary>
    public bool IsSkinned => Packed?.IsSkinned ?? Skin.Length > 0;

    public virtual int VertexCount => Packed?.VertexCount ?? Positions.Length;

    public virtual int IndexCount => Packed?.IndexCount ?? Triangles.Length;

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

    /// <summary>A mesh that can be changed without touching this one. Copying a packed mesh leaves it packed.</summary>
    public Mesh Copy()
    {
        if (Packed is { } packed)
        {
            var unpacked = new Mesh { Name = Name, BindPoses = [.. BindPoses] };
            packed.Unpack(unpacked);
            return unpacked;
        }

        return CopyArrays();
    }

    /// <summary>
    /// Keeps the vertices only in the backend's small formats, which take about half the room, for a mesh that is to be
    /// drawn as it is. Its bounds are measured first, and its version stays, for what the backend holds is still right.
    /// </summary>
    public void Pack()
    {
        if (this is DynamicMesh || Packed is not null || VertexCount == 0)
            return;

        _ = Bounds;
        if (_skin.Length > 0)
            _ = BoneBounds;
        var packed = PackedVertices.Of(this);
        lock (_unpacking)
        {
            (_positions, _normals, _uvs, _colors, _swatches, _surfaces, _skin, _triangles) = ([], [], [], [], [], [], [], []);
            Volatile.Write(ref _packed, packed);
        }
    }

    private Mesh CopyArrays() => new()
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

    private void Change<T>(ref T[] array, T[] value)
    {
        Unpack();
        array = value;
        MarkChanged();
    }

    private T[] Unpacked<T>(ref T[] array)
    {
        Unpack();
        return array;
    }

    // Another thread may be reading the mesh meanwhile: it sees either the packed vertices or all the arrays.
    private void Unpack()
    {
        if (Packed is null)
            return;

        lock (_unpacking)
        {
            if (_packed is not { } packed)
                return;
            var arrays = new Mesh();
            packed.Unpack(arrays);
            (_positions, _normals, _uvs, _colors, _swatches, _surfaces, _skin, _triangles) =
                (arrays._positions, arrays._normals, arrays._uvs, arrays._colors, arrays._swatches, arrays._surfaces, arrays._skin, arrays._triangles);
            Volatile.Write(ref _packed, null);
        }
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
