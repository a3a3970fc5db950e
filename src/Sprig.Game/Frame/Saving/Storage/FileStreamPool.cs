namespace VimoStorage;

/// <summary>Keeps each file that is saved to open, so that a save does not have to open it again.</summary>
public sealed class FileStreamPool
{
    private readonly Dictionary<string, FileStream> _fileStreams = [];

    /// <summary>The stream of a path, at its start. The file and its folder are created when missing.</summary>
    public FileStream AcquireStream(string path)
    {
        if (!_fileStreams.TryGetValue(path, out var stream))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);

            // Unbuffered, so that bytes refused by a full disk cannot turn up in a later write.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
            _fileStreams[path] = stream;
        }

        stream.Position = 0;
        return stream;
    }

    public void ReleaseStream(string path)
    {
        if (_fileStreams.Remove(path, out var stream))
            stream.Dispose();
    }

    public void ReleaseAll()
    {
        foreach (var stream in _fileStreams.Values)
            stream.Dispose();

        _fileStreams.Clear();
    }
}
