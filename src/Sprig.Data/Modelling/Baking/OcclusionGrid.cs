/*
 * Estimates how shut in a vertex is by turning surfaces into a grid of densities and marching
 * short rays through it. The constructor fixes the cell size and extent, Add spreads the area of
 * triangles over the cells, and At reads the densities back. Surfaces must be added before At is
 * asked, since it sees just what the array holds by then. Marching is done in grid units, where a
 * cell is 1 long, and Locate is the bounds check for both writing and reading.
 */
using System.Runtime.CompilerServices;

namespace Sprig.Data;

/// <summary>A coarse fog of a model's surfaces. Short rays through it tell how much sky each vertex has lost.</summary>
internal sealed class OcclusionGrid
{
    private const int CELLS_ACROSS = 40;
    private const int STEPS = 5;
    private const float STEP_CELLS = 1.35f;
    private const float LIFT_CELLS = 1.1f;
    private const float OPACITY = 1.35f;
    private const int MARGIN = 2;

    private static readonly Vector3[] Rays = [.. Enumerable.Range(0, 26).Select(i => Geometry.Spread(i, 26))];

    /// <summary>
    /// Flattened as x + y * _strideY + z * _strideZ, in units of surface area per cell.
    /// </summary>
    private readonly float[] _density;
    private readonly Vector3 _origin;
    private readonly Vector3 _limit;
    private readonly float _cell;
    private readonly int _strideY;
    private readonly int _strideZ;

    /// <param name="reach">How far away a surface still casts shade; by default a sixth of the model's size.</param>
    public OcclusionGrid(Vector3 min, Vector3 max, float? reach)
    {
        var size = max - min;
        float longest = MathF.Max(MathF.Max(size.X, size.Y), MathF.Max(size.Z, 0.01f));
        // A ray spans 5 * 1.35 = 6.75 cells, so a reach of 0.27 gives cells of 0.04. With no
        // reach, a longest side of 2 gives 0.05. The lower bound, a 160th of the longest side,
        // keeps a tiny reach from swelling the array.
        _cell = MathF.Max(reach / (STEPS * STEP_CELLS) ?? longest / CELLS_ACROSS, longest / (4 * CELLS_ACROSS));
        _origin = min - new Vector3(MARGIN * _cell);

        var cells = size / _cell + new Vector3(2 * MARGIN + 2);
        _strideY = (int)cells.X;
        _strideZ = _strideY * (int)cells.Y;
        _density = new float[_strideZ * (int)cells.Z];
        // Reads and writes also touch the next cell along each axis, so a point must stay below
        // the cell count less one.
        _limit = new Vector3((int)cells.X, (int)cells.Y, (int)cells.Z) - new Vector3(1.001f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Tessellation surface)
    {
        var triangles = surface.Triangles;
        for (int i = 0; i < triangles.Count; i += 3)
        {
            // The first corner's alpha counts for the whole triangle. It is squared below, so an
            // alpha of 0.5 casts a quarter of the shade.
            float opacity = surface.Tints[triangles[i]].Alpha;
            Sprinkle(
                ToGrid(surface.Positions[triangles[i]]), ToGrid(surface.Positions[triangles[i + 1]]),
                ToGrid(surface.Positions[triangles[i + 2]]), opacity * opacity);
        }
    }

    /// <summary>From 0 in the open to 1 when shut in. A floor at height <paramref name="ground"/> shades too.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(Vector3 position, Vector3 normal, float? ground)
    {
        // Starting 1.1 cells out keeps the vertex's own surface from shading it much.
        var start = ToGrid(position) + normal * LIFT_CELLS;
        // With no ground the floor lies so low that the clamp below gives 0.
        float floor = (ground - _origin.Y) / _cell ?? float.MinValue;
        float lost = 0, total = 0;
        foreach (var ray in Rays)
        {
            // Rays behind the surface or nearly along it are skipped; the rest count more the
            // closer they are to the normal.
            float weight = Vector3.Dot(ray, normal) - 0.1f;
            if (weight <= 0)
                continue;

            float light = 1;
            for (int step = 0; step < STEPS && light > 0.05f; step++)
            {
                var point = start + ray * (STEP_CELLS * (step + 0.6f));
                // The floor adds at most 0.3 a step, and the sum is capped at 1 so that light
                // cannot turn negative.
                float blocked = MathF.Min(1, OPACITY * Sample(point) + Math.Clamp(floor - point.Y, 0, 0.3f));
                // Nearer steps block more: the factor falls from 1 at the first step to 0.52 at
                // the fifth.
                light *= 1 - blocked * (1 - 0.6f * step / STEPS);
            }

            lost += weight * (1 - light);
            total += weight;
        }

        // A zero normal leaves no ray with any weight, and counts as open.
        return total > 0 ? lost / total : 0;
    }

    private Vector3 ToGrid(Vector3 position) => (position - _origin) / _cell;

    /// <summary>Halves a triangle until it is about a cell long, then spreads its area over the cells round it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sprinkle(Vector3 a, Vector3 b, Vector3 c, float opacity)
    {
        // Turns the corners round until ab is the longest side, so that the cut below halves that
        // one.
        float ab = Vector3.DistanceSquared(a, b), bc = Vector3.DistanceSquared(b, c), ca = Vector3.DistanceSquared(c, a);
        if (bc > ab && bc >= ca)
            (a, b, c, ab) = (b, c, a, bc);
        else if (ca > ab)
            (a, b, c, ab) = (c, a, b, ca);

        // The lengths are squared, so a side may be up to about 1.73 cells long.
        if (ab > 3)
        {
            Sprinkle(a, (a + b) / 2, c, opacity);
            Sprinkle((a + b) / 2, b, c, opacity);
            return;
        }

        if (!Locate((a + b + c) / 3, out int index, out var rest))
            return;

        // Area is measured in grid units, so density does not depend on the model's scale.
        float area = Vector3.Cross(b - a, c - a).Length() / 2 * opacity;
        for (int corner = 0; corner < 8; corner++)
        {
            int x = corner & 1, y = corner >> 1 & 1, z = corner >> 2;
            // The eight shares add up to 1. With rest.X at 0.25, the cells at x get 0.75 and those
            // at x + 1 get 0.25.
            var share = Vector3.One - Vector3.Abs(new Vector3(x, y, z) - rest);
            _density[index + x + y * _strideY + z * _strideZ] += area * share.X * share.Y * share.Z;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Sample(Vector3 point)
    {
        // Blends the same eight cells by the same shares as Sprinkle; outside the grid the air is
        // clear.
        if (!Locate(point, out int i, out var rest))
            return 0;

        var d = _density;
        int j = i + _strideZ;
        var near = new Vector4(d[i], d[i + 1], d[i + _strideY], d[i + _strideY + 1]);
        var far = new Vector4(d[j], d[j + 1], d[j + _strideY], d[j + _strideY + 1]);
        var shares = new Vector4(1 - rest.X, rest.X, 1 - rest.X, rest.X) * new Vector4(1 - rest.Y, 1 - rest.Y, rest.Y, rest.Y);
        return Vector4.Dot(near + (far - near) * rest.Z, shares);
    }

    /// <summary>
    /// The index may be used only when this returns true. The test is on the point itself, because
    /// the cast rounds -0.5 to 0 and would let it pass.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Locate(Vector3 point, out int index, out Vector3 rest)
    {
        int x = (int)point.X, y = (int)point.Y, z = (int)point.Z;
        index = x + y * _strideY + z * _strideZ;
        rest = point - new Vector3(x, y, z);
        return Vector3.GreaterThanOrEqualAll(point, Vector3.Zero) && Vector3.LessThanAll(point, _limit);
    }
}
