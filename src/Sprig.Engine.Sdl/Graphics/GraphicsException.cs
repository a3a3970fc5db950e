namespace Sprig.Engine.Sdl;

/// <summary>The machine cannot show the game. The message is one line meant for the user.</summary>
public sealed class GraphicsException(string message) : Exception(message);
