/*
 * Drives the title through its states from one Tick, which adds up the time spent in the current
 * state and acts on what has come due. Fading in gives way to Idle once both the quad and the
 * camera are done. ReceiveTouch only hands a touch to the button; IdleTick then polls it until it
 * ends, and a release on the button calls Play. After that, a short pause and a fade lead to the
 * loader scene.
 */
using Vimo.Outpost;

namespace Sprig.Game;

/// <summary>The title: fades in behind parting leaves, offers the play button, and leaves for the loader.</summary>
public sealed class TitleController : UpdateManagedBehaviour, ITickable, ITouchReceiver
{
    private const string NEXT_SCENE = "LoaderScene";
    private const float LEAVES_AT = 0.1f;
    private const float MUSIC_AT = 0.3f;
    private const float TILES_AT = 1;
    private const float LOGO_BUMP_AT = 2.2f;
    private const float HIDE_GUI_SECONDS = 0.5f;
    private const float FADE_OUT_TIME = 3.2f;

    public required UiAnimationCurveButton playButton;
    public required SALoop mainAudioLoop;
    public required SAEffect leafFadeAudio;
    public required StateMachine introPlane;
    public required SoundOverScenes playButtonSound;
    public required FadeQuad fadeQuad;

    private Camera? _mainCamera;
    private Vector3 _introPlaneScale;
    private float _timeInState;
    private float _timeBeforeTick;
    private SASource? _mainLoopSource;
    private bool _isPlayingMusic;
    private bool _isMusicEnabled = true;

    public enum State
    {
        FadingIn,
        Idle,
        HidingGUI,
        FadingOut,
        LoadingScene,
    }

    public State CurrentState { get; private set; }

    public void Tick()
    {
        _timeBeforeTick = _timeInState;
        _timeInState += Clock.Delta;
        // While the gate is up, Escape closes only the gate.
        if (Input.WasPressed(Key.Escape) && !ParentalLock.visible)
            Host.RequestQuit();

        switch (CurrentState)
        {
            case State.FadingIn:
                FadingInTick();
                break;
            case State.Idle:
                IdleTick();
                break;
            case State.HidingGUI when _timeInState > HIDE_GUI_SECONDS:
                // The fade has to be under way by the next tick, or FadingOut would find the quad
                // at rest and load the scene at once.
                fadeQuad.FadeOutLoading(FADE_OUT_TIME, stopDrawAfterFade: false);
                SwitchToState(State.FadingOut);
                HideCrossPromo();
                break;
            case State.FadingOut when !fadeQuad.IsFading:
                Stage.Load(NEXT_SCENE);
                // No case handles LoadingScene, so the load is asked for only once.
                SwitchToState(State.LoadingScene);
                break;
        }

        // Asked for again in each tick, with the last source handed back. Turning off either flag
        // just ends these calls.
        if (_isPlayingMusic && _isMusicEnabled)
            _mainLoopSource = SimplyAudio.Instance?.PlayLoop(mainAudioLoop, _mainLoopSource);
    }

    public int GetTouchPriority() => 7;

    public bool ShouldReceiveTouch(STTouch touch) =>
        CurrentState == State.Idle && playButton.InterestedInTouch(touch, ignoreIfHasOne: true, _mainCamera);

    public void ReceiveTouch(STTouch touch)
    {
        playButton.TakeTouch(touch);
        playButton.Press(playAnimation: false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _mainCamera = Camera.Main;
        fadeQuad.FadeInColor(Color.White, stopDrawAfterFade: true);
        // Read before the plane is shrunk to a tenth; FadingInTick puts it back when the leaves
        // start.
        _introPlaneScale = introPlane.Node.LocalScale;
        introPlane.Node.LocalScale *= 0.1f;
        CharacterPlant.sayHelloOnSceneLoad = true;
        _isMusicEnabled = GameManager.IsMusicEnabled();
    }

    protected override void OnAppPaused(bool paused)
    {
        if (!paused)
            _isMusicEnabled = GameManager.IsMusicEnabled();
    }

    protected override void Destroy() => SceneController.previousLoadedScene = Stage.SceneIndex;

    private void ShowCrossPromo() => Facade.ShowGUI(animated: true, hidePromo: false);

    private void HideCrossPromo() => Facade.HideGUI(animated: true);

    private void ShowGUI() => playButton.Appear();

    /// <summary>
    /// The time restarts with the state, so the marks and pauses count from the moment a state is
    /// entered.
    /// </summary>
    private void SwitchToState(State state) => (CurrentState, _timeInState) = (state, 0);

    /// <summary>
    /// True in the one tick that crosses the mark: with ticks of 0.04 seconds, 0.1 is reported at
    /// the step from 0.08 to 0.12. A long tick can cross several marks at once. A mark has to be
    /// above 0, or no tick would cross it.
    /// </summary>
    private bool JustPassed(float time) => _timeInState >= time && _timeBeforeTick < time;

    private void FadingInTick()
    {
        if (JustPassed(LEAVES_AT))
        {
            introPlane.Enabled = true;
            SimplyAudio.Instance?.PlayEffect(leafFadeAudio);
            introPlane.Node.LocalScale = _introPlaneScale;
        }

        // Only this state turns the music on, so MUSIC_AT has to fall within the fade-in.
        _isPlayingMusic |= _timeInState >= MUSIC_AT;
        if (!fadeQuad.IsFading && TitleCamera.Instance is { IsIntroDone: true })
        {
            ShowGUI();
            SwitchToState(State.Idle);
        }
    }

    private void IdleTick()
    {
        FollowButtonTouch();
        // If FollowButtonTouch has just called Play, the time in the state is 0 again, and neither
        // mark below can pass.
        if (JustPassed(TILES_AT))
            ShowCrossPromo();
        if (JustPassed(LOGO_BUMP_AT) && _isMusicEnabled)
            Logo.Instance?.Bump();
    }

    private void FollowButtonTouch()
    {
        if (playButton.touch is not { } touch)
            return;

        // The button already has this touch, so unlike in ShouldReceiveTouch that must not count
        // against it.
        bool isOn = playButton.InterestedInTouch(touch, ignoreIfHasOne: false, _mainCamera);
        if (!touch.Ended)
        {
            playButton.UpdateOnButton(isOn);
            return;
        }

        // A touch that the game took back, as a minimise does, was never released on the button.
        if (isOn && touch.State != STTouchState.Cancel)
            Play();
        else
            playButton.ReleaseOutside();
        playButton.ReleaseTouch();
    }

    private void Play()
    {
        foreach (TitleEyeController eyes in TitleEyeController.Instances)
            eyes.Surprise();

        playButton.Release(playAnimation: false);
        // Leaving Idle makes ShouldReceiveTouch refuse further touches, so play can't be pressed
        // twice.
        SwitchToState(State.HidingGUI);
        _isPlayingMusic = false;
        playButtonSound.Play();
        Logo.Instance?.Bump();
    }
}
