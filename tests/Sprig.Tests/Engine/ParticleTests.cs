/*
 * Runs emitters inside a played game and checks the particles they hold after a set time or number
 * of steps. xUnit builds the class anew for each case, so every case has its own game, made before
 * nodes go on the stage and disposed afterwards. Where particles are counted after a wait, a
 * lifetime of 9 seconds keeps them from expiring first.
 */
namespace Sprig.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly PlayedGame _game = PlayedGame.InOwnScene();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A cycle lasts one second. Played once, it gives ten by rate plus bursts of three and two.
    /// Looping for 2.25 seconds gives 22 by rate, three at each of three cycle starts, and two at
    /// each of the two half-seconds reached.
    /// </summary>
    [Theory]
    [InlineData(false, 10 + 3 + 2)]
    [InlineData(true, 22 + 3 * 3 + 2 * 2)]
    public void A_cycle_emits_its_rate_and_its_bursts_with_the_children_and_leaves_the_games_random_numbers_alone(bool loops, int expected)
    {
        ParticleEmitter Make(Node node) =>
            node.Add(new ParticleEmitter { RateOverTime = 10, Bursts = [3, new(2, 2, 0.5f)], Loops = loops, Lifetime = 9 });
        ParticleEmitter parent = Make(Stage.Add("parent")), child = Make(parent.Node.AddChild("child"));
        ulong random = Rng.State;

        _game.Wait(1);
        parent.Play();
        _game.Wait(2.25f);
        parent.Stop();
        _game.Wait(1);

        // The child is never played or stopped directly, so equal counts show that both calls
        // reach it.
        Assert.Equal((expected, expected), (parent.Particles.Length, child.Particles.Length));
        Assert.Equal(random, Rng.State);
    }

    [Fact]
    public void An_emitter_that_has_shown_a_few_particles_fills_up_to_its_most_without_garbage()
    {
        Sets.Camera(Stage.Add("set"));
        var emitter = Stage.Add("puff").Add(new ParticleEmitter { Lifetime = 9, SharedMaterial = Materials.Sprite() });
        using var offscreen = Offscreen.Borrow(multisample: false);
        _game.Draw = () => offscreen.Renderer.DrawOffscreen(64, 96);
        // One particle is emitted and drawn first, so that what is set up on first use is
        // allocated before measuring starts.
        emitter.Emit(1);
        _game.Step(2);

        long bytes = 0;
        _game.Measured += (_, frameBytes) => bytes += frameBytes;
        emitter.Emit(emitter.MaxParticles);
        _game.Step(2);

        Assert.Equal(emitter.MaxParticles, emitter.Particles.Length);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_trail_is_laid_evenly_along_the_way()
    {
        var trail = Stage.Add("trail").Add(new ParticleEmitter { RateOverDistance = 1, PlaysOnEnable = true });
        // This step lets the emitter start at the origin, so the jump that follows counts as four
        // units travelled.
        _game.Step();
        trail.Node.Position = new Vector3(4, 0, 0);
        _game.Step();

        Assert.Equal([1, 2, 3, 4], trail.Particles.ToArray().Select(particle => particle.Position.X));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_drop_that_lands_is_reported_once_and_splashes_there(bool onPlane)
    {
        Node ground = Stage.Add("ground");
        // The box's top face lies at height 0, level with the ground node that serves as the
        // plane.
        ground.Add(new BoxCollider { Center = new Vector3(0, -0.5f, 0), Size = new Vector3(9, 1, 9) });
        var drops = Stage.Add(new Node("drops") { LocalPosition = new Vector3(0, 5, 0) }).Add(new ParticleEmitter
        {
            Bursts = [7],
            Gravity = 30,
            Shape = EmitterShape.Sphere(1),
            CollisionPlane = onPlane ? ground : null,
            CollidesWith = onPlane ? LayerMask.None : LayerMask.All,
        });
        var splash = drops.Node.AddChild("splash").Add(new ParticleEmitter { Bursts = [2], Lifetime = 9 });
        drops.SubEmitters.Add(new SubEmitter(ParticleMoment.Collision, splash));
        int hits = 0;
        drops.Collided += _ => hits++;

        drops.Play();
        _game.Wait(0.9f);

        // Seven landings at two particles each make 14, which leaves no room for a burst from the
        // splash when its parent is played.
        Assert.Equal((7, 0, 14), (hits, drops.Particles.Length, splash.Particles.Length));
        Assert.All(splash.Particles.ToArray(), particle => Assert.InRange(particle.Position.Y, 0, 0.1f));
    }
}
