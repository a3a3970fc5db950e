/*
 * Runs the ball's physics in two modes, told apart by whether a pan state is held. Without one,
 * FixedTick only plays the wobble, while OnContact handles kicks, the volley count and the
 * collision sound. ReceiveTouch takes a pan state and turns gravity and collisions off; FixedTick
 * then pulls the ball after the finger until the pan ends and LetGo undoes all that. Setup has to
 * run before any of this, since it fetches the body, collider and layers.
 */
namespace Sprig.Game;

/// <summary>
/// The lab's ball. A plant that runs into it kicks it; a finger can pick it up and fling it, while the plant watches.
/// It wobbles when it hits something and knocks a plant it hits in the air.
/// </summary>
public sealed class PotatoBall : UpdateManagedBehaviour, ITouchReceiver, ISetuppable, ITickable, IFixedTickable, IContactListener
{
    /// <summary>The x of the lab's side walls, as far as the ball's centre can go.</summary>
    public const float MIN_X_POS = -16.4f;
    public const float MAX_X_POS = 16.4f;

    /// <summary>
    /// The ball counts as against a wall within this distance of either limit, so from about x 15.9
    /// on the right.
    /// </summary>
    private const float WALL_MARGIN = 0.5f;
    private const float WALL_KICK = 7.5f;
    private const float WALL_PASS_SECONDS = 0.5f;
    private const float SOUND_GAP = 0.07f;
    private const float MAX_DRAG_HEIGHT = 300;

    private static readonly Vector3 OriginalShadowSize = new(1.5f, 10.2f, 1.5f);
    private static readonly Vector3 ShadowOffset = new(0, -9.2f, 0);

    public required Node graphicsTransform;
    public required Curve bounceScaleCurve, pickupScaleCurve, shadowScaleBasedOnBallY;
    public required MeshRenderer meshFilter;
    public required Mesh[] meshes;

    private Layer _plantLayer, _floorLayer;
    private int _volley;
    private RigidBody _rigidbody = null!;
    private Collider _collider = null!;
    /// <summary>
    /// Non-null exactly while the ball is held. It is retained from the touch system, so LetGo and
    /// Destroy both have to give it back.
    /// </summary>
    private PanState? _panState;
    private float _lastSound;
    /// <summary>
    /// Depth of the ball at Setup; touches are projected onto this plane.
    /// </summary>
    private float _zPosition;
    private float _draggingTime;
    private float _bounceTime, _bounceScaleCurveDuration, _bounceIntensity;
    private float _detectCollisionsCooldown;
    private ShadowManager.Shadow? _shadow;
    /// <summary>
    /// Climbs toward 0.5 while a plant watches a drag and falls to 0 when the ball is free, so the
    /// gaze builds up gradually.
    /// </summary>
    private float _lookAtBallWeight;

    public bool IsDragged => _panState != null;

    /// <summary>Hits by a plant since the ball last touched the floor.</summary>
    public int Volley => _volley;

    public void Setup()
    {
        _plantLayer = Layer.Named("Plant");
        _floorLayer = Layer.Named("Floor");
        _rigidbody = Node.Get<RigidBody>();
        _collider = Node.Get<Collider>();
        _bounceScaleCurveDuration = bounceScaleCurve.Duration;
        _shadow = ShadowManager.DoShadowFor(Node, OriginalShadowSize);
        if (_shadow != null)
            _shadow.shadowOffset = ShadowOffset;
        _zPosition = _rigidbody.Position.Z;
        meshFilter.Mesh = meshes[Rng.Range(0, meshes.Length)];
        // Lies one second ahead, which mutes the contacts of the ball first settling: no sound
        // until 1.07 seconds after Setup.
        _lastSound = Clock.Now + 1;
    }

    public void Tick()
    {
        if (_shadow == null)
            return;

        // The curve's 0 gives a width of 0.9 and its 1 gives 1.5; values beyond that carry on past
        // these. The shadow's height stays fixed.
        float size = Maths.LerpUnclamped(0.9f, 1.5f, shadowScaleBasedOnBallY.Evaluate(Node.Position.Y));
        _shadow.shadow.LocalScale = new Vector3(size, OriginalShadowSize.Y, size);
    }

    public void FixedTick()
    {
        // Ends the pass-through that a kick against a wall began in KickedBy.
        if (_detectCollisionsCooldown > 0)
        {
            _detectCollisionsCooldown -= Clock.FixedDelta;
            if (_detectCollisionsCooldown <= 0)
                _rigidbody.DetectsCollisions = true;
        }

        if (_panState == null)
        {
            Wobble();
            _lookAtBallWeight = 0;
            return;
        }

        Drag(_panState);
        var plant = GameManager.Instance.currentSceneController?.currentPlant.OrNull();
        if (plant is null)
        {
            // With no plant to watch it, a finger that lets go still drops the ball.
            if (_panState.IsEnded())
                LetGo();
            return;
        }

        // Seconds the plant keeps watching, longer from afar: 2 when close, 3.5 at 5 units, 5 at
        // 10.
        float watchTime = Maths.Lerp(2, 5, Vector3.Distance(Node.Position, plant.Node.Position) / 10);
        _lookAtBallWeight = _lookAtBallWeight.MovedTowards(0.5f, 0.1f * Clock.Delta);
        if (!_panState.IsEnded())
        {
            if (plant.state == CharacterPlant.State.Idle)
                plant.characterAnimator.FadeOut();
            plant.characterReactor.LookAtThenReact(Node, ReactionEnum.None, 0, 50, _lookAtBallWeight, watchTime, false);
            return;
        }

        LetGo();
        // Keeps the plant from idling until its watching is over, plus half a second.
        plant.AllowEnteringIdle(Clock.Now + watchTime + 0.5f);
    }

    public bool ShouldReceiveTouch(STTouch touch) => touch.Hits(_collider, 100);

    public void ReceiveTouch(STTouch touch)
    {
        // A second finger cannot take over a ball that is already held.
        if (_panState != null)
            return;

        _draggingTime = 0;
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, TouchToPosition, TouchOffset);
        // While held, the ball is moved by Drag alone and passes through things; LetGo turns both
        // back on.
        _rigidbody.UsesGravity = false;
        _rigidbody.DetectsCollisions = false;
    }

    /// <summary>The ball is offered every touch first.</summary>
    public int GetTouchPriority() => int.MaxValue;

    public void OnContact(in Contact contact)
    {
        var other = contact.Other;
        float volume;
        // Something on the plant layer with no CharacterPlant above it is treated as an ordinary
        // obstacle.
        if (other.Node.Layer == _plantLayer && other.Node.FindInParents<CharacterPlant>() is { } plant)
        {
            KickedBy(plant, contact);
            volume = 1.1f;
        }
        else
        {
            if (other.Node.Layer == _floorLayer)
                _volley = 0;
            volume = 0.5f;
        }

        // Takes the stronger of the x and y impact and leaves out z: 8 across and 3 down give 0.8.
        float bounce = MathF.Max(MathF.Abs(contact.RelativeVelocity.X), MathF.Abs(contact.RelativeVelocity.Y)) / 10;
        // A softer hit does not cut short a stronger wobble still playing; once that has run out,
        // any hit starts a new one.
        if (_bounceIntensity < bounce || _bounceTime > _bounceScaleCurveDuration)
            (_bounceTime, _bounceIntensity) = (0, bounce);

        if (Clock.Now - _lastSound > SOUND_GAP)
        {
            AudioManager.PlayEffect(AudioHub.lab?.labToyCollision, Node.Position, volume);
            _lastSound = Clock.Now;
        }
    }

    protected override void Destroy()
    {
        _panState?.Unretain();
        _panState = null;
        _shadow?.Free();
    }

    private Vector3 TouchToPosition(STTouch touch) => touch.PositionOnZPlane(_zPosition);

    private Vector3 TouchOffset(Vector3 touchPosition) => _rigidbody.Position - touchPosition;

    private void KickedBy(CharacterPlant plant, in Contact contact)
    {
        float x = _rigidbody.Position.X;
        float speed = plant.NormalizedSpeed;
        // At x 16 the gap to the right wall is 0.4, under the margin, so the wall kick applies.
        if (MathF.Abs(x - MAX_X_POS) < WALL_MARGIN || MathF.Abs(x - MIN_X_POS) < WALL_MARGIN)
        {
            // Against a wall the ball would be squeezed; it is sent back over the plant instead.
            _rigidbody.Velocity = new Vector3(x > 0 ? -WALL_KICK : WALL_KICK, WALL_KICK, 0);
            // Without this the ball would hit the plant again on its way back over it. FixedTick
            // restores collisions after half a second.
            _rigidbody.DetectsCollisions = false;
            _detectCollisionsCooldown = WALL_PASS_SECONDS;
        }
        else
        {
            // Pushes straight away from the plant, with the lift replaced by a share of its speed:
            // a standing plant pushes the ball flat, one at full speed lifts it. The impulse runs
            // from 4 to 20, so half speed gives 12.
            var away = (_rigidbody.Position - plant.Node.Position).Normalized();
            var direction = away.WithY(0.7f * speed).Normalized();
            _rigidbody.AddImpulse(direction * Maths.Lerp(4, 20, speed));
        }

        _volley++;
        // At least 0.15 even for a light touch; an impact of 10 gives 0.5 unless the plant's speed
        // is higher.
        float strength = MathF.Max(speed, Maths.Clamp(contact.RelativeVelocity.Length() / 20, 0.15f, 1));
        ToyManager.Instance?.ballHitParticles.Play(contact.Point, Quaternion.Identity, strength);
        // Passed after the count goes up, so the first hit reports 1.
        plant.OnObjectImpact(Node, _volley);
    }

    private void Wobble()
    {
        _bounceTime += Clock.Delta;
        // Past the curve's end the scale eases back to one, which also undoes the pick-up scale
        // after a release.
        graphicsTransform.LocalScale = _bounceTime < _bounceScaleCurveDuration
            ? new Vector3(1 + bounceScaleCurve.Evaluate(_bounceTime) * _bounceIntensity)
            : Maths.Lerp(graphicsTransform.LocalScale, Vector3.One, Maths.Clamp01(3 * Clock.Delta));
    }

    /// <summary>Pulls the ball toward the finger: gently from afar, firmly up close.</summary>
    private void Drag(PanState pan)
    {
        _draggingTime += Clock.Delta;
        graphicsTransform.LocalScale = new Vector3(pickupScaleCurve.Evaluate(_draggingTime));

        var target = pan.CurrentTransformedPosition;
        // A finger below the floor's zero height does not drag the ball down with it.
        target = target.WithY(Maths.Clamp(target.Y, 0, MAX_DRAG_HEIGHT));
        var toTarget = target - _rigidbody.Position;
        float distance = toTarget.Length();
        // Runs from 1 at 5 units or more to 7 at the finger. At 2.5 units it is 4, which makes the
        // force 2.5 * 20 * 4 = 200.
        float pull = Maths.Lerp(1, 7, Maths.InverseLerp(5, 0, distance));
        var velocity = _rigidbody.Velocity;
        // When the ball moves more than about 26 degrees off the line to the finger, its velocity
        // is bent toward it, which damps circling.
        if (Vector3.Dot(toTarget.Normalized(), velocity.Normalized()) < 0.9f)
            velocity = Maths.Slerp(velocity, toTarget, 10 * Clock.FixedDelta);

        _rigidbody.AddForce(toTarget * 20 * pull);
        // The cap shrinks with the distance, 7 at one unit, so the ball slows into the finger
        // instead of shooting past.
        _rigidbody.Velocity = velocity.ClampedTo(7 * distance);
    }

    /// <summary>
    /// The velocity is left as it is, and that is what flings the ball.
    /// </summary>
    private void LetGo()
    {
        _panState?.Unretain();
        _panState = null;
        _rigidbody.UsesGravity = true;
        _rigidbody.DetectsCollisions = true;
    }
}
