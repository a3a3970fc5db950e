namespace Sprig.Engine;

public sealed partial class ParticleEmitter
{
    // Each particle is drawn as a quad of two triangles.
    private const int QUAD_CORNERS = 4;
    private const int QUAD_INDICES = 6;

    private static readonly Rect[] WholeTexture = [new(0, 0, 1, 1)];

    private DynamicMesh? _mesh;

    /// <summary>Parts of the material's texture. Each particle shows one of them.</summary>
    public Rect[] Pictures { get; set; } = WholeTexture;

    public ParticleFacing Facing { get; set; }

    /// <summary>For <see cref="ParticleFacing.Travel"/>: a particle is longer by the way that it goes in this many seconds.</summary>
    public float Stretch { get; set; }

    /// <summary>How many times a second a particle flips over, as a falling petal does.</summary>
    public float Tumble { get; set; }

    /// <summary>Draws particles this much nearer than they are, so that what they come from does not slice through them.</summary>
    public float TowardCamera { get; set; }

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Multiplies the opacity, from birth at 0 to death at 1.</summary>
    public Curve? AlphaOverLife { get; set; }

    /// <summary>Multiplies the colour, from birth at 0 to death at 1.</summary>
    public Gradient? ColorOverLife { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var first = _count > 0 ? ToWorld(_particles[0].Position) : Node.Position;
            var (min, max) = (first, first);
            foreach (ref readonly var particle in Particles)
            {
                var position = ToWorld(particle.Position);
                var reach = new Vector3(SizeOf(particle) + particle.Velocity.Length() * Stretch);
                (min, max) = (Vector3.Min(min, position - reach), Vector3.Max(max, position + reach));
            }

            return Bounds.FromMinMax(min, max);
        }
    }

    public override void Submit(DrawList list)
    {
        if (_count == 0)
            return;

        _mesh ??= new DynamicMesh();
        _mesh.Clear();
        foreach (ref readonly var particle in Particles)
            AddQuad(_mesh, particle, list.Camera);
        list.Add(this, _mesh, Matrix4x4.Identity);
    }

    private void AddQuad(DynamicMesh mesh, in Particle particle, Camera camera)
    {
        var position = ToWorld(particle.Position);
        var (right, up) = HalfAxesOf(particle, camera.Node);
        if (Tumble != 0)
            right *= MathF.Cos((particle.Age * Tumble + particle.Quirk * 7) * MathF.PI);

        // Coming nearer along the line of sight, and shrinking to match, leaves the picture as it was.
        var distance = MathF.Max(Vector3.Distance(position, camera.Node.Position), 1e-3f);
        var pull = MathF.Min(TowardCamera, distance / 2);
        var scale = camera.Orthographic ? 1 : 1 - pull / distance;
        position -= camera.DirectionTo(position) * pull;

        var picture = Pictures[(int)(particle.Quirk * 997) % Pictures.Length];
        mesh.AddQuad(position, right * scale, up * scale, ColorOf(particle), picture.Min, picture.Max);
    }

    private (Vector3 Right, Vector3 Up) HalfAxesOf(in Particle particle, Node eye)
    {
        var half = SizeOf(particle) / 2;
        if (Facing == ParticleFacing.Travel)
        {
            var travel = (IsWorldSpace ? particle.Velocity : Node.DirectionToWorld(particle.Velocity)).ProjectedOnPlane(eye.Forward);
            var tail = travel.LengthSquared() > 1e-4f ? -travel.Normalized() : eye.Up;
            return (Vector3.Cross(tail, eye.Forward) * half, tail * (half + MathF.Min(travel.Length() * Stretch / 2, half * 3)));
        }

        var (right, up) = Facing == ParticleFacing.Ground ? (Vector3.Left, Vector3.Back) : (eye.Right, eye.Up);
        var (sin, cos) = MathF.SinCos(particle.Angle * Maths.DEG_TO_RAD);
        return ((right * cos + up * sin) * half, (up * cos - right * sin) * half);
    }

    private float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1);

    private Color ColorOf(in Particle particle)
    {
        var life = particle.Age / particle.Lifetime;
        var color = particle.Color * (ColorOverLife?.Evaluate(life) ?? Color.White);
        return color.WithAlpha(Maths.Clamp01(color.A * (AlphaOverLife?.Evaluate(life) ?? 1)));
    }
}
