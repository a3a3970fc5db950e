using System.Security.Cryptography;
using System.Text;

namespace Sprig.Desktop;

/// <summary>
/// The sole use of a data folder. It is a system lock and no file, so it outlasts the game deleting its folder,
/// and it goes with the process however that ends.
/// </summary>
internal sealed class FolderClaim : IDisposable
{
    private readonly Mutex _lock;

    private FolderClaim(string folder)
    {
        Folder = folder;
        string name = "sprig-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(folder)), 0, 16);
        _lock = new Mutex(name, new NamedWaitHandleOptions { CurrentUserOnly = true, CurrentSessionOnly = false });
    }

    public string Folder { get; }

    /// <summary>Claims the game's folder in a directory, making it if need be.</summary>
    public static FolderClaim Take(string? directory)
    {
        try
        {
            var claim = new FolderClaim(WithoutLinks(DataFolder.Under(directory)));
            if (FileInTheWay(claim.Folder) is { } file)
                throw new LaunchException($"The data directory cannot be written: {file} is a file, not a folder.");
            if (!claim.TryLock())
                throw new LaunchException($"The game is already running with its files in {claim.Folder}.");

            Directory.CreateDirectory(claim.Folder);
            File.Create(Path.Combine(claim.Folder, ".write-test"), 1, FileOptions.DeleteOnClose).Dispose();
            return claim;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data directory cannot be written: {failure.Message}");
        }
    }

    public void Dispose()
    {
        _lock.ReleaseMutex();
        _lock.Dispose();
    }

    // Two spellings of one folder must share a lock, whether a link leads to the folder itself or to one above it.
    private static string WithoutLinks(string path)
    {
        if (Directory.Exists(path) && new DirectoryInfo(path).ResolveLinkTarget(true) is { } target)
            return WithoutLinks(target.FullName);

        if (Path.GetDirectoryName(path) is not { } parent)
            return path;

        return Path.Combine(WithoutLinks(parent), Path.GetFileName(path));
    }

    /// <summary>The file, if any, that stands where the folder or one of the folders above it should be.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (string? path = folder; path != null; path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
                return null;
            if (File.Exists(path))
                return path;
        }

        return null;
    }

    private bool TryLock()
    {
        try
        {
            return _lock.WaitOne(0);
        }
        catch (AbandonedMutexException)
        {
            return true;
        }
    }
}
