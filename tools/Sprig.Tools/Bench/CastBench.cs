using System.Diagnostics;

namespace Sprig.Tools;

internal static class CastBench
{
    private const int BUILDS = 5;

    /// <summary>
    /// Every kind is modelled afresh and then put on a stage. Before the summary it prints one line a kind: how long the
    /// modelling and baking took at the middle of five builds and at the slowest, the processor time that the middle one
    /// spent on all threads together (about what it takes on one core), how long the plant took to be spawned and set up,
    /// and its triangles with all it wears. Then the same for the cross-breeds of every ordered pair of ordinary kinds.
    /// Those lines go to the error stream, so that with --json the figures stay one line of JSON a scene.
    /// </summary>
    /// <remarks>
    /// Run it as <c>taskset -c 0 ... bench cast</c> for the modelling times on a single core. The builds are timed once
    /// the modelling code is hot; with DOTNET_TieredCompilation=0 every build runs fully compiled code from the start.
    /// </remarks>
    [Bench("cast")]
    private static void Cast(BenchRun run)
    {
        using var stage = new PlantStage();
        stage.Put(PlantTypeID.FlowerLily);
        WarmUpModelling();
        Console.Error.WriteLine($"{"kind",-28}{"built ms",10}{"slowest",9}{"cpu ms",8}{"spawned ms",12}{"triangles",11}");
        var lines = new List<(PlantBlueprint Kind, Build Built, double Spawned, int Triangles)>();
        foreach (var kind in stage.Kinds)
        {
            var built = PlantKinds.Has(kind.type) ? Build.Of(PlantKinds.Of(kind.type)) : default;

            _ = stage.Put(kind.type);
            stage.Plant.Node.Destroy();
            stage.Game.Step();

            // A second time, once the kind's code has been compiled and its assets loaded.
            long spawn = Stopwatch.GetTimestamp();
            var plant = GameManager.Instance.plantManager.InstantiatePlant(kind.type);
            stage.Game.Step();
            double spawned = Stopwatch.GetElapsedTime(spawn).TotalMilliseconds;
            plant.Node.Destroy();

            stage.Put(kind.type);
            lines.Add((kind, built, spawned, stage.Triangles));
            Console.Error.WriteLine($"{kind.type,-28}{built.Middle,10:F1}{built.Slowest,9:F1}{built.Processor,8:F1}{spawned,12:F1}{stage.Triangles,11}");
        }

        var slowest = lines.MaxBy(line => line.Built.Middle);
        Console.Error.WriteLine($"{"slowest built",-28}{slowest.Built.Middle,10:F1}{slowest.Built.Slowest,9:F1}{slowest.Built.Processor,8:F1}  {slowest.Kind.type}");
        var heaviest = lines.MaxBy(line => line.Triangles);
        Console.Error.WriteLine($"{"most triangles",-28}{heaviest.Triangles,58}  {heaviest.Kind.type}");
        foreach (var (name, group) in new[]
        {
            ("mean of ordinary kinds", lines.Where(line => !line.Kind.isSeedling && PlantKinds.Has(line.Kind.type))),
            ("mean of special kinds", lines.Where(line => !PlantKinds.Has(line.Kind.type))),
            ("mean of seedlings", lines.Where(line => line.Kind.isSeedling)),
        })
        {
            Console.Error.WriteLine($"{name,-28}{group.Average(line => line.Built.Middle),10:F1}{"",17}"
                + $"{group.Average(line => line.Spawned),12:F1}{group.Average(line => line.Triangles),11:F0}");
        }

        Crosses(stage);

        stage.Put(PlantTypeID.FlowerLily);
        run.Measure(stage.Game, () =>
        {
            stage.WalkTo(new Vector3(6, 0, 0));
            stage.Game.Wait(2);
        });
    }

    /// <summary>
    /// The shipped program's modelling code is compiled ahead, and every plant shares it. Here it is compiled as the
    /// tools run it, on first use and then again once it is hot, so it is run hot before it is timed.
    /// </summary>
    private static void WarmUpModelling()
    {
        for (int round = 0; round < 2; round++)
        {
            foreach (var kind in PlantKinds.All)
                _ = kind.BuildRig();
        }

        // The runtime recompiles hot code in the background, a little after it has become hot.
        Thread.Sleep(1500);
    }

    // The body's kind decides most of a cross-breed's triangles, and the partner adds its trimmings.
    private static void Crosses(PlantStage stage)
    {
        PlantTypeID[] kinds = [.. PlantKinds.All.Where(kind => !kind.IsSeedling).Select(kind => kind.Type)];
        Console.Error.WriteLine($"{"cross-breeds with the body of",-28}{"mean",10}{"most",9}  partner");
        var all = new List<int>();
        foreach (var body in kinds)
        {
            var crosses = kinds.Select(partner =>
            {
                stage.PutCross(body, partner);
                return (Partner: partner, stage.Triangles);
            }).ToArray();
            var most = crosses.MaxBy(cross => cross.Triangles);
            all.AddRange(crosses.Select(cross => cross.Triangles));
            Console.Error.WriteLine($"{body,-28}{crosses.Average(cross => cross.Triangles),10:F0}{most.Triangles,9}  {most.Partner}");
        }

        Console.Error.WriteLine($"{"all cross-breeds",-28}{all.Average(),10:F0}{all.Max(),9}");
    }

    private readonly record struct Build(double Middle, double Slowest, double Processor)
    {
        public static Build Of(PlantKind kind)
        {
            var times = new (double Wall, double Processor)[BUILDS];
            using var process = Process.GetCurrentProcess();
            for (int i = 0; i < BUILDS; i++)
            {
                process.Refresh();
                var processor = process.TotalProcessorTime;
                long start = Stopwatch.GetTimestamp();
                _ = kind.BuildRig();
                double wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                process.Refresh();
                times[i] = (wall, (process.TotalProcessorTime - processor).TotalMilliseconds);
            }

            var sorted = times.OrderBy(time => time.Wall).ToArray();
            return new Build(sorted[BUILDS / 2].Wall, sorted[^1].Wall, sorted[BUILDS / 2].Processor);
        }
    }
}
