namespace Sprig.Game;

// Growing, being poked and turning to look. A segment with no clip player and no model ignores all of it.
public sealed partial class PottedPlantSegment
{
    public const string GROW = "Grow";
    public const string GROW_REACTION = "GrowReaction";
    public const string PREPARE_GROW_LOOP = "PrepareGrowLoop";
    public const string PREPARE_GROW_START = "PrepareGrowStart";
    public const string POKE = "Poke";

    private ClipPlayer? _animation;
    private Node? _model;
    private Vector3 _idleLocalPosition;

    /// <summary>Seconds until a poke from a neighbour arrives; negative when none is on its way.</summary>
    private float _animateDelayed = -1;
    private float _pendingAnimationSpeed;
    private float _uniqueRandToTarget;
    private float _uniqueRandRotSpeed;
    private float _movementRef;

    /// <summary>1 just after a poke, fading to 0.</summary>
    public float GetMovementRef() => _movementRef;

    public bool IsGrowing() => _animation?.IsPlaying(GROW) == true;

    public void Grow() => _animation?.Play(GROW);

    public void PrepareGrow()
    {
        _animation?.Play(PREPARE_GROW_START);
        _animation?.Queue(PREPARE_GROW_LOOP);
    }

    public void PrepareGrowEnd() => Play(GROW_REACTION, speed: 1.5f, fadeSeconds: 0.05f);

    public IEnumerable<Wait> PlayGrowReaction(float waitTime, float speed)
    {
        yield return Wait.Seconds(waitTime);

        // The pot may have been planted anew in the meantime.
        if (this.IsAlive())
            Play(GROW_REACTION, speed);
    }

    public void AnimateHappyReaction()
    {
        foreach (var point in _attachmentPoints)
            point.GetAccessory<AnimatedAccessory>()?.AnimateHappyReaction();
    }

    public void AnimatePoke(float speed, float delay)
    {
        if (_animation == null)
            return;

        _movementRef = 1;
        if (IsGrowing())
            return;

        if (delay != 0)
        {
            _animateDelayed = delay;
            _pendingAnimationSpeed = speed;
            return;
        }

        _animateDelayed = -1;
        AnimateHappyReaction();
        Play(POKE, speed);
    }

    /// <summary>Pokes this segment, and sends the poke up and down the stack, later and brisker at each level.</summary>
    public void PropagatePoke(int levels, float delay, float increaseFactor)
    {
        AnimatePoke(speed: 1, delay: 0);
        float arrival = delay;
        for (int level = 1; level <= levels; level++)
        {
            float speed = Maths.Lerp(1, 1.5f, (float)level / levels);
            arrival = (arrival + delay) * increaseFactor;
            pottedPlant?.GetSegment(this, level).AnimatePoke(speed, arrival);
            pottedPlant?.GetSegment(this, -level).AnimatePoke(speed, arrival);
        }
    }

    /// <summary>Turns the segment and its eyes one frame's worth toward a point.</summary>
    public void LookAtPos(Vector3 position, float weight)
    {
        if (_model == null || segmentBlueprint?.pottedPlantBlueprint is not { } kind)
            return;

        var direction = position - Node.Position;
        direction.X *= _uniqueRandToTarget;
        float pace = Maths.Lerp(0.5f, 1, weight) * Clock.Delta;
        var target = Quaternion.Identity.TurnedTowards(Rotations.Look(direction), Maths.Lerp(1, kind.maxLookAtRotation, weight));
        Node.Rotation = Rotations.Slerp(Node.Rotation, target, kind.lookAtRotationSpeed * pace * _uniqueRandRotSpeed);

        if (kind.maxLookAtOffset != Vector3.Zero)
        {
            var lean = Node.DirectionToLocal(direction.Normalized() * (weight * weight * 0.4f)) * kind.maxLookAtOffset;
            _model.LocalPosition = Maths.Lerp(_model.LocalPosition, _idleLocalPosition + lean, kind.lookAtOffsetSpeed * pace);
        }

        foreach (var point in _attachmentPoints)
            point.GetAccessory<EyeAccessory>()?.UpdateLookAtPosition(true, position);
    }

    private void TickPendingPoke()
    {
        if (_animateDelayed <= 0)
            return;

        _animateDelayed -= Clock.Delta;
        if (_animateDelayed <= 0)
            AnimatePoke(_pendingAnimationSpeed, delay: 0);
    }

    private void Play(string clip, float speed, float fadeSeconds = 0)
    {
        if (_animation == null)
            return;

        _animation[clip].Speed = speed;
        _animation.CrossFade(clip, fadeSeconds);
    }
}
