using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sprig.Engine;

/// <summary>Makes slow content ahead on worker threads. Whatever the game needs sooner it simply makes itself.</summary>
public static class WarmUp
{
    private const BindingFlags EVERY_METHOD =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, bool> Compiled = new();

    /// <summary>Completes when all the work is done; at once if none was started.</summary>
    public static Task Finished { get; private set; } = Task.CompletedTask;

    /// <summary>Starts a catalog's work, leaving some cores free for drawing.</summary>
    public static void Start(Catalog catalog)
    {
        var queue = new ConcurrentQueue<Action>(catalog.WarmUps);
        int workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        Finished = Task.WhenAll(Enumerable.Range(0, workers).Select(_ => Task.Run(() => Work(queue))));
    }

    /// <summary>
    /// Adds work that compiles the method bodies of some assemblies, a type at a time, so that the first touch of a toy
    /// or the first splash does not stall its frame on the compiler. Each type is compiled once per process.
    /// </summary>
    public static void AddCompiling(Catalog catalog, IEnumerable<Assembly> assemblies)
    {
        foreach (Type type in assemblies.SelectMany(TypesOf))
            catalog.AddWarmUp(() => Compile(type));
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    // Generic code is compiled per instantiation, and abstract or external methods have no body here: both are left to
    // the first call, as is any method that the runtime will not compile ahead.
    private static void Compile(Type type)
    {
        if (type.ContainsGenericParameters || !Compiled.TryAdd(type, true))
            return;

        foreach (MethodBase method in type.GetMethods(EVERY_METHOD).Concat<MethodBase>(type.GetConstructors(EVERY_METHOD)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception)
            {
            }
        }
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
