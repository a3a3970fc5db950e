namespace Sprig.Tools;

// Visiting a station, and seeing an evolution through.
public sealed partial class PlayedGame
{
    public EvolutionManager Evolution => EvolutionManager.Instance ?? throw new PlayFailure($"Nothing evolves in \"{Stage.SceneName}\"");

    /// <summary>The evolution's seed, on the screen.</summary>
    public Vector2 OnSeed => Camera.Main!.WorldToScreen(Find<SeedTouchReceiver>().Node.Position).XY;

    /// <summary>Starts in one of the <see cref="StationScenes"/> with a plant of the given kind, once the camera has arrived.</summary>
    public static PlayedGame InStation(string scene, PlantTypeID kind = PlantTypeID.FlowerLily, PlayOptions? options = null)
    {
        var game = WithPlant(kind, (options ?? new PlayOptions()) with { Scene = scene });
        game.WaitForStationCamera();
        return game;
    }

    public void WaitForStationCamera() => WaitUntil(() => Clock.SinceSceneLoad > Find<WorkStationCameraController>().zoomDuration + 0.1f);

    /// <summary>Plays until the seed hangs in the air.</summary>
    public void WaitForSeed() => WaitUntil(() => Evolution.State == EvolutionManager.FlowState.SeedIdle, what: "the seed hangs");

    /// <summary>Waits for the seed and taps it.</summary>
    public void TapSeed()
    {
        WaitForSeed();
        Tap(OnSeed);
        WaitUntil(Evolution.IsRevealing, limit: 0.2f, "the seed is tapped");
    }

    /// <summary>Taps the seed of an evolution that has begun, and plays until the station is back or, for a discovery, the chart shows.</summary>
    public void FinishEvolution()
    {
        TapSeed();
        WaitUntil(() => EvolutionManager.Instance is null or { State: EvolutionManager.FlowState.None }, what: "the evolution is over");
    }
}
