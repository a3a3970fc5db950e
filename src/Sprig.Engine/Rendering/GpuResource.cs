namespace Sprig.Engine;

/// <summary>Something that the backend keeps a copy of while it is being drawn.</summary>
public abstract class GpuResource
{
    private static int _lastId;

    public int Id { get; } = Interlocked.Increment(ref _lastId);

    public string Name { get; set; } = "";

    /// <summary>Rises with every change, which tells the backend that its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the owner has asked for the backend's copy to be freed.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Call after changing the contents in place.</summary>
    public void MarkChanged()
    {
        Version++;
        IsReleased = false;
    }

    /// <summary>Frees the backend's copy now, without waiting for the garbage collector.</summary>
    public void Release() => IsReleased = true;

    public override string ToString() => Name;
}
