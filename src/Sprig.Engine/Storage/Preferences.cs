/*
 * Holds the preferences in memory, where getters and setters work without touching the disk. Load
 * fills the dictionary from a JSON object at startup, and Save writes the whole dictionary back if
 * something was changed since. Values are only ever boxed ints or strings, which both the getters
 * and Save rely on.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sprig.Engine;

/// <summary>Small named integers and texts, kept in a file. Changes are written by <see cref="Save"/>, on pause and on quit.</summary>
public static class Preferences
{
    public const string FILE_NAME = "preferences.json";

    /// <summary>The largest file that is read. Its few switches take some bytes; a larger one was not written by the game.</summary>
    public const int MAX_FILE_BYTES = 1 << 20;

    private static readonly Dictionary<string, object> Values = [];
    private static bool _hasChanges;

    private static string FilePath => Path.Combine(DataFolder.Path, FILE_NAME);

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A missing key and a text stored under the key both give the fallback; a text such as "5" is
    /// not parsed.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// Removing a missing key changes nothing, and the |= keeps a change that was already waiting
    /// to be saved.
    /// </summary>
    public static void Delete(string key) => _hasChanges |= Values.Remove(key);

    public static void DeleteAll()
    {
        Values.Clear();
        _hasChanges = true;
    }

    /// <summary>Writes the changes. A failure is logged, and the next save tries again.</summary>
    public static void Save()
    {
        if (!_hasChanges)
            return;

        var json = new JsonObject();
        foreach ((string key, object value) in Values)
            json[key] = value is int number ? number : (string)value;

        try
        {
            DataFolder.ReplaceFile(FilePath, Encoding.UTF8.GetBytes(json.ToString()));
            // Reached only when the file has been replaced, so a failed write leaves the changes
            // marked as unsaved.
            _hasChanges = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {failure.Message}");
        }
    }

    private static void Set(string key, object value)
    {
        Values[key] = value;
        _hasChanges = true;
    }

    [OnStartup]
    private static void Load()
    {
        Values.Clear();
        _hasChanges = false;
        if (!File.Exists(FilePath))
            return;

        try
        {
            using JsonDocument json = JsonDocument.Parse(ReadSmallFile(FilePath));
            // A number must fit an int: 1.5 throws a FormatException, and true or a nested object
            // an InvalidOperationException.
            foreach (JsonProperty entry in json.RootElement.EnumerateObject())
                Values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.ToString() : entry.Value.GetInt32();
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or FormatException
            or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // Drops the entries read before the failure, so that the settings are never half
            // loaded. The flag stays false, so the unreadable file is left alone until a
            // preference changes.
            Values.Clear();
            Log.Warning($"The preferences could not be read, so the defaults are used: {failure.Message}");
        }
    }

    private static byte[] ReadSmallFile(string path)
    {
        using FileStream file = File.OpenRead(path);
        // Checked before the array is allocated, so an oversized file costs no memory; exactly
        // 1,048,576 bytes still pass.
        if (file.Length > MAX_FILE_BYTES)
            throw new InvalidDataException($"{path} holds {file.Length} bytes, more than the {MAX_FILE_BYTES} that it may");

        byte[] content = new byte[file.Length];
        file.ReadExactly(content);
        return content;
    }
}
