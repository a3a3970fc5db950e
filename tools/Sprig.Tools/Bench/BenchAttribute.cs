namespace Sprig.Tools;

/// <summary>
/// Marks a static method that takes a <see cref="BenchRun"/>: it starts a game, brings a scene to its busiest and hands
/// some seconds of play to <see cref="BenchRun.Measure"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchAttribute(string scene) : Attribute
{
    public string Scene => scene;
}
