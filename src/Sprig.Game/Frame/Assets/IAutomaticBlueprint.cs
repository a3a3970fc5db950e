namespace Sprig.Game;

/// <summary>A blueprint that a <see cref="BlueprintHub{T}"/> can find by id.</summary>
public interface IAutomaticBlueprint
{
    int GetID();
}
