/*
 * Checks how touches are handed to receivers and how their state develops from press to release.
 * Receivers register with TouchSystem, which offers a touch by priority; the Receiver class here
 * keeps what it is given. Because the touch objects are updated after they were handed over, tests
 * can press once, move or release, and then read the outcome from the first touch kept.
 */
namespace Sprig.Tests;

public sealed class TouchTests : IDisposable
{
    private static readonly Vector2 Spot = new(300, 400);

    private readonly PlayedGame _game = PlayedGame.InOwnScene(scene => SceneKit.Basic(scene));

    public TouchTests() => _game.Step(2);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_touch_goes_to_the_highest_willing_receiver_and_among_equals_to_the_first_added()
    {
        Receiver[] receivers = [Add(int.MinValue), Add(7), Add(7), Add(int.MaxValue, willing: false)];

        _game.Tap(Spot);

        // The highest priority declines, so the touch goes to the two with 7, and the one added
        // first wins.
        Assert.Equal([0, 1, 0, 0], receivers.Select(receiver => receiver.Touches.Count));
    }

    [Fact]
    public void A_receiver_added_and_removed_between_two_touches_gets_nothing()
    {
        Receiver gone = Add(2);
        Receiver back = Add(1);
        // No step runs between these calls, so adding and removing must cancel out before the next
        // touch. The removed receiver has the higher priority and would take the touch if it were
        // still listed.
        TouchSystem.RemoveTouchReceiver(gone);
        TouchSystem.RemoveTouchReceiver(back);
        TouchSystem.AddTouchReceiver(back);

        _game.Tap(Spot);

        Assert.Empty(gone.Touches);
        Assert.Single(back.Touches);
    }

    [Fact]
    public void Minimising_cancels_a_finger_until_it_is_pressed_again()
    {
        Receiver receiver = Add(1);
        _game.Press(Spot);

        _game.Minimise();
        _game.MoveTo(Spot * 2);

        // The move after minimising must not reach the cancelled touch, which stays at Spot.
        Assert.Equal((STTouchState.Cancel, Spot), (receiver.Touches[0].State, receiver.Touches[0].Position));
        _game.Release();
        _game.Press(Spot);
        Assert.Equal(2, receiver.Touches.Count);
    }

    [Fact]
    public void A_pan_state_that_is_reused_at_once_still_measures_movement()
    {
        Receiver receiver = Add(1);
        _game.Press(Spot);
        // Given back at once, so that the next call can receive the same state from the pool;
        // leftovers from its first use would spoil the measuring.
        TouchSystem.AcquireRetainedTouchState<PanState>().Unretain();
        var pan = TouchSystem.AcquireRetainedTouchState<PanState>();
        pan.Setup(receiver.Touches[0]);

        _game.MoveTo(Spot + new Vector2(40, 0));
        Assert.Equal(new Vector3(40, 0, 0), pan.GetTranslation());

        _game.MoveTo(Spot);
        _game.Release();
        _game.Press(Spot, finger: 1);
        // Back at its starting point the finger has no net movement, yet the pan remembers that it
        // left the threshold, and the press by another finger does not revive it.
        Assert.True(pan.IsEnded() && pan.hasMovedOutsideTapThreshold);
    }

    /// <summary>
    /// Probes both sides of each limit: a tap moves less than 30, a slide more than 60, and from 30
    /// to 60 it is neither. At 0.2 s even no movement or a long one counts as nothing.
    /// </summary>
    [Theory]
    [InlineData(29, 0.15f, true, false)]
    [InlineData(30, 0.15f, false, false)]
    [InlineData(60, 0.15f, false, false)]
    [InlineData(61, 0.15f, false, true)]
    [InlineData(0, 0.2f, false, false)]
    [InlineData(200, 0.2f, false, false)]
    public void Taps_are_short_and_slides_are_long_and_both_are_quick(float distance, float seconds, bool tapped, bool slid)
    {
        Receiver receiver = Add(1);

        _game.Swipe(Spot, Spot + new Vector2(0, distance), seconds);

        Assert.Equal((tapped, slid), (receiver.Touches[0].Tapped, receiver.Touches[0].Slided));
    }

    [Fact]
    public void A_touch_lands_on_the_point_that_is_drawn_under_it()
    {
        var point = new Vector3(2, 3, -4);
        // Projects the point to the screen and then back to its own depth; the point lies off
        // centre, so an error in either axis would show.
        var touch = new STTouch { Position = Camera.Main!.WorldToScreen(point).XY };

        Assert.InRange(Vector3.Distance(point, touch.PositionAtZ(point.Z)), 0, 0.001f);
    }

    private static Receiver Add(int priority, bool willing = true)
    {
        var receiver = new Receiver(priority, willing);
        TouchSystem.AddTouchReceiver(receiver);
        return receiver;
    }

    private sealed class Receiver(int priority, bool willing) : ITouchReceiver
    {
        public List<STTouch> Touches { get; } = [];

        public bool ShouldReceiveTouch(STTouch touch) => willing;

        public void ReceiveTouch(STTouch touch) => Touches.Add(touch);

        public int GetTouchPriority() => priority;
    }
}
