/*
 * Checks that meshes survive being packed into small vertex formats. The helper Pack plans a
 * layout and writes the bytes, and Read decodes one attribute of one vertex from them by the rule
 * of its field's format, so the first two tests judge the bytes without the engine's own
 * unpacking. The third test uses the same bytes as the reference for a mesh that packs itself,
 * then follows that mesh through copying and unpacking. Tolerances follow the step size of each
 * format, and positions must come back exactly.
 */
using System.Buffers.Binary;
using Sprig.Engine.Sdl;

namespace Sprig.Tests;

public sealed class VertexPackingTests
{
    [Fact]
    public void A_packed_mesh_reads_back_as_it_was_within_its_formats_steps()
    {
        var mesh = Sample();

        var (fields, stride, bytes) = Pack(mesh);

        Assert.True(stride <= 48, $"A vertex takes {stride} bytes");
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Near.Equal(mesh.Positions[i], Read(fields, VertexAttribute.Position, bytes, stride, i).AsVector3(), 0);
            // One ten-bit step is 1/511, about 0.002, and one sixteen-bit step is 1/65535, about
            // 0.000015, so the normal and the texture coordinate may each be off by little more
            // than a step.
            Near.Equal(mesh.Normals[i], Read(fields, VertexAttribute.Normal, bytes, stride, i).AsVector3(), 0.003f);
            Near.Equal(mesh.Uvs[i], Read(fields, VertexAttribute.Uv, bytes, stride, i).AsVector2(), 0.00002f);
            var color = mesh.Colors[i];
            Near4(new Vector4(color.R, color.G, color.B, color.A), Read(fields, VertexAttribute.Color, bytes, stride, i), 1f / 255);
            Near4(mesh.Swatches[i], Read(fields, VertexAttribute.Swatches, bytes, stride, i), 1f / 255);
            var surface = mesh.Surfaces[i];
            Near.Equal(new Vector3(surface.Occlusion, surface.Gloss, surface.Glow), Read(fields, VertexAttribute.Surface, bytes, stride, i).AsVector3(), 1f / 255);

            var skin = mesh.Skin[i];
            // Bone numbers are indices, so they are compared exactly: a bone off by one would tie
            // the vertex to another joint.
            Assert.Equal(new Vector4(skin.Bone0, skin.Bone1, skin.Bone2, skin.Bone3), Read(fields, VertexAttribute.Bones, bytes, stride, i));
            var weights = Read(fields, VertexAttribute.Weights, bytes, stride, i);
            Near4(skin.Weights, weights, 0.0002f);
            // Rounding each weight by itself could leave a sum slightly off 1, which would scale
            // the skinned vertex, so the sum is held to a much tighter tolerance than the single
            // weights.
            Assert.Equal(1f, weights.X + weights.Y + weights.Z + weights.W, 1e-6f);
        }
    }

    [Fact]
    public void An_array_with_values_beyond_a_small_formats_range_keeps_its_floats()
    {
        var mesh = new Mesh
        {
            Positions = [Vector3.Zero, Vector3.One],
            Normals = [new Vector3(0, 2, 0), Vector3.UnitX],
            Uvs = [new(-1, 0), new(3, 1)],
            Colors = [new Color(1.5f, 0, 0), Color.White],
            Triangles = [0, 1, 0],
        };

        var (fields, stride, bytes) = Pack(mesh);

        // One value out of range is enough to keep a whole array in floats: the second normal
        // would fit a small format, but the first has a length of 2.
        Assert.All(fields, field => Assert.Equal(VertexFormat.Floats, field.Format));
        Near.Equal(new Vector3(0, 2, 0), Read(fields, VertexAttribute.Normal, bytes, stride, 0).AsVector3(), 0);
        Near.Equal(new Vector2(3, 1), Read(fields, VertexAttribute.Uv, bytes, stride, 1).AsVector2(), 0);
        Assert.Equal(1.5f, Read(fields, VertexAttribute.Color, bytes, stride, 0).X);
    }

    [Fact]
    public void A_packed_mesh_is_drawn_measured_and_copied_as_it_was_and_unpacks_within_its_formats_steps()
    {
        var mesh = Sample();
        // Noted before packing, because packing changes only how the mesh is stored and must leave
        // both as they were.
        var (bounds, version) = (mesh.Bounds, mesh.Version);
        var (fields, stride, bytes) = Pack(mesh);

        mesh.Pack();

        var packed = Assert.IsType<PackedVertices>(mesh.Packed);
        var unpacked = new byte[packed.VertexBytes];
        packed.ReadVertices(unpacked);
        Assert.Equal(bytes, unpacked);
        Assert.Equal(fields, packed.Fields.ToArray());
        Assert.Equal(stride, packed.Stride);
        Assert.Equal([0, 1, 2], packed.ShortTriangles!.Select(index => (int)index));
        Assert.Equal((3, 3, true, bounds, version), (mesh.VertexCount, mesh.IndexCount, mesh.IsSkinned, mesh.Bounds, mesh.Version));

        // Copying reads the packed mesh without unpacking it, and the copy itself comes out with
        // plain arrays.
        var copy = mesh.Copy();
        Assert.NotNull(mesh.Packed);
        Assert.Null(copy.Packed);
        AssertNear(Sample(), copy);

        // Asking for a vertex array unpacks the mesh. The version stays the same, and a second
        // request must return the same array, or edits made through the first one would be lost.
        var colors = mesh.Colors;
        Assert.Null(mesh.Packed);
        Assert.Equal(version, mesh.Version);
        AssertNear(Sample(), mesh);
        Assert.Same(colors, mesh.Colors);
    }

    private static void AssertNear(Mesh expected, Mesh actual)
    {
        Assert.Equal(expected.Triangles, actual.Triangles);
        for (int i = 0; i < expected.VertexCount; i++)
        {
            Near.Equal(expected.Positions[i], actual.Positions[i], 0);
            Near.Equal(expected.Normals[i], actual.Normals[i], 0.003f);
            Near.Equal(expected.Uvs[i], actual.Uvs[i], 0.00002f);
            var (e, a) = (expected.Colors[i], actual.Colors[i]);
            Near4(new Vector4(e.R, e.G, e.B, e.A), new Vector4(a.R, a.G, a.B, a.A), 1f / 255);
            Near4(expected.Swatches[i], actual.Swatches[i], 1f / 255);
            Assert.Equal(expected.Surfaces[i], actual.Surfaces[i]);
            var (skin, read) = (expected.Skin[i], actual.Skin[i]);
            Assert.Equal((skin.Bone0, skin.Bone1, skin.Bone2, skin.Bone3), (read.Bone0, read.Bone1, read.Bone2, read.Bone3));
            Near4(skin.Weights, read.Weights, 0.0002f);
        }
    }

    /// <summary>
    /// The values stay within the range of the small formats: normals of length 1, and coordinates,
    /// colours and weights from 0 to 1. The skin names bones up to 7, hence eight bind poses.
    /// </summary>
    private static Mesh Sample() => new()
    {
        Positions = [new(1.25f, -3, 7), new(-0.001f, 200, 0.5f), new(0, 0, 0)],
        Normals = [Vector3.UnitY, new Vector3(-0.6f, 0, 0.8f), -Vector3.UnitZ],
        Uvs = [new(0, 1), new(0.33f, 0.001f), new(1, 0.5f)],
        Colors = [Color.White, new Color(0.2f, 0.5f, 0.9f, 0.4f), Color.Clear],
        Swatches = [new(0.25f, 0, 0, 0.75f), Vector4.Zero, Vector4.One],
        Surfaces = [new(0.1f, 0.9f, 0), new(1, 0, 0.5f), default],
        Skin = [BoneWeights.Single(3), BoneWeights.Between(1, 2, 0.3f), new BoneWeights(4, 5, 6, 7, new Vector4(0.1f, 0.2f, 0.3f, 0.4f))],
        BindPoses = [.. Enumerable.Repeat(Matrix4x4.Identity, 8)],
        Triangles = [0, 1, 2],
    };

    private static (VertexField[] Fields, int Stride, byte[] Bytes) Pack(Mesh mesh)
    {
        // Plan fills the front of a buffer of the greatest size and reports how many fields it
        // used, so both the writer and the caller get only that part.
        var fields = new VertexField[VertexPacking.MAX_FIELDS];
        int stride = VertexPacking.Plan(mesh, fields, out int count);
        var bytes = new byte[stride * mesh.VertexCount];
        VertexPacking.Write(mesh, fields.AsSpan(0, count), stride, bytes);
        return (fields[..count], stride, bytes);
    }

    // Reads a value as the GPU does, after the rules for each format.
    private static Vector4 Read(VertexField[] fields, VertexAttribute attribute, byte[] bytes, int stride, int vertex)
    {
        // Single also fails when an attribute is missing from the layout or is listed twice.
        var field = Assert.Single(fields, f => f.Attribute == attribute);
        var at = bytes.AsSpan(vertex * stride + field.Offset, field.Size);
        var value = Vector4.Zero;
        for (int c = 0; c < field.GlComponents(); c++)
        {
            // Fine and Coarse map their whole range onto 0 to 1, while Bytes stay whole numbers.
            // The remaining format holds three signed ten-bit parts in one 32-bit word, part c
            // starting at bit 10 * c. Its lowest value, -512, would give slightly less than -1 and
            // is clamped.
            value[c] = field.Format switch
            {
                VertexFormat.Floats => BinaryPrimitives.ReadSingleLittleEndian(at[(4 * c)..]),
                VertexFormat.Fine => BinaryPrimitives.ReadUInt16LittleEndian(at[(2 * c)..]) / 65535f,
                VertexFormat.Coarse => at[c] / 255f,
                VertexFormat.Bytes => at[c],
                _ => c == 3 ? 0 : Math.Max(-1, SignedTenBits(BinaryPrimitives.ReadUInt32LittleEndian(at) >> (10 * c)) / 511f),
            };
        }

        return value;
    }

    /// <summary>
    /// Moves bit 9, the sign, up to bit 31 and back with an arithmetic shift, which also drops the
    /// bits of the neighbouring parts: 511 stays 511, and 1023 becomes -1.
    /// </summary>
    private static int SignedTenBits(uint bits) => (int)(bits << 22) >> 22;

    /// <summary>
    /// The tolerance limits the distance over four parts together. Colours rounded by half a step
    /// in each part are off by sqrt(4 * 0.25) = 1 step, which just fits 1/255.
    /// </summary>
    private static void Near4(Vector4 expected, Vector4 actual, float tolerance) =>
        Assert.True(Vector4.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}");
}
