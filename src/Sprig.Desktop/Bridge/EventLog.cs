using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sprig.Desktop.Bridge;

/// <summary>
/// Keeps what the game would report, analytics, attribution and crash details, as JSON lines in a file of its own folder.
/// Nothing leaves the machine. A failure to write is swallowed, since errors are themselves reported through here.
/// </summary>
internal sealed class EventLog
{
    public const string FILE_NAME = "events.jsonl";

    /// <summary>The file is cut to its newer half when it grows past this.</summary>
    public const int MAX_BYTES = 256 * 1024;

    // Each line is plain JSON, so the file starts with no byte-order mark.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string FilePath => Path.Combine(DataFolder.Path, FILE_NAME);

    public void Event(string name, string? properties)
    {
        JsonNode? parsed = null;
        try
        {
            parsed = properties == null ? null : JsonNode.Parse(properties);
        }
        catch (JsonException)
        {
            parsed = properties;
        }

        Append(new JsonObject { ["kind"] = "event", ["name"] = name, ["properties"] = parsed });
    }

    public void Attribution(string token, double? revenue = null, string? currency = null) =>
        Append(new JsonObject { ["kind"] = "attribution", ["token"] = token, ["revenue"] = revenue, ["currency"] = currency });

    public void Crash(string details) => Append(new JsonObject { ["kind"] = "crash", ["details"] = details });

    /// <summary>The events recorded so far, as name and properties, oldest first.</summary>
    public static List<(string Name, JsonObject? Properties)> ReadEvents()
    {
        if (!File.Exists(FilePath))
            return [];

        List<(string, JsonObject?)> events = [];
        foreach (string line in File.ReadAllLines(FilePath))
        {
            if (JsonNode.Parse(line) is JsonObject entry && (string?)entry["kind"] == "event")
                events.Add(((string)entry["name"]!, entry["properties"] as JsonObject));
        }

        return events;
    }

    private static void Append(JsonObject entry)
    {
        try
        {
            entry["time"] = Clock.UtcNow.ToString("O");
            Directory.CreateDirectory(DataFolder.Path);
            File.AppendAllText(FilePath, entry.ToJsonString() + "\n", Utf8);
            if (new FileInfo(FilePath).Length > MAX_BYTES)
                KeepNewerHalf();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Reporting must never fail the game, nor log an error that would be reported again.
        }
    }

    private static void KeepNewerHalf()
    {
        string[] lines = File.ReadAllLines(FilePath);
        DataFolder.ReplaceFile(FilePath, Utf8.GetBytes(string.Join("\n", lines[(lines.Length / 2)..]) + "\n"));
    }
}
