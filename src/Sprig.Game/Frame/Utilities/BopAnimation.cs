namespace Sprig.Game;

/// <summary>Rocks its node from side to side, out of step with its neighbours.</summary>
public sealed class BopAnimation : Component
{
    /// <summary>Radians of the cycle a second.</summary>
    public float speed = 5;

    /// <summary>Degrees each way.</summary>
    public float bopAmount = 10;

    private float _timer;

    protected override void OnFirstFrame() => _timer = Rng.Range(0, MathF.PI);

    protected override void OnFrame()
    {
        _timer += Clock.Delta * speed;
        Node.Euler = Node.Euler.WithZ(MathF.Sin(_timer) * bopAmount);
    }
}
