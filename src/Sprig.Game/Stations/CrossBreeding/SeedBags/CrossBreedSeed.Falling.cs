namespace Sprig.Game;

// A dropped seed falls onto a rail, rolls along it, and hops into the bottle.
public sealed partial class CrossBreedSeed : IContactListener
{
    public const float LIFETIME = 2;

    private const float LONGEST_ROLL = 15;
    private const float BOTTLE_DEPTH = 6;

    // The hop into the bottle: how long after it starts the seed begins homing on the mouth and how long that takes (s), how
    // quickly it comes to the bottle's depth (per second), from how high above the mouth a falling seed is pulled onto it and
    // how sharply, and how high above the mouth it taps the bottle.
    private const float HOMING_DELAY = 0.3f, HOMING_DURATION = 0.3f, DEPTH_FOLLOW_RATE = 20;
    private const float MOUTH_CATCH_HEIGHT = 1.5f, MOUTH_CATCH_SHARPNESS = 2, TAP_HEIGHT = 1;

    // Tumbling in: the seed turns by this many times its angular velocity, spins about x at this many degrees a second as it
    // homes in, and shrinks toward this scale at this rate.
    private const float TUMBLE_FACTOR = 2, HOMING_SPIN = 2000, INSIDE_SCALE = 0.6f, SHRINK_RATE = 10;

    private float _lifeTimer;
    private BoxCollider _railCollider = null!;
    private Vector3 _railTop, _railNormal;
    private Vector3 _railDirection;
    private Vector3 _railStartPosition;
    private bool _collided;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>The velocity of a seed dropping onto its rail.</summary>
    private Vector3 _fallingVelocity;

    /// <summary>While hopping into the bottle: a sideways push in x, and a factor on gravity in y.</summary>
    private Vector2 _hopPush;
    private Vector3 _targetPosition;
    private float _goingInsideBottleTime;
    private bool _hasPlayedBottleTapAnimation;

    /// <summary>Drops the seed. Unless forced, one that is not yet out of the bag hurries out first.</summary>
    public void FallStart(bool forceFall)
    {
        _fallAfterAppear = !forceFall && Clock.Now - _appearTime < onAppearScaleCurve.Duration();
        if (_fallAfterAppear)
            return;

        state = StateEnum.Fall;
        Node.SetLayerInTree(Layer.Named(CrossBreedController.SEEED_BAGS_LAYER_NAME));
        (_velocity, _fallingVelocity, _collided, _lifeTimer) = (Vector3.Zero, Vector3.Down * 20, false, LIFETIME);
        body.IsKinematic = false;
        body.MaxAngularSpeed = 20;
        body.AngularVelocity = new Vector3(Rng.Range(5f, 10f), 0, Rng.Range(10f, 20f));
        _angularVelocity.Z = Rng.Range(10f, 20f);
        FindRail();
        AudioManager.PlayEffect(AudioHub.crossBreed?.breedSeedJumps, Node.Position);
    }

    /// <summary>Starts the hop into the bottle, once.</summary>
    public void SetTargetPosition(Vector3 pos)
    {
        if (body.IsKinematic)
            return;

        float across = pos.X - Node.Position.X;
        _targetPosition = pos;
        Node.Position = Node.Position.WithZ(pos.Z);
        _hopPush = new Vector2(Maths.Sign(across) * Rng.Range(1f, 3f), Rng.Range(10f, 15f));
        _angularVelocity = new Vector3(Rng.Range(700f, 800f) * 1.5f, body.AngularVelocity.Y * -90, _angularVelocity.Z * 0.5f);
        _velocity = new Vector3(3.5f * across, 20, 0);
        body.IsKinematic = true;
        _lifeTimer = 1;
        _goingInsideBottleTime = Clock.Now;
        _hasPlayedBottleTapAnimation = false;
    }

    public void OnContact(in Contact contact) => OnRailCollision(contact.Other.Node);

    private void OnRailCollision(Node railTrans)
    {
        if (state == StateEnum.Fall)
            (_collided, _railDirection, _railStartPosition) = (true, railTrans.Right, Node.Position);
    }

    private void FindRail()
    {
        _railCollider = _crossBreedSelector.GetRailColliderBellowPosition(Node.Position);
        Node rail = _railCollider.Node;
        _railNormal = rail.Up * Maths.Sign(rail.Up.Y);
        _railTop = rail.ToWorld(_railCollider.Center) + _railNormal * _railCollider.Size.Y / 2;
    }

    private void FallTick()
    {
        _lifeTimer -= Clock.Delta;
        if (body.IsKinematic)
        {
            Hop();
        }
        else
        {
            if (_collided)
                Roll();
            else
                Drop();
            FinishSwelling();
        }

        if (_lifeTimer < 0)
            ReadyForRelease();
    }

    private void FinishSwelling()
    {
        float time = Clock.Now - _appearTime;
        Node.LocalScale = time < AppearDuration
            ? onAppearScaleCurve.Evaluate(time, 1)
            : Maths.Lerp(Node.LocalScale, Vector3.One, 30 * Clock.Delta);
    }

    private void Drop()
    {
        _fallingVelocity += Physics.Gravity * body.Mass * Clock.Delta;
        Vector3 move = _fallingVelocity * Clock.Delta;
        var path = new Ray(Node.Position - move * 10, move);
        Node.Position += move;
        if (Vector3.Dot(Node.Position - _railTop, _railNormal) > 0)
            return;

        if (path.HitsPlane(_railTop, _railNormal, out float distance))
            Node.Position = path.At(distance).WithZ(_railCollider.Node.Position.Z);
        OnRailCollision(_railCollider.Node);
    }

    private void Roll()
    {
        _velocity.X = Maths.Lerp(_velocity.X, 15, 5 * Clock.Delta);
        body.AngularVelocity = body.AngularVelocity.WithZ(_angularVelocity.Z);
        Vector3 from = Node.Position;
        Node.Position = from.MovedTowards(_railStartPosition + _railDirection * LONGEST_ROLL, Clock.Delta * _velocity.X * 5);

        CrossBreedSeedReceiver bottle = _crossBreedSelector.seedBottleReceiver;
        if (bottle.receiverCollider.Bounds.Contains(Node.Position) || HasRolledThrough(bottle.receiverCollider, from))
            bottle.OnSeedImpacted(this);
    }

    /// <summary>Catches a seed that was fast enough to skip the bottle's mouth in one frame, and puts it back there.</summary>
    private bool HasRolledThrough(Collider mouth, Vector3 from)
    {
        Vector3 step = Node.Position - from;
        if (!mouth.Raycast(new Ray(from - step * 10, step), out RayHit hit, step.Length() * 11))
            return false;

        Node.Position = hit.Point;
        _crossBreedSelector.bottleTapAnimation.PlayAnimation();
        return true;
    }

    private void Hop()
    {
        float homing = Maths.Clamp01((Clock.Now - _goingInsideBottleTime - HOMING_DELAY) / HOMING_DURATION);
        Vector3 next = Node.Position + _velocity * Clock.Delta;
        float depth = _targetPosition.Y - next.Y;
        next.Z = Maths.Lerp(next.Z, _targetPosition.Z, DEPTH_FOLLOW_RATE * Clock.Delta);
        next.X = Maths.Lerp(next.X, _targetPosition.X, homing);
        if (_velocity.Y < 0)
        {
            next.X = Maths.Lerp(next.X, _targetPosition.X, (depth + MOUTH_CATCH_HEIGHT) * MOUTH_CATCH_SHARPNESS);
            if (depth > -TAP_HEIGHT && !_hasPlayedBottleTapAnimation)
                TapBottle();
        }

        Node.Position = next;
        _velocity += new Vector3(_hopPush.X, _hopPush.Y * Physics.Gravity.Y, 0) * Clock.Delta;
        _hopPush.X = Maths.Lerp(_hopPush.X, 0, Clock.Delta);
        Tumble(homing);
        if (depth > BOTTLE_DEPTH)
            _lifeTimer = -1;
    }

    private void TapBottle()
    {
        _hasPlayedBottleTapAnimation = true;
        _crossBreedSelector.bottleTapAnimation.PlayAnimation();
        Node.SetLayerInTree(Layer.Named(CrossBreedController.DEFAULT_LAYER_NAME));
    }

    private void Tumble(float homing)
    {
        _angularVelocity = Maths.Lerp(_angularVelocity, Vector3.Zero, Clock.Delta);
        Quaternion tumbled = Rotations.Euler(TUMBLE_FACTOR * _angularVelocity * Clock.Delta) * Node.Rotation;
        Node.Rotation = Rotations.Lerp(tumbled, Rotations.Euler(Clock.Now * HOMING_SPIN, 0, 0), homing);
        Node.LocalScale = Maths.Lerp(Node.LocalScale, new Vector3(INSIDE_SCALE), SHRINK_RATE * Clock.Delta);
    }
}
