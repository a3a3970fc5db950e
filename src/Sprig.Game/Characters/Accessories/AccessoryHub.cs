namespace Sprig.Game;

/// <summary>The blueprints of all accessories.</summary>
public sealed class AccessoryHub : BlueprintHub<AccessoryBlueprint>
{
    public const string RESOURCE_PATH = "AccessoryHub";

    private int _it;

    /// <summary>Walks round the blueprints, one further on each call.</summary>
    public AccessoryID GetRandomAccessoryID()
    {
        _it = (_it + 1) % _blueprints.Count;
        return _blueprints[_it]?.id ?? AccessoryID.None;
    }
}
