/*
 * Listens to the log and sends each error to the crash reporter in three calls: message, stack
 * trace and a summary of scenes and plants. GetAdditionalAppData has the two Append methods write
 * into one builder, so a failure part way keeps the lines gathered so far. A static flag is up
 * during the build and stops an error logged meanwhile from starting another summary.
 */
using System.Text;
using Vimo.Outpost;

namespace Sprig.Game;

/// <summary>Passes every error on to the crash reporter, with a summary of what the game was doing.</summary>
public static class LogHandler
{
    private static bool isBuildingAdditionalAppDataString;

    public static void Init()
    {
        // Unsubscribing first keeps the handler attached just once however often this runs;
        // removing one that is not there does nothing.
        Log.Logged -= SendDetailsToCrashLytics;
        Log.Logged += SendDetailsToCrashLytics;
    }

    public static void SendDetailsToCrashLytics(LogEntry entry)
    {
        if (!entry.IsError)
            return;

        Facade.SendDetailsToCrashLytics(entry.Message);
        Facade.SendDetailsToCrashLytics(entry.StackTrace);
        Facade.SendDetailsToCrashLytics(GetAdditionalAppData());
    }

    /// <summary>The summary, as far as it can be made; empty for an error that was logged while making it.</summary>
    public static string GetAdditionalAppData()
    {
        if (isBuildingAdditionalAppDataString)
            return "";

        isBuildingAdditionalAppDataString = true;
        var summary = new StringBuilder();
        try
        {
            AppendScenes(summary);
            AppendPlants(summary, GameManager.Instance);
        }
        catch (Exception exception)
        {
            // A missing pot or current plant throws and ends up here, so the report closes with
            // the reason instead of losing the lines before it.
            summary.Append($"Error while compiling additional data: {exception}");
        }

        // Reached after a failed build too, as the catch has swallowed the exception; left up, the
        // flag would make later summaries empty.
        isBuildingAdditionalAppDataString = false;
        return summary.ToString();
    }

    private static void AppendScenes(StringBuilder summary)
    {
        summary.Append($"Current scene: {Stage.SceneName}\n");
        if (SceneController.previousLoadedSceneName != null)
            summary.Append($"Previous Scene: {SceneController.previousLoadedSceneName}\n");

        summary.Append($"Time spent in app: {Clock.Now}\n");
        summary.Append($"Time spent in current scene: {Clock.Now - SceneController.sceneLoadedTime}\n");
    }

    private static void AppendPlants(StringBuilder summary, GameManager game)
    {
        var save = game.applicationDataManager;
        for (var potID = 0; potID < ApplicationDataManager.NUMBER_OF_POTS; potID++)
        {
            var pot = save.GetDataForPotID(potID) ?? throw new InvalidOperationException($"There is no pot {potID}");
            summary.Append($"Plant in pot {potID}: {save.FindDataForPlantId(pot.plantID)?.baseType ?? PlantTypeID.None}\n");
        }

        var record = game.currentSceneController?.currentPlant?.saveData ?? throw new InvalidOperationException("There is no current plant");
        summary.Append($"Current plant: {record.baseType} is cross breed {record.isCrossBred}\n\n");
    }
}
