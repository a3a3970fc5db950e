namespace Vimo.Outpost;

/// <summary>
/// The part of the app that belongs to the device, called by the names of its classes and methods with positional arguments.
/// It answers later by sending named messages through <see cref="Controller.SendMessage"/>.
/// </summary>
public interface INativeBridge
{
    const string RESOURCE_PATH = "NativeBridge";

    object? Call(string className, string method, params object?[] arguments);
}

/// <summary>Stands for the app's running activity in the argument lists that need it.</summary>
public sealed record HostActivity
{
    public static readonly HostActivity Current = new();
}
