using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sprig.Engine;

/// <summary>Makes slow content ahead on worker threads. Whatever the game needs sooner it simply makes itself.</summary>
public static class WarmUp
{
    private const BindingFlags EVERY_METHOD =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private const string COMPILING = "Compiles methods found by reflection, over classes chosen at run time";

    private static readonly ConcurrentDictionary<Type, bool> Compiled = new();
    private static readonly ConcurrentDictionary<Assembly, Type[]> Classes = new();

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
    /// Code compiled to native ahead has nothing left to compile, and there this adds nothing.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification =
        "The game's assemblies are kept whole when published, and one that is not merely has fewer methods to compile ahead.")]
    public static void AddCompiling(Catalog catalog, IEnumerable<Assembly> assemblies)
    {
        if (!RuntimeFeature.IsDynamicCodeSupported)
            return;

        foreach (Type type in assemblies.SelectMany(TypesOf))
            catalog.AddWarmUp(() => Compile(type));
    }

    [RequiresUnreferencedCode(COMPILING)]
    [RequiresDynamicCode(COMPILING)]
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

    // Abstract and external methods have no body here, and generic code over value types is compiled per instantiation:
    // those are left to the first call, as is any method that the runtime will not compile ahead. Generic code over classes
    // is shared, so that compiling one instantiation over classes compiles it for all of them.
    [RequiresUnreferencedCode(COMPILING)]
    [RequiresDynamicCode(COMPILING)]
    private static void Compile(Type type)
    {
        if (!Compiled.TryAdd(type, true) || Shared(type) is not { } shared)
            return;

        foreach (MethodBase method in shared.GetMethods(EVERY_METHOD).Concat<MethodBase>(shared.GetConstructors(EVERY_METHOD)))
        {
            if (method.IsAbstract || method.GetMethodBody() is null || Shared(method) is not { } target)
                continue;
            try
            {
                // A virtual method is only compiled ahead once it has an entry point, which asking for its address makes.
                _ = target.MethodHandle.GetFunctionPointer();
                Type[] instantiation = [.. shared.GetGenericArguments(), .. target.IsGenericMethod ? target.GetGenericArguments() : []];
                RuntimeHelpers.PrepareMethod(target.MethodHandle, [.. instantiation.Select(argument => argument.TypeHandle)]);
            }
            catch (Exception)
            {
            }
        }
    }

    [RequiresUnreferencedCode(COMPILING)]
    [RequiresDynamicCode(COMPILING)]
    private static Type? Shared(Type type)
    {
        if (!type.IsGenericTypeDefinition)
            return type.ContainsGenericParameters ? null : type;

        try
        {
            return ClassesFor(type.GetGenericArguments(), type.Assembly) is { } classes ? type.MakeGenericType(classes) : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    [RequiresUnreferencedCode(COMPILING)]
    [RequiresDynamicCode(COMPILING)]
    private static MethodBase? Shared(MethodBase method)
    {
        if (method is not MethodInfo { IsGenericMethodDefinition: true } generic)
            return method.ContainsGenericParameters ? null : method;

        try
        {
            return ClassesFor(generic.GetGenericArguments(), generic.Module.Assembly) is { } classes ? generic.MakeGenericMethod(classes) : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>A class for each type parameter that meets its constraints, or null where one has to be a value type.</summary>
    [RequiresUnreferencedCode(COMPILING)]
    [RequiresDynamicCode(COMPILING)]
    private static Type[]? ClassesFor(Type[] parameters, Assembly home)
    {
        var classes = new Type[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            Type parameter = parameters[i];
            if ((parameter.GenericParameterAttributes & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0)
                return null;

            Type[] constraints = parameter.GetGenericParameterConstraints();
            if (constraints.Any(constraint => constraint.ContainsGenericParameters))
                return null;

            bool needsMaking = (parameter.GenericParameterAttributes & GenericParameterAttributes.DefaultConstructorConstraint) != 0;
            bool Fits(Type candidate) => Array.TrueForAll(constraints, constraint => constraint.IsAssignableFrom(candidate))
                && (!needsMaking || (!candidate.IsAbstract && candidate.GetConstructor(Type.EmptyTypes) != null));
            Type? chosen = constraints.Length == 0 && !needsMaking
                ? typeof(object)
                : constraints.Select(constraint => constraint.Assembly).Prepend(home).Distinct()
                    .Select(assembly => Array.Find(ClassesOf(assembly), Fits)).FirstOrDefault(found => found != null);
            if (chosen is null)
                return null;
            classes[i] = chosen;
        }

        return classes;
    }

    [RequiresUnreferencedCode(COMPILING)]
    [RequiresDynamicCode(COMPILING)]
    private static Type[] ClassesOf(Assembly assembly) => Classes.GetOrAdd(assembly, static assembly =>
        [.. TypesOf(assembly).Where(type => type.IsClass && !type.ContainsGenericParameters)]);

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
