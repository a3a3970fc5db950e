namespace Sprig.Game;

/// <summary>Turns the scene's plant into a new kind.</summary>
public sealed class EvolutionManager : SingleBehaviour<EvolutionManager>
{
    public bool canSpawnSeed = true;

    private State _state;

    public enum EvoSeedSpawnType
    {
        Spit,
        Fart,
    }

    public enum State
    {
        None,
        ZoomIn,
        SeedSpawning,
        SeedFlyingIn,
        SeedIdle,
        SeedFlyingDown,
        PlantScaling,
        FadeOut,
        Complete,
    }

    public static bool CanSpawnSeed() => Instance is { canSpawnSeed: true };

    /// <summary>False while a seed waits for its tap.</summary>
    public bool IsEvolving() => _state is not (State.None or State.SeedIdle);

    public void OnSeedShouldSpawn(CharacterPlant plant, Vector3 spawnPosition, EvoSeedSpawnType spawnType) => _state = State.SeedFlyingIn;
}
