namespace VimoStorage;

/// <summary>How reading a file, with its backup to fall back on, turned out.</summary>
public enum ReadResult
{
    Loaded,

    /// <summary>Neither file is there, or neither decompresses.</summary>
    Nothing,

    /// <summary>A file decompressed but made no sense, and the other was no better.</summary>
    Malformed,

    /// <summary>A file could not be opened, so what it holds is unknown.</summary>
    Unreadable,
}
