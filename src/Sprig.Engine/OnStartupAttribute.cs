namespace Sprig.Engine;

/// <summary>
/// Marks a static method without parameters that runs before the first scene of every run. A class with process-wide state
/// resets it there, so that the game can be started again in the same process.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnStartupAttribute : Attribute;
