using Silk.NET.OpenGL;

namespace Sprig.Engine.Sdl;

/// <summary>A mesh on the GPU: its vertex arrays one after another in one buffer, and its indices in another.</summary>
internal sealed unsafe class GlMesh(GL gl) : IGlCopy<Mesh>
{
    private readonly uint _layout = gl.GenVertexArray();
    private readonly uint _vertices = gl.GenBuffer();
    private readonly uint _indices = gl.GenBuffer();

    /// <summary>A shader knows each of these by its name with an "a" in front.</summary>
    public enum Attribute : uint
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

    /// <summary>Sets what a shader reads for an array that a mesh leaves empty, where that is not zero.</summary>
    public static void SetMissingAttributes(GL gl)
    {
        gl.VertexAttrib4((uint)Attribute.Normal, 0f, 0, 1, 0);
        gl.VertexAttrib4((uint)Attribute.Color, 1f, 1, 1, 1);
        gl.VertexAttrib4((uint)Attribute.Swatches, 0f, 0, 0, 0);
    }

    public void Bind() => gl.BindVertexArray(_layout);

    public void Upload(Mesh mesh)
    {
        var usage = mesh is DynamicMesh ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        int count = mesh.VertexCount;
        int stride = SizeOf(mesh.Positions) + SizeOf(mesh.Normals) + SizeOf(mesh.Uvs) + SizeOf(mesh.Colors)
            + SizeOf(mesh.Swatches) + SizeOf(mesh.Surfaces) + SizeOf(mesh.Skin);

        Bind();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Triangles.AsSpan(0, mesh.IndexCount), usage);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(stride * count), null, usage);

        nint offset = 0;
        AppendFloats(Attribute.Position, mesh.Positions, count, ref offset);
        AppendFloats(Attribute.Normal, mesh.Normals, count, ref offset);
        AppendFloats(Attribute.Uv, mesh.Uvs, count, ref offset);
        AppendFloats(Attribute.Color, mesh.Colors, count, ref offset);
        AppendFloats(Attribute.Swatches, mesh.Swatches, count, ref offset);
        AppendFloats(Attribute.Surface, mesh.Surfaces, count, ref offset);
        AppendSkin(mesh.Skin, count, offset);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(_layout);
        gl.DeleteBuffer(_vertices);
        gl.DeleteBuffer(_indices);
    }

    private static int SizeOf<T>(T[] values) where T : unmanaged => values.Length == 0 ? 0 : sizeof(T);

    private void AppendFloats<T>(Attribute attribute, T[] values, int count, ref nint offset) where T : unmanaged
    {
        if (!Switch(attribute, values.Length > 0))
            return;

        gl.BufferSubData<T>(BufferTargetARB.ArrayBuffer, offset, values.AsSpan(0, count));
        gl.VertexAttribPointer((uint)attribute, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, (void*)offset);
        offset += sizeof(T) * count;
    }

    private void AppendSkin(BoneWeights[] skin, int count, nint offset)
    {
        Switch(Attribute.Weights, skin.Length > 0);
        if (!Switch(Attribute.Bones, skin.Length > 0))
            return;

        uint stride = (uint)sizeof(BoneWeights);
        nint weights = offset + sizeof(BoneWeights) - sizeof(Vector4);
        gl.BufferSubData<BoneWeights>(BufferTargetARB.ArrayBuffer, offset, skin.AsSpan(0, count));
        gl.VertexAttribPointer((uint)Attribute.Bones, 4, VertexAttribPointerType.UnsignedByte, false, stride, (void*)offset);
        gl.VertexAttribPointer((uint)Attribute.Weights, 4, VertexAttribPointerType.Float, false, stride, (void*)weights);
    }

    private bool Switch(Attribute attribute, bool on)
    {
        if (on)
            gl.EnableVertexAttribArray((uint)attribute);
        else
            gl.DisableVertexAttribArray((uint)attribute);
        return on;
    }
}
