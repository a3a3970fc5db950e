/*
 * Uploads a mesh to OpenGL and describes its layout there, so that Bind alone readies it for
 * drawing. Upload handles two kinds of mesh: one with Packed data is copied as it stands, and any
 * other has its fields planned and written by VertexPacking. VertexFieldTypes then translates each
 * field's format into the component count, type and normalisation that OpenGL needs. Whoever draws
 * must pass IndexType, as the last upload chose it.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Sprig.Engine.Sdl;

/// <summary>A mesh on the GPU: its vertices packed side by side in one buffer, and its indices in another.</summary>
internal sealed unsafe class GlMesh(GL gl) : IGlCopy<Mesh>
{
    /// <summary>
    /// Made as the object is constructed, so the GL context must be current by then.
    /// </summary>
    private readonly uint _layout = gl.GenVertexArray();
    private readonly uint _vertices = gl.GenBuffer();
    private readonly uint _indices = gl.GenBuffer();

    /// <summary>Sets what a shader reads for an array that a mesh leaves empty, where that is not zero.</summary>
    public static void SetMissingAttributes(GL gl)
    {
        // OpenGL reads these constants where an attribute's array is disabled. Its own default is
        // (0, 0, 0, 1), so Swatches has to be set as well, for the sake of its last value. They
        // belong to the context and not to a mesh, so setting them once is enough.
        gl.VertexAttrib4((uint)VertexAttribute.Normal, 0f, 0, 1, 0);
        gl.VertexAttrib4((uint)VertexAttribute.Color, 1f, 1, 1, 1);
        gl.VertexAttrib4((uint)VertexAttribute.Swatches, 0f, 0, 0, 0);
    }

    /// <summary>Whether the indices were uploaded as 16 or 32 bits each.</summary>
    public DrawElementsType IndexType { get; private set; } = DrawElementsType.UnsignedInt;

    public void Bind() => gl.BindVertexArray(_layout);

    public void Upload(Mesh mesh)
    {
        var usage = mesh is DynamicMesh ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        var packed = mesh.Packed;
        // Must come before the index buffer is bound: the vertex array records that binding and
        // the attribute pointers, and another mesh's would be changed instead.
        Bind();
        UploadIndices(mesh, usage);

        Span<VertexField> planned = stackalloc VertexField[VertexPacking.MAX_FIELDS];
        // A packed mesh brings its own stride and fields, and fieldCount then stays 0 unused.
        // Otherwise Plan fills the stack buffer and tells how much of it counts.
        int fieldCount = 0, stride = packed?.Stride ?? VertexPacking.Plan(mesh, planned, out fieldCount);
        var fields = packed is null ? planned[..fieldCount] : packed.Fields;
        int size = stride * mesh.VertexCount;
        void* bytes = NativeMemory.Alloc((nuint)Math.Max(1, size));
        try
        {
            if (packed is null)
                VertexPacking.Write(mesh, fields, stride, new Span<byte>(bytes, size));
            else
                packed.ReadVertices(new Span<byte>(bytes, size));
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)size, bytes, usage);
        }
        finally
        {
            NativeMemory.Free(bytes);
        }

        // An earlier upload may have had arrays that this one lacks. Left enabled, they would read
        // the new buffer by the old layout instead of the constants.
        for (var attribute = VertexAttribute.Position; attribute <= VertexAttribute.Weights; attribute++)
            gl.DisableVertexAttribArray((uint)attribute);
        foreach (var field in fields)
        {
            gl.EnableVertexAttribArray((uint)field.Attribute);
            // The offset counts from the start of the buffer bound to ArrayBuffer at this call, so
            // _vertices must still be bound.
            gl.VertexAttribPointer((uint)field.Attribute, field.GlComponents(), field.GlType(), field.IsNormalized(), (uint)stride, (void*)field.Offset);
        }
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(_layout);
        gl.DeleteBuffer(_vertices);
        gl.DeleteBuffer(_indices);
    }

    // Most meshes have fewer vertices than 16 bits can count, and their indices then take half the room.
    private void UploadIndices(Mesh mesh, BufferUsageARB usage)
    {
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        if (mesh.Packed is { } packed)
        {
            IndexType = packed.ShortTriangles is null ? DrawElementsType.UnsignedInt : DrawElementsType.UnsignedShort;
            if (packed.ShortTriangles is { } packedShorts)
                gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, packedShorts, usage);
            else
                gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, packed.WideTriangles, usage);
            return;
        }

        var indices = mesh.Triangles.AsSpan(0, mesh.IndexCount);
        // The highest index is one less than the vertex count: 65536 vertices end at 65535, which
        // just fits 16 bits, and 65537 do not.
        if (mesh.VertexCount > ushort.MaxValue + 1)
        {
            IndexType = DrawElementsType.UnsignedInt;
            gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, usage);
            return;
        }

        IndexType = DrawElementsType.UnsignedShort;
        var shorts = (ushort*)NativeMemory.Alloc((nuint)Math.Max(1, indices.Length), sizeof(ushort));
        try
        {
            for (int i = 0; i < indices.Length; i++)
                shorts[i] = (ushort)indices[i];
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(ushort)), shorts, usage);
        }
        finally
        {
            NativeMemory.Free(shorts);
        }
    }
}

/// <summary>How the GPU reads a packed array.</summary>
internal static class VertexFieldTypes
{
    /// <summary>The values the GPU reads for each vertex: the small formats are padded to four.</summary>
    public static int GlComponents(this VertexField field) => field.Format is VertexFormat.Floats or VertexFormat.Fine ? field.Components : 4;

    /// <summary>
    /// Int2101010Rev packs all four components into one 32-bit number; the other types are the type
    /// of a single component.
    /// </summary>
    public static VertexAttribPointerType GlType(this VertexField field) => field.Format switch
    {
        VertexFormat.Floats => VertexAttribPointerType.Float,
        VertexFormat.Direction => VertexAttribPointerType.Int2101010Rev,
        VertexFormat.Fine => VertexAttribPointerType.UnsignedShort,
        _ => VertexAttribPointerType.UnsignedByte,
    };

    /// <summary>
    /// Normalised integers reach the shader as fractions, an unsigned byte of 255 as 1.0, whereas
    /// Bytes keeps whole values, 255 as 255.0.
    /// </summary>
    public static bool IsNormalized(this VertexField field) => field.Format is not (VertexFormat.Floats or VertexFormat.Bytes);
}
