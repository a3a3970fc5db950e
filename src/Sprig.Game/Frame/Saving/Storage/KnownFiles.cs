namespace VimoStorage;

/// <summary>What this run has learnt of the files that it reads and saves. Nothing of it outlives the run.</summary>
internal sealed class KnownFiles
{
    /// <summary>Main files that loaded or were written whole. Only these are worth becoming a backup.</summary>
    private readonly HashSet<string> _whole = [];

    /// <summary>Files, main or backup, that could not be opened to be read. What they hold is unknown, so none is written over.</summary>
    private readonly HashSet<string> _unread = [];

    /// <summary>Why the last save failed, while saves go on failing for that reason; null after a save that worked.</summary>
    public string? LastFailure { get; set; }

    public bool IsWhole(string path) => _whole.Contains(path);

    public void SetWhole(string path, bool whole) => Mark(_whole, path, whole);

    public bool IsUnread(string path) => _unread.Contains(path);

    public void SetUnread(string path, bool unread) => Mark(_unread, path, unread);

    public void Forget()
    {
        _whole.Clear();
        _unread.Clear();
        LastFailure = null;
    }

    private static void Mark(HashSet<string> files, string path, bool isIn)
    {
        if (isIn)
            files.Add(path);
        else
            files.Remove(path);
    }
}
