namespace Sprig.Desktop;

/// <summary>A reason why the game cannot start, in one line for the person who started it.</summary>
internal sealed class LaunchException(string message) : Exception(message);
