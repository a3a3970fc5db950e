/*
 * Plays clips on a small puppet, a root with one arm at rest at (0, 10, 0), and checks the pose
 * and the events that come of it, first by sampling a clip directly and then through ClipPlayer
 * and StateMachine. Field initialisers run in order, so the game and its scene exist before the
 * puppet is added. Tests move time on with Wait, in seconds, or Step, in frames, and then read the
 * arm's X or the calls gathered by the Listener on the root.
 */
namespace Sprig.Tests;

public sealed class AnimationTests : IDisposable
{
    private const string ARM = "arm";

    private readonly PlayedGame _game = PlayedGame.InOwnScene();
    private readonly Node _root = Stage.Add("puppet");
    private readonly Node _arm;
    private readonly Listener _heard;

    public AnimationTests()
    {
        _arm = _root.AddChild(ARM, new Vector3(0, 10, 0));
        _heard = _root.Add(new Listener());
    }

    /// <summary>
    /// The arm rests at X 0, so this reads directly as the offset that the clips give it.
    /// </summary>
    private float X => _arm.LocalPosition.X;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Keys_are_offsets_from_rest_however_often_a_clip_is_sampled_and_only_keyed_properties_are_written()
    {
        Node[] leaves = [_root.AddChild("leaf_1"), _root.AddChild("leaf_2")];
        leaves[1].LocalScale = new Vector3(3);
        _arm.LocalEuler = new Vector3(0, 90, 0);
        // Moves add to rest and scales multiply it: X 0 + 2, Y 10 + 1, leaves 1 x 2 and 3 x 2.
        // Were the second sample to build on the first, X would be 4. The arm's turn is not keyed,
        // and so stays at 90.
        Clip clip = Clip.Once("wave", 1).MoveX(ARM, (1, 2)).MoveY(ARM, (1, 1)).Scale("leaf_*", (1, 2)).TurnZ("absent", (1, 90));

        clip.Sample(_root, 1);
        clip.Sample(_root, 1);

        Assert.Equal(new Vector3(2, 11, 0), _arm.LocalPosition);
        Assert.Equal(90, _arm.LocalEuler.Y, 0.01f);
        Assert.Equal([2f, 6f], leaves.Select(leaf => leaf.LocalScale.X));
        Assert.Equal(["absent"], clip.MissingFrom(_root));
    }

    [Theory]
    [InlineData(Ease.Smooth, false)]
    [InlineData(Ease.Bounce, false)]
    [InlineData(Ease.Overshoot, true)]
    [InlineData(Ease.Spring, true)]
    public void A_track_passes_its_key_only_where_the_easing_says_so(Ease ease, bool passes)
    {
        // The eased stretch climbs only from 0.9 to 1, so anything above 1 comes from the easing
        // itself.
        Clip clip = Clip.Once("reach", 1).MoveX(ARM, (0.1f, 0.9f), (0.8f, 1, ease), (1, 0));
        float furthest = 0;
        for (int step = 0; step <= 100; step++)
        {
            clip.Sample(_root, step / 100f);
            furthest = MathF.Max(furthest, X);
        }

        Assert.Equal(passes, furthest > 1.001f);
    }

    [Fact]
    public void A_player_ends_a_clip_on_its_last_pose_with_all_its_events_and_then_plays_the_queue()
    {
        Clip reach = Clip.Once("reach", 0.5f).MoveX(ARM, (0.5f, 4)).Call<Listener>(0, Note("start")).Call<Listener>(0.5f, Note("end"));
        Clip idle = Clip.Loop("idle", 0.5f).Sway(ARM, Vector3.UnitZ * 10).Call<Listener>(0.1f, Note("tick"));
        ClipPlayer player = _root.Add(new ClipPlayer(reach, idle));

        player.Play("reach");
        _game.Wait(0.3f);
        // Playing the clip that already plays does not restart it: "start" is heard only once.
        player.Play("reach");
        player.Queue("idle");
        _game.Wait(1);

        // The first clip ends at 0.5 s and the loop runs for the remaining 0.8 s, ticking at 0.1
        // and 0.6. It moves no X, so the arm stays at 4.
        Assert.Equal(["start", "end", "tick", "tick"], _heard.Calls);
        Assert.Equal((false, true, 4f), (player.IsPlaying("reach"), player.IsPlaying("idle"), X));
    }

    [Fact]
    public void A_cross_fade_starts_from_the_pose_left_behind_and_a_blend_shares_the_weight()
    {
        ClipPlayer player = _root.Add(new ClipPlayer(Clip.Once("out", 0.1f).MoveX(ARM, (0.1f, 4)), At("near", 2), At("far", 8)));
        player.Play("out");
        _game.Wait(0.5f);

        player.CrossFade("near", 1);
        _game.Wait(0.5f);
        // Halfway from the 4 left behind to the new clip's 2.
        Assert.Equal(3, X, 0.05f);

        player.Blend("far", 0.5f, seconds: 0.1f);
        _game.Wait(1);
        // Weights of 1 and 0.5 are shared out: (2 x 1 + 8 x 0.5) / 1.5 = 4.
        Assert.Equal(4, X, 0.01f);
    }

    [Fact]
    public void A_trigger_waits_for_a_state_that_uses_it_and_the_old_state_is_current_until_the_fade_ends()
    {
        StateMachine machine = Machine(new StateGraph()
            .State(Clip.Once("Intro", 0.5f)).Then("Wait", fade: 0)
            .State(At("Wait", 2)).On("go", "Go", fade: 0.5f)
            .State(Clip.Once("Go", 1).MoveX(ARM, (0, 4))).When("held", false, "Wait", fade: 0.1f));
        // Fired during the intro, which has no use for it, the trigger must be kept until "Wait"
        // begins.
        machine.Fire("go");
        // Without this, "Go" would meet its condition for going back at once.
        machine.SetBool("held", true);

        _game.Wait(0.78f);
        Assert.Equal((StateMachine.Hash("Wait"), StateMachine.Hash("Go")), (machine.Current.Id, machine.Next.Id));
        Assert.Equal(3, X, 0.1f);

        _game.Wait(2);
        Assert.Equal(StateMachine.Hash("Go"), machine.Current.Id);

        machine.SetBool("held", false);
        _game.Wait(1);
        Assert.Equal((StateMachine.Hash("Wait"), false), (machine.Current.Id, machine.IsInTransition));
    }

    [Fact]
    public void A_blend_follows_its_parameter_raises_each_event_once_and_can_be_swapped_in_mid_play()
    {
        Clip Posed(float x) => At("Sway", x).Call<Listener>(0.25f, Note("beat"));
        StateMachine machine = Machine(new StateGraph().State("Sway", Motion.Blend("mood", Posed(0), Posed(2), Posed(10))));
        machine.SetFloat("mood", 0.75f);

        _game.Wait(0.5f);
        // The three clips stand at 0, 0.5 and 1 of the parameter, so 0.75 is midway between 2 and
        // 10.
        Assert.Equal(6, X, 0.001f);
        Assert.Equal(["beat"], _heard.Calls);

        // The new clip has no tracks, so the arm returns to rest, but the state keeps its time:
        // 0.5 and one frame more.
        machine.Graph = machine.Graph.With(Clip.Loop("Sway", 1));
        _game.Step();
        Assert.Equal(0, X);
        Assert.Equal(0.52f, machine.Current.NormalizedTime, 0.01f);
    }

    [Fact]
    public void An_interrupted_state_raises_no_more_events_and_a_disabled_machine_writes_nothing()
    {
        StateMachine machine = Machine(new StateGraph().State(At("A", 1).Call<Listener>(0.3f, Note("late"))).State(At("B", 2)).State(At("C", 3)));
        _game.Wait(0.2f);
        // "A" is left at 0.2 s, before its event at 0.3 s, which must then stay unheard though the
        // fade runs past that moment.
        machine.CrossFade("B", 0.5f);
        _game.Wait(0.25f);
        float before = X;
        machine.CrossFade("C", 0.5f);
        _game.Step();
        // The second fade starts from the half-mixed pose, so one frame may move the arm only a
        // little.
        Assert.Equal(before, X, 0.1f);

        _game.Wait(1);
        Assert.Equal((3f, 0), (X, _heard.Calls.Count));

        machine.Enabled = false;
        _arm.LocalPosition = Vector3.Zero;
        _game.Step();
        Assert.Equal(0, X);
    }

    [Fact]
    public void Fading_back_and_forth_between_states_makes_no_garbage_once_each_has_played()
    {
        _root.AddChild("leaf_1");
        StateMachine machine = Machine(new StateGraph().State(At("A", 1)).State(Clip.Loop("B", 1).MoveX(ARM, (0, 2)).Scale("leaf_*", (1, 2))));
        void FadeRound()
        {
            machine.CrossFade("B", 0.2f);
            _game.Wait(0.4f);
            machine.CrossFade("A", 0.2f);
            _game.Wait(0.4f);
        }

        // The first round lets each state make what it needs once; only the second is measured.
        FadeRound();
        long bytes = 0;
        _game.Measured += (_, frameBytes) => bytes += frameBytes;
        FadeRound();

        Assert.Equal(0, bytes);
        Assert.Equal(1, X, 0.01f);
    }

    [Fact]
    public void A_prepared_player_plays_its_clips_from_rest_and_makes_no_garbage_the_first_time()
    {
        ClipPlayer player = _root.Add(new ClipPlayer(At("near", 2), Clip.Once("grow", 0.2f).Scale(ARM, (0.2f, 3))));
        player.Prepare();
        _game.Step();
        long bytes = 0;
        _game.Measured += (_, frameBytes) => bytes += frameBytes;

        player.Play("near");
        _game.Wait(0.3f);
        Assert.Equal(2, X);
        player.CrossFade("grow", 0.1f);
        _game.Wait(0.5f);

        Assert.Equal(0, bytes);
        Assert.Equal(3, _arm.LocalScale.X);
        // The second clip moves no X, so the arm must be back at rest and not left at 2.
        Assert.Equal(0, X, 0.01f);
    }

    /// <summary>
    /// A single key at time 0 holds the arm still for the whole loop, so expected mixtures can be
    /// worked out whatever the clip's time.
    /// </summary>
    private static Clip At(string name, float x) => Clip.Loop(name, 1).MoveX(ARM, (0, x));

    private static Action<Listener> Note(string call) => listener => listener.Calls.Add(call);

    private StateMachine Machine(StateGraph graph) => _root.Add(new StateMachine { Graph = graph });

    private sealed class Listener : Component
    {
        public List<string> Calls { get; } = [];
    }
}
