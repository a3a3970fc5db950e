namespace Vimo.Outpost;

/// <summary>The part of the app that belongs to the device, which is called by the names of its classes and methods.</summary>
public interface INativeBridge
{
    const string RESOURCE_PATH = "NativeBridge";

    object? Call(string className, string method, params object?[] arguments);
}
