/*
 * Checks particle effects by counting and reading live particles, and the materials that colour a
 * plant. Each test shares the _game field, whose scene holds the material hub; effects are spawned
 * into it, played, and advanced by stepping. Dots and Proportional are chosen so that the counts
 * can be predicted from the strength.
 */
namespace Sprig.Tests;

public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// Equal lower and upper bounds take chance out of size and speed, and a life of 9 outlasts the
    /// waits of the tests that count these dots, so none is missing from the count.
    /// </summary>
    private static readonly Spray Dots = Spray.Of(Sprite.Dot).Life(9, 9).Size(2, 2).Speed(3, 3);
    private static readonly Curve Proportional = Curve.Linear((0, 0), (4, 4));

    private readonly PlayedGame _game = PlayedGame.InOwnScene(scene => scene.AddChild("materials").Add(SceneEffects.Materials()));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_burst_is_scaled_from_the_authored_values_every_time_and_spares_sub_emitters()
    {
        var effect = Effect.Of(Dots.Burst(10).From(EmitterShape.Ring(0, 1)).And(Dots.Burst(4)).Then(ParticleMoment.Death, Dots.Burst(7)))
            .ByStrength(amount: Proportional, size: Proportional, spread: Proportional);

        // The second play must start again from the authored 10 and 4 and add 5 and 2. Scaling
        // what the first play left behind would give 15 and 6.
        effect.Play(Vector3.Zero, Quaternion.Identity, 3);
        effect.Play(0.5f);

        Assert.Equal([30 + 5, 12 + 2, 0], Emitters(effect).Select(emitter => emitter.Particles.Length));
        Particle last = Emitters(effect)[0].Particles[^1];
        // Half strength halves the size 2 and the ring radius 1. The speed stays 3 because no
        // curve was given for it. No step has run yet, so the particle is still where it was born.
        Near.Equal(new Vector3(1, 3, 0.5f), new Vector3(last.Size, last.Velocity.Length(), last.Position.Length()));
    }

    /// <summary>
    /// 4.1 per second over two seconds makes 8 whole particles at strength 1. Paced by distance, an
    /// effect that stays in place emits nothing however long it runs.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, 8)]
    [InlineData(false, 0, 2, 15)]
    [InlineData(false, 0, 0, 0)]
    [InlineData(true, 0, 1, 0)]
    [InlineData(true, 0.04f, 1, 17)]
    public void A_flow_is_paced_by_time_or_by_distance(bool byDistance, float stride, float strength, int expected)
    {
        var effect = Effect.Of(byDistance ? Dots.PerUnit(3.9f) : Dots.PerSecond(4.1f)).ByStrength(amount: Proportional);
        _game.Stepped += () => effect.Emit(new Vector3(Clock.Frame * stride, 0, 0), Quaternion.Identity, strength);

        _game.Wait(2);

        Assert.Equal(expected, Emitters(effect)[0].Particles.Length);
    }

    [Fact]
    public void A_freed_effect_outlives_its_carrier_and_works_again_after_set_up()
    {
        var effect = Effect.Of(Dots.Burst(3));
        Node plant = Stage.Add("plant");
        effect.transform.SetParent(plant);

        // Has to come before the plant is destroyed: it takes the effect off the plant, whose
        // children would go with it.
        effect.Free();
        plant.Destroy();
        _game.Step();
        Assert.False(effect.transform.Active);
        effect.Setup();
        effect.Play(1);

        Assert.Equal(3, Emitters(effect)[0].Particles.Length);
    }

    [Fact]
    public void Every_effect_of_the_hub_is_quiet_until_played_and_then_shows_and_dies_away()
    {
        var hub = Assets.Load<Template>(ParticleSystemHub.RESOURCE_PATH).Spawn<ParticleSystemHub>();
        // Goes through the public fields by reflection, so an effect added to the hub is covered
        // without touching this test.
        foreach (var field in typeof(ParticleSystemHub).GetFields().Where(field => !field.IsStatic))
        {
            var effect = (StrengthBasedParticleSystem)field.GetValue(hub)!;
            bool Shows() => Emitters(effect).Any(emitter => emitter.Particles.Length > 0);
            effect.Setup();
            _game.Wait(0.5f);
            Assert.False(Shows(), field.Name);

            effect.Play(0.3f);
            Assert.True(Shows(), field.Name);
            _game.WaitUntil(() => !Shows(), limit: 5, field.Name);
        }
    }

    [Fact]
    public void Crumbs_take_the_colours_of_the_food()
    {
        var hub = ParticleHub.Template.Spawn<ParticleSystemHub>();
        hub.SetNutritionParticleColors([new Color(1, 0, 0), new Color(0, 0, 1)]);
        hub.chewingParticles.Loop(Vector3.Zero, Quaternion.Identity, isLooping: true);
        _game.Wait(3);

        Color[] colors = [.. Emitters(hub.chewingParticles)[0].Particles.ToArray().Select(particle => particle.Color)];
        Assert.All(colors, color => Assert.Equal(0, color.G));
        // Above 0.6 a crumb is clearly of one food colour; an even mix of the two would reach only
        // 0.5 in red and in blue.
        Assert.Contains(colors, color => color.R > 0.6f);
        Assert.Contains(colors, color => color.B > 0.6f);
    }

    [Fact]
    public void A_plant_colours_its_own_copies_and_only_a_trees_mouth_keeps_the_original_set()
    {
        var hub = _game.Find<MaterialHub>();
        Material[] shared = [.. typeof(MaterialHub).GetFields().Select(field => (Material)field.GetValue(hub)!)];
        var cache = new MaterialCache();
        Material[] copies = [.. shared.Select(cache.Get)];
        Color own = Color.Hex(0x112233), original = Color.Hex(0x445566);

        cache.SetColorSet([own, own, own, own], [original, original, original, original]);

        // Asking again after the colouring must return the same copies, or renderers that already
        // hold them would miss later changes.
        Assert.Equal(copies, shared.Select(cache.Get));
        Assert.Equal(19, shared.DistinctBy(material => material.Name).Count());
        // Exactly one copy may differ from the plant's own colour, and GetShared leads from it
        // back to the hub material it was made from.
        Assert.Same(hub.mouthKeepOriginalColorsMaterial, cache.GetShared(Assert.Single(copies, copy => copy.GetColor("_Color4") != own)));
        // The shared materials must not have received any colour, since other plants make their
        // copies from them.
        Assert.DoesNotContain(shared, material => material.Has("_Color1"));
    }

    private static List<ParticleEmitter> Emitters(StrengthBasedParticleSystem effect) => effect.transform.AllInChildren<ParticleEmitter>();
}
