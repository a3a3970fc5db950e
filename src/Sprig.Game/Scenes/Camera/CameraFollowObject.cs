namespace Sprig.Game;

/// <summary>What a <see cref="LabCamera"/> follows: it eases onto the target, then trails it by a limited distance.</summary>
public struct CameraFollowObject
{
    private const float SHORTEST_EASE = 0.3f;

    public Node? followTransform;
    public Vector2 offset;

    /// <summary>From the camera's base depth; negative is nearer.</summary>
    public float zOffset;

    /// <summary>Seconds for the depth to reach <see cref="zOffset"/>.</summary>
    public float zoomDuration;

    private Vector2 _speedOffset;
    private Vector3 _previousPosition;
    private bool _targetReached;
    private Vector3 _startPosition;
    private float _startTime;
    private float _startAnimationDuration;
    private float _maxOffset;
    private float _velocityToOffsetMultiplier;

    /// <summary>A target that has been destroyed is taken to stand where it was last seen.</summary>
    private readonly Vector3 FollowedPosition => followTransform.OrNull()?.Position ?? _previousPosition;

    public void Setup(float maxOffset, float velocityToOffsetMultiplier)
    {
        _maxOffset = maxOffset;
        _velocityToOffsetMultiplier = velocityToOffsetMultiplier;
    }

    public void Start(Vector3 currentCameraPosition, Rect clampRect, float maxDuration)
    {
        float duration = (currentCameraPosition - 0.01f * GetTargetPosition(clampRect)).XY.LengthSquared();
        _startAnimationDuration = Maths.Clamp(duration, MathF.Min(SHORTEST_EASE, maxDuration), maxDuration);
        _startPosition = currentCameraPosition;
        _previousPosition = FollowedPosition;
        _startTime = Clock.Now;
        _targetReached = false;
    }

    public Vector3 GetPosition(Vector3 currentPosition, Rect clampRect)
    {
        var velocity = (FollowedPosition - _previousPosition).XY / Clock.Delta;
        _speedOffset = Maths.Lerp(_speedOffset, -velocity * _velocityToOffsetMultiplier, 2 * Clock.Delta);
        _previousPosition = FollowedPosition;

        var target = GetTargetPosition(clampRect);
        if (_targetReached)
        {
            var lag = target - Maths.Lerp(currentPosition, target, Clock.Delta);
            return LabCamera.ClampInto(target - Vector3.Clamp(lag, new Vector3(-_maxOffset), new Vector3(_maxOffset)), clampRect);
        }

        float progress = Progress(float.IsInfinity(_startAnimationDuration) ? 0 : _startAnimationDuration);
        _targetReached = progress == 1;
        return Maths.LerpUnclamped(_startPosition, target, Ease(progress));
    }

    public readonly float GetZoomOffset(float originalZPosition) =>
        Maths.LerpUnclamped(_startPosition.Z - originalZPosition, zOffset, Ease(Progress(zoomDuration)));

    public readonly Vector3 GetTargetPosition(Rect clampRect) =>
        LabCamera.ClampInto((FollowedPosition.XY + offset + _speedOffset).WithZ(0), clampRect);

    public readonly bool HasReachedTarget() => _targetReached;

    public readonly bool IsWithinDistanceToTarget(Vector3 currentPosition, Rect clampRect, float distance) =>
        (GetTargetPosition(clampRect) - currentPosition).XY.LengthSquared() < distance * distance;

    private readonly float Progress(float duration) => AnimationCurveManager.CurrentProgressFromStartAndDuration(_startTime, duration);

    private static float Ease(float progress) => AnimationCurveManager.Instance!.StartCameraFollowAnimationCurve.Evaluate(progress);
}
