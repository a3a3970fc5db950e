/*
 * Follows a gameplay scene from its fade-in to leaving it, by back button, back key or direct
 * call, and checks when it saves. LoopingScene stands in as the controller: it notes the
 * destination it is asked for and then loads the current scene again, so the real transition runs
 * without another scene. Tests that leave hold on to the old controller, because the Scene
 * property would find its successor after loading.
 */
namespace Sprig.Tests;

public sealed class SceneFlowTests : IDisposable
{
    private readonly PlayedGame _game = PlayedGame.InOwnScene(scene =>
    {
        SceneKit kit = SceneKit.Gameplay(scene, SoundScene.WaterTank);
        kit.Loop.PriorityHub.Types.Add(typeof(LoopingScene).ToString());
        kit.AddController(new LoopingScene());
    });

    private LoopingScene Scene => _game.Find<LoopingScene>();

    /// <summary>
    /// Tells only whether a save exists at all, so it can reveal the first save of a test but not a
    /// later one.
    /// </summary>
    private static bool HasSaved => File.Exists(FilePaths.ApplicationSaveData());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_scene_fades_in_from_black_and_shows_its_arrow_after_half_a_second()
    {
        Assert.Equal(Color.Black, FadeQuad.Instance!.GetCurrentColor());

        _game.Step();
        Assert.InRange(_game.WaitUntil(() => Scene.guiController!.backButton.IsEnabled()), 0.5f, 0.56f);
        Assert.True(_game.Find<BackButton>() is { goBackButton.Enabled: true, homeButton.Enabled: false });

        _game.Wait(0.45f);
        Assert.Equal((0, 1), (FadeQuad.Instance.GetFadeValue(), Scene.GetFadingSoundLevel()));
    }

    [Fact]
    public void The_back_button_leaves_only_when_released_on_it_and_then_fades_saves_and_loads()
    {
        LoopingScene scene = Scene;
        // This tap comes before the arrow shows, and the drag after it presses the button but lets
        // go elsewhere; neither may lead anywhere.
        _game.Tap(_game.BackButtonPosition());
        _game.Wait(1.5f);
        _game.Drag(_game.BackButtonPosition(), _game.At(0.5f, 0.5f));
        Assert.Empty(scene.Destinations);

        _game.Tap(_game.BackButtonPosition());
        _game.Wait(0.5f);
        // Halfway through the fade, touch input must already be off and the save not yet made.
        Assert.False(SimplyTouch.Instance!.IsRunning || HasSaved);

        // The half second already waited is added, so the range covers the whole time since the
        // tap.
        Assert.InRange(0.5f + _game.WaitUntil(() => !scene.IsAlive()), 0.82f, 0.95f);
        Assert.Equal([SceneController.LAB_SCENE], scene.Destinations);
        Assert.True(HasSaved);
    }

    [Fact]
    public void The_back_key_works_once_and_only_while_the_button_shows()
    {
        // Pressed before the arrow is there, so it must be ignored and not kept for later.
        _game.PressKey(Key.Escape);
        _game.Wait(1);
        Assert.Empty(Scene.Destinations);

        _game.PressKey(Key.Escape);
        _game.PressKey(Key.Escape);

        Assert.Single(Scene.Destinations);
    }

    [Fact]
    public void Leaving_during_the_fade_in_runs_the_fade_out_hooks_once()
    {
        LoopingScene scene = Scene;
        // The fade-in is still under way at this point, so the fade-out has to take over from it.
        _game.Wait(0.3f);

        scene.TransitionBack();
        float seconds = _game.WaitUntil(() => !scene.IsAlive());

        Assert.Equal(1, scene.FadeOutEnds);
        // The number of ticks times the length of a frame gives the time during which the hook
        // ran: nearly the whole fade, and no longer than the scene lived.
        Assert.InRange(scene.FadeOutTicks * Clock.Delta, 0.8f, seconds);
    }

    [Fact]
    public void The_game_saves_every_two_minutes_and_when_minimised()
    {
        _game.Wait(SceneController.SAVE_INTERVAL - 1);
        Assert.False(HasSaved);
        _game.Wait(2);
        Assert.True(HasSaved);

        // Changed after the timed save, so only the save made on minimising can carry it across
        // the kill.
        GameManager.Instance.applicationDataManager.SetHasSeenTutorial(true);
        _game.Minimise();
        _game.KillAndRestart();
        Assert.True(GameManager.Instance.applicationDataManager.HasSeenTutorial());
    }

    [Fact]
    public void The_play_button_shrinks_while_held_and_away_when_released()
    {
        UiAnimationCurveButton button = PlayButtonArt.AddTo(_game.FindNode("Gui"), Vector3.Zero, radius: 2);
        // The press animation scales this child, while the button's own node is what becomes
        // inactive at the end.
        Node graphics = button.Node.Children[0];
        _game.Step();
        Assert.False(button.Node.Active);

        button.Appear();
        _game.Wait(1);
        button.Press();
        _game.Wait(0.2f);
        Assert.Equal(0.8f, graphics.LocalScale.X, 0.01f);

        button.Release();
        Assert.Equal(0.4f, _game.WaitUntil(() => !button.Node.Active), 0.03f);
        Assert.False(button.IsEnabled());
    }

    /// <summary>Notes where it was asked to go, and goes to itself.</summary>
    private sealed class LoopingScene : SceneController
    {
        public List<string> Destinations { get; } = [];
        public int FadeOutTicks { get; private set; }
        public int FadeOutEnds { get; private set; }

        public override void TransitionTo(string sceneToLoad)
        {
            Destinations.Add(sceneToLoad);
            // Passes on the current scene's name in place of the requested one.
            base.TransitionTo(Stage.SceneName);
        }

        protected override void OnFadeOutTick(float fadetime, float prevFadeTime) => FadeOutTicks++;

        protected override void OnFadeOutEnd() => FadeOutEnds++;
    }
}
