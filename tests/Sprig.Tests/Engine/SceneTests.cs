/*
 * Checks the life of nodes and components and the services that run with the game: routines, error
 * logging, input and preferences. Most tests open a PlayedGame, act on the stage or the input,
 * step some frames and then compare a record of what happened. For lifecycle tests that record is
 * a list shared by the Witness components, so calls from different nodes appear in one order.
 * Restarting the game stands for quitting and opening it again, which is how the preference tests
 * reach the file on disk.
 */
namespace Sprig.Tests;

public class SceneTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void Objects_are_created_and_enabled_one_by_one_and_start_before_any_frame_call()
    {
        using var game = PlayedGame.InOwnScene(scene =>
        {
            scene.AddChild("a").Add(new Witness(_calls));
            scene.AddChild("b").Add(new Witness(_calls));
            scene.AddChild(new Node("off") { Active = false }).Add(new Witness(_calls));
        });
        game.Step();
        game.FindNode("off").Active = true;

        // The inactive node is silent until it is switched on, and then it is created and enabled
        // at once, without a step. Its first frame is absent because no step follows.
        Assert.Equal("a created, a enabled, b created, b enabled, a first, b first, a frame, b frame, a late, b late, off created, off enabled",
            string.Join(", ", _calls));
    }

    [Fact]
    public void A_destroyed_tree_tests_as_absent_but_a_child_moved_out_in_time_survives()
    {
        using var game = PlayedGame.InOwnScene();
        Node parent = Stage.Add("parent"), rescued = parent.AddChild("rescued"), lost = parent.AddChild("lost");
        // The callback runs while the parent is being torn down, which is the last moment at which
        // a child can still be moved out.
        Witness witness = parent.Add(new Witness(_calls) { WhenDestroyed = () => rescued.SetParent(null) });

        // Destroy only marks the tree: the parent still counts as alive until the next step
        // carries it out.
        parent.Destroy();
        Assert.True(parent.IsAlive());
        game.Step();

        Assert.False(parent.IsAlive() || lost.IsAlive() || witness.IsAlive());
        Assert.True(rescued.IsAlive() && rescued.ActiveInTree);
        Assert.Equal([rescued], Stage.Roots);
    }

    [Fact]
    public void A_scene_change_tears_down_all_but_the_kept_nodes_before_building()
    {
        using var game = PlayedGame.InOwnScene(scene => scene.AddChild("a").Add(new Witness(_calls)));
        Node kept = Stage.Add("kept");
        Stage.Keep(kept);

        Stage.Load(Stage.SceneName);
        game.Step();

        // Only the last four calls are compared, because the first build logged its own. The old
        // node is gone before the new one is created, and the new one has not yet had its first
        // frame.
        Assert.Equal(["a disabled", "a destroyed", "a created", "a enabled"], _calls[^4..]);
        Assert.True(kept.IsAlive());
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        var parent = new Node("parent") { LocalPosition = new(1, 2, 3), LocalEuler = new(0, 90, 0), LocalScale = new(2, 3, 4) };
        var child = new Node("child") { LocalPosition = new(5, 0, 0), LocalScale = new(1, 2, 3) };

        // The parent is moved, turned and scaled, so the child's local values must all change for
        // its world pose to stay the same.
        child.SetParent(parent);
        Near.Equal(new Vector3(5, 0, 0), child.Position);
        Near.Equal(new Vector3(1, 2, 3), child.WorldScale);
        Near.Equal(Vector3.Forward, child.Forward);

        // Moving the parent afterwards shows that the child really hangs under it and was not just
        // left in place.
        parent.LocalPosition += Vector3.Up;
        Near.Equal(new Vector3(5, 1, 0), child.Position);
    }

    [Fact]
    public void A_routine_starts_at_once_nests_and_dies_with_its_owner()
    {
        using var game = PlayedGame.InOwnScene();
        Witness owner = Stage.Add("a").Add(new Witness([]));
        List<int> frames = [];

        // Notes the frame in which each nested run begins, then waits half a second.
        IEnumerable<Wait> Inner()
        {
            frames.Add(Clock.Frame);
            yield return Wait.Seconds(0.5f);
        }

        IEnumerable<Wait> Outer()
        {
            // Never ends by itself, so only the owner's destruction can stop it.
            while (true)
                yield return Wait.For(Inner());
        }

        owner.Run(Outer());
        game.Wait(1.2f);
        owner.Node.Destroy();
        game.Wait(1);

        // The first run starts before any step, at frame 0, and half a second is 30 frames. The
        // next start would be at frame 90, but the owner goes after 1.2 seconds, and the extra
        // second of waiting shows that nothing follows.
        Assert.Equal([0, 30, 60], frames);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        using var game = PlayedGame.InOwnScene();
        game.ExpectError("broken");
        // This node is added first, so its frame call throws before the other node gets its turn.
        Stage.Add("a").Add(new Witness([]) { WhenFrame = () => throw new InvalidOperationException("broken") });
        Stage.Add("b").Add(new Witness(_calls));

        game.Step();

        Assert.True(game.HasLogged("broken"));
        Assert.Contains("b frame", _calls);
    }

    [Fact]
    public void A_click_and_a_key_press_that_arrive_within_one_frame_are_spread_over_two()
    {
        using var game = PlayedGame.InOwnScene();
        List<string> seen = [];
        game.Stepped += () => seen.Add($"{string.Join('+', Input.Fingers.ToArray().Select(f => f.Phase))} {Input.WasPressed(Key.Escape)}");

        Input.Press(7, new Vector2(10, 10));
        Input.Release(7, new Vector2(12, 10));
        Input.Press(8, new Vector2(50, 50));
        Input.SetKey(Key.Escape, down: true);
        Input.SetKey(Key.Escape, down: false);
        game.Step(3);

        // The first finger's release is held back to the second frame, so its beginning can be
        // seen. The second finger stays down and turns stationary, and the key counts as pressed
        // for one frame although it was let go before that frame ran.
        Assert.Equal(["Began+Began True", "Ended+Stationary False", "Stationary False"], seen);
    }

    [Fact]
    public void A_finger_pressed_dragged_and_lifted_makes_no_garbage_once_it_has_been_done()
    {
        using var game = PlayedGame.InOwnScene();
        void Drag()
        {
            game.Press(game.At(0.5f, 0.5f));
            game.MoveTo(game.At(0.2f, 0.3f), seconds: 0.2f);
            game.Release();
        }

        // An unmeasured first drag takes the allocations that happen only once, such as growing
        // buffers, so that the second must do without any.
        Drag();
        long bytes = 0;
        game.Measured += (_, frameBytes) => bytes += frameBytes;
        Drag();

        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Without damage the stored 3 comes back. Text that breaks off, an array in place of an object
    /// and a number that is not whole each give 0 and a logged error.
    /// </summary>
    [Theory]
    [InlineData(null, 3)]
    [InlineData("{\"loader\": 3, \"cut", 0)]
    [InlineData("[1]", 0)]
    [InlineData("{\"loader\": 1.5}", 0)]
    public void Preferences_survive_a_restart_and_a_damaged_file_gives_the_defaults(string? damage, int expected)
    {
        using var game = PlayedGame.InOwnScene();
        Preferences.SetInt("loader", 3);

        // The damage is done between closing and opening, so that the closing game cannot write
        // over it and the next one has to read it.
        game.Restart(whileClosed: () =>
        {
            if (damage != null)
                File.WriteAllText(Path.Combine(game.Folder, Preferences.FILE_NAME), damage);
        });

        Assert.Equal(expected, Preferences.GetInt("loader"));
        Assert.Equal(damage != null, game.HasLogged("preferences could not be read"));
    }

    [Fact]
    public void A_huge_preferences_file_gives_the_defaults_and_quitting_still_saves_them()
    {
        using var game = PlayedGame.InOwnScene();
        string file = Path.Combine(game.Folder, Preferences.FILE_NAME);

        // Longer than any one text that the JSON writer takes.
        Directory.CreateDirectory(game.Folder);
        game.Restart(whileClosed: () => File.WriteAllText(file, $"{{\"loader\": 3, \"note\": \"{new string('a', 170_000_000)}\"}}"));
        // The loader entry before the long note is well formed, so getting 0 shows that nothing is
        // taken from a file that fails as a whole.
        Assert.Equal(0, Preferences.GetInt("loader"));
        Assert.Single(game.Logged, entry => entry.Message.Contains("preferences could not be read"));

        Preferences.SetInt("loader", 2);
        // This restart has to replace the huge file with a small one, or the 2 could not be read
        // back.
        game.Restart();
        Assert.Equal(2, Preferences.GetInt("loader"));
    }

    [Fact]
    public void Preferences_that_a_full_disk_refuses_leave_the_old_file_and_no_half_written_one()
    {
        using var game = PlayedGame.InOwnScene();
        string file = Path.Combine(game.Folder, Preferences.FILE_NAME);
        Preferences.SetInt("loader", 3);
        // Restarting puts a good file on disk, whose bytes are then the measure for the failed
        // save.
        game.Restart();
        byte[] saved = File.ReadAllBytes(file);

        // Every write to this device fails as on a full disk.
        File.CreateSymbolicLink(file + ".new", "/dev/full");
        game.ExpectError("preferences could not be saved");
        Preferences.SetInt("loader", 4);
        Preferences.Save();

        Assert.True(game.HasLogged("preferences could not be saved"));
        // LinkTarget is set as long as the link itself is there, whatever it points to, so this
        // also catches a link that was left behind.
        Assert.False(File.Exists(file + ".new") || new FileInfo(file + ".new").LinkTarget != null);
        Assert.Equal(saved, File.ReadAllBytes(file));
    }

    /// <summary>
    /// Writes its node's name and the call into the list it was given; witnesses that share a list
    /// show the order between nodes.
    /// </summary>
    private sealed class Witness(List<string> calls) : Component
    {
        public Action? WhenFrame { get; init; }
        public Action? WhenDestroyed { get; init; }

        protected override void OnCreated() => Note("created");

        protected override void OnEnabled() => Note("enabled");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnFrame() => Note("frame", WhenFrame);

        protected override void OnLateFrame() => Note("late");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed", WhenDestroyed);

        private void Note(string call, Action? then = null)
        {
            // Noted before the callback runs, so a call is on record even if its callback throws.
            calls.Add($"{Node.Name} {call}");
            then?.Invoke();
        }
    }
}
