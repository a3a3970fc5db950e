namespace Sprig.Engine.Sdl;

/// <summary>A mesh's or a texture's copy on the GPU.</summary>
internal interface IGlCopy<in TResource> : IDisposable
{
    void Upload(TResource resource);
}

/// <summary>
/// Keeps GPU copies up to date, and frees each when its owner is released or collected, or has long gone undrawn, or was
/// left behind by a change of scene: what the new scene does not draw in its first picture goes before that picture is
/// drawn, and what it has not drawn in its first second belongs to the old one.
/// </summary>
internal sealed class GlCopies<TResource, TCopy>(Func<TCopy> create)
    where TResource : GpuResource
    where TCopy : IGlCopy<TResource>
{
    private const int MAX_IDLE_PICTURES = 30 * Clock.FRAMES_PER_SECOND;
    private const int SCENE_SETTLING_PICTURES = Clock.FRAMES_PER_SECOND;

    private readonly Dictionary<int, Entry> _entries = [];
    private long _picture;
    private long _sceneStart;
    private float _sinceSceneLoad;
    private bool _isSceneSettled;

    public int Count => _entries.Count;

    public bool Holds(TResource resource) => _entries.ContainsKey(resource.Id);

    /// <summary>Whether the picture being drawn is the first of a new scene.</summary>
    public bool IsSceneStart => _picture == _sceneStart && _picture > 0;

    public TCopy CopyOf(TResource resource)
    {
        if (!_entries.TryGetValue(resource.Id, out var entry))
            _entries[resource.Id] = entry = new Entry(new WeakReference<TResource>(resource), create());

        if (entry.Version != resource.Version)
            entry.Copy.Upload(resource);
        (entry.Version, entry.LastDrawn) = (resource.Version, _picture);
        return entry.Copy;
    }

    /// <summary>Counts a copy as drawn in this picture, without drawing or uploading it.</summary>
    public void Keep(TResource resource)
    {
        if (_entries.TryGetValue(resource.Id, out var entry))
            entry.LastDrawn = _picture;
    }

    /// <summary>
    /// Frees every copy that has not been kept or drawn since the scene began. Called at a new scene's first picture, before
    /// it uploads its own copies, so that the old scene's and the new one's are never held together.
    /// </summary>
    public void FreeLeftBehind()
    {
        foreach (var (id, entry) in _entries)
        {
            if (entry.LastDrawn >= _sceneStart)
                continue;
            entry.Copy.Dispose();
            _entries.Remove(id);
        }
    }

    /// <summary>Has the copies whose owners match uploaded again when they are next drawn.</summary>
    public void Renew(Func<TResource, bool> match)
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.Owner.TryGetTarget(out var owner) && match(owner))
                entry.Version = -1;
        }
    }

    /// <summary>Called before each picture.</summary>
    public void FreeUnwanted()
    {
        _picture++;
        if (Clock.SinceSceneLoad < _sinceSceneLoad)
            (_sceneStart, _isSceneSettled) = (_picture, false);
        _sinceSceneLoad = Clock.SinceSceneLoad;

        bool isSettling = !_isSceneSettled && _picture - _sceneStart >= SCENE_SETTLING_PICTURES;
        _isSceneSettled |= isSettling;
        foreach (var (id, entry) in _entries)
        {
            bool isLeftBehind = isSettling && entry.LastDrawn < _sceneStart;
            if (entry.Owner.TryGetTarget(out var owner) && !owner.IsReleased && _picture - entry.LastDrawn <= MAX_IDLE_PICTURES && !isLeftBehind)
                continue;

            entry.Copy.Dispose();
            _entries.Remove(id);
        }
    }

    private sealed record Entry(WeakReference<TResource> Owner, TCopy Copy)
    {
        public int Version { get; set; } = -1;

        public long LastDrawn { get; set; }
    }
}
