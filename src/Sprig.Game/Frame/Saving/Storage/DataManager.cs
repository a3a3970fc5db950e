namespace VimoStorage;

/// <summary>
/// Writes and reads compressed files, each with a backup. At every moment of a write one of the two holds a whole save,
/// so being killed or running out of disk costs the save under way and nothing more.
/// </summary>
public static class DataManager
{
    public const int BUFFER_SIZE = 1 << 20;

    /// <summary>What a file moved aside is named for: it made no sense.</summary>
    public const string DAMAGED = "damaged";

    /// <summary>What a file moved aside is named for: it could not be opened, so what it holds is unknown.</summary>
    public const string UNREAD = "unread";

    private static readonly FileStreamPool fileStreamPool = new();
    private static readonly byte[] compressBuffer = new byte[BUFFER_SIZE];
    private static readonly byte[] decompressBuffer = new byte[BUFFER_SIZE];

    private static readonly KnownFiles known = new();

    public delegate void SaveDelegate(BinaryWriter writer);

    /// <summary>Reads a file's content, and throws if it makes no sense.</summary>
    public delegate void LoadDelegate(BinaryReader reader);

    public static string BackupPathFromPath(string path) => path + ".bak";

    /// <summary>Closes every file and forgets what was known about it.</summary>
    [OnStartup]
    public static void CloseFiles()
    {
        fileStreamPool.ReleaseAll();
        known.Forget();
    }

    /// <summary>
    /// Saves to a file, keeping the save before as its backup. A file of the two that could not be opened is first moved
    /// aside, never written over. A failure is logged and gives false.
    /// </summary>
    public static bool WriteFile(string path, SaveDelegate saveFunction)
    {
        try
        {
            var length = Compress(saveFunction);
            if (length <= 0)
            {
                Log.Warning("Failed to compress buffer");
                return false;
            }

            Replace(path, compressBuffer.AsSpan(0, length));
            known.LastFailure = null;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk or a locked folder is the player's situation, not a fault in the game: its message says it all.
            LogFailure($"Failed to save {path}: {exception.Message}");
            return false;
        }
        catch (Exception exception)
        {
            LogFailure($"Failed to save {path}: {exception}");
            return false;
        }
    }

    /// <summary>Loads a file, or its backup when the file is no good. <paramref name="loadFunction"/> may be called for both.</summary>
    public static ReadResult ReadFile(string path, LoadDelegate loadFunction)
    {
        var main = ReadOneFile(path, loadFunction);
        if (main == ReadResult.Loaded)
        {
            known.SetWhole(path, true);
            return main;
        }

        var backup = ReadOneFile(BackupPathFromPath(path), loadFunction);
        if (main == ReadResult.Unreadable)
            known.SetUnread(path, true);
        if (backup == ReadResult.Unreadable)
            known.SetUnread(BackupPathFromPath(path), true);
        if (main == ReadResult.Unreadable || backup == ReadResult.Unreadable)
            return backup == ReadResult.Loaded ? backup : ReadResult.Unreadable;

        return backup == ReadResult.Nothing ? main : backup;
    }

    /// <summary>
    /// Moves a file, or whatever stands in its place, out of the way under a name that says why and when, and gives that
    /// name; null when there was nothing there, or it could not be moved, which is logged.
    /// </summary>
    public static string? SetAside(string path, string why)
    {
        if (!Exists(path))
            return null;

        string stamp = $"{path}.{why}-{Clock.UtcNow:yyyyMMdd'T'HHmmss'Z'}", aside = stamp;
        for (int copy = 2; Exists(aside); copy++)
            aside = $"{stamp}-{copy}";

        try
        {
            if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Failed to move {path} aside: {exception.Message}");
            return null;
        }
    }

    /// <summary>Copies a folder's files into another, overwriting nothing.</summary>
    public static void DirectoryCopy(string sourceDirName, string destDirName, bool copySubDirs)
    {
        var source = new DirectoryInfo(sourceDirName);
        if (!source.Exists)
            throw new DirectoryNotFoundException("Source directory does not exist or could not be found: " + sourceDirName);

        Directory.CreateDirectory(destDirName);
        foreach (var file in source.GetFiles())
            file.CopyTo(Path.Combine(destDirName, file.Name), overwrite: false);

        foreach (var child in copySubDirs ? source.GetDirectories() : [])
            DirectoryCopy(child.FullName, Path.Combine(destDirName, child.Name), copySubDirs);
    }

    private static int Compress(SaveDelegate saveFunction)
    {
        using var content = new MemoryStream();
        using var writer = new BinaryWriter(content);
        saveFunction(writer);

        // Content larger than the buffer might compress, but could never be read back.
        if (content.Length > BUFFER_SIZE)
            return 0;

        return LZ4Plugin.CompressBuffer(content.GetBuffer(), (int)content.Length, compressBuffer, BUFFER_SIZE);
    }

    private static void Replace(string path, ReadOnlySpan<byte> frame)
    {
        var main = OpenOrSetAside(path);
        var backup = OpenOrSetAside(BackupPathFromPath(path));
        if (known.IsWhole(path))
            Overwrite(backup, ReadWhole(main, decompressBuffer));

        known.SetWhole(path, false);
        Overwrite(main, frame);
        known.SetWhole(path, true);
    }

    /// <summary>The pooled stream of a file, once a file in its place that could not be read or opened has been moved aside.</summary>
    private static FileStream OpenOrSetAside(string path)
    {
        if (known.IsUnread(path))
            SetAsideUnread(path);

        try
        {
            return fileStreamPool.AcquireStream(path);
        }
        catch (Exception exception) when ((exception is IOException or UnauthorizedAccessException) && Exists(path))
        {
            SetAsideUnread(path);
            return fileStreamPool.AcquireStream(path);
        }
    }

    private static void SetAsideUnread(string path)
    {
        fileStreamPool.ReleaseStream(path);
        if (SetAside(path, UNREAD) == null && Exists(path))
            throw new IOException($"{path} cannot be opened, nor moved aside");

        // A main file moved aside leaves nothing whole to keep as the backup.
        known.SetWhole(path, false);
        known.SetUnread(path, false);
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>Logs a failure as an error, but only as a note while saves go on failing for the same reason.</summary>
    private static void LogFailure(string message)
    {
        if (message == known.LastFailure)
        {
            Log.Info(message);
            return;
        }

        known.LastFailure = message;
        Log.Error(message);
    }

    private static void Overwrite(FileStream file, ReadOnlySpan<byte> bytes)
    {
        file.SetLength(0);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    private static Span<byte> ReadWhole(FileStream file, byte[] buffer)
    {
        var bytes = buffer.AsSpan(0, (int)file.Length);
        file.ReadExactly(bytes);
        return bytes;
    }

    private static ReadResult ReadOneFile(string path, LoadDelegate loadFunction)
    {
        BinaryReader? reader;
        try
        {
            reader = ReaderFromCompressedFile(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return ReadResult.Nothing;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Failed to read {path}: {exception.Message}");
            return ReadResult.Unreadable;
        }

        if (reader == null)
        {
            Log.Warning($"Failed to decompress file {path}");
            return ReadResult.Nothing;
        }

        try
        {
            loadFunction(reader);
            return ReadResult.Loaded;
        }
        catch (Exception exception)
        {
            Log.Warning($"Failed to parse {path}: {exception.Message}");
            return ReadResult.Malformed;
        }
    }

    private static BinaryReader? ReaderFromCompressedFile(string path)
    {
        // Not a pooled stream: a save on a read-only disk should still load.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length > BUFFER_SIZE)
            return null;

        var length = LZ4Plugin.DecompressBuffer(compressBuffer, ReadWhole(file, compressBuffer).Length, decompressBuffer, BUFFER_SIZE);
        return length > 0 ? new BinaryReader(new MemoryStream(decompressBuffer, 0, length)) : null;
    }
}
