namespace Sprig.Engine;

/// <summary>
/// Makes, moves and draws particles. It emits by itself only while playing, but <see cref="Emit(int)"/> works at any time. It follows its
/// node's position and rotation, not its scale, and loses its particles when it is deactivated.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    /// <summary>Stepping around the axis by this share of a turn spreads any number of particles evenly.</summary>
    private const float GOLDEN_TURN = 0.618034f;

    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _owed;
    private float _turn;
    private Vector3? _lastPosition;

    /// <summary>Starts playing whenever it is enabled.</summary>
    public bool PlaysOnEnable { get; set; }

    public bool Loops { get; set; }

    /// <summary>The seconds in one cycle, over which bursts are timed and the start curves run.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Particles per second.</summary>
    public Varying RateOverTime { get; set; }

    /// <summary>Particles per unit that the node moves.</summary>
    public Varying RateOverDistance { get; set; }

    public Burst[] Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 128;

    public EmitterShape Shape { get; set; }

    /// <summary>False carries the particles along with the node.</summary>
    public bool IsWorldSpace { get; set; } = true;

    public Varying Lifetime { get; set; } = 1;

    public Varying StartSpeed { get; set; }

    public Varying StartSize { get; set; } = 1;

    /// <summary>Degrees.</summary>
    public Varying StartAngle { get; set; }

    /// <summary>Degrees per second.</summary>
    public Varying Spin { get; set; }

    public VaryingColor StartColor { get; set; } = Color.White;

    /// <summary>If any are given, each particle's start colour is multiplied by one of these.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>Emitters below this one that go off at its particles.</summary>
    public List<SubEmitter> SubEmitters { get; } = [];

    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    private float CycleProgress => Duration > 0 ? _time / Duration : 0;

    /// <summary>Starts a cycle here and in the emitters below. A loop that is already running just goes on.</summary>
    public void Play() => SetPlaying(Node, true);

    /// <summary>Stops emitting here and in the emitters below. The particles already out live on.</summary>
    public void Stop() => SetPlaying(Node, false);

    /// <summary>Removes this emitter's particles.</summary>
    public void Clear() => _count = 0;

    /// <summary>Makes particles at once.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn(Node.Position);
    }

    public bool HasSubEmitter(ParticleEmitter emitter)
    {
        foreach (var sub in SubEmitters)
        {
            if (sub.Emitter == emitter)
                return true;
        }

        return false;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();

        // Room for the most particles is made while the scene sets up, rather than at the first burst in play.
        if (_particles.Length < MaxParticles)
            Array.Resize(ref _particles, MaxParticles);
        (_mesh ??= new DynamicMesh()).Reserve(QUAD_CORNERS * MaxParticles, QUAD_INDICES * MaxParticles);
        if (PlaysOnEnable)
            Start();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsPlaying = false;
        Clear();
    }

    protected override void OnSimulate()
    {
        if (_count > 0)
            MoveParticles(Clock.Delta);
        if (IsPlaying)
            AdvanceCycle(Clock.Delta);
        _planeWas = CollisionPlane.OrNull()?.Position;
    }

    private static void SetPlaying(Node node, bool isPlaying)
    {
        var emitter = node.Find<ParticleEmitter>();
        if (emitter != null && isPlaying)
            emitter.Start();
        else if (emitter != null)
            emitter.IsPlaying = false;

        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (emitter == null || child.Find<ParticleEmitter>() is not { } below || !emitter.HasSubEmitter(below))
                SetPlaying(child, isPlaying);
        }
    }

    private void Start()
    {
        if (IsPlaying && Loops)
            return;
        (IsPlaying, _time, _owed, _lastPosition) = (true, 0, 0, null);
    }

    private void AdvanceCycle(float seconds)
    {
        var end = MathF.Min(_time + seconds, Duration);
        FireBursts(_time, end);
        EmitSteadily(Loops ? seconds : end - _time);

        _time += seconds;
        if (_time < Duration)
            return;

        IsPlaying = Loops;
        _time = Loops && Duration > 0 ? _time % Duration : 0;
        FireBursts(0, _time);
    }

    private void FireBursts(float from, float until)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time >= from && burst.Time < until)
                Emit(ParticleRandom.Between(burst.Min, burst.Max));
        }
    }

    /// <summary>Lays the frame's particles along the way that the node came, so that a fast trail has no gaps.</summary>
    private void EmitSteadily(float seconds)
    {
        var position = Node.Position;
        var from = _lastPosition ?? position;
        _lastPosition = position;
        _owed += Pick(RateOverTime) * seconds + Pick(RateOverDistance) * Vector3.Distance(from, position);

        var count = (int)(_owed + 1e-4f);
        _owed -= count;
        count = Math.Min(count, MaxParticles);
        for (var i = 1; i <= count; i++)
            Spawn(Maths.Lerp(from, position, (float)i / count));
    }

    private float Pick(in Varying value) => value.Evaluate(CycleProgress, ParticleRandom.Value);

    private void Spawn(Vector3 origin)
    {
        if (_count >= MaxParticles || !IsActiveAndEnabled)
            return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, MaxParticles);

        _turn = (_turn + GOLDEN_TURN + ParticleRandom.Signed * 0.04f) % 1;
        var (offset, direction) = Shape.Sample(_turn);
        var position = origin + Vector3.Transform(offset, Node.Rotation);
        var color = StartColor.Evaluate(ParticleRandom.Value);
        _particles[_count++] = new Particle
        {
            Position = FromWorld(position),
            Velocity = (IsWorldSpace ? Vector3.Transform(direction, Node.Rotation) : direction) * Pick(StartSpeed),
            Color = Palette.Length > 0 ? color * Palette[ParticleRandom.Between(0, Palette.Length - 1)] : color,
            Size = Pick(StartSize),
            Lifetime = MathF.Max(Pick(Lifetime), 1e-3f),
            Angle = Pick(StartAngle),
            Spin = Pick(Spin),
            Quirk = ParticleRandom.Value,
        };
        FireSubEmitters(ParticleMoment.Birth, position);
    }

    private void FireSubEmitters(ParticleMoment moment, Vector3 position)
    {
        foreach (var sub in SubEmitters)
        {
            if (sub.Moment != moment)
                continue;

            foreach (var burst in sub.Emitter.Bursts)
            {
                for (var left = ParticleRandom.Between(burst.Min, burst.Max); left > 0; left--)
                    sub.Emitter.Spawn(position);
            }
        }
    }

    private Vector3 ToWorld(Vector3 position) => IsWorldSpace ? position : Node.Position + Vector3.Transform(position, Node.Rotation);

    private Vector3 FromWorld(Vector3 position) =>
        IsWorldSpace ? position : Vector3.Transform(position - Node.Position, Quaternion.Conjugate(Node.Rotation));
}
