/*
 * Interns property names as process-wide integers, so that equal names give equal ids and
 * comparing ids compares only numbers.
 */
using System.Collections.Concurrent;

namespace Sprig.Engine;

/// <summary>The name of a shader property, looked up once. A string converts to it.</summary>
public readonly record struct ShaderId
{
    /// <summary>
    /// Must stay above Color and MainTexture, whose initialisers run in textual order and already
    /// use it.
    /// </summary>
    private static readonly ConcurrentDictionary<string, int> Numbers = new();
    private static int _lastNumber;

    private ShaderId(int number) => Number = number;

    public static ShaderId Color { get; } = Of("_Color");

    public static ShaderId MainTexture { get; } = Of("_MainTex");

    internal int Number { get; }

    public static implicit operator ShaderId(string name) => Of(name);

    /// <summary>
    /// Numbers start at 1, leaving 0 to a default id. Threads racing on a new name may skip a
    /// number but all get the same one.
    /// </summary>
    public static ShaderId Of(string name) => new(Numbers.GetOrAdd(name, static _ => Interlocked.Increment(ref _lastNumber)));

    public override string ToString()
    {
        // Searches every entry for the number; a default id finds none and gives "".
        int number = Number;
        return Numbers.FirstOrDefault(entry => entry.Value == number).Key ?? "";
    }
}
