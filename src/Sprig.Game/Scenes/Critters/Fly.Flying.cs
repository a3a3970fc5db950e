namespace Sprig.Game;

// Flying: it springs after a point over the plant's mouth and circles it, and over a flytrap's jaws it slowly sinks in.
public sealed partial class Fly
{
    private SASource? _flyingLoopSource;

    /// <summary>The room's extent, which the fly only overshoots softly.</summary>
    private Vector2 _minMaxX, _minMaxY;

    /// <summary>The point that the fly chases, before it circles about it.</summary>
    private Vector3 _followPos;
    private Vector3 _velocity, _prevVelocity;
    private float _closeToTargetTime, _closeToMouthTime, _eyesLift;
    private float _sidewaysDuration, _orbitWeight, _orbitRadiusDuration;

    private void FenceIn()
    {
        if (CollisionManager.Instance is not { } room)
            return;

        _minMaxX = new Vector2(room.sceneBounds.Min.X - 0.5f, room.sceneBounds.Max.X + 0.5f);
        _minMaxY = new Vector2(room.sceneBounds.Min.Y - 0.5f, room.sceneBounds.Max.Y + 0.5f);
    }

    private void FlyStart()
    {
        _state = State.Flying;
        _followPos = Node.Position;
        _orbitTime = 0;
        _velocity = new Vector3(0, 5, 0);
        _idleAnimationTime = 0;
        if (trail != null)
            trail.Seconds = 0.2f;
        SetWings(true);
        if (eyes.IsSleeping())
            eyes.Surprise();
    }

    private void FlyTick()
    {
        if (_followTransform is null)
            return;

        var target = _followTransform.Position;
        var hover = HoverPointOver(target);
        ChaseFollowPoint(hover);
        float distance = Vector3.Distance(_followPos, hover);
        SettleNear(distance);
        CircleFollowPoint();

        bool overMouth = IsOverMouth(target);
        if (overMouth && IsCaughtOverMouth(target))
        {
            EatenStart();
            return;
        }

        if (!overMouth)
            _closeToMouthTime = 0;

        // Inside the band over the mouth it counts as being where it hovers.
        float height = overMouth ? hover.Y : Node.Position.Y;
        if (_plant is { } flytrap && distance < 5)
            TeasePlant(flytrap, height, distance);
        if (distance < 10)
            eyes.LookAt(_mouth?.Node.Position ?? new Vector3(target.X, hover.Y, target.Z));
        PlayFlyingLoop();
    }

    // After three seconds near it, it sinks toward the mouth.
    private Vector3 HoverPointOver(Vector3 target)
    {
        float sinking = Maths.Lerp(0, 0.3f, (_closeToTargetTime - 3) * 0.5f);
        return new Vector3(target.X, target.Y + _eyesLift + _mouthOffset * (1 - sinking), target.Z);
    }

    // A damped spring toward the hover point, softly kept inside the room.
    private void ChaseFollowPoint(Vector3 hover)
    {
        float dt = Clock.Delta;
        _velocity -= (_velocity * damp * dt).ClampedTo(_velocity.Length());
        _velocity += (hover - _followPos) * dt;
        _velocity = _velocity.ClampedTo(maxSpeed);
        var before = _followPos;
        _followPos += _velocity * dt;
        _followPos.X = Utils.SoftClamp(_followPos.X, _followPos.X, _minMaxX, 1.5f);
        _followPos.Y = Utils.SoftClamp(_followPos.Y, _followPos.Y, _minMaxY, 1.5f);
        _velocity = (_followPos - before) / dt;
    }

    // Over a flytrap the circling fades out from three seconds near its mouth on.
    private void SettleNear(float distance)
    {
        float wasCloseFor = _closeToTargetTime;
        _closeToTargetTime = distance < 2 ? _closeToTargetTime + Clock.Delta : 0;
        float circling = _plant == null ? 1 : Maths.Lerp(1, 0, (wasCloseFor - 3) * 0.5f);
        _orbitWeight = Maths.Lerp(_orbitWeight, circling * orbitWeightBasedOnDistanceToFollowCurve.Evaluate(distance), 10 * Clock.Delta);
    }

    private void CircleFollowPoint()
    {
        var previous = Node.Position;
        float radius = orbitRadiusCurve.Evaluate(Wrap(_orbitTime, _orbitRadiusDuration)) * orbitRadius * _orbitWeight;
        var sideways = new Vector3(0, 0, sidewaysMovementCurve.Evaluate(Wrap(_orbitTime, _sidewaysDuration)) * (1 - _orbitWeight));
        Node.Position = _followPos + OrbitOffset(radius) + sideways;
        var moved = (Node.Position - previous).Normalized();
        if (moved != Vector3.Zero)
            Node.Rotation = Rotations.Look(ClampLookVector(moved));
    }

    private bool IsOverMouth(Vector3 target)
    {
        float height = Node.Position.Y;
        return _mouth != null && height > target.Y && height < target.Y + 0.9f * _mouthOffset;
    }

    // The jaws catch a fly right over them, or one that has lingered close above them.
    private bool IsCaughtOverMouth(Vector3 target)
    {
        float across = Utils.XZDistance(Node.Position, target);
        _closeToMouthTime = across < 0.5f ? _closeToMouthTime + Clock.Delta : 0;
        return across < 0.1f || _closeToMouthTime > 0.7f;
    }

    // The flytrap watches the fly, and its jaws work at it.
    private void TeasePlant(CharacterPlant flytrap, float height, float distance)
    {
        _mouth?.AnimateID(MouthAnimations.mouthSpitID, voiceAnimation: false);
        flytrap.lookAt.LookAtPosition(Node.Position.WithY(height) - new Vector3(0, 4, 0), Maths.Lerp(0.8f, 0.2f, Maths.Clamp01(1 - distance / 5)), 0.5f);
    }

    // Louder the faster it flies, higher the more sharply it turns.
    private void PlayFlyingLoop()
    {
        float jolt = (_velocity - _prevVelocity).LengthSquared();
        _prevVelocity = _velocity;
        _flyingLoopSource = AudioManager.PlayLoop(flyingLoop, _flyingLoopSource, Node.Position,
            Maths.Lerp(0.2f, 1, _velocity.Length() / maxSpeed), normalizedSpeedToFlyPitchCurve.Evaluate(jolt / Clock.Delta / maxSpeed));
    }
}
