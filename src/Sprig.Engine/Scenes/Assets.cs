namespace Sprig.Engine;

/// <summary>Loads assets by resource path. Each is made once in a run and then shared.</summary>
public static class Assets
{
    private static readonly Dictionary<string, object?> Loaded = [];

    /// <summary>An asset that must exist.</summary>
    public static T Load<T>(string path) where T : class =>
        Find<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at \"{path}\"");

    /// <summary>An asset whose absence the caller handles.</summary>
    public static T? Find<T>(string path) where T : class
    {
        if (!Loaded.TryGetValue(path, out object? asset))
            Loaded[path] = asset = Host.Settings.Catalog.Make(path);
        return asset as T;
    }

    [OnStartup]
    private static void Reset() => Loaded.Clear();
}
