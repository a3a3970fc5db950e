namespace Sprig.Game;

/// <summary>The order in which the update loop sets up and ticks each class.</summary>
public sealed class UpdatePriorityHub : Blueprint
{
    /// <summary>The full name of every class that registers; earlier names run first.</summary>
    public List<string> Types = [];
}
