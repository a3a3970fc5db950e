/*
 * Fills a scene of its own with 150 animated balls in front of one camera and measures five
 * seconds of it.
 */
namespace Sprig.Tools;

/// <summary>The whole triangle budget in many moving nodes, with no game on top.</summary>
internal static class EngineBench
{
    [Bench("engine")]
    private static void Budget(BenchRun run)
    {
        using var game = PlayedGame.InOwnScene(scene =>
        {
            Node eye = scene.AddChild("Camera", new Vector3(0, 0, 21));
            eye.LocalEuler = new Vector3(0, 180, 0);
            eye.Add(new Camera { FieldOfView = 40 });

            Clip tumble = Clip.Loop("Tumble", 2).Spin(Clip.SELF, new Vector3(360, 360, 0)).Bob(Clip.SELF, new Vector3(0, 0.3f, 0));
            for (int i = 0; i < 150; i++)
            {
                // A grid of 10 columns and 15 rows, centred on the origin; i / 10 is an integer
                // division. Ball 57 sits at x 2.5, y -2.
                var place = new Vector3(i % 10 - 4.5f, i / 10 - 7, 0);
                scene.AddModel("Bench ball", model => model.Add(Shape.Ball(0.5f).Segments(12, 11), 0x6CCB52), place).Playing(tumble);
            }
        });
        run.Measure(game, () => game.Wait(5));
    }
}
