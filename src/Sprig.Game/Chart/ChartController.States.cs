/*
 * Steps the chart through its arrival and its departure. OpenOn enters ZoomingIn for a plain
 * visit, which leads straight to Normal, or ZoomingInForEvolve for a discovery, which passes
 * through the silhouette wait, the burst and the line drawing first. UpdateState checks the
 * current state each frame, and TransitionToState does the work of entering the next. Leaving
 * doesn't use these states: LoadScene notes the time and starts the zoom out, and from then on
 * Tick runs UpdateExit until the next scene may load. Both zooms share zoomStateInfo.
 */
namespace Sprig.Game;

// Arriving, revealing a kind that has just been discovered, and leaving.
public sealed partial class ChartController
{
    /// <summary>A picture taller than this is revealed with the big burst.</summary>
    private const float BIG_BURST_HEIGHT = 3;
    /// <summary>
    /// Counted from the end of the burst's duration, not from its start.
    /// </summary>
    private const float LINES_AFTER_BURST_SECONDS = 0.9f;

    public required ZoomStateInfo zoomStateInfo;
    public required DelayParticlesStateInfo delayParticlesStateInfo;
    public required ParticleStateInfo particleStateInfo;

    /// <summary>
    /// Set by LoadScene, and meaningful only while a scene is loading, which ExitProgress checks
    /// first.
    /// </summary>
    private float _exitStartTime;

    public enum State { Normal, ZoomingIn, ZoomingInForEvolve, DelayParticles, EvolutionParticles, LineAfterEvolution }

    public State CurrentState { get; private set; }

    /// <summary>From 0 until the player leaves, to 1 as the next scene loads.</summary>
    public float ExitProgress => IsLoadingScene() ? Progress(_exitStartTime, loadSceneDelay) : 0;

    /// <summary>
    /// Also decides whether the player may touch the board: input is off from the zoom toward a
    /// discovery until its burst has ended. Normal and LineAfterEvolution need no other work on
    /// entry.
    /// </summary>
    public void TransitionToState(State newState)
    {
        CurrentState = newState;
        _inputController.shouldReceiveTouch = newState is State.Normal or State.ZoomingIn or State.LineAfterEvolution;
        switch (newState)
        {
            case State.ZoomingIn or State.ZoomingInForEvolve:
                StartZoomIn();
                break;
            case State.DelayParticles:
                delayParticlesStateInfo.startTime = Clock.Now;
                break;
            // Reveal also starts the clock that UpdateState reads to leave this state and the
            // next.
            case State.EvolutionParticles when SelectedPlant != null:
                Reveal(SelectedPlant);
                break;
        }
    }

    public override void TransitionTo(string sceneToLoad)
    {
        if (previousLoadedSceneName == LAB_SCENE && currentPlant.IsAlive())
            Tracking.SendEvent("[In-App]-Select Plant", "Plant Name", currentPlant.GetPlantType().ToString());
        LoadScene(sceneToLoad);
    }

    public override void LoadScene(string sceneToLoad)
    {
        base.LoadScene(sceneToLoad);
        _exitStartTime = Clock.Now;
        // Read by ChartOpener.Setup in a scene that has the blind, which then starts with the
        // board at the bottom and lets it rise.
        ChartBetweenScenesData.shouldMoveUpCurtain = true;
        DropPlant();
        FadeQuad.Instance?.FadeOutLoading(stopDrawAfterFade: false);
        StartZoomOut();
        StartExitTint();
    }

    private static float Progress(float startTime, float duration) => AnimationCurveManager.CurrentProgressFromStartAndDuration(startTime, duration);

    /// <summary>
    /// Makes at most one transition a frame. Some guards do work as well: calling UpdateZoomIn
    /// moves the camera.
    /// </summary>
    private void UpdateState()
    {
        float sinceBurst = Clock.Now - particleStateInfo.startTime;
        switch (CurrentState)
        {
            // UpdateZoomIn has to stay first, since a later operand of the || would be skipped
            // whenever an earlier one is true. Input or the wheel ends the zoom early and leaves
            // it where it has got to.
            case State.ZoomingIn when UpdateZoomIn() >= 1 || _inputController.HasInput || _wheelZoom.IsZooming:
                TransitionToState(State.Normal);
                break;
            case State.ZoomingInForEvolve when UpdateZoomIn() >= 1:
                TransitionToState(State.DelayParticles);
                break;
            case State.DelayParticles when Clock.Now - delayParticlesStateInfo.startTime > delayParticlesStateInfo.duration:
                TransitionToState(State.EvolutionParticles);
                break;
            case State.EvolutionParticles when sinceBurst > particleStateInfo.duration:
                TransitionToState(State.LineAfterEvolution);
                break;
            // Measured from the same start as the case above. With a duration of 2 seconds, the
            // burst state ends after 2 and this one after 2.9.
            case State.LineAfterEvolution when sinceBurst > particleStateInfo.duration + LINES_AFTER_BURST_SECONDS:
                TransitionToState(State.Normal);
                UpdatePlantVisibility();
                break;
        }

        // Reads the state after any transition above. Lines that Reveal creates therefore wait
        // through the burst and start to be drawn in LineAfterEvolution.
        if (CurrentState is State.Normal or State.ZoomingIn or State.LineAfterEvolution)
            UpdateLineDrawing();
    }

    private void Reveal(ChartPlant picture)
    {
        AudioManager.PlayEffect(AudioHub.general?.evoAddToChart);
        Bounds bounds = picture.plantCollider.Bounds;
        // A picture exactly 3 high gets the small burst.
        ParticleEmitter burst = bounds.Size.Y > BIG_BURST_HEIGHT ? particleStateInfo.bigPoofParticles : particleStateInfo.smallPoofParticles;
        burst.Node.Position = bounds.Center + Vector3.Forward * 2;
        burst.Play();
        particleStateInfo.startTime = Clock.Now;

        picture.SetNormalMaterial();
        // Does the line work that SelectPlant left out when OpenOn passed drawLines as false.
        HighlightEvolvables(picture);
        DrawLinesForPlant(picture);
    }

    private void StartZoomIn()
    {
        zoomStateInfo.startZoom = labCamera.GetCurrentZoom();
        zoomStateInfo.startTime = Clock.Now;
        labCamera.SetOrthographicZoom(zoomStateInfo.startZoom);
    }

    private float UpdateZoomIn() => UpdateZoom(zoomStateInfo.inCurve);

    /// <summary>
    /// Returns the progress in time, not the eased value, so callers can compare it with 1 whatever
    /// the curve does. The unclamped blend lets a curve overshoot: from zoom 2 to zoom 1, a curve
    /// value of 1.1 gives 0.9.
    /// </summary>
    private float UpdateZoom(Curve curve)
    {
        float progress = Progress(zoomStateInfo.startTime, zoomStateInfo.duration);
        labCamera.ZoomOrthograhicTowards(Maths.LerpUnclamped(zoomStateInfo.startZoom, zoomStateInfo.endZoom, curve.Evaluate(progress)));
        return progress;
    }

    /// <summary>
    /// Reuses the arrival's record. Taking loadSceneDelay as the duration makes the zoom last as
    /// long as ExitProgress takes to reach 1.
    /// </summary>
    private void StartZoomOut()
    {
        zoomStateInfo.startTime = Clock.Now;
        zoomStateInfo.duration = loadSceneDelay;
        zoomStateInfo.startZoom = labCamera.GetCurrentZoom();
        zoomStateInfo.endZoom = 1;
        zoomStateInfo.startPosition = labCamera.Node.LocalPosition;
        zoomStateInfo.endPosition = labCamera.originalLocalPosition;
    }

    private void UpdateZoomOut()
    {
        float progress = UpdateZoom(zoomStateInfo.outCurve);
        // Reaches silence at five sixths of the way, before the zoom ends.
        SetAmbientVolume(1 - 1.2f * progress);
        labCamera.Node.LocalPosition =
            Maths.LerpUnclamped(zoomStateInfo.startPosition, zoomStateInfo.endPosition, zoomStateInfo.moveCurve.Evaluate(progress));
    }

    private void UpdateExit()
    {
        if (ShouldLoadDelayedScene())
        {
            FinishExit();
            return;
        }

        UpdateZoomOut();
        if (ExitProgress > 0.5f)
            infoBox.AnimateOut();
        UpdateExitTint();
    }

    // The last picture that is shown is always the same one, which may cost one more frame.
    private void FinishExit()
    {
        UpdateTintAmount(1, shouldUpdateFaders: true);
        xBreedChartPlant.Node.Active = false;
        // An eased zoom may stop near 1, say at 1.004. Then this frame snaps zoom and position
        // into place, and the check is made again on the next one.
        if (labCamera.GetCurrentZoom() == 1)
        {
            LoadDelayedScene();
            return;
        }

        labCamera.SetOrthographicZoom(1);
        labCamera.Node.LocalPosition = zoomStateInfo.endPosition;
    }

    /// <summary>The zoom on arriving. Leaving overwrites its duration and its end.</summary>
    public sealed class ZoomStateInfo
    {
        public required float duration;
        public required float endZoom;
        public required Curve inCurve;
        public required Curve outCurve;
        public required Curve moveCurve;
        public float startTime;
        public float startZoom;
        /// <summary>
        /// Both positions are set by StartZoomOut; the zoom on arriving leaves the camera's
        /// position alone.
        /// </summary>
        public Vector3 startPosition;
        public Vector3 endPosition;
    }

    /// <summary>The wait in which a new discovery stays a silhouette, before it bursts into colour.</summary>
    public sealed class DelayParticlesStateInfo
    {
        public required float duration;
        public float startTime;
    }

    /// <summary>The burst that reveals it.</summary>
    public sealed class ParticleStateInfo
    {
        public required float duration;
        public required ParticleEmitter bigPoofParticles;
        public required ParticleEmitter smallPoofParticles;
        /// <summary>
        /// Set by Reveal. The end of the burst and the end of the line drawing are both timed from
        /// it.
        /// </summary>
        public float startTime;
    }
}
