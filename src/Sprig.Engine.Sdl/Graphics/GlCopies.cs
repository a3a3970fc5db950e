namespace Sprig.Engine.Sdl;

/// <summary>A mesh's or a texture's copy on the GPU.</summary>
internal interface IGlCopy<in TResource> : IDisposable
{
    void Upload(TResource resource);
}

/// <summary>Keeps GPU copies up to date, and frees each when its owner is released or collected, or has long gone undrawn.</summary>
internal sealed class GlCopies<TResource, TCopy>(Func<TCopy> create)
    where TResource : GpuResource
    where TCopy : IGlCopy<TResource>
{
    private const int MAX_IDLE_PICTURES = 30 * Clock.FRAMES_PER_SECOND;

    private readonly Dictionary<int, Entry> _entries = [];
    private long _picture;

    public int Count => _entries.Count;

    public TCopy CopyOf(TResource resource)
    {
        if (!_entries.TryGetValue(resource.Id, out var entry))
            _entries[resource.Id] = entry = new Entry(new WeakReference<TResource>(resource), create());

        if (entry.Version != resource.Version)
            entry.Copy.Upload(resource);
        (entry.Version, entry.LastDrawn) = (resource.Version, _picture);
        return entry.Copy;
    }

    /// <summary>Called before each picture.</summary>
    public void FreeUnwanted()
    {
        _picture++;
        foreach (var (id, entry) in _entries)
        {
            if (entry.Owner.TryGetTarget(out var owner) && !owner.IsReleased && _picture - entry.LastDrawn <= MAX_IDLE_PICTURES)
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
