/*
 * Turns taps, drags, pinches and the wheel into a chosen picture and a moving camera. Each frame
 * UpdateInput lets fingers steer the camera, or lets it coast, and then steps the pictures'
 * scales. A press goes through StartHover and a lifted finger through Choose, which calls
 * SelectPlant to release the old picture, draw lines, fill the info box and start the camera's
 * glide. A picture that loses its hover or selection goes into _releasedPlants, and UpdateHover
 * steps it back to rest.
 */
namespace Sprig.Game;

// Moving over the board, and pressing and choosing its pictures.
public sealed partial class ChartController
{
    private const float HOVER_SCALE = 1.18f;
    private const float HOVER_RESPONSE = 16;
    private const float SELECTED_SCALE = 1.05f;
    private const float LONGEST_GLIDE_SECONDS = 1.5f;

    /// <summary>The chosen picture's bob and sway, each from one extreme at 0 to the other at 1.</summary>
    public required Curve selectedUpDownCurve;
    public required Curve selectedRotationCurve;

    /// <summary>
    /// The two ends of the sway turn about slightly different axes, so its midpoint is not exactly
    /// the rest pose.
    /// </summary>
    private readonly Quaternion _selectedRotA = Rotations.AngleAxis(20, new Vector3(0.2f, 0.6f, -0.2f).Normalized());
    private readonly Quaternion _selectedRotB = Rotations.AngleAxis(-20, new Vector3(0.3f, 0.6f, -0.1f).Normalized());

    /// <summary>Pictures on their way back to rest.</summary>
    private readonly List<ChartPlant> _releasedPlants = [];
    private CameraState _cameraState;
    private float _selectionTime;

    /// <summary>The picture that a finger is still pressing, which swells a little.</summary>
    private ChartPlant? _hoverPlant;

    public enum CameraState { Normal, Centering }

    public ChartPlant? SelectedPlant { get; private set; }

    /// <summary>
    /// Choosing the picture that is already chosen changes nothing, so its wobble and the camera's
    /// glide don't restart. OpenOn passes drawLines as false for a discovery, because Reveal draws
    /// the lines once the burst plays.
    /// </summary>
    public void SelectPlant(ChartPlant plant, bool drawLines)
    {
        if (plant == SelectedPlant)
            return;

        _selectionTime = Clock.Now;
        if (SelectedPlant != null)
        {
            SelectedPlant.SetNormalMaterial();
            Release(SelectedPlant);
        }

        if (drawLines && !plant.isCrossBred)
        {
            UndrawLines();
            HighlightEvolvables(plant);
            DrawLinesForPlant(plant);
        }

        SelectedPlant = plant;
        Describe(plant);
        UpdatePlantVisibility();
        GlideTo(plant);
    }

    /// <summary>
    /// A cross-breed is looked up by its saved plant's id and other pictures by their kind. When no
    /// blueprint is found, the box keeps the content it had.
    /// </summary>
    private void Describe(ChartPlant plant)
    {
        if (!infoBox.IsShowing)
            infoBox.AnimateIn();

        var plants = GameManager.Instance.plantManager;
        var blueprint = plant.isCrossBred ? plants.GetBlueprintFromID(PlantIdOf(plant)) : plants.GetBlueprintFromPlantType(plant.id);
        if (blueprint != null)
            infoBox.PopulateWithPlantBlueprint(blueprint, plant.isCrossBred);
    }

    /// <summary>
    /// The camera follows a separate node placed where the picture is now, so later movement of the
    /// picture doesn't shift the target.
    /// </summary>
    private void GlideTo(ChartPlant plant)
    {
        _cameraFollowObject.Position = plant.Node.Position;
        labCamera.SetCameraFollow(_cameraFollowObject);
        labCamera.StartFollow(LONGEST_GLIDE_SECONDS);
        _cameraState = CameraState.Centering;
    }

    private void UpdateSelectionWobble()
    {
        float time = Clock.Now - _selectionTime;
        // The ramp grows from 0 to 1 over two seconds and scales both bob and sway, so the picture
        // leaves its rest pose without a jump. At 0.75 seconds the bob's curve is read at 0.8 *
        // 1.25 = 1 while the ramp is 0.375.
        float ramp = Maths.Clamp01(0.5f * time);
        float bob = Maths.Lerp(-0.2f, 0.15f, selectedUpDownCurve.Evaluate(Maths.PingPong(0.8f * (time + 0.5f), 1)));
        var sway = Rotations.Slerp(_selectedRotA, _selectedRotB, selectedRotationCurve.Evaluate(Maths.PingPong(0.25f * (time + 0.5f), 1)));
        SelectedPlant?.UpdateSelectionWobble(ramp * bob, SELECTED_SCALE, Rotations.Slerp(Quaternion.Identity, sway, ramp));
    }

    private void UpdateInput()
    {
        bool isTapping = false;
        if (_inputController.HasInput)
        {
            FollowFingers();
            isTapping = _inputController.IsTapping;
            if (isTapping)
                UpdateTap();
            // Comes after UpdateTap, which still has to read a tap that ended in this frame.
            _inputController.UnretainReleases();
        }
        else
        {
            Coast();
        }

        // A press that turns into a pan or pinch, or whose finger has gone, lets its picture
        // shrink back.
        if (!isTapping)
            EndHover();
        UpdateHover();
        labCamera.UpdatePosition();
    }

    private void FollowFingers()
    {
        // Touching the board cancels a glide for good; Coast won't resume it when the fingers
        // lift.
        _cameraState = CameraState.Normal;
        _wheelZoom.Stop();
        if (_inputController.IsPinching)
            labCamera.ZoomOrthograhicTowards(_inputController.GetZoom());
        else
            labCamera.UpdateOrthographicZoomDeceleration();
        labCamera.PanTowardsPosition(labCamera.GetPosition() + _inputController.GetPanTranslation());
    }

    /// <summary>
    /// The wheel comes before the glide, and the glide before leftover momentum. While touch is
    /// off, new wheel input isn't listened for, but a zoom that is already running goes on.
    /// </summary>
    private void Coast()
    {
        if (_inputController.shouldReceiveTouch)
            _wheelZoom.Listen();

        if (_wheelZoom.IsZooming)
        {
            _cameraState = CameraState.Normal;
            _wheelZoom.Update();
        }
        else if (_cameraState == CameraState.Centering)
        {
            labCamera.UpdateFollowing();
        }
        else
        {
            labCamera.UpdateOrthographicZoomDeceleration();
            labCamera.UpdateDeceleration();
        }
    }

    private void UpdateTap()
    {
        // Over bare board or a locked picture the hover stays as it was. Cross-bred pictures skip
        // the check for being unlocked.
        if (PlantAtPosition(_inputController.GetTapPosition()) is not { } picture || !(picture.isCrossBred || IsUnlocked(picture)))
            return;

        if (_inputController.IsTapReleased)
            Choose(picture);
        else if (picture != _hoverPlant)
            StartHover(picture);
    }

    /// <summary>
    /// SelectPlant has to come before EndHover, which spares the selected picture; the other way
    /// round, the picture just chosen would be released.
    /// </summary>
    private void Choose(ChartPlant picture)
    {
        SelectPlant(picture, drawLines: true);
        SetCurrentPlant(picture);

        // The finger may have slid over from a neighbour as it lifted.
        EndHover();
        AudioManager.PlayEffect(AudioHub.chart?.chartPlantUp);
    }

    private void StartHover(ChartPlant picture)
    {
        EndHover();
        _hoverPlant = picture;
        AudioManager.PlayEffect(AudioHub.chart?.chartPlantDown);
        // Otherwise UpdateHover would swell the picture and shrink it back in the same frame.
        _releasedPlants.Remove(picture);
    }

    private void EndHover()
    {
        if (_hoverPlant != null && _hoverPlant != SelectedPlant)
            Release(_hoverPlant);
        _hoverPlant = null;
    }

    private void Release(ChartPlant picture)
    {
        picture.Release();
        _releasedPlants.Add(picture);
    }

    private void UpdateHover()
    {
        // Each frame covers a share of the remaining distance: at 60 frames a second that is 16 /
        // 60, or about 0.27, so the first step goes from 1 to about 1.05.
        if (_hoverPlant?.Node is { } pressed)
            pressed.LocalScale = new Vector3(Maths.Lerp(pressed.LocalScale.X, HOVER_SCALE, HOVER_RESPONSE * Clock.Delta));

        foreach (var picture in _releasedPlants)
            picture.ReturnOriginalValues();
        // Removal waits until the loop is over, because a list can't be changed while it is being
        // enumerated.
        _releasedPlants.RemoveAll(static picture => picture.IsAtOriginalPosition());
    }
}
