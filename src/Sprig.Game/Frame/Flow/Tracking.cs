using Vimo.Outpost;

namespace Sprig.Game;

/// <summary>Sends analytics events. Parameters are given as alternating keys and values.</summary>
public static class Tracking
{
    private static readonly Dictionary<string, object?> parameters = new(10);

    public static void SendEvent(string eventName, params IEnumerable<string?> keysAndValues)
    {
        parameters.Clear();
        InsertPairsIntoDict(parameters, keysAndValues);
        Facade.TrackEvent(eventName, parameters, false);
    }

    /// <summary>The first value of a repeated key wins, and a last key with no value is dropped.</summary>
    public static void InsertPairsIntoDict(Dictionary<string, object?> dict, IEnumerable<string?> pairs)
    {
        string? key = null;
        foreach (var text in pairs)
        {
            if (key == null)
            {
                key = text;
                continue;
            }

            dict.TryAdd(key, text);
            key = null;
        }
    }
}
