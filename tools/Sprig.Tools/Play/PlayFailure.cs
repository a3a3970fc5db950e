namespace Sprig.Tools;

/// <summary>The played game logged an error, or did not do what was waited for.</summary>
public sealed class PlayFailure(string message) : Exception(message);
