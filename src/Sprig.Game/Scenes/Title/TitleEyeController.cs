/*
 * Moves a set of pupils and lids in each frame, while the touch callback only records what there
 * is to look at and may call for a blink. OnFrame first settles whether the eyes follow or wander,
 * moves the pupils to suit, then advances the blink and moves the lids. The two sides meet in the
 * count of pending blinks: UpdateTouchTimer puts off the look at a new touch until UpdateBlink has
 * begun the blink. Surprise overrides this with a long stare, and nothing here ends that state.
 */
namespace Sprig.Game;

/// <summary>One set of eyes on the title: they wander, blink, follow a finger and stare when play is pressed.</summary>
public sealed class TitleEyeController : MultiBehaviour<TitleEyeController>
{
    private const float EYE_RADIUS = 0.15f;
    private const float EYE_FOLLOW_TOUCH_RADIUS = 0.1f;
    private const float BLINK_SECONDS = 0.12f;
    private const float STARE_SECONDS = 1000;

    /// <summary>The pupils, each at the origin of its socket.</summary>
    public required Node[] eyes;

    /// <summary>A lid is shut at a y scale of 1 and wide open at 0.</summary>
    public required Node[] lowerLids;
    public required Node[] upperLids;
    public required Curve startFollowTouchSpeedCurve;
    public bool isSleepy;
    public float eyeFollowTouchSpeed = 1;
    public float eyeIdleDirectionSpeed = 1;
    public float eyeIdleChangeDirectionIntervalFactor = 1;
    public float eyeBlinkDurationFactor = 1;
    public float eyeBlinkIntervalFactor = 1;

    private Vector3[] _orgEyesPos = [];
    private Vector3[] _orgEyesLocalPos = [];
    private float[] _lowerOrgScale = [];
    private float[] _upperOrgScale = [];
    private float _random;

    private STTouch? _touch;
    /// <summary>
    /// Seconds left to follow; below 0 the eyes wander.
    /// </summary>
    private float _touchTimer;
    private Vector3 _touchPos;
    private Vector3 _touchTarget;
    private bool _isTouchReactionPending;
    private float _touchFollowStartTime;

    private float _eyeDirTimer;
    private Vector3 _eyeDir;

    private bool _isBlinking;
    private float _blinkTimer;
    private float _blinkSpeed;
    private float _lastBlinkTime;
    /// <summary>
    /// Above 0 while a touch waits for its blink. Ordinary blinks take it below 0, so it must not
    /// be compared with 0 for equality.
    /// </summary>
    private int _blinkPendingCount;
    private bool _isSurprised;

    public bool IsFollowing => _touchTimer >= 0;

    private float Haste => _isSurprised ? 2 : 1;

    public void Surprise()
    {
        _isBlinking = false;
        _isSurprised = true;
        // This also puts off a blink that a touch is waiting for, which is why UpdateTouchTimer no
        // longer checks the count once the eyes are surprised.
        _blinkTimer = _touchTimer = STARE_SECONDS;
        SimplyTouch.Instance?.RemoveTouchDelegate(OnTouch);
    }

    protected override void OnFirstFrame()
    {
        SimplyTouch.Instance?.AddTouchDelegate(OnTouch, int.MaxValue);
        // World positions at rest. Glances are measured from these and not from the moving pupils,
        // whose own motion would otherwise shift the target.
        _orgEyesPos = Array.ConvertAll(eyes, eye => eye.Position);
        _orgEyesLocalPos = Array.ConvertAll(eyes, eye => eye.LocalPosition);
        _lowerOrgScale = Array.ConvertAll(lowerLids, lid => lid.LocalScale.Y);
        _upperOrgScale = Array.ConvertAll(upperLids, lid => lid.LocalScale.Y);
        _random = Rng.Range(0.8f, 1.2f);
    }

    protected override void OnFrame()
    {
        UpdateTouchTimer();
        if (IsFollowing)
            FollowTouch();
        else
            Wander();
        UpdateBlink();
        MoveLids();
    }

    private static Vector3 PointOf(STTouch touch) => touch.PositionOnZPlane(0);

    private void OnTouch(List<STTouch> touches)
    {
        if (_touch != null)
        {
            if (_blinkPendingCount <= 0)
                _touchPos = Maths.Lerp(_touchPos, PointOf(_touch), 10 * Clock.Delta);
            if (_touch.Ended)
                _touch = null;
            return;
        }

        // Eyes blink before they jump to something new, unless they have only just done so.
        bool blinksFirst = Clock.Now - _lastBlinkTime > 0.5f;
        if (blinksFirst)
            _blinkTimer = Rng.Range(-0.1f, 0.05f);
        _blinkPendingCount = blinksFirst ? 1 : 0;
        _isTouchReactionPending = true;

        if (touches.Count > 0)
        {
            _touch = touches[0];
            _touchTarget = PointOf(_touch);
        }
    }

    private void UpdateTouchTimer()
    {
        // The pending flag outlasts _touch, so even a tap that ends before the blink gets its
        // look.
        if (_touch == null && !_isTouchReactionPending)
        {
            _touchTimer -= Clock.Delta;
            return;
        }

        if (!_isSurprised)
        {
            if (_blinkPendingCount > 0)
                return;
            // Renewed for as long as the touch lasts, so the eyes linger for 0.96 to 1.44 seconds
            // after it.
            _touchTimer = _random * 1.2f;
        }

        if (_isTouchReactionPending)
        {
            _isTouchReactionPending = false;
            _touchFollowStartTime = Clock.Now;
            _touchPos = _touchTarget;
        }
    }

    private void FollowTouch()
    {
        // At 60 frames a second, with speed and curve at 1, this is 0.25 of the way to the target,
        // or 0.5 once surprised.
        float step = Clock.Delta * 15 * eyeFollowTouchSpeed * Haste * startFollowTouchSpeedCurve.Evaluate(Clock.Now - _touchFollowStartTime);
        for (int i = 0; i < eyes.Length; i++)
        {
            Vector3 glance = eyes[i].DirectionToWorld(_touchPos - _orgEyesPos[i]).WithZ(0).ClampedTo(EYE_FOLLOW_TOUCH_RADIUS);
            Vector3 target = (_orgEyesLocalPos[i] + NeverUpIfSleepy(glance)).ClampedTo(EYE_RADIUS);
            eyes[i].LocalPosition = Maths.LerpUnclamped(eyes[i].LocalPosition, target, step);
        }
    }

    private void Wander()
    {
        _eyeDirTimer -= Clock.Delta;
        if (_eyeDirTimer <= 0)
        {
            _eyeDirTimer = Rng.Range(0.4f, 2f) * eyeIdleChangeDirectionIntervalFactor;
            (float sin, float cos) = MathF.SinCos(Rng.Range(0, MathF.Tau));
            // The whole set shares one direction, so its pupils move together. A sleepy set loses
            // the upward part: a draw of straight up leaves no offset at all.
            _eyeDir = NeverUpIfSleepy(new Vector3(sin, cos, 0) * EYE_RADIUS);
        }

        for (int i = 0; i < eyes.Length; i++)
        {
            Vector3 target = _orgEyesLocalPos[i] + _eyeDir;
            eyes[i].LocalPosition = Maths.LerpUnclamped(eyes[i].LocalPosition, target, 0.1f * eyeIdleDirectionSpeed).ClampedTo(EYE_RADIUS);
        }
    }

    private Vector3 NeverUpIfSleepy(Vector3 offset) => isSleepy && offset.Y > 0 ? offset.WithY(0) : offset;

    private void UpdateBlink()
    {
        // One timer serves both phases: it runs out once to shut the lids and once to open them.
        _blinkTimer -= Clock.Delta;
        if (_blinkTimer > 0)
            return;

        _isBlinking = !_isBlinking;
        if (_isBlinking)
        {
            _blinkTimer = _random * BLINK_SECONDS * eyeBlinkDurationFactor;
            _blinkPendingCount--;
            // A shorter blink moves faster: 0.096 seconds is 0.8 of the full time and gives 1.5 -
            // 0.5 * 0.8 = 1.1. Opening raises that to 1.32, and the next blink sets it afresh.
            _blinkSpeed = Maths.Lerp(1.5f, 1, _blinkTimer / BLINK_SECONDS);
            _lastBlinkTime = Clock.Now;
        }
        else
        {
            _blinkTimer = Rng.Range(1.8f, 5f) * eyeBlinkIntervalFactor;
            _blinkSpeed *= 1.2f;
        }
    }

    private void MoveLids()
    {
        for (int i = 0; i < lowerLids.Length; i++)
            MoveLid(lowerLids[i], _lowerOrgScale[i]);

        // The upper lids of a sleepy set stay where they are and only the lower ones blink, until
        // surprise opens both.
        if (isSleepy && !_isSurprised)
            return;

        for (int i = 0; i < upperLids.Length; i++)
            MoveLid(upperLids[i], isSleepy ? 0 : _upperOrgScale[i]);
    }

    private void MoveLid(Node lid, float openScale)
    {
        float scale = Maths.Lerp(lid.LocalScale.Y, _isBlinking ? 1 : openScale, Clock.Delta * 20 * _blinkSpeed * Haste);
        lid.LocalScale = lid.LocalScale.WithY(scale);
    }
}
