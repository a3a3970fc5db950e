namespace VimoStorage;

/// <summary>How reading a file, with its backup to fall back on, turned out.</summary>
public enum ReadResult
{
    Loaded,

    /// <summary>Neither file is there, or what is there is empty.</summary>
    Nothing,

    /// <summary>A file did not decompress or made no sense, and the other was no better.</summary>
    Malformed,

    /// <summary>A file could not be opened, so what it holds is unknown.</summary>
    Unreadable,
}
