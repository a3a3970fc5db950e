using Vimo.Outpost;

namespace Sprig.Game;

/// <summary>The first scene: has the intro movie played, tells the platform layer that the game has started, and loads the title.</summary>
public sealed class IntroController : Component
{
    private const int FRAMES_BEFORE_MOVIE = 4;

    public string nextScene = "TitleScene";

    private bool _waitingForVideo;
    private bool _hasLeft;

    /// <summary>The movie that suits a screen of so many pixels.</summary>
    public static string MovieFor(int width, int height) => (width, height) switch
    {
        ( >= 1080, >= 1920) => "Vimo_Sprig_1920.mp4",
        ( >= 845, >= 1280) => "Vimo_Sprig_1518.mp4",
        ( >= 580, >= 960) => "Vimo_Sprig_1138.mp4",
        _ => "Vimo_Sprig_570.mp4",
    };

    public void LoadNextScene()
    {
        // Both the resume after the movie and the end of the routine lead here.
        if (_hasLeft)
            return;

        _hasLeft = true;
        Facade.OnApplicationStart();

        // What start-up made and dropped goes now, before the title's first frame rather than in the middle of its music.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        Stage.Load(nextScene);
    }

    protected override void OnCreated() => Log.Info("Device is " + Host.Settings.GraphicsChip);

    protected override void OnFirstFrame() => Run(PlayMovie(MovieFor(Screen.Width, Screen.Height)));

    protected override void OnAppPaused(bool paused)
    {
        if (!paused && _waitingForVideo)
            LoadNextScene();
    }

    private IEnumerable<Wait> PlayMovie(string clipName)
    {
        for (int frame = 0; frame < FRAMES_BEFORE_MOVIE; frame++)
            yield return Wait.EndOfFrame;

        _waitingForVideo = true;
        Facade.PlayIntroMovie(clipName);
        yield return Wait.EndOfFrame;
        LoadNextScene();
    }
}
