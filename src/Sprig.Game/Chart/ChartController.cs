/*
 * Builds the chart scene, opens it on the player's current plant and runs it frame by frame. Setup
 * makes the input, wheel, line pool and camera target, which LateSetup relies on when OpenOn
 * selects a picture and enters the first state. Tick then updates tint, highlights, wobble, state
 * and input in that order, or just the exit once a scene is loading.
 */
namespace Sprig.Game;

/// <summary>Runs the chart: the poster of every kind, from which the player chooses the plant to play with.</summary>
public sealed partial class ChartController : SceneController, ITickable, ILateSetuppable
{
    /// <summary>The side of the square that the newest cross-breed is fitted into.</summary>
    public const float CROSS_BREED_SPACE = 7;

    private const int LINE_RECYCLES_PER_FRAME = 3;

    public required ChartInfoBox infoBox;

    /// <summary>Every picture, the cross-breed's place included. Where two overlap, the first is picked.</summary>
    public required ChartPlant[] chartPlants;
    public required ChartPlant xBreedChartPlant;
    public required LabCamera labCamera;
    public required Template linePrefab;

    // Made in Setup.
    private ChartInputController _inputController = null!;
    private ChartWheelZoom _wheelZoom = null!;
    private ReusePool<ChartLine> _linePool = null!;
    private ChartPlantTouchReceiver? _chartPlantTouchReceiver;
    private Node _cameraFollowObject = null!;

    private bool _hasGuiAppeared;

    public override void Setup()
    {
        base.Setup();
        _chartPlantTouchReceiver = new ChartPlantTouchReceiver(this);
        sceneTransitionTintInfo.StartTintTo(0, 1, normalTintCurve);
        _cameraFollowObject = Stage.Add("camera follow");
        _inputController = new ChartInputController(labCamera);
        _wheelZoom = new ChartWheelZoom(labCamera);
        _linePool = new ReusePool<ChartLine>(5, 100, () => linePrefab.Spawn<ChartLine>());

        // The snapshot goes into its slot before the loop, so that the cross-breed's picture is
        // set up with it in place.
        ShowCrossBreed(PoseManager.GetPoseForCrossBreed());
        foreach (var picture in chartPlants)
            picture.Setup();
    }

    public void LateSetup()
    {
        var save = GameManager.Instance.applicationDataManager;
        // Without a saved record, or a picture for its base kind, nothing is selected and the
        // state stays Normal.
        if (save.GetDataForPlantId(save.GetCurrentPlantId()) is { } record && ChartPlantForID(record.baseType) is { } picture)
            OpenOn(record, picture);

        SetupTinting();
        UpdateTintAmount(sceneTransitionTintInfo.tintAmount, shouldUpdateFaders: true);
        xBreedChartPlant.Node.LocalScale = Vector3.Zero;
    }

    public void Tick()
    {
        _linePool.AttemptRecycle(LINE_RECYCLES_PER_FRAME);
        if (!_hasGuiAppeared)
        {
            guiController?.AppearGUI();
            _hasGuiAppeared = true;
        }

        // Leaving replaces the rest of the update, so input and state changes stop, while the line
        // pool above goes on recycling.
        if (IsLoadingScene())
        {
            UpdateExit();
            return;
        }

        UpdateEntryTint();
        UpdateHighlights();
        UpdateCharacterSwitch();
        UpdateSelectionWobble();
        // Runs before UpdateInput, so it sees a wheel zoom that was started on an earlier frame.
        UpdateState();
        UpdateInput();
    }

    /// <summary>
    /// Gives null when no picture has this id.
    /// </summary>
    public ChartPlant? ChartPlantForID(PlantTypeID id) => Array.Find(chartPlants, picture => picture.id == id);

    public ChartPlant? PlantAtPosition(Vector3 position)
    {
        foreach (var picture in chartPlants)
        {
            if (picture.plantCollider.Contains(position))
                return picture;
        }

        return null;
    }

    protected override void Destroy()
    {
        base.Destroy();
        // The null checks cover being destroyed before Setup has made these objects.
        _chartPlantTouchReceiver?.Destroy();
        _inputController?.Destroy();
    }

    private void ShowCrossBreed(Node? snapshot)
    {
        Node slot = xBreedChartPlant.Node;
        if (snapshot == null)
        {
            slot.Active = false;
            return;
        }

        snapshot.ResetToPivot();
        Bounds bounds = snapshot.TotalBounds(includeInactive: true);
        // Shrinks but doesn't enlarge: a 14 by 10 snapshot gets 7 / 14 = 0.5, while a 5 by 4 one
        // would get 1.4 and is held at 1. A size of zero divides to infinity and also ends at 1.
        float scale = MathF.Min(CROSS_BREED_SPACE / MathF.Max(bounds.Size.X, bounds.Size.Y), 1);
        snapshot.SetParent(slot, keepWorldPose: false);
        snapshot.LocalScale = new Vector3(scale);
        // Puts the middle of the bounds on the slot's origin. The offset shrinks with the
        // snapshot: a centre at (2, 4, 0) and a scale of 0.5 give (-1, -2, 0).
        snapshot.LocalPosition = -scale * bounds.Center;
        snapshot.SetLayerInTree(slot.Layer);
    }

    private void OpenOn(PlantSaveData record, ChartPlant picture)
    {
        var save = GameManager.Instance.applicationDataManager;
        // Comes before the picture may be swapped below, so the base kind is what gets unlocked.
        save.UnlockPlant(picture.id, sendTracking: true);

        // A special kind's record counts as cross-bred too, but it has a picture of its own.
        if (record.isCrossBred && record.id != save.GetPlantIdForType(picture.id))
            picture = xBreedChartPlant;

        bool isDiscovery = ChartBetweenScenesData.openWithEvolvedPlant;
        SelectPlant(picture, drawLines: !isDiscovery);
        if (!isDiscovery)
        {
            TransitionToState(State.ZoomingIn);
            return;
        }

        // Hides the discovery's colours until Reveal restores the normal material.
        picture.SetUniformMaterial(silhoutteMaterial);
        // Cleared once used, so that the next visit opens plainly unless the flag is set again.
        ChartBetweenScenesData.openWithEvolvedPlant = false;
        TransitionToState(State.ZoomingInForEvolve);
        UndrawLines();
    }
}
