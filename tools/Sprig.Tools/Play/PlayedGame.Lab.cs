namespace Sprig.Tools;

// Getting about the lab as a player would.
public sealed partial class PlayedGame
{
    public LabController Lab => Find<LabController>();

    /// <summary>The centre of the view on the plane z = 0, and the camera's z.</summary>
    public Vector3 View => Find<LabCamera>().GetPosition();

    /// <summary>The middle of the door to a scene, on the screen.</summary>
    public Vector2 OnDoor(string scene)
    {
        var door = Lab.WorkStationForScene(scene) ?? throw new PlayFailure($"No door leads to \"{scene}\"");
        return Camera.Main!.WorldToScreen(door.Node.Position + Vector3.Up * 2.5f).XY;
    }

    /// <summary>Taps a door that is in view, and plays until its station can be touched.</summary>
    public void EnterStation(string scene)
    {
        Tap(OnDoor(scene));
        WaitForScene(scene);
        WaitForPlant();
    }

    /// <summary>From anywhere in the lab, brings a door into view as a player would, and goes through it.</summary>
    public void GoToStation(string scene)
    {
        WaitUntil(() => !Lab.IsTutorialPlaying, what: "the tour is over");
        var screen = Rect.FromMinMax(At(0.1f, 0.1f), At(0.9f, 0.85f));
        if (!screen.Contains(OnDoor(scene)))
        {
            WaitUntil(() => !Lab.tutorialManager.IsLockingCameraPan(), limit: 31, "the lab can be panned");
            PanLabTo(Lab.WorkStationForScene(scene)!.Node.Position.XY);
            Release();
            Wait(0.5f);
        }

        EnterStation(scene);
    }

    /// <summary>Drags the wall until the view is centred on a point, or as near as it goes. The finger stays down.</summary>
    public void PanLabTo(Vector2 center)
    {
        // The middle window's lower panes hold nothing that takes a touch.
        var grip = At(0.5f, 0.6f);
        float pixelsPerUnit = Screen.Height / (2 * Camera.Main!.HalfSizeAt(View.Z).Y);
        var shift = (center - View.XY) * pixelsPerUnit;
        Press(grip);
        MoveTo(grip + new Vector2(shift.X, -shift.Y), seconds: 0.4f);
        Wait(0.3f);
    }
}
