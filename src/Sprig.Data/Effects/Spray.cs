namespace Sprig.Data;

/// <summary>
/// A recipe for one particle emitter. Start from a preset and change what differs; every call gives a new recipe:
/// <c>Spray.Drops.Burst(12).Speed(3, 6).From(EmitterShape.Ring(30, axis: Vector3.Up))</c>.
/// </summary>
public sealed partial class Spray
{
    private readonly Action<ParticleEmitter> _setUp;

    private Spray(string name, Action<ParticleEmitter> setUp)
    {
        Name = name;
        _setUp = setUp;
    }

    public string Name { get; }

    /// <summary>Particles that each show one of the given pictures, and otherwise do nothing yet.</summary>
    public static Spray Of(params Sprite[] sprites) => new(sprites[0].ToString(), emitter =>
    {
        emitter.SharedMaterial = SpriteSheet.Material;
        emitter.Pictures = Array.ConvertAll(sprites, SpriteSheet.Area);
    });

    /// <summary>Sets whatever there is no method for.</summary>
    public Spray With(Action<ParticleEmitter> change) => new(Name, _setUp + change);

    public Spray Showing(params Sprite[] sprites) => With(e => e.Pictures = Array.ConvertAll(sprites, SpriteSheet.Area));

    /// <summary>This many at once.</summary>
    public Spray Burst(int count) => With(e => e.Bursts = [count]);

    /// <summary>This many a second, until stopped or for the given time.</summary>
    public Spray PerSecond(float count, float? seconds = null) =>
        With(e => (e.RateOverTime, e.Loops, e.Duration) = (count, seconds == null, seconds ?? 1));

    /// <summary>This many for each unit that a strength-scaled effect moves. It takes its count from the rate over time.</summary>
    public Spray PerUnit(float count) => With(e => (e.RateOverDistance, e.RateOverTime, e.Loops) = (count, count, true));

    public Spray From(EmitterShape shape) => With(e => e.Shape = shape);

    public Spray Life(float min, float max) => With(e => e.Lifetime = (min, max));

    public Spray Speed(float min, float max) => With(e => e.StartSpeed = (min, max));

    public Spray Size(float min, float max) => With(e => e.StartSize = (min, max));

    /// <summary>Each particle takes one of these 0xRRGGBB colours.</summary>
    public Spray Colors(params uint[] colors) => With(e => e.Palette = Array.ConvertAll(colors, rgb => Color.Hex(rgb)));

    /// <summary>Each particle takes a blend of two colours, which the game may replace.</summary>
    public Spray Between(uint first, uint second) => With(e => (e.StartColor, e.Palette) = ((Color.Hex(first), Color.Hex(second)), []));

    public Spray Opacity(float alpha) => With(e => e.AlphaOverLife = e.AlphaOverLife?.Scaled(alpha) ?? Curve.Constant(alpha));

    /// <summary>Units per second squared; below 0 the particles rise.</summary>
    public Spray Gravity(float gravity) => With(e => e.Gravity = gravity);

    public Spray Drag(float drag) => With(e => e.Drag = drag);

    /// <summary>Starts at any angle and turns either way, at up to this many degrees a second.</summary>
    public Spray Spinning(float degrees) => With(e => (e.StartAngle, e.Spin) = ((0f, 360f), (-degrees, degrees)));

    /// <summary>Is drawn this much nearer than it is, and so in front of what it comes out of.</summary>
    public Spray InFront(float distance) => With(e => e.TowardCamera = distance);

    /// <summary>Is drawn before the effect's other sprays.</summary>
    public Spray Beneath() => With(e => e.SortOrder = -1);

    /// <summary>Adds its light to what is behind it.</summary>
    public Spray Shining() => With(e => e.SharedMaterial = SpriteSheet.Shining);

    public Spray OnLayer(string layer) => With(e => e.Node.SetLayerInTree(Layer.Named(layer)));

    /// <summary>Bounces off floors and shelves, keeping this share of its speed.</summary>
    public Spray Bouncing(float bounciness) => With(e => (e.CollidesWith, e.Bounciness) = (LayerMask.Of("Floor"), bounciness));

    /// <summary>Ends on a floor or a shelf, in a burst of another spray.</summary>
    public Spray Splashing(Spray splash) => Bouncing(0).Then(ParticleMoment.Collision, splash);

    /// <summary>Sets off another spray's burst at a moment in each particle's life.</summary>
    public Spray Then(ParticleMoment moment, Spray next) => With(e => e.SubEmitters.Add(new SubEmitter(moment, next.AddTo(e.Node))));

    /// <summary>Plays by itself whenever it is switched on.</summary>
    public Spray Playing() => With(e => e.PlaysOnEnable = true);

    /// <summary>Makes the emitter, on a new child of the node.</summary>
    public ParticleEmitter AddTo(Node parent, Vector3 localPosition = default)
    {
        var node = ToTemplate().Build();
        node.LocalPosition = localPosition;
        return parent.AddChild(node).Get<ParticleEmitter>();
    }

    public Template ToTemplate() => new(Name, node => _setUp(node.Add(new ParticleEmitter())));

    /// <summary>Carries other sprays below this one, so that they all play and stop with it.</summary>
    public Spray And(params Spray[] others) => With(e => Array.ForEach(others, other => other.AddTo(e.Node)));
}
