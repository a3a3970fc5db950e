namespace Sprig.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>How far off a surface a particle is left, so that it neither sinks in nor flickers against it.</summary>
    private const float SKIN = 0.03f;

    private readonly List<Vector3> _hits = [];

    /// <summary>Where the collision plane was in the last step, so that one moving toward a particle still meets it.</summary>
    private Vector3? _planeWas;

    /// <summary>Raised once for every particle that hits something, with the world point.</summary>
    public event Action<Vector3>? Collided;

    /// <summary>Downward acceleration in units per second squared; below 0 the particles rise.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly particles lose their speed, per second.</summary>
    public float Drag { get; set; }

    /// <summary>How fast particles weave from side to side, as leaves and bubbles do, in units per second.</summary>
    public float Sway { get; set; }

    /// <summary>
    /// Particles hit the plane through this node whose normal is its up axis, from either side, even as it moves. World
    /// space only.
    /// </summary>
    public Node? CollisionPlane { get; set; }

    /// <summary>Particles hit the colliders on these layers. World space only.</summary>
    public LayerMask CollidesWith { get; set; }

    /// <summary>The share of its speed that a particle keeps when it hits something. At 0 it dies there.</summary>
    public float Bounciness { get; set; }

    private void MoveParticles(float seconds)
    {
        var down = IsWorldSpace ? -Vector3.UnitY : Vector3.Transform(-Vector3.UnitY, Quaternion.Conjugate(Node.Rotation));
        var keptSpeed = MathF.Exp(-Drag * seconds);
        var alive = 0;
        for (var i = 0; i < _count; i++)
        {
            var particle = _particles[i];
            particle.Age += seconds;
            particle.Angle += particle.Spin * seconds;
            particle.Velocity = (particle.Velocity + down * (Gravity * seconds)) * keptSpeed;
            Move(ref particle, (particle.Velocity + SwayOf(particle)) * seconds);

            // Survivors keep their order, or overlapping ones would swap places in the picture.
            if (particle.Age < particle.Lifetime)
                _particles[alive++] = particle;
            else
                FireSubEmitters(ParticleMoment.Death, ToWorld(particle.Position));
        }

        _count = alive;
        ReportHits();
    }

    private Vector3 SwayOf(in Particle particle) =>
        Sway == 0 ? Vector3.Zero : new Vector3(Sway * MathF.Sin(particle.Age * (5 + 3 * particle.Quirk) + particle.Quirk * 50), 0, 0);

    private void Move(ref Particle particle, Vector3 stride)
    {
        if (!IsWorldSpace || !FindHit(particle.Position, stride, out var point, out var normal))
        {
            particle.Position += stride;
            return;
        }

        particle.Position = point + normal * SKIN;
        particle.Velocity = Vector3.Reflect(particle.Velocity, normal) * Bounciness;
        particle.Spin *= Bounciness;
        if (Bounciness <= 0)
            particle.Age = particle.Lifetime;
        _hits.Add(particle.Position);
    }

    private bool FindHit(Vector3 from, Vector3 stride, out Vector3 point, out Vector3 normal)
    {
        if (CollisionPlane.OrNull() is { } plane)
        {
            var before = Vector3.Dot(from - (_planeWas ?? plane.Position), plane.Up);
            var after = Vector3.Dot(from + stride - plane.Position, plane.Up);
            if (before < 0 != after < 0)
            {
                (point, normal) = (from + stride * (before / (before - after)), before < 0 ? -plane.Up : plane.Up);
                return true;
            }
        }

        var hit = default(RayHit);
        var isHit = CollidesWith != default && Physics.Raycast(new Ray(from, stride), out hit, stride.Length(), CollidesWith);
        (point, normal) = (hit.Point, hit.Normal);
        return isHit;
    }

    /// <summary>Listeners hear of hits only once all have moved, since they may emit or clear.</summary>
    private void ReportHits()
    {
        try
        {
            foreach (var point in _hits)
            {
                FireSubEmitters(ParticleMoment.Collision, point);
                Collided?.Invoke(point);
            }
        }
        finally
        {
            _hits.Clear();
        }
    }
}
