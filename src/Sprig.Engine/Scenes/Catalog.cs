namespace Sprig.Engine;

/// <summary>A scene's name and how it is made.</summary>
/// <param name="Name">The name that it is loaded by.</param>
/// <param name="Build">Fills a dormant node, whose children then become the scene's top-level nodes, in order.</param>
public sealed record SceneDefinition(string Name, Action<Node> Build);

/// <summary>Everything that a game can load: assets by path, scenes by name, and work that is best done ahead.</summary>
public sealed class Catalog
{
    private readonly Dictionary<string, Func<object>> _assets = [];
    private readonly List<SceneDefinition> _scenes = [];
    private readonly List<Action> _warmUps = [];

    /// <summary>The scenes in order; the game starts in the first.</summary>
    public IReadOnlyList<SceneDefinition> Scenes => _scenes;
    public IReadOnlyCollection<string> Paths => _assets.Keys;
    public IReadOnlyList<Action> WarmUps => _warmUps;

    /// <summary>Adds an asset, which is made when it is first loaded in each run of the game.</summary>
    public void Add(string path, Func<object> make) => _assets.Add(path, make);

    /// <summary>Puts another asset in the place of one, as a test or a tool may.</summary>
    public void Replace(string path, Func<object> make) => _assets[path] = make;

    public void AddScene(string name, Action<Node> build) => _scenes.Add(new SceneDefinition(name, build));

    /// <summary>Adds work for a worker thread that fills process-wide caches of meshes, pictures or sounds. Earlier work starts first.</summary>
    public void AddWarmUp(Action work) => _warmUps.Add(work);

    internal object? Make(string path) => _assets.TryGetValue(path, out Func<object>? make) ? make() : null;
}
