using System.Diagnostics;

namespace Sprig.Tools;

internal static class CastBench
{
    /// <summary>
    /// Every kind is modelled afresh and then put on a stage. Before the summary it prints one line a kind: how long the
    /// modelling and baking took, how long the plant took to be spawned and set up, and its triangles with all it wears.
    /// Those lines go to the error stream, so that with --json the figures stay one line of JSON a scene.
    /// </summary>
    [Bench("cast")]
    private static void Cast(BenchRun run)
    {
        using var stage = new PlantStage();
        stage.Put(PlantTypeID.FlowerLily);
        Console.Error.WriteLine($"{"kind",-28}{"modelled ms",12}{"spawned ms",12}{"triangles",11}");
        var lines = new List<(string Kind, double Modelled, double Spawned, int Triangles)>();
        foreach (var kind in stage.Kinds.Select(blueprint => blueprint.type))
        {
            // The best of three, so that the first one's compiling and a busy machine are left out.
            double modelled = PlantKinds.Has(kind) ? Enumerable.Range(0, 3).Min(attempt =>
            {
                long start = Stopwatch.GetTimestamp();
                _ = PlantKinds.Of(kind).BuildRig();
                return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }) : 0;

            _ = stage.Put(kind);
            stage.Plant.Node.Destroy();
            stage.Game.Step();

            // A second time, once the kind's code has been compiled and its assets loaded.
            long spawn = Stopwatch.GetTimestamp();
            var plant = GameManager.Instance.plantManager.InstantiatePlant(kind);
            stage.Game.Step();
            double spawned = Stopwatch.GetElapsedTime(spawn).TotalMilliseconds;
            plant.Node.Destroy();

            stage.Put(kind);
            lines.Add(($"{kind}", modelled, spawned, stage.Triangles));
            Console.Error.WriteLine($"{kind,-28}{modelled,12:F1}{spawned,12:F1}{stage.Triangles,11}");
        }

        Console.Error.WriteLine($"{"most",-28}{lines.Max(line => line.Modelled),12:F1}{lines.Max(line => line.Spawned),12:F1}"
            + $"{lines.Max(line => line.Triangles),11}");
        Console.Error.WriteLine($"{"mean",-28}{lines.Average(line => line.Modelled),12:F1}{lines.Average(line => line.Spawned),12:F1}"
            + $"{lines.Average(line => line.Triangles),11:F0}");

        stage.Put(PlantTypeID.FlowerLily);
        run.Measure(stage.Game, () =>
        {
            stage.WalkTo(new Vector3(6, 0, 0));
            stage.Game.Wait(2);
        });
    }
}
