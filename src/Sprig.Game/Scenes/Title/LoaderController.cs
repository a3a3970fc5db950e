/*
 * Runs the loading screen as a chain of states that OnFrame moves on by at most one step a frame.
 * The white fade must end before the chosen animation starts, and the animation must leave its
 * start state before the background load begins. The loaded scene is then held back until the end
 * animation and the closing fade are over. OnFirstFrame sets the chain going, as nothing leads out
 * of None.
 */
namespace Sprig.Game;

/// <summary>Plays one of the loader animations, a different one each time, until the lab is ready.</summary>
public sealed class LoaderController : Component
{
    public const string LOADER_ID = "loader";
    public const string START_STATE = "IntroStart";
    public const string END_TRIGGER = "PlayEnd";

    private const float PRELOADED = 0.9f;

    private static readonly int StartId = StateMachine.Hash(START_STATE);

    /// <summary>Each is disabled at first, and its node switched off.</summary>
    public required StateMachine[] animators;
    public required FadeQuad fadeQuad;
    public IntroStates state;

    private int _loaderIndex;
    private SceneLoad? _loadingOperation;

    public enum IntroStates
    {
        None,
        FadeIn,
        LoaderStart,
        LoadingScene,
        LoaderEnd,
        FadeOut,
        FinishLoadingScene,
    }

    public StateMachine LoaderAnimator => animators[_loaderIndex];

    protected override void OnFirstFrame()
    {
        fadeQuad.FadeInWhite(stopDrawAfterFade: true);
        state = IntroStates.FadeIn;
        SelectLoader();
        SceneController.previousLoadedScene = Stage.SceneIndex;
        SceneController.previousLoadedSceneName = "LoaderScene";
    }

    protected override void OnFrame()
    {
        switch (state)
        {
            case IntroStates.FadeIn when !fadeQuad.IsFading:
                LoaderAnimator.Enabled = true;
                state = IntroStates.LoaderStart;
                break;
            case IntroStates.LoaderStart when LoaderAnimator.Current.Id != StartId:
                LoadNextLevel();
                state = IntroStates.LoadingScene;
                break;
            case IntroStates.LoadingScene when HasFinishedPreloadingScene():
                LoaderAnimator.Fire(END_TRIGGER);
                state = IntroStates.LoaderEnd;
                break;
            case IntroStates.LoaderEnd when LoaderAnimator.Current.NormalizedTime >= 1:
                // The quad stays drawn after this fade, so that it still covers the screen while
                // the next scene is let in.
                fadeQuad.FadeOutLoading(stopDrawAfterFade: false);
                state = IntroStates.FadeOut;
                break;
            case IntroStates.FadeOut when !fadeQuad.IsFading:
                FinishLoadingScene();
                state = IntroStates.FinishLoadingScene;
                break;
        }
    }

    private void SelectLoader()
    {
        // The cast to uint rules out a negative index, and the remainder brings a stored number
        // that is too large back into range. With three animators, a stored 2 plays number 2 and
        // stores 0 for the next time. The array must not be empty.
        _loaderIndex = (int)((uint)Preferences.GetInt(LOADER_ID) % animators.Length);
        LoaderAnimator.Node.Active = true;
        Preferences.SetInt(LOADER_ID, (_loaderIndex + 1) % animators.Length);
    }

    private void LoadNextLevel()
    {
        _loadingOperation = Stage.LoadInBackground(Stage.SceneIndex + 1);
        // Holds the new scene back, so that it can't cut the animation short; FinishLoadingScene
        // lifts this.
        _loadingOperation.AllowActivation = false;
    }

    private bool HasFinishedPreloadingScene() => _loadingOperation is { Progress: >= PRELOADED };

    private void FinishLoadingScene() => _loadingOperation?.AllowActivation = true;
}
