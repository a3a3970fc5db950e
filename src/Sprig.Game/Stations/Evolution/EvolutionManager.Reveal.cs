/*
 * Carries an evolution from the tap on the seed to its end. SeedWasClicked enters SeedFlyingDown,
 * whose tick flies the seed down, bounces it and opens it; the end of the opening clip calls
 * SeedWasOpened, which swaps the plant and enters PlantScaling. Once grown, an already unlocked
 * kind passes through FadeOut back to None, while a new one is unlocked and stops in Complete.
 * Enter zeroes _stateTimer, so each tick measures its progress from the start of its own state.
 */
namespace Sprig.Game;

public sealed partial class EvolutionManager
{
    private const float MASK_FADE_IN_TIME = 0.3f;

    public required SeedFlyingSpline flyDownSpline;

    /// <summary>Seconds for which the landed seed bounces before it opens.</summary>
    public float waitAfterFlyDown = 1.3f;
    public required Curve landingBounceX;
    public required Curve landingBounceY;
    /// <summary>
    /// Not quite unit length (about 0.99), so it is normalized before use.
    /// </summary>
    public Quaternion seedFlyDownStartRotation = new(0, -0.4f, 0.1f, -0.9f);

    public Node? dirtPatch;
    public required Curve patchScaleUpCurveX;
    public required Curve patchScaleUpCurveY;
    public required Curve patchScaleDownCurveX;
    public required Curve patchScaleDownCurveY;

    public float plantScaleUpTime = 1.7f;
    public required Curve plantScaleUpCurveX;
    public required Curve plantScaleUpCurveY;

    /// <summary>Stays in view while white hides the rest of the scene.</summary>
    public Node? optionalMaskedObject;

    private CameraMask? _cameraMask;
    private StrengthBasedParticleSystem? _landingParticles;
    private StrengthBasedParticleSystem? _seedPoofParticles;
    private List<CharacterLeg>? _legs;
    private bool _isSeedOpening;
    private bool _hasMaskedPlant;
    private bool _hasPlayedEvolutionJingle;

    private static Quaternion Upward => Rotations.Look(Vector3.Up);

    private Vector3 LandingPoint => flyDownSpline.spline.Evaluate(SeedFlyingSpline.END);

    /// <summary>Hides the scene behind white and sends the seed down to the ground.</summary>
    public void SeedWasClicked()
    {
        if (!_seed.IsAlive() || Camera.Main is not { } camera)
            return;

        Enter(FlowState.SeedFlyingDown);
        if (!GameManager.Instance.plantManager.IsPlantTypeUnlocked(Evolution.evolvesTo))
            Scene.guiController?.DisappearGUI();

        Vector3 seedPosition = _seed.Node.Position;
        // Moves only the first control point, made relative to the spline's node, so the flight
        // starts wherever the seed hovers now.
        flyDownSpline.spline.Points[0] = seedPosition - flyDownSpline.spline.Node.Position;
        LockInput();
        dirtPatch?.Active = true;
        _cameraMask = CameraMask.Create(camera, MASK_FADE_IN_TIME, Color.White, _seed.Node, optionalMaskedObject, dirtPatch);
        _seed.SetPushZ(0);
        if (_curPlant != null)
            Hush(_curPlant);
        if (_setOriginalCameraPositionOnZoomOut)
            _originalCameraPosition = camera.Node.Position;

        AudioManager.PlayEffect(AudioHub.general?.evoSeedClicked, seedPosition);
        AudioManager.PlayEffect(AudioHub.general?.evoAnticipation);
    }

    /// <summary>Puts the new kind in the old plant's place, still hidden by the white.</summary>
    public void SeedWasOpened()
    {
        Enter(FlowState.PlantScaling);
        NurtureEffects.Reset();
        _curPlant = Scene.ChangeCurrentPlantDueToEvolution(GameManager.Instance.plantManager.GetPlantIdForType(Evolution.evolvesTo));
        _curPlant?.postSetupAction = plant => plant.characterVoice.Disable();

        AudioManager.PlayEffect(AudioHub.general?.evoTransform);
        _seedPoofParticles?.Play(LandingPoint - 3 * Vector3.Forward, Upward, 1);
    }

    /// <summary>The growing plant is already saved as the current one, so closing the game now must not leave its kind locked.</summary>
    protected override void OnAppQuit()
    {
        // Before this state the old plant is still the current one; after it the new kind is
        // already unlocked.
        if (_curState != FlowState.PlantScaling)
            return;

        GameManager.Instance.applicationDataManager.UnlockPlant(Evolution.evolvesTo, sendTracking: true);
        Scene.SaveData();
    }

    private static void Hush(CharacterPlant plant)
    {
        plant.characterVoice.FadeOut(0.3f);
        plant.characterVoice.Disable();
        plant.ignoreMovementAndCollision = true;
    }

    /// <summary>
    /// Uses one width for X and Z, so width 1.2 and height 0.8 give (1.2, 0.8, 1.2).
    /// </summary>
    private static Vector3 Squashed(Curve width, Curve height, float time)
    {
        float across = width.Evaluate(time);
        return new Vector3(across, height.Evaluate(time), across);
    }

    private void TickSeedFlyingDown(Seed seed)
    {
        // Clamped because the state outlasts the flight: the seed stays at the spline's end while
        // it bounces and opens.
        float progress = Maths.Clamp01(_stateTimer / flyDownSpline.time);
        dirtPatch?.LocalScale = Squashed(patchScaleUpCurveX, patchScaleUpCurveY, progress);
        MoveCamera(zoomInCurveSeedFlyDown.Evaluate(progress), cameraZoomInTargetSeedFlyDown, centerOnPlant: false);

        float uprightness = flyDownSpline.rotationIntensity.Evaluate(progress);
        Quaternion rotation = Rotations.SlerpUnclamped(seedFlyDownStartRotation.Normalized(), Quaternion.Identity, uprightness);
        // The weight grows with progress and reaches 1 a third of the way down, easing the seed
        // out of its idle spin.
        seed.Node.Rotation = Rotations.Slerp(seed.Node.Rotation, rotation, progress * 3);
        seed.Node.Position = flyDownSpline.PositionAt(progress);
        if (_stateTimer < flyDownSpline.time)
            seed.Node.LocalScale = new Vector3(1 - Maths.Clamp01(flyDownSpline.sizeCurve.Evaluate(progress)));
        else
            BounceAndOpen(seed, _stateTimer - flyDownSpline.time);
    }

    private void BounceAndOpen(Seed seed, float sinceLanding)
    {
        // A null field marks the first frame on the ground, so Land runs once per evolution.
        if (_landingParticles == null)
            Land();

        seed.Node.LocalScale = Squashed(landingBounceX, landingBounceY, sinceLanding / waitAfterFlyDown);
        // This runs every frame until SeedWasOpened changes the state; without the flag the seed
        // would be opened and FadeOutComplete raised again each time.
        if (sinceLanding <= waitAfterFlyDown || _isSeedOpening)
            return;

        _isSeedOpening = true;
        seed.Open();
        FadeOutComplete?.Invoke();
    }

    private void Land()
    {
        _landingParticles = Scene.particleSystemHub.landParticles;
        _landingParticles.Setup("landing");
        _landingParticles.Play(LandingPoint + Vector3.Forward, Upward, 1);
        _seedPoofParticles = Scene.particleSystemHub.seedPoof;
        _seedPoofParticles.Setup("seed poof");
    }

    private void TickPlantScaling(CharacterPlant plant)
    {
        // Stays 0 through the pause, then runs on past 1. With the default 1.7 seconds of growth,
        // 1.35 seconds into the state gives 0.5.
        float progress = MathF.Max(0, _stateTimer - PAUSE_BEFORE_SCALING_UP_TIME) / plantScaleUpTime;
        _legs ??= plant.Node.AllInChildren<CharacterLeg>();
        foreach (CharacterLeg leg in _legs)
            leg.ResetTransforms();

        // Uses the fly-down's camera target with the weight reversed, so a curve value of 0 keeps
        // the camera fully zoomed in.
        MoveCamera(1 - zoomOutCurvePlantScaleUp.Evaluate(progress), cameraZoomInTargetSeedFlyDown, centerOnPlant: false);
        if (progress >= 0.1f)
            Grow(plant, progress);

        // With the defaults, an unlocked kind leaves after 2.2 seconds and a new one after 3.2,
        // which gives its jingle time to play.
        float sinceGrown = _stateTimer - plantScaleUpTime - PAUSE_BEFORE_SCALING_UP_TIME;
        if (sinceGrown > 0 && plant.saveData.isUnlocked)
            ReturnToScene(plant);
        else if (sinceGrown > WAIT_FOR_JINGLE_TIME)
            Discover(plant);
    }

    private void Grow(CharacterPlant plant, float progress)
    {
        // Joins the mask in the same frame that first scales the plant, so it does not show
        // through the white before it starts to grow.
        if (!_hasMaskedPlant)
        {
            _hasMaskedPlant = true;
            plant.characterAnimator.AnimateIdle();
            _cameraMask?.AddObjectToMask(plant.Node);
        }

        plant.Node.LocalScale = Squashed(plantScaleUpCurveX, plantScaleUpCurveY, Maths.InverseLerp(0.1f, 1, progress));
        // The patch shrinks between 0.6 and 0.9 of the growth, so it finishes before the plant
        // does.
        dirtPatch?.LocalScale = Squashed(patchScaleDownCurveX, patchScaleDownCurveY, Maths.InverseLerp(0.6f, 0.9f, progress));
        if (progress > 0.4f && !_hasPlayedEvolutionJingle)
            Announce(plant.characterVoice);
    }

    private void Announce(CharacterVoice voice)
    {
        _hasPlayedEvolutionJingle = true;
        AudioManager.PlayEffect(AudioHub.general?.evoEvolveJingle);
        // The voice is enabled just for this call; TickFadeOut turns it back on for good.
        voice.Enable();
        voice.PlayVoice(CharacterVoice.VoiceEffect.uniqueCall);
        voice.Disable();
    }

    private void Discover(CharacterPlant plant)
    {
        // Leaves PlantScaling before unlocking; otherwise the next tick would find the kind
        // unlocked and return to the scene.
        Enter(FlowState.Complete);
        GameManager.Instance.applicationDataManager.UnlockPlant(plant.saveData.baseType, sendTracking: true);
        Scene.chartOpener?.AnimateDownChart(isEvolution: true);
    }

    private void ReturnToScene(CharacterPlant plant)
    {
        Enter(FlowState.FadeOut);
        // Lasts as long as the FadeOut state, so the white clears in step with FadeUpdate.
        _cameraMask?.FadeOut(FADE_OUT_TIME);
        plant.legs.shouldUpdate = true;
        RemoveSeed();
        RemoveTouchReceiver();
    }

    private void TickFadeOut()
    {
        // Raised before the check for the end, so the last value can slightly exceed 1.
        FadeUpdate?.Invoke(false, _stateTimer / FADE_OUT_TIME);
        if (_stateTimer <= FADE_OUT_TIME)
            return;

        _lockInput = false;
        // The state is still FadeOut here, so a handler that calls Evolve has no effect.
        FadeInComplete?.Invoke();
        _curPlant?.characterAnimator.FadeOut();
        _curPlant?.characterVoice.Enable();
        // Must follow the calls on _curPlant, which it sets to null.
        Reset();
        Enter(FlowState.None);
        dirtPatch?.Active = false;
    }

    /// <summary>
    /// Clears what lasts for one run; leftover flags or particles would make the next evolution
    /// skip its landing, opening, masking or jingle.
    /// </summary>
    private void Reset()
    {
        RemoveSeed();
        _legs = null;
        _curPlant = null;
        _landingParticles = _seedPoofParticles = null;
        _isSeedOpening = _hasMaskedPlant = _hasPlayedEvolutionJingle = false;
    }
}
