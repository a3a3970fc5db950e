/*
 * Drives a fade quad and the shadow pool step by step in a small scene with a camera, a shadow
 * manager and a floor, and checks their state against what the camera would draw. xUnit builds the
 * class anew for each test, so a test starts with its own game, which Dispose ends. Drawn fills a
 * new draw list on each call and so shows the scene as the last step left it.
 */
namespace Sprig.Tests;

public sealed class FadeAndShadowTests : IDisposable
{
    private readonly PlayedGame _game = PlayedGame.InOwnScene(scene =>
    {
        scene.AddChild("camera").Add(new Camera { IsMain = true }).Node.Add(SceneEffects.Fade());
        scene.AddChild("shadows").Add(SceneEffects.Shadows());
        scene.AddChild(new Node("floor") { Layer = Layer.Named("Floor") }).Add(new BoxCollider { Size = new Vector3(20, 1, 20) });
    });

    private FadeQuad Fade => _game.Find<FadeQuad>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Fades_take_their_time_and_stop_drawing_only_when_asked()
    {
        Assert.Equal(3.2f, Fade.FadeOutLoading(3.2f, stopDrawAfterFade: false));
        // The call returns the 3.2 it was given, but the fade itself is over after about 0.64 s, a
        // fifth of that.
        Assert.Equal(0.64f, _game.WaitUntil(() => !Fade.IsFading), 0.05f);
        Assert.Equal((Color.White, 1), (Fade.GetCurrentColor(), Drawn().Length));

        Fade.FadeInWhite(stopDrawAfterFade: true);
        Assert.Equal(0.82f, _game.WaitUntil(() => !Fade.IsFading), 0.05f);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void A_fade_out_takes_over_from_a_half_done_fade_in_without_a_jump()
    {
        Fade.FadeInWhite(stopDrawAfterFade: true);
        _game.Wait(0.44f);
        Color half = Fade.GetCurrentColor();

        Fade.FadeOutColor(Color.Black, stopDrawAfterFade: false, fromCurrentColor: false);
        // Although fromCurrentColor is false, the running fade's colour is the starting point, so
        // nothing jumps on screen.
        Assert.Equal(half, Fade.GetCurrentColor());
        Assert.Equal(0.5f, half.A, 0.1f);
        Assert.Equal(0.82f, _game.WaitUntil(() => !Fade.IsFading), 0.05f);
        Assert.Equal(Color.Black, Fade.GetCurrentColor());
    }

    [Fact]
    public void A_shadow_hangs_below_its_target_shrinks_once_freed_and_comes_back_whole_from_the_pool()
    {
        Fade.FadeInNow();
        Node first = Stage.Add("first"), second = Stage.Add("second");
        ShadowManager.Shadow shadow = ShadowManager.DoShadowFor(first, new Vector3(4, 1.5f, 2))!;
        first.Position = new Vector3(3, 2, 0);
        _game.Step();
        Assert.Equal([0, 1], Drawn().Select(item => item.Pass));
        // The shadow takes x and z from its target but stays at y 0.5, the top of the floor's box,
        // which is 1 high.
        Near.Equal(new Vector3(3, 0.5f, 0), Drawn()[0].Matrix.Translation);

        shadow.Free();
        _game.Step(5);
        first.Position += Vector3.Right;
        _game.Step(2);
        // Width and depth are halved and height is kept, so (4, 1.5, 2) starts at (2, 1.5, 1);
        // seven steps after Free a quarter of that is left, (0.5, 0.375, 0.25).
        Near.Equal(new Vector3(2, 1.5f, 1) / 4, shadow.shadow.LocalScale);

        first.Destroy();
        _game.Step(2);
        Assert.Empty(Drawn());
        Assert.Same(shadow, ShadowManager.DoShadowFor(second, new Vector3(2, 1, 2)));
        _game.Step(2);
        // A size of (2, 1, 2) gives a scale of one, so nothing of the earlier shrinking remains in
        // the reused shadow.
        Near.Equal(Vector3.One, shadow.shadow.LocalScale);
    }

    private DrawItem[] Drawn()
    {
        var list = new DrawList();
        list.Fill(_game.Find<Camera>());
        return list.Items.ToArray();
    }
}
