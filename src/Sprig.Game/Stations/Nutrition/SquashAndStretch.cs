namespace Sprig.Game;

/// <summary>Stretches a node along its up axis as it moves that way, and squashes it as it moves against it.</summary>
public sealed class SquashAndStretch : UpdateManagedBehaviour, ISetuppable, ITickable
{
    /// <summary>How fast the effect fades back in after <see cref="SetWarmup"/>, per second.</summary>
    public const float WARMUP_SPEED = 2.5f;

    /// <summary>Units a second at which the wobble curves reach their ends.</summary>
    public float squashMaxSpeed = 6;

    /// <summary>How fast the scale follows, per second.</summary>
    public float stiffness = 20;

    /// <summary>Added to the length, by the motion from 0 (against up, fast) through 0.5 (still) to 1 (along up, fast).</summary>
    public required Curve lengthWobble;
    public required Curve thicknessWobble;

    private Vector3 _previousPosition;
    private bool _disabled;
    private float _warmup = 1;

    public void Setup() => _previousPosition = Node.Position;

    public void Tick()
    {
        if (_disabled)
        {
            Node.LocalScale = Vector3.One;
            return;
        }

        Vector3 position = Node.Position;
        var velocity = new Vector2(position.X - _previousPosition.X, position.Y - _previousPosition.Y);
        Vector3 up = Node.Up;
        _warmup = Maths.Lerp(_warmup, 1, Clock.Delta * WARMUP_SPEED);
        float along = Vector2.Dot(velocity.Normalized(), new Vector2(up.X, up.Y));
        float t = _warmup * along * (velocity.Length() / Clock.Delta / squashMaxSpeed) * 0.5f + 0.5f;
        float thickness = 1 + thicknessWobble.Evaluate(t);
        var target = new Vector3(thickness, 1 + lengthWobble.Evaluate(t), thickness);
        Node.LocalScale = Maths.Lerp(Node.LocalScale, target, Maths.Clamp01(Clock.Delta * stiffness));
        _previousPosition = position;
    }

    /// <summary>Fades the effect out, to come back over the next second or so.</summary>
    public void SetWarmup() => _warmup = 0;

    public void Enable()
    {
        _disabled = false;
        _previousPosition = Node.Position;
    }

    public void Disable() => _disabled = true;
}
