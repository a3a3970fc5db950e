namespace Sprig.Data;

/// <summary>Builds eyes and mouths vertex by vertex, since their edges must fall exactly where the colours change.</summary>
internal sealed class FaceMesh
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Tint> _tints = [];
    private readonly List<BoneWeights> _skin = [];
    private readonly List<int> _triangles = [];

    /// <summary>Adds a sheet, row by row. It is seen from +z when its columns run toward +x and its rows toward +y.</summary>
    public void Grid(int columns, int rows, Func<int, int, Vector3> place, Func<int, int, Paint> paint, bool wraps = false, int bone = 0)
    {
        int first = _positions.Count;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                AddVertex(place(column, row), paint(column, row), bone);
                if (row == 0 || (column == columns - 1 && !wraps))
                    continue;

                int here = first + row * columns + column;
                int next = first + row * columns + (column + 1) % columns;
                _triangles.AddRange([here - columns, next - columns, next, here - columns, next, here]);
            }
        }
    }

    /// <summary>Adds rings that close in on a centre point, the outermost first. Each is given the direction round it.</summary>
    public void Cap(int around, int rings, Func<Vector2, int, Vector3> place, Func<Vector2, int, Paint> paint, int bone = 0)
    {
        Vector2 Round(int step) => new(MathF.Cos(step * MathF.Tau / around), MathF.Sin(step * MathF.Tau / around));

        Grid(around, rings, (step, ring) => place(Round(step), ring), (step, ring) => paint(Round(step), ring), wraps: true, bone);
        int centre = _positions.Count;
        AddVertex(place(Vector2.Zero, rings), paint(Vector2.Zero, rings), bone);
        for (int step = 0; step < around; step++)
            _triangles.AddRange([centre - around + step, centre - around + (step + 1) % around, centre]);
    }

    /// <summary>The finished mesh, skinned if it is given bind poses.</summary>
    public Mesh ToMesh(string name, params Matrix4x4[] bindPoses)
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. _positions],
            Colors = [.. _tints.Select(tint => tint.VertexColor)],
            Swatches = [.. _tints.Select(tint => tint.Swatches)],
            Surfaces = [.. _tints.Select(tint => new Surface(0, tint.Gloss, tint.Glow))],
            Skin = bindPoses.Length > 0 ? [.. _skin] : [],
            BindPoses = bindPoses,
            Triangles = [.. _triangles],
        };
        mesh.SmoothNormals();
        return mesh;
    }

    private void AddVertex(Vector3 position, Paint paint, int bone)
    {
        _positions.Add(position);
        _tints.Add(paint.At(new PaintPoint(0.5f, 0.5f, position, 0.5f)));
        _skin.Add(BoneWeights.Single(bone));
    }
}
