namespace Sprig.Game;

/// <summary>Where the game's files live.</summary>
public static class FilePaths
{
    public static string ApplicationSaveData() => Path.Combine(DataFolder.Path, "application", "application.data");
}
