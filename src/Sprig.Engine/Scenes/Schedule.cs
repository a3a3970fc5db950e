/*
 * Keeps the components that run, sorted by call order, in one list per per-frame callback, so that
 * a call visits only types that override it. Add and Remove file a component under the callbacks
 * that reflection finds for its type. Call first gives waiting newcomers their first-frame call,
 * then walks a copy of one list.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sprig.Engine;

/// <summary>The running components, listed under each per-frame callback that their type overrides.</summary>
internal static class Schedule
{
    private static readonly Callback[] PerFrame =
        [Callback.PhysicsStep, Callback.Frame, Callback.Animate, Callback.LateFrame, Callback.Simulate];

    /// <summary>
    /// Indexed by the callback's numeric value, so the per-frame callbacks must have the values 0
    /// to 4.
    /// </summary>
    private static readonly List<Component>[] Lists = [.. PerFrame.Select(_ => new List<Component>())];
    private static readonly Dictionary<Type, Callback[]> Overrides = [];
    private static readonly Queue<Component> Newcomers = [];

    public static void Add(Component component)
    {
        if (!component.HadFirstFrame)
            Newcomers.Enqueue(component);

        foreach (Callback callback in OverridesOf(component.GetType()))
        {
            List<Component> list = Lists[(int)callback];
            int index = list.Count;
            // Stops behind equal orders, so ties keep the order of adding: a 0 added to 0, 0, 5
            // goes in at index 2.
            while (index > 0 && list[index - 1].CallOrder > component.CallOrder)
                index--;
            list.Insert(index, component);
        }
    }

    public static void Remove(Component component)
    {
        foreach (Callback callback in OverridesOf(component.GetType()))
            Lists[(int)callback].Remove(component);
    }

    /// <summary>Makes one per-frame call on every running component, after the first-frame calls that are due.</summary>
    public static void Call(Callback callback)
    {
        while (Newcomers.TryDequeue(out Component? newcomer))
        {
            // A component added twice before its first frame is queued twice, and the flag skips
            // the second entry. One that is switched off is dropped until another Add queues it.
            if (!newcomer.IsActiveAndEnabled || newcomer.HadFirstFrame)
                continue;
            newcomer.HadFirstFrame = true;
            newcomer.Call(Callback.FirstFrame);
        }

        // Copied after the newcomers' calls, so components that those calls add are included.
        using var components = new Snapshot<Component>(Lists[(int)callback]);
        foreach (Component component in components.Items)
        {
            if (component.IsActiveAndEnabled)
                component.Call(callback);
        }
    }

    [OnStartup]
    private static void Reset()
    {
        Newcomers.Clear();
        foreach (List<Component> list in Lists)
            list.Clear();
    }

    private static Callback[] OverridesOf(Type type) => Overrides.TryGetValue(type, out Callback[]? known) ? known : Overrides[type] = Inspect(type);

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Host.KEPT_WHOLE)]
    private static Callback[] Inspect(Type type) => Array.FindAll(PerFrame, callback =>
        type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component));
}
