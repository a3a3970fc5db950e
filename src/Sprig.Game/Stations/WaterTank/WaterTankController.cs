namespace Sprig.Game;

/// <summary>Runs the water tank's scene.</summary>
public sealed class WaterTankController : WorkStationController
{
    public required WaterTank waterTank;
}
