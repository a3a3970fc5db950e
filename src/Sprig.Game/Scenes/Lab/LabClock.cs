/*
 * Reads the local time each frame and turns three hands to match. The second and minute hands each
 * have a SteppingHand, which remembers the last value shown and eases to the next by a curve,
 * while the hour hand is set directly and creeps. On the first frame and after focus returns,
 * _forceTimeSet makes the stepping hands jump.
 */
namespace Sprig.Game;

/// <summary>The clock on the lab's wall, which tells the real local time. Its hands turn about their local x.</summary>
public sealed class LabClock : Component
{
    private const float HOURS_TO_DEGREES = 30;
    private const float STEP_TO_DEGREES = 6;

    public required Node hoursTrans;
    public required Node minutesTrans;
    public required Node secondsTrans;

    /// <summary>How far through its step a hand is, by the seconds since the step began.</summary>
    public required Curve secondsCurve;
    public required Curve minutesCurve;

    private readonly SteppingHand _seconds = new();
    private readonly SteppingHand _minutes = new();
    private bool _forceTimeSet = true;

    protected override void OnFrame()
    {
        var time = Clock.UtcNow.ToLocalTime();
        _seconds.Show(time.Second, secondsTrans, secondsCurve, _forceTimeSet);
        _minutes.Show(time.Minute, minutesTrans, minutesCurve, _forceTimeSet);
        // Full turns need no wrapping: 15:30 gives -465 degrees, the same pose as -105.
        hoursTrans.LocalRotation = Rotations.Euler(-HOURS_TO_DEGREES * (float)time.TimeOfDay.TotalHours, 0, 0);
        _forceTimeSet = false;
    }

    /// <summary>
    /// Or-ing keeps a pending jump if focus is lost again before the next frame.
    /// </summary>
    protected override void OnAppFocused(bool focused) => _forceTimeSet |= focused;

    private sealed class SteppingHand
    {
        private const float LONG_AGO = -10;

        /// <summary>
        /// Matches no second or minute, so the first Show sets both rotations.
        /// </summary>
        private int _amount = -1;
        private float _animationTime;
        private Quaternion _startRotation;
        private Quaternion _endRotation;

        public void Show(int amount, Node hand, Curve step, bool jump)
        {
            if (amount != _amount)
            {
                _amount = amount;
                _animationTime = Clock.Now;
                _startRotation = hand.LocalRotation;
                _endRotation = Rotations.Euler(-STEP_TO_DEGREES * amount, 0, 0);
            }

            // Backdates the step: at Clock.Now 50 the curve is read at 60 seconds.
            if (jump)
                _animationTime = LONG_AGO;
            // Unclamped, so a curve value above 1 swings the hand past its mark.
            hand.LocalRotation = Rotations.SlerpUnclamped(_startRotation, _endRotation, step.Evaluate(Clock.Now - _animationTime));
        }
    }
}
