namespace Sprig.Engine;

/// <summary>The arrays of a mesh's vertex, in the order in which they lie in a packed vertex.</summary>
public enum VertexAttribute
{
    Position,
    Normal,
    Uv,
    Color,
    Swatches,
    Surface,
    Bones,
    Weights,
}

/// <summary>How one of a mesh's arrays is stored in a packed vertex.</summary>
public enum VertexFormat
{
    /// <summary>As the mesh holds it, a float for each value: for values outside what the small formats can hold.</summary>
    Floats,

    /// <summary>A direction of unit length or less, in ten bits a component and one word.</summary>
    Direction,

    /// <summary>Values from 0 to 1, in 16 bits each.</summary>
    Fine,

    /// <summary>Values from 0 to 1, in a byte each.</summary>
    Coarse,

    /// <summary>Small whole numbers, a byte each.</summary>
    Bytes,
}

/// <summary>Where and how one of a mesh's arrays lies in its packed vertices.</summary>
public readonly record struct VertexField(VertexAttribute Attribute, VertexFormat Format, int Components, int Offset)
{
    public int Size => Format switch
    {
        VertexFormat.Floats => 4 * Components,
        VertexFormat.Fine => 2 * Components,
        _ => 4,
    };
}

/// <summary>
/// Lays a mesh's vertices out one after another, each with all its arrays side by side in the smallest format that holds
/// them without a visible loss: positions stay floats, directions take ten bits a component, colours, shares and
/// surfaces a byte, texture places and bone weights 16 bits. An array with a value outside a small format's range keeps its
/// floats. A plant's vertex, which has every array, then takes 44 bytes in place of 96.
/// </summary>
public static unsafe class VertexPacking
{
    public const int MAX_FIELDS = 8;

    /// <summary>Chooses the fields for a mesh and gives the size of one vertex.</summary>
    public static int Plan(Mesh mesh, Span<VertexField> fields, out int fieldCount)
    {
        int count = mesh.VertexCount, offset = 0;
        fieldCount = 0;
        void Add(Span<VertexField> fields, ref int fieldCount, VertexAttribute attribute, VertexFormat format, int components)
        {
            var field = new VertexField(attribute, format, components, offset);
            fields[fieldCount++] = field;
            offset += field.Size;
        }

        Add(fields, ref fieldCount, VertexAttribute.Position, VertexFormat.Floats, 3);
        if (mesh.Normals.Length > 0)
            Add(fields, ref fieldCount, VertexAttribute.Normal, FitsDirection(mesh.Normals.AsSpan(0, count)) ? VertexFormat.Direction : VertexFormat.Floats, 3);
        if (mesh.Uvs.Length > 0)
            Add(fields, ref fieldCount, VertexAttribute.Uv, FitsShares(mesh.Uvs.AsSpan(0, count)) ? VertexFormat.Fine : VertexFormat.Floats, 2);
        if (mesh.Colors.Length > 0)
            Add(fields, ref fieldCount, VertexAttribute.Color, FitsShares(mesh.Colors.AsSpan(0, count)) ? VertexFormat.Coarse : VertexFormat.Floats, 4);
        if (mesh.Swatches.Length > 0)
            Add(fields, ref fieldCount, VertexAttribute.Swatches, FitsShares(mesh.Swatches.AsSpan(0, count)) ? VertexFormat.Coarse : VertexFormat.Floats, 4);
        if (mesh.Surfaces.Length > 0)
            Add(fields, ref fieldCount, VertexAttribute.Surface, VertexFormat.Coarse, 3);
        if (mesh.Skin.Length > 0)
        {
            bool fits = true;
            foreach (var weights in mesh.Skin.AsSpan(0, count))
                fits &= FitsShares(weights.Weights);
            Add(fields, ref fieldCount, VertexAttribute.Bones, VertexFormat.Bytes, 4);
            Add(fields, ref fieldCount, VertexAttribute.Weights, fits ? VertexFormat.Fine : VertexFormat.Floats, 4);
        }

        return offset;
    }

    /// <summary>Writes every vertex of the mesh into <paramref name="bytes"/>, <paramref name="stride"/> bytes apart.</summary>
    public static void Write(Mesh mesh, ReadOnlySpan<VertexField> fields, int stride, Span<byte> bytes)
    {
        int count = mesh.VertexCount;
        ArgumentOutOfRangeException.ThrowIfLessThan(bytes.Length, stride * count);
        fixed (byte* start = bytes)
        {
            foreach (var field in fields)
            {
                byte* at = start + field.Offset;
                for (int i = 0; i < count; i++, at += stride)
                {
                    if (field.Attribute == VertexAttribute.Bones)
                    {
                        var skin = mesh.Skin[i];
                        (at[0], at[1], at[2], at[3]) = (skin.Bone0, skin.Bone1, skin.Bone2, skin.Bone3);
                    }
                    else if (field.Attribute == VertexAttribute.Weights && field.Format == VertexFormat.Fine)
                        WriteWeights(mesh.Skin[i].Weights, (ushort*)at);
                    else
                        WriteValue(field, ValueOf(mesh, field.Attribute, i), at);
                }
            }
        }
    }

    /// <summary>Reads one array's values back out of packed vertices, as floats, four to a vertex.</summary>
    public static void Read(VertexField field, int stride, ReadOnlySpan<byte> bytes, Span<Vector4> values)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bytes.Length, stride * values.Length);
        fixed (byte* start = bytes)
        {
            byte* at = start + field.Offset;
            for (int i = 0; i < values.Length; i++, at += stride)
                values[i] = ReadValue(field, at);
        }
    }

    /// <summary>One vertex's values of one array, as floats.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static Vector4 ReadValue(in VertexField field, byte* at)
    {
        const float FINE_STEP = 1f / ushort.MaxValue, COARSE_STEP = 1f / byte.MaxValue;
        var floats = (float*)at;
        var shorts = (ushort*)at;
        return (field.Format, field.Components) switch
        {
            (VertexFormat.Floats, 2) => new Vector4(floats[0], floats[1], 0, 0),
            (VertexFormat.Floats, 3) => new Vector4(floats[0], floats[1], floats[2], 0),
            (VertexFormat.Floats, _) => *(Vector4*)at,
            (VertexFormat.Direction, _) => new Vector4(FromTenBits(*(uint*)at), FromTenBits(*(uint*)at >> 10), FromTenBits(*(uint*)at >> 20), 0),
            (VertexFormat.Fine, 2) => new Vector4(shorts[0], shorts[1], 0, 0) * FINE_STEP,
            (VertexFormat.Fine, _) => new Vector4(shorts[0], shorts[1], shorts[2], shorts[3]) * FINE_STEP,
            (VertexFormat.Bytes, _) => new Vector4(at[0], at[1], at[2], at[3]),
            (_, 3) => new Vector4(at[0], at[1], at[2], 0) * COARSE_STEP,
            _ => new Vector4(at[0], at[1], at[2], at[3]) * COARSE_STEP,
        };
    }

    private static float FromTenBits(uint bits)
    {
        int signed = (int)(bits & 0x3FF);
        return Math.Max(-1, (signed >= 512 ? signed - 1024 : signed) / 511f);
    }

    private static Vector4 ValueOf(Mesh mesh, VertexAttribute attribute, int i) => attribute switch
    {
        VertexAttribute.Position => new Vector4(mesh.Positions[i], 0),
        VertexAttribute.Normal => new Vector4(mesh.Normals[i], 0),
        VertexAttribute.Uv => new Vector4(mesh.Uvs[i], 0, 0),
        VertexAttribute.Color => mesh.Colors[i] is var c ? new Vector4(c.R, c.G, c.B, c.A) : default,
        VertexAttribute.Swatches => mesh.Swatches[i],
        VertexAttribute.Surface => mesh.Surfaces[i] is var s ? new Vector4(s.Occlusion, s.Gloss, s.Glow, 0) : default,
        _ => mesh.Skin[i].Weights,
    };

    private static void WriteValue(VertexField field, Vector4 value, byte* at)
    {
        switch (field.Format)
        {
            case VertexFormat.Floats:
                var floats = (float*)at;
                for (int c = 0; c < field.Components; c++)
                    floats[c] = value[c];
                break;
            case VertexFormat.Direction:
                *(uint*)at = TenBits(value.X) | TenBits(value.Y) << 10 | TenBits(value.Z) << 20;
                break;
            case VertexFormat.Fine:
                var shorts = (ushort*)at;
                for (int c = 0; c < field.Components; c++)
                    shorts[c] = (ushort)MathF.Round(value[c] * ushort.MaxValue);
                break;
            default:
                for (int c = 0; c < 4; c++)
                    at[c] = c < field.Components ? (byte)MathF.Round(value[c] * byte.MaxValue) : (byte)0;
                break;
        }
    }

    // Rounded one by one, the four weights could add up to a little more or less than 1, and the vertex would drift from
    // its bones; the largest takes up the difference.
    private static void WriteWeights(Vector4 weights, ushort* at)
    {
        int total = 0, largest = 0;
        for (int c = 0; c < 4; c++)
        {
            at[c] = (ushort)MathF.Round(weights[c] * ushort.MaxValue);
            total += at[c];
            if (weights[c] > weights[largest])
                largest = c;
        }

        float sum = weights.X + weights.Y + weights.Z + weights.W;
        if (MathF.Abs(sum - 1) < 0.001f)
            at[largest] = (ushort)Math.Clamp(at[largest] + ushort.MaxValue - total, 0, ushort.MaxValue);
    }

    private static uint TenBits(float value) => (uint)(int)MathF.Round(Math.Clamp(value, -1, 1) * 511) & 0x3FF;

    private static bool FitsDirection(ReadOnlySpan<Vector3> directions)
    {
        foreach (var d in directions)
        {
            if (!(d.LengthSquared() <= 1.0001f))
                return false;
        }

        return true;
    }

    // For arrays of floats alone.
    private static bool FitsShares<T>(ReadOnlySpan<T> values) where T : unmanaged
    {
        var floats = System.Runtime.InteropServices.MemoryMarshal.Cast<T, float>(values);
        foreach (float value in floats)
        {
            if (!(value is >= 0 and <= 1))
                return false;
        }

        return true;
    }

    private static bool FitsShares(Vector4 values) => values.X is >= 0 and <= 1 && values.Y is >= 0 and <= 1 && values.Z is >= 0 and <= 1 && values.W is >= 0 and <= 1;
}
