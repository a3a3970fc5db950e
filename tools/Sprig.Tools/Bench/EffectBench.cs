/*
 * Loads physics, shadows and particles together in a scene of its own, with no plant or station in
 * it.
 */
namespace Sprig.Tools;

internal static class EffectBench
{
    /// <summary>Twenty bouncing bodies with their shadows, under the two largest effects played over and over.</summary>
    [Bench("effects")]
    private static void Effects(BenchRun run)
    {
        using var game = PlayedGame.InOwnScene(scene =>
        {
            scene.AddChild("camera", new Vector3(0, 9, 26)).Add(new Camera { IsMain = true, FieldOfView = 40 }).Node.LookAt(Vector3.Up * 4);
            scene.AddChild("shadows").Add(SceneEffects.Shadows());
            var floor = scene.AddModel("bench floor", model => model.Add(Shape.Box(40, 1, 40), 0xC99560), Vector3.Down / 2);
            floor.Layer = Layer.Named("Floor");
            floor.Add(new BoxCollider { Size = new Vector3(40, 1, 40) });
        });
        for (var i = 0; i < 20; i++)
        {
            // Five balls to a row along x, each 0.4 higher than the last so that they land at
            // different times. Ball 7 starts at x 0, y 4.8, z 2.
            var ball = Stage.Add("ball");
            ball.Position = new Vector3(i % 5 * 2 - 4, 2 + i * 0.4f, i / 5 * 2);
            ball.Add(new SphereCollider());
            ball.Add(new RigidBody { Bounciness = 0.7f });
            ShadowManager.DoShadowFor(ball, new Vector3(1.5f, 5, 1.5f));
        }

        var hub = ParticleHub.Template.Spawn<ParticleSystemHub>();
        void Celebrate()
        {
            // Four rounds of 0.8 seconds make 3.2 seconds of play, with both effects started again
            // in each round.
            for (var i = 0; i < 4; i++)
            {
                hub.seedPoof.Play(Vector3.Zero, Rotations.Look(Vector3.Up), 1);
                hub.mushroomExplostionParticles.Play(Vector3.Zero, Quaternion.Identity, 1);
                game.Wait(0.8f);
            }
        }

        // One unmeasured round of play first, so that the work of a first use stays out of the
        // figures.
        Celebrate();
        run.Measure(game, Celebrate);
    }
}
