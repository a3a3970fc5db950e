namespace Sprig.Tools;

// Working the water tank's hose and drain.
public sealed partial class PlayedGame
{
    public WaterTank Tank => Find<WaterTank>();

    public WaterTankHose Hose => Find<WaterTankHose>();

    public Vector2 OnDrainLever => Camera.Main!.WorldToScreen(Tank.sink.sinkCollider.Bounds.Center + Vector3.Up).XY;

    /// <summary>Where to hold the nozzle for it to spray the plant.</summary>
    public Vector2 OverPlant => AtHoseHeight(Plant.Node.Position.X);

    /// <summary>Where to hold the nozzle for it to miss the plant: by the wall that is further from it.</summary>
    public Vector2 BesidePlant => AtHoseHeight(Plant.Node.Position.X < -0.5f ? 3.4f : -3.4f);

    /// <summary>Starts in the water tank, and plays until the hose has swung in.</summary>
    public static PlayedGame InTank(PlantTypeID kind = PlantTypeID.FlowerLily, PlayOptions? options = null)
    {
        var game = InStation(StationScenes.WATER_TANK, kind, options);
        game.WaitUntil(() => !game.Hose.IsMoving());
        return game;
    }

    /// <summary>Puts a finger on the nozzle and leaves it there.</summary>
    public void GrabHose()
    {
        Press(Camera.Main!.WorldToScreen(Hose.Node.Position).XY);
        WaitUntil(Hose.HasTouch, limit: 0.2f, "the hose is held");
    }

    /// <summary>Pours beside the plant up to a level, and gives the seconds that it took. The finger stays down.</summary>
    public float FillTank(float level = 1)
    {
        if (!Hose.HasTouch())
            GrabHose();

        WaterTank tank = Tank;
        return Follow(() => BesidePlant, until: () => tank.waterLevel >= level, limit: 10);
    }

    /// <summary>Sprays the plant until something is true, and gives the seconds that it took. The finger stays down.</summary>
    public float SprayPlant(Func<bool> until, float limit = 15)
    {
        if (!Hose.HasTouch())
            GrabHose();
        return Follow(() => OverPlant, until, limit);
    }

    /// <summary>Sprays the plant until it starts to evolve, and lets go. <see cref="FinishEvolution"/> does the rest.</summary>
    public float SoakUntilEvolving()
    {
        float seconds = SprayPlant(Evolution.IsEvolving);
        Release();
        return seconds;
    }

    private static Vector2 AtHoseHeight(float x) => Camera.Main!.WorldToScreen(new Vector3(x, 10.6f, 0)).XY;
}
