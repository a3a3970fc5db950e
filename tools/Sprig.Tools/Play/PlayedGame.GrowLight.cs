namespace Sprig.Tools;

// Working the grow light's lamp and its power lever.
public sealed partial class PlayedGame
{
    public GrowLightController GrowLight =>
        GameManager.Instance.GetCurrentSceneController<GrowLightController>() ?? throw new PlayFailure("This is not the grow light");

    public GrowLightLamp Lamp => GrowLight.lamp;

    public LampPowerLever PowerLever => Find<LampPowerLever>();

    /// <summary>The lamp's head, on the screen.</summary>
    public Vector2 OnLamp => Camera.Main!.WorldToScreen(Lamp.lampCollider.Bounds.Center).XY;

    /// <summary>The lever's knob at a level, on the screen; by default at the level it is at.</summary>
    public Vector2 OnLever(int? level = null) => Camera.Main!.WorldToScreen(PowerLever.LevelPositions[level ?? PowerLever.CurrentLevel]).XY;

    /// <summary>A point of the lamp's plane on the screen.</summary>
    public static Vector2 OnLampPlane(float x, float y) => Camera.Main!.WorldToScreen(new Vector3(x, y, 0)).XY;

    /// <summary>Where to hold the lamp for it to shine straight down on the plant.</summary>
    public Vector2 LampOverPlant => OnLampPlane(Plant.Node.Position.X, 12);

    /// <summary>Starts at the grow light, and plays until the lamp has glided in.</summary>
    public static PlayedGame InGrowLight(PlantTypeID kind = PlantTypeID.FlowerLily, PlayOptions? options = null)
    {
        var game = InStation(StationScenes.GROW_LIGHT, kind, options);
        game.WaitUntil(() => !game.Lamp.IsPlayingIntro(), what: "the lamp has glided in");
        return game;
    }

    /// <summary>Puts a finger on the lamp and leaves it there.</summary>
    public void GrabLamp()
    {
        Press(OnLamp);
        WaitUntil(Lamp.HasTouch, limit: 0.2f, "the lamp is held");
    }

    /// <summary>Holds the lamp with its finger on a point of its plane for some seconds. The finger stays down.</summary>
    public void HoldLampAt(float x, float y, float seconds)
    {
        if (!Lamp.HasTouch())
            GrabLamp();
        float until = Clock.Now + seconds;
        Follow(() => OnLampPlane(x, y), () => Clock.Now >= until);
    }

    /// <summary>Holds the lamp over the plant until something is true, and gives the seconds that it took. The finger stays down.</summary>
    public float ShineOnPlant(Func<bool> until, float limit = 15)
    {
        if (!Lamp.HasTouch())
            GrabLamp();
        return Follow(() => LampOverPlant, until, limit);
    }

    /// <summary>Holds the lamp over the plant until it starts to evolve, and lets go. <see cref="FinishEvolution"/> does the rest.</summary>
    public float WarmUntilEvolving()
    {
        float seconds = ShineOnPlant(Evolution.IsEvolving);
        Release();
        return seconds;
    }
}
