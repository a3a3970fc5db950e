using System.Runtime;

namespace Sprig.Engine;

/// <summary>The live nodes, and the change from one scene to the next.</summary>
public static class Stage
{
    private static readonly List<(SceneObject Target, float At)> Doomed = [];
    private static SceneLoad? _next;

    /// <summary>Raised when a scene has been built and its components created.</summary>
    public static event Action<string>? SceneLoaded;

    public static string SceneName { get; private set; } = "";

    /// <summary>The current scene's place in the catalog.</summary>
    public static int SceneIndex { get; private set; }

    public static ListView<Node> Roots => new(RootList);

    internal static List<Node> RootList { get; } = [];

    /// <summary>Brings a dormant tree to life at the top level of the scene.</summary>
    public static Node Add(Node root)
    {
        root.SetParent(null);
        if (!root.IsLive)
        {
            RootList.Add(root);
            Node.Wake(root);
        }

        return root;
    }

    /// <summary>Makes an empty live node at the top level.</summary>
    public static Node Add(string name) => Add(new Node(name));

    /// <summary>Lets a top-level node outlive scene changes.</summary>
    public static void Keep(Node root) => root.IsKept = true;

    /// <summary>The first component of a type on any active node.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (Node root in RootList)
        {
            if ((includeInactive || root.Active) && root.FindInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Every component of a type on the active nodes.</summary>
    public static List<T> All<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (Node root in RootList)
        {
            if (includeInactive || root.Active)
                root.Collect(found, includeInactive);
        }

        return found;
    }

    /// <summary>The first node of that name, switched on or not.</summary>
    public static Node? FindNode(string name) => RootList.Select(root => root.FindDescendant(name)).FirstOrDefault(node => node != null);

    /// <summary>Changes to a scene at the end of this frame.</summary>
    public static void Load(string name)
    {
        IReadOnlyList<SceneDefinition> scenes = Host.Settings.Catalog.Scenes;
        for (int index = 0; index < scenes.Count; index++)
        {
            if (scenes[index].Name == name)
            {
                Load(index);
                return;
            }
        }

        Log.Error($"There is no scene \"{name}\"");
    }

    public static void Load(int index) => _next = new SceneLoad(index, Task.CompletedTask) { AllowActivation = true };

    /// <summary>Changes to a scene once the content that is made ahead is ready and the caller allows it.</summary>
    public static SceneLoad LoadInBackground(int index) => _next = new SceneLoad(index, WarmUp.Finished);

    internal static void Doom(SceneObject target, float delaySeconds) => Doomed.Add((target, Clock.Now + delaySeconds));

    internal static void DestroyDoomed()
    {
        for (int i = 0; i < Doomed.Count; i++)
        {
            if (Doomed[i].At <= Clock.Now)
                Doomed[i].Target.DestroyNow();
        }

        Doomed.RemoveAll(static doomed => doomed.Target.IsDestroyed);
    }

    // The screen is black between the scenes, so the old scene's objects go back to the system now rather than pile up
    // behind the next scene's, which would raise the most memory that a play takes. The large buffers are moved together
    // too, and the room that all this frees is handed back rather than kept for later: a scene's sounds and pictures
    // differ in size from the last one's, and would otherwise find no fit in the holes that it left.
    private static void CollectLeftovers()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    internal static void ChangeSceneIfAsked()
    {
        if (_next is not { CanActivate: true } load)
            return;

        _next = null;
        Clear(keptToo: false);

        CollectLeftovers();
        Build(load.SceneIndex);
        load.IsDone = true;
    }

    internal static void Clear(bool keptToo)
    {
        // Destroy callbacks can move children out to the top level, so go on until none is left.
        while (RootList.FindAll(root => keptToo || !root.IsKept) is { Count: > 0 } leaving)
        {
            // Switching off last-made first keeps the scene's services running while their users stop.
            for (int i = leaving.Count - 1; i >= 0; i--)
                leaving[i].DestroyNow();
        }
    }

    internal static void Tell(Callback callback, bool argument = false)
    {
        foreach (Component component in All<Component>())
        {
            if (component.CanRun)
                component.Call(callback, argument);
        }
    }

    /// <summary>Tells every created component, switched on or off, since what it says holds for them all.</summary>
    internal static void TellEveryone(Callback callback)
    {
        foreach (Component component in All<Component>(includeInactive: true))
            component.Call(callback);
    }

    private static void Build(int index)
    {
        SceneDefinition scene = Host.Settings.Catalog.Scenes[index];
        (SceneName, SceneIndex) = (scene.Name, index);
        Clock.MarkSceneStart();

        var holder = new Node(scene.Name);
        try
        {
            scene.Build(holder);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return;
        }

        // Only the holder's children become the scene; what was put on the holder itself would be lost unseen.
        if (holder.Components.Count > 0)
            Log.Error($"Scene \"{scene.Name}\" put components on its holder, which is not part of the scene; hang them on a child");

        // The whole scene can be found before its first component is created.
        Node[] roots = [.. holder.Children];
        foreach (Node root in roots)
            root.SetParent(null, keepWorldPose: false);
        RootList.AddRange(roots);
        Node.Wake(roots);
        SceneLoaded?.Invoke(scene.Name);
    }

    [OnStartup]
    private static void Reset()
    {
        RootList.Clear();
        Doomed.Clear();
        (_next, SceneLoaded, SceneName) = (null, null, "");
    }
}
