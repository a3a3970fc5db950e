namespace Sprig.Engine;

/// <summary>The one folder that holds all the game's files.</summary>
public static class DataFolder
{
    public const string NAME = "Sprig";

    /// <summary>The folder's full path. It may not exist yet.</summary>
    public static string Path => Host.Settings.DataFolder;

    /// <summary>The game's folder inside a directory that the user named, or else inside their data directory.</summary>
    public static string Under(string? directory) => System.IO.Path.GetFullPath(System.IO.Path.Combine(
        directory ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        NAME));

    /// <summary>Replaces a file in one step, so that a kill leaves either the old content or the new.</summary>
    public static void ReplaceFile(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path) ?? ".");
        string temporary = path + ".new";
        try
        {
            using (FileStream stream = File.Create(temporary))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A half-written copy, such as a full disk leaves, is worth nothing and would only take more of the room.
            File.Delete(temporary);
            throw;
        }
    }
}
