namespace Sprig.Tools;

// Opening the chart, choosing from it and leaving it, as a player would.
public sealed partial class PlayedGame
{
    public ChartOpener Opener => Find<ChartOpener>();

    public ChartController Chart => Find<ChartController>();

    /// <summary>The opener's handle, on the screen.</summary>
    public Vector2 OnChartHandle => CameraManager.Instance!.guiCamera!.WorldToScreen(Opener.handleRigidBody.Position).XY;

    /// <summary>Taps the handle, once it hangs in view, and plays until the chart is there.</summary>
    public void OpenChart()
    {
        WaitUntil(() => !Opener.IsHandleHidden && MathF.Abs(Opener.PulledShare) < 0.02f, limit: 5);
        Tap(OnChartHandle);
        WaitForScene(SceneController.CHART_SCENE, limit: 3);
        WaitForPlant();
    }

    /// <summary>Starts in the chart with a plant of the given kind, once the view has come to rest.</summary>
    public static PlayedGame InChart(PlantTypeID kind = PlantTypeID.FlowerLily, PlayOptions? options = null)
    {
        var game = WithPlant(kind, (options ?? new PlayOptions()) with { Scene = SceneController.CHART_SCENE });
        game.WaitForChart();
        return game;
    }

    /// <summary>For <see cref="PlayOptions.Arrange"/>: a save in which every kind has been found.</summary>
    public static void DiscoverEverything()
    {
        foreach (PlantBlueprint kind in Portraits.Kinds)
            GameManager.Instance.applicationDataManager.UnlockPlant(kind.type, sendTracking: false);
    }

    /// <summary>Adds a cross-breed to the save as the station would, without making it the current plant, and gives its id.</summary>
    public int RecordCrossBreed(PlantTypeID body, PlantTypeID partner)
    {
        var plants = GameManager.Instance.plantManager;
        CharacterPlant[] parents = [plants.InstantiatePlant(body), plants.InstantiatePlant(partner)];
        Step();
        int id = plants.CreateNewCrossBreedFromData(parents[0], parents[1]);
        Array.ForEach(parents, parent => parent.Node.Destroy());
        return id;
    }

    /// <summary>Plays until the chart has zoomed in and has revealed any new kind.</summary>
    public void WaitForChart()
    {
        WaitForScene(SceneController.CHART_SCENE);
        WaitUntil(() => Chart.CurrentState == ChartController.State.Normal, limit: 6);
    }

    /// <summary>A kind's picture, or with no kind the cross-breed's place.</summary>
    public ChartPlant PictureOf(PlantTypeID kind) => Chart.ChartPlantForID(kind) ?? throw new PlayFailure($"The chart has no {kind}");

    /// <summary>The middle of a picture, which may be off the screen.</summary>
    public Vector2 OnPicture(PlantTypeID kind) => Chart.labCamera.camera.WorldToScreen(PictureOf(kind).Node.Position).XY;

    /// <summary>Drags the board until a picture is in view, clear of the buttons, the live plant and the info box.</summary>
    public void PanChartTo(PlantTypeID kind)
    {
        var clear = Rect.FromMinMax(At(0.08f, 0.36f), At(0.92f, 0.86f));
        Vector2 middle = At(0.5f, 0.62f);
        for (int drags = 0; !clear.Contains(OnPicture(kind)); drags++)
        {
            if (drags == 12)
                throw new PlayFailure($"The chart cannot be panned to {kind}");

            Vector2 pull = (middle - OnPicture(kind)).ClampedTo(400);
            Drag(middle - pull / 2, middle + pull / 2, seconds: 0.3f);
            Wait(0.5f);
        }
    }

    /// <summary>Finds a kind's picture, taps it, and plays until that plant has come in. With no kind it is the newest cross-breed.</summary>
    public void ChooseInChart(PlantTypeID kind)
    {
        PanChartTo(kind);
        CharacterPlant before = Plant;
        Tap(OnPicture(kind));
        WaitUntil(() => Plant != before, limit: 1, $"{kind} has replaced the plant");
        Wait(1.5f);
    }

    /// <summary>Turns the mouse's wheel and plays until the zoom has settled.</summary>
    public void TurnWheel(float notches, Vector2 at)
    {
        Input.TurnWheel(notches, at);
        Wait(0.7f);
    }

    /// <summary>Presses the back button and plays until the chart has rolled up in the lab.</summary>
    public void LeaveChart()
    {
        TapBack();
        WaitForScene(SceneController.LAB_SCENE, limit: 3);
        WaitForPlant();
    }
}
