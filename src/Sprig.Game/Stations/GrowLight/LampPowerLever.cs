namespace Sprig.Game;

/// <summary>
/// The switch beside the lamp that sets how strongly it shines. Tapping it moves it on by one notch, and dragging it sends
/// it to whichever notch the finger is nearest; the lamp changes only once the handle has swung home.
/// </summary>
public sealed class LampPowerLever : UpdateManagedBehaviour, ISetuppable, ITickable, ITouchReceiver
{
    /// <summary>The look of the lamp's ray at one level.</summary>
    public readonly record struct LevelSettings(LightWiggleSettings lightWiggleSettings);

    public enum State
    {
        Idle,
        Transitioning,
    }

    public const string IDLE_STATE = "idle";
    public const string SLOW_STATE = "slow";
    public const string INTERMEDIATE_STATE = "intermediate";
    public const string FAST_STATE = "fast";

    /// <summary>From the pivot to where a finger takes the handle.</summary>
    private const float HANDLE_LENGTH = 1.9f;
    private const float HELD_SCALE = 1.1f;
    private const float SCALE_RATE = 7;
    private const float LIGHT_FADE_SECONDS = 0.3f;
    private const float REACH = 100;

    private static readonly int IdleAnimId = StateMachine.Hash(IDLE_STATE);

    public required Node leverRootTransform;
    public required Node leverTransform;
    public required Collider collider;

    /// <summary>Degrees, from the first level's angle to the last's.</summary>
    public float maxRotation = -60;
    public float minRotation;

    public required IReadOnlyList<LevelSettings> levelSettings;

    /// <summary>Plays the level's state while the lamp shines, and rests while it is dark.</summary>
    public required StateMachine animator;

    /// <summary>The share of the swing made, by the share of its time.</summary>
    public required Curve levelChangeCurve;

    private readonly int[] _animations =
        [StateMachine.Hash(SLOW_STATE), StateMachine.Hash(INTERMEDIATE_STATE), StateMachine.Hash(FAST_STATE)];

    private readonly List<Vector3> _levelPositions = [];
    private PanState? _panState;
    private Plane _interactionPlane;
    private bool _touchHasChangedLevel;
    private int _targetLevel;
    private int _currentLevel;
    private int _levelCount;
    private float _angleBetweenLevels;
    private float _levelChangeStartTime = -100;
    private float _levelChangeDuration = 0.3f;
    private float _levelChangeStartAngle;
    private bool _animating;
    private float _originalXRotation;
    private State _state;
    private GrowLightController _controller = null!;

    public int CurrentLevel => _currentLevel;

    public State CurrentState => _state;

    public bool HasTouch() => _panState != null;

    /// <summary>Where a finger takes the handle at each level, in the world.</summary>
    public IReadOnlyList<Vector3> LevelPositions => _levelPositions;

    public void Setup()
    {
        _controller = GrowLightController.Current;
        _levelCount = levelSettings.Count;
        _angleBetweenLevels = (maxRotation - minRotation) / (_levelCount - 1);
        ChangeLevel(_currentLevel);

        _originalXRotation = leverTransform.Euler.X;
        for (int i = 0; i < _levelCount; i++)
        {
            Vector3 along = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(_originalXRotation + _angleBetweenLevels * i, 0, 0));
            _levelPositions.Add(leverRootTransform.Position + along * HANDLE_LENGTH);
        }

        _interactionPlane = new Plane(Vector3.UnitZ, -_levelPositions[0].Z);
    }

    public void Tick()
    {
        if (_panState != null)
            FollowFinger(_panState);

        float scale = leverTransform.LocalScale.X;
        scale += ((_panState != null ? HELD_SCALE : 1) - scale) * MathF.Min(1, SCALE_RATE * Clock.Delta);
        leverTransform.LocalScale = new Vector3(scale);

        bool lit = _controller.GetLampInfo().affectsCharacter;
        if (_animating && !lit)
            StopAnimating();
        else if (!_animating && lit)
            AnimateLevel(_currentLevel);

        if (_state == State.Transitioning)
        {
            float target = _angleBetweenLevels * _targetLevel;
            float angle = _levelChangeStartAngle + (target - _levelChangeStartAngle) * levelChangeCurve.Evaluate(TransitionProgress());
            leverRootTransform.LocalEuler = new Vector3(angle, 0, 0);
        }

        CheckStateTransitions();
    }

    public int GetTouchPriority() => 3;

    public bool ShouldReceiveTouch(STTouch touch) =>
        !(_panState != null && _state == State.Transitioning) && touch.Hits(collider, REACH, Camera.Main);

    public void ReceiveTouch(STTouch touch)
    {
        // A second finger takes the lever over from the first, as a gesture of its own.
        LetGo();
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, TouchToPosition);
    }

    public Vector3 TouchToPosition(STTouch touch) => touch.PositionOnPlane(_interactionPlane);

    public float TransitionProgress() => Maths.Clamp01((Clock.Now - _levelChangeStartTime) / _levelChangeDuration);

    protected override void Destroy() => LetGo();

    /// <summary>An angle brought into -180 to 180.</summary>
    private static float ClosestToZeroAngle(float angle)
    {
        float turned = (angle + 720) % 360;
        return turned > 180 ? turned - 360 : turned;
    }

    private void FollowFinger(PanState pan)
    {
        if (pan.IsEnded())
        {
            // A finger that pulled the lever nowhere was a tap.
            if (!_touchHasChangedLevel)
                StartTransitionToLevel((_currentLevel + 1) % _levelCount);
            LetGo();
            return;
        }

        int level = LevelClosestToPosition(pan.CurrentTransformedPosition);
        if (level == _targetLevel)
            return;

        _touchHasChangedLevel = true;
        StartTransitionToLevel(level);
    }

    private int LevelClosestToPosition(Vector3 position)
    {
        int closest = 0;
        float best = 10000;
        for (int i = 0; i < _levelPositions.Count; i++)
        {
            float distance = Vector3.DistanceSquared(position, _levelPositions[i]);
            if (distance < best)
                (closest, best) = (i, distance);
        }

        return closest;
    }

    private void StartTransitionToLevel(int level)
    {
        _levelChangeStartTime = Clock.Now;
        _targetLevel = level;
        _levelChangeStartAngle = ClosestToZeroAngle(leverRootTransform.LocalEuler.X);
    }

    private void CheckStateTransitions()
    {
        float progress = TransitionProgress();
        if (_state == State.Idle && progress < 1)
        {
            AudioManager.PlayEffect(AudioHub.growLight?.lightLeverGrab, pan: 0);
            TransitionToState(State.Transitioning);
        }
        else if (_state == State.Transitioning && progress == 1)
        {
            TransitionToState(State.Idle);
        }
    }

    /// <summary>The swing's level takes effect whenever the lever stops swinging.</summary>
    private void TransitionToState(State state)
    {
        if (_state == State.Transitioning && state != State.Transitioning)
            ChangeLevel(_targetLevel);
        _state = state;
    }

    private void ChangeLevel(int newLevel)
    {
        _controller.lamp.SetIntensityLevel(newLevel);
        _currentLevel = newLevel;
        if (_animating)
            AnimateLevel(newLevel);
        _controller.lamp.FadeInLightWiggleSettings(levelSettings[newLevel].lightWiggleSettings, LIGHT_FADE_SECONDS);
    }

    private void AnimateLevel(int level)
    {
        animator.CrossFade(_animations[level], 0.5f);
        _animating = true;
    }

    private void StopAnimating()
    {
        animator.CrossFade(IdleAnimId, 1);
        _animating = false;
    }

    private void LetGo()
    {
        _panState?.Unretain();
        _panState = null;
        _touchHasChangedLevel = false;
    }
}
