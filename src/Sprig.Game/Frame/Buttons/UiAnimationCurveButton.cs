/*
 * Scales the button's graphics over time on top of the clips and sounds of UiButton. Each change
 * of state calls Begin, which notes a mode and its start time; Tick then works out the scale from
 * that mode's curve and returns to None when the curve is done. Setup must come first, because
 * each scale is a multiple of the one it records.
 */
namespace Sprig.Game;

/// <summary>A button that swells and shrinks along curves. It starts hidden, and a release removes it.</summary>
public sealed class UiAnimationCurveButton : UiButton, ITickable
{
    private const float SCALE_IN_DURATION = 0.2f;
    private const float SCALE_OUT_DURATION = 0.1f;
    private const float SCALE_APPEAR_DURATION = 0.3f;
    private const float SCALE_REMOVE_DURATION = 0.4f;
    private const float PRESSED_SCALE = 0.8f;
    private const float IDLE_PERIOD = 2;

    public required Curve scaleInCurve;
    public required Curve scaleOutCurve;
    public required Curve appearCurve;
    public required Curve removeCurve;
    public required Curve removeByPressCurve;

    /// <summary>Added to the scale, over a time of 0 to 1.</summary>
    public Curve idlingCurve = Curve.Empty;

    private UiButtonMode _mode;
    private float _scaleTimeStart;
    private Vector3 _initialScale;
    private Vector3 _targetScale;
    /// <summary>
    /// Chooses the curve and starting size for a removal: a released button shrinks from its
    /// pressed size, any other from full size.
    /// </summary>
    private bool _removeByPress;

    public override void Setup()
    {
        base.Setup();
        _initialScale = Graphics.LocalScale;
        Hide();
    }

    /// <summary>Like <see cref="Appear"/>, this is reached only through this type: a plain <see cref="UiButton"/> skips the scaling.</summary>
    public new void Hide()
    {
        base.Hide();
        _mode = UiButtonMode.None;
    }

    public new void Appear()
    {
        Begin(UiButtonMode.Appear);
        // Tick sets the scale only later, so without this the button could show at its old size
        // first.
        Graphics.LocalScale = Vector3.Zero;
        _removeByPress = false;
        base.Appear();
    }

    public void Remove() => Begin(UiButtonMode.Remove);

    public override void Press(bool playAnimation = true)
    {
        base.Press(playAnimation);
        // Starts the scaling and plays the in sound, whatever playAnimation says.
        OnIn();
    }

    public override void Release(bool playAnimation = true)
    {
        base.Release(playAnimation);
        Begin(UiButtonMode.Remove);
        _removeByPress = true;
    }

    public override void OnIn()
    {
        base.OnIn();
        Begin(UiButtonMode.In);
    }

    public override void OnOut()
    {
        base.OnOut();
        Begin(UiButtonMode.Out);
    }

    public void Tick()
    {
        // With no mode running, progress stays at 1 and the last target scale is kept, so only the
        // idle swell moves.
        var progress = 1f;
        if (_mode != UiButtonMode.None)
        {
            var (from, to, curve, duration) = CurrentScaling();
            progress = AnimationCurveManager.CurrentProgressFromStartAndDuration(_scaleTimeStart, duration);
            // The lerp is unclamped so that a curve can overshoot: pressing in, a curve value of
            // 1.2 gives 1 + (0.8 - 1) * 1.2 = 0.76 of the initial scale.
            _targetScale = _initialScale * Maths.LerpUnclamped(from, to, curve.Evaluate(progress));
        }

        Graphics.LocalScale = _targetScale + new Vector3(IdleSwell());
        if (!Maths.Approximately(progress, 1))
            return;

        // Hiding waits for the end of the curve, or the shrinking would not be seen.
        if (_mode == UiButtonMode.Remove)
            Hide();

        _mode = UiButtonMode.None;
    }

    private void Begin(UiButtonMode mode)
    {
        _scaleTimeStart = Clock.Now;
        _mode = mode;
    }

    /// <summary>
    /// Gives scales as shares of the initial one. The arm for a removal by press must stand before
    /// the plain one, which would otherwise match first.
    /// </summary>
    private (float From, float To, Curve Curve, float Duration) CurrentScaling() => _mode switch
    {
        UiButtonMode.In => (1, PRESSED_SCALE, scaleInCurve, SCALE_IN_DURATION),
        UiButtonMode.Out => (PRESSED_SCALE, 1, scaleOutCurve, SCALE_OUT_DURATION),
        UiButtonMode.Remove when _removeByPress => (PRESSED_SCALE, 0, removeByPressCurve, SCALE_REMOVE_DURATION),
        UiButtonMode.Remove => (1, 0, removeCurve, SCALE_REMOVE_DURATION),
        _ => (0, 1, appearCurve, SCALE_APPEAR_DURATION),
    };

    /// <summary>
    /// Runs the curve once every two seconds: at a clock of 5, 5 % 2 / 2 gives 0.5, its middle.
    /// While pressed, the button holds the curve's starting value.
    /// </summary>
    private float IdleSwell() => idlingCurve.Duration > 0 ? idlingCurve.Evaluate(isPressed ? 0 : Clock.Now % IDLE_PERIOD / IDLE_PERIOD) : 0;
}
