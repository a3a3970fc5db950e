/*
 * Moves the game from one scene to the next, through a fade or directly. TransitionTo runs
 * FadeOut, which starts TickFadeOut beside it, waits for the quad to finish and ends in
 * LoadSceneInternal, where the scene is noted as the previous one, saved and replaced. FadeIn and
 * TickFadeIn are the counterpart for a scene that opens. Each pair is linked by
 * _transitionRoutine: the ticking goes on until the main routine sets it to null. LoadScene skips
 * the fade and, given a delay, leaves the load to whoever polls for it.
 */
namespace Sprig.Game;

public partial class SceneController
{
    public const string LAB_SCENE = "Lab";
    public const string TITLE_SCENE = "TitleScene";
    public const string CHART_SCENE = "ChartScene";
    public const string LOADER_SCENE = "LoaderScene";

    /// <summary>How opaque the fade is when it has silenced the scene.</summary>
    private const float SILENT_FADE = 0.7f;
    private const float MUSIC_SINK_RATE = 4;

    private string? _sceneToLoad;
    private float _loadSceneStartTime;
    private bool _isPreparingSceneLoad;

    private Routine? _transitionRoutine;
    private Routine? _fadeTickRoutine;
    private bool _isDoingFadeOut;
    private float _fadeSoundLevel;

    // The chart rolls up over the next scene by itself, so no fade follows it.
    private static bool CameFromChart => previousLoadedSceneName == CHART_SCENE;

    public bool IsDoingTransition() => _transitionRoutine != null;

    /// <summary>
    /// An undelayed LoadScene does not set the name, so it shows up in IsPreparingSceneLoad but not
    /// here.
    /// </summary>
    public bool IsLoadingScene() => _sceneToLoad != null;

    public bool IsPreparingSceneLoad() => _isPreparingSceneLoad;

    public void PrepareSceneLoad() => _isPreparingSceneLoad = true;

    public void TransitionBack() => TransitionTo(this is LabController ? TITLE_SCENE : LAB_SCENE);

    /// <summary>Fades out, saves and loads another scene. A fade-in that is still going ends at once.</summary>
    public virtual void TransitionTo(string sceneToLoad)
    {
        // Both routines must stop. A surviving FadeIn would set _transitionRoutine to null in the
        // midst of the fade-out and end its ticks early, and a surviving ticker would take the new
        // routine for its own and keep running.
        _transitionRoutine?.Stop();
        _fadeTickRoutine?.Stop();
        _sceneToLoad = sceneToLoad;
        _transitionRoutine = Run(FadeOut(sceneToLoad));
    }

    /// <summary>Saves and loads another scene with no fade. With a delay, the subclass polls <see cref="ShouldLoadDelayedScene"/>.</summary>
    public virtual void LoadScene(string sceneToLoad)
    {
        PrepareSceneLoad();
        SimplyTouch.Instance?.Deactivate();
        if (loadSceneDelay == 0)
        {
            LoadSceneInternal(sceneToLoad);
            return;
        }

        _sceneToLoad = sceneToLoad;
        _loadSceneStartTime = Clock.Now;
    }

    public bool ShouldLoadDelayedScene() => IsLoadingScene() && Clock.Now - _loadSceneStartTime > loadSceneDelay;

    public void LoadDelayedScene()
    {
        if (_sceneToLoad != null)
            LoadSceneInternal(_sceneToLoad);
    }

    protected virtual void OnFadeInStart()
    {
    }

    protected virtual void OnFadeInTick(float fadetime, float prevFadeTime)
    {
    }

    protected virtual void OnFadeInEnd()
    {
    }

    protected virtual void OnFadeOutStart()
    {
    }

    protected virtual void OnFadeOutTick(float fadetime, float prevFadeTime)
    {
    }

    protected virtual void OnFadeOutEnd()
    {
    }

    private static Color FadeInColor(FadeQuad quad)
    {
        if (Stage.SceneName == CHART_SCENE)
            return quad.loadingColor;

        return previousLoadedSceneName == LOADER_SCENE ? Color.White : Color.Black;
    }

    private static void CoverScreen()
    {
        if (FadeQuad.Instance.OrNull() is not { } quad)
            return;

        if (CameFromChart)
            quad.FadeInNow();
        else
            quad.FadeOutColorNow(FadeInColor(quad), stopDrawAfterFade: false);
    }

    private IEnumerable<Wait> FadeIn()
    {
        _isDoingFadeOut = false;
        // The pattern matches only a touch object that exists and is not running yet; with none at
        // all the wait is skipped.
        while (SimplyTouch.Instance is { IsRunning: false })
            yield return Wait.NextFrame;

        SimplyTouch.Instance?.Deactivate();
        _fadeTickRoutine = Run(TickFadeIn());
        if (FadeQuad.Instance.OrNull() is { } quad && !CameFromChart)
            quad.FadeInColor(FadeInColor(quad), stopDrawAfterFade: true);
        if (this is LabController { IsTutorialDueOrPlaying: true })
            chartOpener?.HideHandle();

        yield return Wait.Seconds(0.1f);
        SimplyTouch.Instance?.Reactivate();
        VoiceClips.LetGoOfOthers(this);

        if (guiController != null)
            yield return Wait.For(ShowButtons(guiController));

        // OnFadeInTick is called until this point, so in a lab with buttons it goes on through the
        // wait for the tutorial, not just the fade itself.
        _transitionRoutine = null;
    }

    private IEnumerable<Wait> ShowButtons(GUIController buttons)
    {
        yield return Wait.Seconds(0.4f);
        if (this is LabController lab)
        {
            while (lab.IsTutorialPlaying)
                yield return Wait.NextFrame;

            yield return Wait.Seconds(0.5f);
            chartOpener?.ShowHandle();
        }

        buttons.AppearGUI();
        yield return Wait.Seconds(0.1f);
    }

    private IEnumerable<Wait> FadeOut(string sceneToLoad)
    {
        // From here on SetAmbientVolume does nothing, so no other code can raise the music that
        // the loop below is sinking.
        _isDoingFadeOut = true;
        PrepareSceneLoad();
        yield return Wait.EndOfFrame;

        SimplyTouch.Instance?.Deactivate();
        _fadeTickRoutine = Run(TickFadeOut());
        guiController?.DisappearGUI();
        yield return Wait.Seconds(loadSceneDelay);

        if (FadeQuad.Instance.OrNull() is { } quad)
        {
            quad.FadeOutColor(sceneToLoad == TITLE_SCENE ? Color.White : Color.Black, stopDrawAfterFade: false, fromCurrentColor: true);
            while (quad.IsFading)
            {
                // Lowers the volume by a share of what is left: a frame of 0.02 seconds keeps 1 -
                // 0.08 = 0.92 of it. The clamp keeps a frame longer than a quarter of a second
                // from turning the volume negative.
                _ambientSource?.VolumeMultiplier *= 1 - Maths.Clamp01(Clock.Delta * MUSIC_SINK_RATE);
                yield return Wait.NextFrame;
            }
        }

        // Cleared one frame before the load, which gives TickFadeOut the chance to leave its loop
        // and call OnFadeOutEnd while this scene still runs.
        _transitionRoutine = null;
        yield return Wait.NextFrame;
        LoadSceneInternal(sceneToLoad);
    }

    private IEnumerable<Wait> TickFadeIn()
    {
        OnFadeInStart();
        yield return Wait.For(TickUntilTransitionEnds(OnFadeInTick));
        // Sets the exact end value, as the last tick may have read the quad short of it. Without a
        // quad the ticks leave the level alone, and this is what raises it from 0.
        _fadeSoundLevel = 1;
        OnFadeInEnd();
    }

    private IEnumerable<Wait> TickFadeOut()
    {
        OnFadeOutStart();
        yield return Wait.For(TickUntilTransitionEnds(OnFadeOutTick));
        _fadeSoundLevel = 0;
        OnFadeOutEnd();
    }

    private IEnumerable<Wait> TickUntilTransitionEnds(Action<float, float> tick)
    {
        var elapsed = 0f;
        do
        {
            yield return Wait.NextFrame;
            // A fade value of 0.35 gives 1 - 0.35 / 0.7 = 0.5, and anything from 0.7 up gives 0,
            // so the sound is gone before the fade is complete.
            if (FadeQuad.Instance.OrNull() is { } quad)
                _fadeSoundLevel = 1 - Maths.Clamp01(quad.GetFadeValue() / SILENT_FADE);

            var previous = elapsed;
            elapsed += Clock.Delta;
            tick(elapsed, previous);
        }
        while (IsDoingTransition());
    }

    private void LoadSceneInternal(string sceneToLoad)
    {
        // Noted before the load replaces the stage's values; the next scene chooses its fade
        // colour by this name.
        previousLoadedScene = Stage.SceneIndex;
        previousLoadedSceneName = Stage.SceneName;
        if (this is LabController)
            NurtureEffects.Reset();

        OnLeaving();
        SaveData();
        Stage.Load(sceneToLoad);
    }
}
