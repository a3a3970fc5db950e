/*
 * Checks the order in which UpdateManager sets up, fixed-steps and ticks the objects registered
 * with it, and how a reuse pool takes objects back between frames. The tests spawn probes that
 * append each call to one shared list. NextFrame clears that list, steps the game once and joins
 * the entries, so an expected string is the exact call sequence of a single frame. A newly spawned
 * probe does nothing until the first NextFrame.
 */
namespace Sprig.Tests;

public sealed class UpdateLoopTests : IDisposable
{
    private readonly List<string> _calls = [];
    /// <summary>
    /// The order of these names is the tick order the tests rely on: Early, then Late, then
    /// Physical.
    /// </summary>
    private readonly PlayedGame _game = PlayedGame.InOwnScene(scene => scene.AddChild("Loop").Add(new UpdateManager
    {
        PriorityHub = new UpdatePriorityHub { Types = [typeof(Early).ToString(), typeof(Late).ToString(), typeof(Physical).ToString()] },
    }));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_class_that_registers_is_in_the_priorities_once()
    {
        IEnumerable<Type> registering = new[] { typeof(GameManager), typeof(GameContent) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IUpdateManaged)));

        // Except is a set difference and so finds only missing classes; a class listed twice is
        // caught by the Distinct check.
        Assert.Empty(registering.Except(UpdatePriorities.Order));
        Assert.Distinct(UpdatePriorities.Order);
    }

    [Fact]
    public void Newcomers_are_set_up_together_and_tick_by_type_then_by_arrival_from_the_next_frame()
    {
        // The child arrives while "a" is being set up, so it misses the first batch and is set up
        // after "b", yet before the first late setup.
        Spawn(new Late { Name = "a", OnSetup = () => Spawn(new Early { Name = "child" }) });
        Spawn(new Late { Name = "b" });
        Spawn(new Early { Name = "c" });

        Assert.Equal("setup c, setup a, setup b, setup child, late c, late a, late b, late child", NextFrame());
        // The child is Early and so ticks before "a" and "b", although it arrived last; within
        // Early, "c" came first.
        Assert.Equal("tick c, tick child, tick a, tick b", NextFrame());
    }

    [Fact]
    public void Destroyed_objects_leave_and_inactive_ones_stay()
    {
        Probe destroyed = Spawn(new Early { Name = "destroyed" });
        Probe inactive = Spawn(new Early { Name = "inactive" });
        NextFrame();

        destroyed.Node.DestroyNow();
        inactive.Node.Active = false;
        // Destroyed before its first frame, so it must not even be set up.
        Spawn(new Early { Name = "stillborn" }).Node.DestroyNow();

        Assert.Equal("tick inactive", NextFrame());
    }

    [Fact]
    public void An_object_destroyed_in_a_frame_is_not_stepped_again()
    {
        Probe doomed = Spawn(new Physical { Name = "doomed" });
        Spawn(new Physical { Name = "alive" });
        NextFrame();

        // Unlike DestroyNow, Destroy leaves the object in place for the coming frame, so it is
        // stepped and ticked once more.
        doomed.Node.Destroy();
        Assert.Equal("fixed doomed, fixed alive, tick doomed, tick alive", NextFrame());
        Assert.Equal("fixed alive, tick alive", NextFrame());
    }

    [Fact]
    public void A_chain_of_set_ups_is_finished_ten_at_a_time_within_the_frame()
    {
        void Chain(int link) => Spawn(new Early { Name = $"{link}", OnSetup = link < 12 ? () => Chain(link + 1) : null });
        Chain(1);

        // Links 1 to 10 are set up and late set up as one batch, then 11 and 12 form a second
        // batch in the same frame.
        Assert.EndsWith("late 9, late 10, setup 11, setup 12, late 11, late 12", NextFrame());
    }

    [Fact]
    public void One_failing_object_is_logged_and_does_not_stop_the_others()
    {
        _game.ExpectError("broken");
        // The probe records "setup a" before it throws, and it still gets its late setup.
        Spawn(new Early { Name = "a", OnSetup = () => throw new InvalidOperationException("broken") });
        Spawn(new Late { Name = "b" });

        Assert.Equal("setup a, setup b, late a, late b", NextFrame());
        Assert.True(_game.HasLogged("broken"));
    }

    [Fact]
    public void A_class_that_is_not_listed_is_refused_by_name() =>
        Assert.Contains(nameof(OnTapReturn), Assert.Throws<IndexOutOfRangeException>(() => UpdateManager.Add(new OnTapReturn())).Message);

    [Fact]
    public void A_pool_takes_back_three_released_objects_at_a_time_and_frame_retains_a_frame_later()
    {
        var pool = new ReusePool<STTouch>(0, 1);
        STTouch[] taken = [.. Enumerable.Range(0, 4).Select(_ => pool.GetTemporaryReusable())];
        Assert.Distinct(taken);

        _game.Step();

        // Three of the four came back, and the last of them is handed out first. That leaves two
        // unused, with the retained one and taken[3] in use.
        Assert.Same(taken[2], pool.GetRetainedReusable());
        Assert.Equal("max: 1 currentSize 4 unused: 2 used: 2", pool.ToString());
    }

    private Probe Spawn(Probe probe)
    {
        // The shared list must replace the probe's own before any call is recorded, or the entry
        // would be lost to NextFrame.
        probe.Calls = _calls;
        return Stage.Add(probe.Name).Add(probe);
    }

    private string NextFrame()
    {
        _calls.Clear();
        _game.Step();
        return string.Join(", ", _calls);
    }

    private abstract class Probe : UpdateManagedBehaviour, ISetuppable, ILateSetuppable, ITickable
    {
        public required string Name;
        public List<string> Calls = [];
        public Action? OnSetup;

        public void Setup()
        {
            Calls.Add($"setup {Name}");
            OnSetup?.Invoke();
        }

        public void LateSetup() => Calls.Add($"late {Name}");

        public void Tick() => Calls.Add($"tick {Name}");
    }

    private sealed class Early : Probe;

    private sealed class Late : Probe;

    private sealed class Physical : Probe, IFixedTickable
    {
        public void FixedTick() => Calls.Add($"fixed {Name}");
    }
}
