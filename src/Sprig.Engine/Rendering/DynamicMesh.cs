namespace Sprig.Engine;

/// <summary>A coloured, textured mesh that is refilled as often as every frame. It keeps its arrays, so refilling makes no garbage.</summary>
public sealed class DynamicMesh : Mesh
{
    private const int FIRST_CAPACITY = 32;

    private int _vertexCount;
    private int _indexCount;

    public override int VertexCount => _vertexCount;

    public override int IndexCount => _indexCount;

    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
        MarkChanged();
    }

    /// <summary>Makes room ahead for at least this many vertices and triangle corners, so that filling it up makes no garbage.</summary>
    public void Reserve(int vertices, int indices)
    {
        if (Positions.Length < vertices)
        {
            Positions = Resized(Positions, vertices);
            Normals = Resized(Normals, vertices);
            Uvs = Resized(Uvs, vertices);
            Colors = Resized(Colors, vertices);
        }

        if (Triangles.Length < indices)
            Triangles = Resized(Triangles, indices);
    }

    /// <summary>Adds a vertex and returns its index. Without a normal it faces the cameras.</summary>
    public int AddVertex(Vector3 position, Vector2 uv, Color color, Vector3? normal = null)
    {
        if (_vertexCount == Positions.Length)
        {
            Positions = Grown(Positions);
            Normals = Grown(Normals);
            Uvs = Grown(Uvs);
            Colors = Grown(Colors);
        }

        Positions[_vertexCount] = position;
        Normals[_vertexCount] = normal ?? Vector3.UnitZ;
        Uvs[_vertexCount] = uv;
        Colors[_vertexCount] = color;
        MarkChanged();
        return _vertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (_indexCount + 3 > Triangles.Length)
            Triangles = Grown(Triangles);

        Triangles[_indexCount++] = a;
        Triangles[_indexCount++] = b;
        Triangles[_indexCount++] = c;
        MarkChanged();
    }

    /// <summary>Adds a rectangle showing the whole texture. <paramref name="right"/> and <paramref name="up"/> reach to its edges.</summary>
    public void AddQuad(Vector3 centre, Vector3 right, Vector3 up, Color color) =>
        AddQuad(centre, right, up, color, Vector2.Zero, Vector2.One);

    /// <summary>Adds a rectangle showing a part of the texture.</summary>
    public void AddQuad(Vector3 centre, Vector3 right, Vector3 up, Color color, Vector2 uvMin, Vector2 uvMax)
    {
        int first = AddVertex(centre - right - up, uvMin, color);
        AddVertex(centre - right + up, new Vector2(uvMin.X, uvMax.Y), color);
        AddVertex(centre + right + up, uvMax, color);
        AddVertex(centre + right - up, new Vector2(uvMax.X, uvMin.Y), color);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    private static T[] Resized<T>(T[] array, int length)
    {
        Array.Resize(ref array, length);
        return array;
    }

    private static T[] Grown<T>(T[] array)
    {
        Array.Resize(ref array, Math.Max(FIRST_CAPACITY, array.Length * 2));
        return array;
    }
}
