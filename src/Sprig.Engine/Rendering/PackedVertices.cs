using K4os.Compression.LZ4;

namespace Sprig.Engine;

/// <summary>
/// A mesh's vertices side by side in the small formats of <see cref="VertexPacking"/>, and its triangles in 16 bits where
/// its vertices can be counted so: the layout that the backend uploads. The vertices are kept compressed, for neighbours
/// share most of their bytes, and are only unpacked for the moment of an upload.
/// </summary>
public sealed class PackedVertices
{
    private readonly byte[] _vertices;

    private PackedVertices(VertexField[] fields, int stride, int vertexCount, byte[] vertices, int[] triangles)
    {
        (_fields, Stride, VertexCount, _vertices) = (fields, stride, vertexCount, vertices);
        if (vertexCount > ushort.MaxValue + 1)
            WideTriangles = triangles;
        else
            ShortTriangles = Array.ConvertAll(triangles, static index => (ushort)index);
    }

    private readonly VertexField[] _fields;

    public ReadOnlySpan<VertexField> Fields => _fields;

    /// <summary>The bytes from one vertex to the next.</summary>
    public int Stride { get; }

    public int VertexCount { get; }

    /// <summary>The size of the unpacked vertices.</summary>
    public int VertexBytes => Stride * VertexCount;

    /// <summary>The triangles' indices, when every vertex can be counted in 16 bits; otherwise null.</summary>
    public ushort[]? ShortTriangles { get; }

    /// <summary>The triangles' indices, when some vertex cannot be counted in 16 bits; otherwise null.</summary>
    public int[]? WideTriangles { get; }

    public int IndexCount => ShortTriangles?.Length ?? WideTriangles!.Length;

    public bool IsSkinned => Has(VertexAttribute.Bones);

    public static PackedVertices Of(Mesh mesh)
    {
        Span<VertexField> fields = stackalloc VertexField[VertexPacking.MAX_FIELDS];
        int stride = VertexPacking.Plan(mesh, fields, out int fieldCount);
        int size = stride * mesh.VertexCount;
        using var vertices = new NativeBuffer<byte>(size);
        using var packed = new NativeBuffer<byte>(LZ4Codec.MaximumOutputSize(size));
        VertexPacking.Write(mesh, fields[..fieldCount], stride, vertices.Span);
        int length = LZ4Codec.Encode(vertices.Span, packed.Span, LZ4Level.L00_FAST);
        return new PackedVertices(fields[..fieldCount].ToArray(), stride, mesh.VertexCount, packed.Span[..length].ToArray(), mesh.Triangles[..mesh.IndexCount]);
    }

    /// <summary>Unpacks the vertices into a buffer of <see cref="VertexBytes"/>.</summary>
    public void ReadVertices(Span<byte> vertices)
    {
        if (vertices.Length != VertexBytes || LZ4Codec.Decode(_vertices, vertices) != VertexBytes)
            throw new InvalidDataException($"Packed vertices did not unpack to their {VertexBytes} bytes");
    }

    public bool Has(VertexAttribute attribute)
    {
        foreach (var field in Fields)
        {
            if (field.Attribute == attribute)
                return true;
        }

        return false;
    }

    /// <summary>Fresh arrays of everything that was packed; the arrays that the mesh left empty stay empty.</summary>
    internal unsafe void Unpack(Mesh mesh)
    {
        using var vertices = new NativeBuffer<byte>(VertexBytes);
        ReadVertices(vertices.Span);
        byte* start = vertices.Pointer;

        mesh.Positions = Read(VertexAttribute.Position, start, &AsVector3);
        mesh.Normals = Read(VertexAttribute.Normal, start, &AsVector3);
        mesh.Uvs = Read(VertexAttribute.Uv, start, &AsVector2);
        mesh.Colors = Read(VertexAttribute.Color, start, &AsColor);
        mesh.Swatches = Read(VertexAttribute.Swatches, start, &AsItself);
        mesh.Surfaces = Read(VertexAttribute.Surface, start, &AsSurface);
        mesh.Skin = ReadSkin(start);
        mesh.Triangles = ShortTriangles is { } shorts ? Array.ConvertAll(shorts, static index => (int)index) : [.. WideTriangles!];
    }

    private static Vector3 AsVector3(Vector4 value) => value.AsVector3();

    private static Vector2 AsVector2(Vector4 value) => value.AsVector2();

    private static Color AsColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    private static Vector4 AsItself(Vector4 value) => value;

    private static Surface AsSurface(Vector4 value) => new(value.X, value.Y, value.Z);

    private unsafe T[] Read<T>(VertexAttribute attribute, byte* start, delegate*<Vector4, T> convert)
    {
        if (!Has(attribute))
            return [];

        var field = Field(attribute);
        var values = GC.AllocateUninitializedArray<T>(VertexCount);
        byte* at = start + field.Offset;
        for (int i = 0; i < values.Length; i++, at += Stride)
            values[i] = convert(VertexPacking.ReadValue(field, at));
        return values;
    }

    private unsafe BoneWeights[] ReadSkin(byte* start)
    {
        if (!Has(VertexAttribute.Bones))
            return [];

        var (bones, weights) = (Field(VertexAttribute.Bones), Field(VertexAttribute.Weights));
        var skin = GC.AllocateUninitializedArray<BoneWeights>(VertexCount);
        byte* at = start;
        for (int i = 0; i < skin.Length; i++, at += Stride)
        {
            byte* bone = at + bones.Offset;
            skin[i] = new BoneWeights(bone[0], bone[1], bone[2], bone[3], VertexPacking.ReadValue(weights, at + weights.Offset));
        }

        return skin;
    }

    private VertexField Field(VertexAttribute attribute)
    {
        foreach (var field in Fields)
        {
            if (field.Attribute == attribute)
                return field;
        }

        throw new ArgumentException($"No {attribute} was packed", nameof(attribute));
    }
}
