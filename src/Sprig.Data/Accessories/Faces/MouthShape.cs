namespace Sprig.Data;

/// <summary>
/// The mesh of one style of mouth in any pose: flat layers (throat, tongue, teeth) cut to the opening, inside a raised lip.
/// It lies on a gentle dome, and the lip has a skirt that runs back into the body, so it fits round bodies and flat ones alike.
/// </summary>
internal sealed class MouthShape
{
    /// <summary>Steps along each lip of a mouth of ordinary size, and of one small enough that a coarser outline looks the same.</summary>
    public const int FINE_STEPS = 12, COARSE_STEPS = 7;

    private const float LIFT = 0.03f;
    private const float LAYER = 0.007f;
    private const float SKIRT = 0.16f;

    private static readonly Vector2 UnderLip = new(0, 0.025f);
    private static readonly Paint Throat = Paint.Hex(0x45122E).Matte().Glowing(0.8f);
    private static readonly Paint Tongue = Paint.Hex(0xFF7C94).Glossy(0.3f).Glowing(0.6f);
    private static readonly Paint Enamel = Paint.Hex(0xFFFBF0).Glowing(0.8f);

    private readonly List<(int Columns, int Rows, Place Place)> _sheets = [];
    private readonly FaceMesh _builder = new();
    private readonly Mesh _pattern;
    private readonly int _lipSteps;
    private readonly int _lipPoints;

    public MouthShape(MouthStyle style, int lipSteps = FINE_STEPS)
    {
        _lipSteps = lipSteps;
        _lipPoints = 2 * (lipSteps + 3) - 2;
        AddThroat();
        AddTongue();
        AddClenchedTeeth();
        foreach (MouthStyle.Tooth tooth in style.Teeth)
            AddTooth(tooth, style.LipWidth);
        AddLips(style);
        AddTongueTip(style.LipWidth);
        _pattern = _builder.ToMesh(lipSteps == FINE_STEPS ? style.Id.ToString() : $"{style.Id} small");

        // Lit as the thin ridge that it is, the lip would catch the rim light and turn grey.
        _pattern.Normals = Array.ConvertAll(_pattern.Normals, normal => (normal + Vector3.UnitZ * 1.2f).Normalized());
    }

    private delegate Vector3 Place(in MouthPose pose, int column, int row);

    /// <summary>A mesh with positions of its own, for one mouth to reshape.</summary>
    public Mesh NewMesh() => new()
    {
        Name = _pattern.Name,
        Positions = [.. _pattern.Positions],
        Normals = _pattern.Normals,
        Colors = _pattern.Colors,
        Swatches = _pattern.Swatches,
        Surfaces = _pattern.Surfaces,
        Triangles = _pattern.Triangles,
    };

    public void Reshape(Mesh mesh, in MouthPose pose)
    {
        int vertex = 0;
        foreach ((int columns, int rows, Place place) in _sheets)
        {
            for (int i = 0; i < columns * rows; i++)
                mesh.Positions[vertex++] = place(pose, i % columns, i / columns);
        }

        mesh.MarkChanged();
    }

    private void Add(int columns, int rows, Place place, Func<int, int, Paint> paint, bool wraps = false)
    {
        // The normals are taken once, from a pose in which every layer has some area.
        MouthPose showsAll = MouthPose.Aa with { Tongue = 1, Grit = 1 };
        _builder.Grid(columns, rows, (column, row) => place(showsAll, column, row), paint, wraps);
        _sheets.Add((columns, rows, place));
    }

    private void AddThroat() => Add(_lipSteps + 1, 2,
        (in pose, column, row) =>
        {
            // It reaches in under the lip, so that no body shows between the two from any side.
            float across = Spread(column, _lipSteps);
            return OnFace(row == 0 ? pose.Lower(across) - UnderLip : pose.Upper(across) + UnderLip, 0);
        },
        (_, row) => row == 0 ? Throat.Mixed(Tongue, 0.2f) : Throat);

    private void AddTongue() => Add(9, 2,
        (in pose, column, row) =>
        {
            float side = Spread(column, 8);
            float across = side * 0.62f;
            float height = MathF.Min(0.42f * pose.Gap(0), 0.2f) * (1 - side * side);
            return OnFace(pose.Lower(across) + Vector2.UnitY * (row * height), LAYER);
        },
        (_, row) => row == 0 ? Tongue.Darker(0.2f) : Tongue.Lighter(0.12f));

    private void AddClenchedTeeth() => Add(_lipSteps + 1, 2,
        (in pose, column, row) =>
        {
            float across = Spread(column, _lipSteps);
            return OnFace(pose.Upper(across) - Vector2.UnitY * ((1 - row) * pose.Gap(across) * Maths.Clamp01(pose.Grit)), 2 * LAYER);
        },
        (_, row) => row == 0 ? Enamel.Darker(0.14f) : Enamel);

    private void AddTooth(MouthStyle.Tooth tooth, float lipWidth)
    {
        float[] stations = tooth.Shoulder < 0.5f ? [0, 0.36f, 0.64f, 1] : [0, 0.2f, 0.8f, 1];
        int tipRow = tooth.Lower ? 1 : 0;
        Add(4, 2,
            (in pose, column, row) =>
            {
                float across = Maths.Lerp(tooth.From, tooth.To, stations[column]);
                float length = tooth.Length * (column is 0 or 3 ? tooth.Shoulder : 1) * Maths.Lerp(0.5f, 1, pose.Width / 0.7f);
                float reach = row != tipRow ? 0 : tooth.SticksOut ? length : MathF.Min(length, pose.Gap(across) * 0.6f);
                Vector2 place = tooth.Lower ? pose.Lower(across) + Vector2.UnitY * reach : pose.Upper(across) - Vector2.UnitY * reach;
                return OnFace(place, 3 * LAYER + (tooth.SticksOut ? lipWidth * 0.6f : 0));
            },
            (_, row) => row == tipRow ? Enamel : Enamel.Darker(0.1f));
    }

    private void AddLips(MouthStyle style)
    {
        // Across the lip from its skirt to its inner edge: how far out from the opening, and how high.
        float width = style.LipWidth;
        Vector2[] section = [new(0, -SKIRT), new(width, 2 * LAYER), new(width * 0.35f, 3 * LAYER + width * 0.3f), new(-0.012f, 3.5f * LAYER)];
        Add(_lipPoints, section.Length,
            (in pose, column, row) =>
            {
                (Vector2 edge, Vector2 outward) = LipEdge(pose, column);
                return OnFace(edge + outward * section[row].X, section[row].Y);
            },
            (_, row) => row switch { 0 => Swatch.Face, 2 => style.Lips, _ => style.Lips.Darker() }, wraps: true);
    }

    private void AddTongueTip(float lipWidth) => Add(9, 2,
        (in pose, column, row) =>
        {
            float side = Spread(column, 8);
            float shown = Maths.Clamp01(pose.Tongue);
            float across = side * 0.42f * MathF.Min(shown * 3, 1) + pose.Skew * 0.45f;
            float roundness = MathF.Sqrt(MathF.Max(1 - side * side, 0));
            float offset = row == 0 ? -shown * (0.1f + 0.2f * roundness) : pose.Gap(across) * 0.4f * roundness;
            return OnFace(pose.Lower(across) + Vector2.UnitY * offset, 4 * LAYER + lipWidth * 0.7f);
        },
        (column, row) => row == 0 ? Tongue.Lighter(0.1f) : Tongue.Darker(column == 4 ? 0.5f : 0.15f));

    /// <summary>A point on the way round the opening, over the top from +x, and the direction away from the opening there.</summary>
    private (Vector2 Edge, Vector2 Outward) LipEdge(in MouthPose pose, int point)
    {
        // Each corner is visited three times, facing three ways, so that a shut mouth has round ends.
        bool isUpper = point < _lipPoints / 2;
        int index = point % (_lipPoints / 2);
        int step = Math.Max(index - 1, 0);
        float heading = isUpper ? -1 : 1;
        Vector2 At(in MouthPose mouth, int at)
        {
            float across = heading * Spread(Math.Clamp(at, 0, _lipSteps), _lipSteps);
            return isUpper ? mouth.Upper(across) : mouth.Lower(across);
        }

        Vector2 along = (At(pose, step + 1) - At(pose, step - 1)).Normalized();
        Vector2 outward = new(along.Y, -along.X);
        if (step > 0 && step < _lipSteps)
            return (At(pose, step), outward);

        float corner = step == 0 ? -heading : heading;
        Vector2 tip = (pose.Upper(corner) * 2 - pose.Upper(corner * 0.9f) - pose.Lower(corner * 0.9f)).Normalized();
        return (At(pose, step), index == 0 ? tip : (tip + outward * 1.4f).Normalized());
    }

    /// <summary>Places from -1 to 1 that crowd toward the ends, where the outline bends most.</summary>
    private static float Spread(int step, int steps) => -MathF.Cos(step * MathF.PI / steps);

    private static Vector3 OnFace(Vector2 place, float height) => new(place, LIFT + height - place.X * place.X / 5 - place.Y * place.Y / 9);
}
