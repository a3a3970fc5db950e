namespace Sprig.Game;

/// <summary>Any <see cref="BlueprintHub{T}"/>, whatever it holds.</summary>
public interface IAutomaticBlueprintHub;

/// <summary>Every blueprint of one sort, looked up by id.</summary>
public abstract class BlueprintHub<T> : IAutomaticBlueprintHub where T : Blueprint, IAutomaticBlueprint
{
    public List<T> _blueprints = [];

    /// <summary>The first blueprint with that id, or null.</summary>
    public T? IDToBlueprint(int id)
    {
        foreach (var blueprint in _blueprints)
        {
            if (blueprint?.GetID() == id)
                return blueprint;
        }

        return null;
    }

    public List<T> GetBlueprints() => _blueprints;
}
