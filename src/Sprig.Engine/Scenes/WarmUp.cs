using System.Collections.Concurrent;

namespace Sprig.Engine;

/// <summary>Makes slow content ahead on worker threads. Whatever the game needs sooner it simply makes itself.</summary>
public static class WarmUp
{
    /// <summary>Completes when all the work is done; at once if none was started.</summary>
    public static Task Finished { get; private set; } = Task.CompletedTask;

    /// <summary>Starts a catalog's work, leaving some cores free for drawing.</summary>
    public static void Start(Catalog catalog)
    {
        var queue = new ConcurrentQueue<Action>(catalog.WarmUps);
        int workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        Finished = Task.WhenAll(Enumerable.Range(0, workers).Select(_ => Task.Run(() => Work(queue))));
    }

    private static void Work(ConcurrentQueue<Action> queue)
    {
        while (queue.TryDequeue(out Action? work))
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
