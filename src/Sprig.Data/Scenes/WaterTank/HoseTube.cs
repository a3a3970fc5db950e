namespace Sprig.Data;

/// <summary>Bends the hose's tube smoothly along its rope, which would show kinks wherever it goes slack.</summary>
internal sealed class HoseTube(Node[] ropePoints, Node[] bones) : Component
{
    private const int SMOOTHING_PASSES = 4;

    private readonly Vector3[] _line = new Vector3[ropePoints.Length];

    protected override void OnLateFrame()
    {
        for (int i = 0; i < _line.Length; i++)
            _line[i] = ropePoints[i].Position;

        // The tube leaves the nozzle straight.
        _line[^2] = _line[^1] + ropePoints[^1].Up * 0.7f;
        for (int pass = 0; pass < SMOOTHING_PASSES; pass++)
        {
            for (int i = _line.Length - 3; i > 0; i--)
                _line[i] = (_line[i - 1] + _line[i] + _line[i + 1]) / 3;
        }

        for (int i = 0; i < _line.Length; i++)
        {
            Vector3 along = _line[Math.Max(i - 1, 0)] - _line[Math.Min(i + 1, _line.Length - 1)];
            bones[i].Position = _line[i];
            bones[i].Rotation = Rotations.FromTo(Vector3.Up, along.Normalized());
        }
    }
}
