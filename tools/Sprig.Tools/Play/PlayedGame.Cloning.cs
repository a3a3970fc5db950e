using System.Runtime.CompilerServices;

namespace Sprig.Tools;

// Working the cloning machine.
public sealed partial class PlayedGame
{
    public CloningMachineController Cloner =>
        GameManager.Instance.GetCurrentSceneController<CloningMachineController>() ?? throw new PlayFailure("This is not the cloning machine");

    public static PlayedGame InCloner(PlantTypeID kind = PlantTypeID.FlowerLily, PlayOptions? options = null) =>
        InStation(StationScenes.CLONING, kind, options);

    /// <summary>A point on the wheel's rim, on the screen; the angle runs clockwise from its left.</summary>
    public Vector2 OnWheel(float degrees = 0) =>
        Camera.Main!.WorldToScreen(Cloner.wheel.Node.Position + Rotations.Euler(0, 0, degrees) * Vector3.UnitX * 2.3f).XY;

    public Vector2 OnNozzle(int index) => Camera.Main!.WorldToScreen(Find<CloningMachineWateringHose>().wateringPoints[index].Position).XY;

    /// <summary>Circles a finger on the wheel, clockwise for a positive rate, until something is true. The finger stays down.</summary>
    public float Crank(Func<bool> until, float turnsPerSecond = 1, [CallerArgumentExpression(nameof(until))] string what = "")
    {
        if (!Cloner.wheel.HasTouch())
            Press(OnWheel(Clock.Now * 360 * turnsPerSecond));
        return Follow(() => OnWheel(Clock.Now * 360 * turnsPerSecond), until, what: what);
    }

    /// <summary>Cranks until all five seedlings are out, and lets go.</summary>
    public void GrowAllSeedlings()
    {
        Crank(Cloner.patchManager.AllSeedlingsPopped);
        Release();
    }

    /// <summary>From the lab, clones the plant and comes back with five seedlings.</summary>
    public void CloneAndReturn()
    {
        EnterStation(StationScenes.CLONING);
        WaitForStationCamera();
        GrowAllSeedlings();
        TapBack();
        WaitForScene(SceneController.LAB_SCENE);
        WaitForPlant();
    }
}
