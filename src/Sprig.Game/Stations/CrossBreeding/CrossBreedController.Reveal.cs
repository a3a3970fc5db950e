/*
 * Carries a breeding from the lever's pull to a child that answers to touch. PerformCrossBreed
 * decides whether the pair is special. An ordinary child is bred at once but saved and shown only
 * when the camera pan ends, while a special pair gets its child through CheckEvolution and
 * ChangeCurrentPlantDueToEvolution. Both ways meet in SetResultPlant and end in
 * OnRevealWalkComplete. The camera and the parents are placed anew on each tick from _stateTimer,
 * which restarts with each state.
 */
namespace Sprig.Game;

// From the lever's pull to the new plant in the child's hands.
public sealed partial class CrossBreedController
{
    public const float CAMERA_PAN_TARGET_Y_REVEAL = -28;
    public const float CAMERA_PAN_TIME = 10;

    /// <summary>
    /// A plant of weight 4 makes a bulge of 1.
    /// </summary>
    private const float BULGE_PER_WEIGHT = 0.25f;
    private const float PARTNER_LEAVES_AT = 1.2f;
    private const float CURRENT_LEAVES_AT = 1.5f;
    private const float SONG_DELAY = 5;

    /// <summary>Degrees a second, by the seconds since the pull.</summary>
    public required Curve spinSpeedCurve;
    public required Curve CameraPanCurve;
    public float cameraPanTime = 10;
    public float characterRevealDelay = 1.2f;
    public required Node resultCharacterAttachPoint;
    public float revealDelay;
    public float revealWalkTime;
    public required BezierSpline revealWalkingSpline;

    /// <summary>Shares its parent with the main camera.</summary>
    public required Node cameraWalkingTarget;
    public float cameraZoomOutTime = 2;

    /// <summary>The room that reaches into the machine, and the one that ends at its door.</summary>
    public required Node cutsceneColliders, controllableColliders;

    public CharacterPlant? resultPlant;

    private SASource? _musicSource;
    /// <summary>
    /// The clock time from which the song's delay counts. Positive infinity keeps the song silent,
    /// since Clock.Now minus infinity never exceeds SONG_DELAY.
    /// </summary>
    private float _revealSongTime;
    private int _resultId;
    private Vector3 _camZoomOutFromPosition;
    private float _nextHintTime = -1;
    private bool _shouldEvolveByCrossBreed;
    /// <summary>
    /// Stays true once the evolution has begun revealing, so that MoveCamera keeps off the camera
    /// even after IsRevealing turns false again.
    /// </summary>
    private bool _evolutionHasCamera;

    /// <summary>The child from the pull until it comes out. Only then is it kept, so that a child who left sooner never meets it.</summary>
    private PlantSaveData? _unrevealedResult;

    private static CrossBreedEvolutionHub SpecialPairs => GameManager.Instance.crossBreedEvolutionsHub;

    private static Node MainCamera => Camera.Main?.Node ?? throw new InvalidOperationException("The station has no camera");

    public static bool ShouldEvolveByCrossBreed(CharacterPlant basePlant, CharacterPlant crossBreedPlant) =>
        SpecialPairs.ShouldEvolve(basePlant.GetPlantType(), crossBreedPlant.GetPlantType());

    /// <summary>
    /// The way in for a special pair's child, which the breeding itself did not make: its id
    /// replaces _resultId, and it is shown without the walk.
    /// </summary>
    public override CharacterPlant? ChangeCurrentPlantDueToEvolution(int plantID)
    {
        _resultId = plantID;
        SetResultPlant(fromCrossBreed: true);
        return resultPlant;
    }

    /// <summary>Has the open door let out a seed, if the pair is a special one.</summary>
    public void CheckEvolution()
    {
        if (!_shouldEvolveByCrossBreed || EvolutionManager.Instance is not { } evolution)
            return;

        PlantTypeID kind = SpecialPairs.GetResultingCrossBreedEvolutionPlantType(Plant.GetPlantType(), Partner.GetPlantType());
        PlantBlueprint blueprint = GameManager.Instance.plantManager.GetBlueprintFromPlantType(kind) ?? throw new InvalidOperationException($"{kind} has no blueprint");
        evolution.Evolve(null, new EvolutionInfo(NurtureEffectType.None, kind, blueprint.seedType));
        evolution.OnSeedShouldSpawn(null, machineHandler.seedSpawnTransform.Position, EvolutionManager.EvoSeedSpawnType.Fart);
        // A special pair's child takes no walk, so the end of the fade does for it what the end of
        // the walk does for others.
        evolution.FadeInComplete += OnRevealWalkComplete;
        AudioManager.PlayEffect(AudioHub.general?.plantSpit);
        evolution.SetOriginalCameraPositionOnZoomOut(cameraWalkingTarget.Position);
    }

    private static ReactionEnum FirstReaction(PersonalityType personality) => personality switch
    {
        PersonalityType.Grumpy => ReactionEnum.Puke,
        PersonalityType.Mischievous => ReactionEnum.Surprised,
        _ => ReactionEnum.StationLike,
    };

    /// <summary>
    /// Turns by the time since the last tick: at 90 degrees a second, a tick of 0.02 seconds adds
    /// 1.8 degrees. Normalizing keeps rounding errors from building up in a rotation that is
    /// multiplied again and again.
    /// </summary>
    private static void Spin(Node attachPoint, float degreesPerSecond) =>
        attachPoint.LocalRotation = (attachPoint.LocalRotation * Rotations.Euler(0, degreesPerSecond * Clock.Delta, 0)).Normalized();

    private void PerformCrossBreed()
    {
        _pendingCrossBreed = false;
        _revealSongTime = float.PositiveInfinity;
        _shouldEvolveByCrossBreed = ShouldEvolveByCrossBreed(Plant, Partner);
        // A special pair breeds nothing here, so _unrevealedResult stays null and RevealResult
        // shows no plant for it.
        if (!_shouldEvolveByCrossBreed)
        {
            _unrevealedResult = GameManager.Instance.plantManager.BreedCrossBreed(Plant, Partner);
            _resultId = _unrevealedResult.id;
        }

        backgroundRailRenderer.Node.SetLayerInTree(Layer.Named(DEFAULT_LAYER_NAME));
        SwitchState(State.CameraPan);
        machineHandler.StartAnimation(Plant.blueprint.weight * BULGE_PER_WEIGHT, Partner.blueprint.weight * BULGE_PER_WEIGHT);
        Partner.DisableAudio();
    }

    private void TickCameraPan()
    {
        WhirlParentsAway();
        // With the curve at 0.5 the camera stands at a local height of -14. The clamp keeps a
        // curve that overshoots from carrying it beyond 0 or -28.
        MoveCamera(Vector3.Up * CAMERA_PAN_TARGET_Y_REVEAL * Maths.Clamp01(CameraPanCurve.Evaluate(_stateTimer / CAMERA_PAN_TIME)));
        // With the default times the pan gives way to the reveal after 10 + 1.2 = 11.2 seconds.
        if (_stateTimer <= cameraPanTime + characterRevealDelay)
            return;

        RevealResult();
        SwitchState(State.Revealing);
        if (!_shouldEvolveByCrossBreed)
            _revealSongTime = Clock.Now;
    }

    private void WhirlParentsAway()
    {
        Spin(crossBreedCharacterAttachPoint, spinSpeedCurve.Evaluate(_stateTimer / 1.1f));
        Spin(CurrentAttachPoint, -spinSpeedCurve.Evaluate(_stateTimer));
        // The current plant sinks from 1.5 to 1.9 seconds, and the partner shrinks from 1.2 to
        // 1.6. Progress goes on past 1 until the state ends, so the curves are also read beyond
        // their end.
        if (_stateTimer > CURRENT_LEAVES_AT)
            Sink(CurrentAttachPoint, (_stateTimer - CURRENT_LEAVES_AT) / SWITCH_CHAR_TIME);
        if (_stateTimer <= PARTNER_LEAVES_AT)
            return;

        crossBreedCharacterAttachPoint.LocalPosition = Vector3.Down * 15 * Clock.Delta;
        Shrink(crossBreedCharacterAttachPoint, (_stateTimer - PARTNER_LEAVES_AT) / SWITCH_CHAR_TIME);
    }

    // Once a special pair's seed is tapped, the evolution brings the camera to the walking target by a way of its own.
    private void MoveCamera(Vector3 localPosition)
    {
        _evolutionHasCamera |= EvolutionManager.Instance?.IsRevealing() == true;
        if (!_evolutionHasCamera)
            MainCamera.LocalPosition = localPosition;
    }

    private void RevealResult()
    {
        if (_unrevealedResult != null)
        {
            // The child enters the save data before SetResultPlant, which refers to it by its id
            // alone.
            GameManager.Instance.applicationDataManager.AddCrossBreedSaveData(_unrevealedResult);
            _unrevealedResult = null;
            SetResultPlant(fromCrossBreed: false);
        }

        machineHandler.Reset();
        // MoveCamera has already run for the last time in the pan, so this is where the zoom out
        // starts.
        _camZoomOutFromPosition = MainCamera.LocalPosition;
    }

    private void SetResultPlant(bool fromCrossBreed)
    {
        string kind = Plant.GetPlantType().ToString();
        Tracking.SendEvent("[In-App]-Plant Crossbreeding Success",
            "Source A", kind, "Source B", Partner.GetPlantType().ToString(), "Plant Name", kind);
        SetResultPlant(_resultId, doCutscene: !fromCrossBreed);
        ChangeSavedCurrentPlant(_resultId);
    }

    /// <summary>
    /// Destroys an earlier child first, so that the attach point never holds two. The fitter comes
    /// last because it needs the new plant.
    /// </summary>
    private void SetResultPlant(int plantId, bool doCutscene)
    {
        resultPlant.OrNull()?.Node.Destroy();
        resultPlant = Show(plantId, resultCharacterAttachPoint);
        if (doCutscene)
        {
            WalkOut(resultPlant);
        }
        else
        {
            // Only a kind that is already unlocked starts the song's delay here. Otherwise the
            // time stays as PerformCrossBreed left it, at infinity.
            if (resultPlant.saveData.isUnlocked)
                _revealSongTime = Clock.Now;
            // Just short of the spline's end, about where the walk would have brought the child.
            resultPlant.Node.Position = revealWalkingSpline.Evaluate(0.9999f);
        }

        SetContainerFitter(resultPlant, resultCharacterAttachPoint);
    }

    private void WalkOut(CharacterPlant plant)
    {
        var cutscene = new CutSceneLocomotion();
        plant.SetLocomotion(cutscene);
        // Subscribed before the cutscene is set, so that even one that completes at once is heard.
        cutscene.OnComplete += OnRevealWalkComplete;
        cutscene.SetCutscene(new TouchLocomotion(),
        [
            new()
            {
                delay = revealDelay, spline = revealWalkingSpline, walkingTime = revealWalkTime, reachEndBeforeNext = true,
                lookAt = MainCamera, lookAtWeight = 0.8f,
            },
            new() { reaction = FirstReaction(plant.GetPersonality()), reactionTime = 2 },
        ]);
    }

    /// <summary>
    /// Runs when the walk ends or, for a special pair, when the evolution has faded in. It trades
    /// the room that reaches into the machine for the one that ends at the door, and resets the
    /// collisions only after that trade.
    /// </summary>
    private void OnRevealWalkComplete()
    {
        cutsceneColliders.Active = false;
        controllableColliders.Active = true;
        if (resultPlant is { } plant)
        {
            plant.characterVoice.Enable();
            plant.characterAnimator.SetMaskType(CharacterMaskType.None);
            // A child that came without the walk may have no touch locomotion yet. One that is
            // already in place is kept.
            if (plant.locomotion is not TouchLocomotion)
                plant.SetLocomotion(new TouchLocomotion());
        }

        CollisionManager.Instance?.Reset();
    }

    private void TickRevealing()
    {
        // An ordinary child stays silent for its first second here. A special pair's child is left
        // alone and gets its voice in OnRevealWalkComplete.
        bool hasSettled = _stateTimer >= 1;
        if (!_shouldEvolveByCrossBreed && hasSettled)
            resultPlant?.characterVoice.Enable();
        else if (!_shouldEvolveByCrossBreed)
            resultPlant?.characterVoice.Disable();

        float arrival = Maths.SmoothStep(0, 1, _stateTimer / cameraZoomOutTime);
        MoveCamera(Maths.Lerp(_camZoomOutFromPosition, cameraWalkingTarget.LocalPosition, arrival));
        // For an ordinary child this holds from five seconds after the reveal, and then on each
        // tick outside a transition, which is why the running source is handed back to PlayLoop.
        if (GetMusicEnabled() && Clock.Now - _revealSongTime > SONG_DELAY && !IsDoingTransition())
            _musicSource = AudioManager.PlayLoop(AudioHub.crossBreed?.musicAfterCrossbreed, _musicSource, 0, volumeMultiplier: 1, pitch: 1);
        if (hasSettled && guiController != null)
            PointAtTheWayBack(guiController.backButton);
    }

    /// <summary>
    /// Called on each tick once the first second is over. If the first call comes at clock time
    /// 100, it picks a moment between 110 and 115. The first call after that moment gives the hint,
    /// and infinity then rules out a second one.
    /// </summary>
    private void PointAtTheWayBack(UiButton button)
    {
        button.Node.Find<BackButton>()?.Flip();
        if (_nextHintTime < 0)
        {
            _nextHintTime = Clock.Now + Rng.Range(10f, 15f);
        }
        else if (_nextHintTime < Clock.Now)
        {
            button.DoHint();
            _nextHintTime = float.PositiveInfinity;
        }
    }
}
