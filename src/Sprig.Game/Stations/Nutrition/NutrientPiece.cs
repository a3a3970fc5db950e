namespace Sprig.Game;

/// <summary>
/// A pooled piece of food thrown by a container. It falls, and is either eaten, when it vanishes after a second, or lands on
/// the floor and lies there for a while.
/// </summary>
public sealed class NutrientPiece : UpdateManagedBehaviour, ISetuppable, ITickable, IReusable, IContactListener
{
    /// <summary>Seconds that the eaten look shows.</summary>
    private const float EATEN_SECONDS = 1;

    public NutrientType type;

    /// <summary>The colours of the crumbs that a mouth chews out.</summary>
    public required Color[] particleColors;
    public required Node fallingGraphics;
    public required Node destroyedGraphics;
    public required Node decayGraphics;

    /// <summary>Seconds that a piece lies on the floor.</summary>
    public float decayTime = 4;

    /// <summary>Counting down to being switched off.</summary>
    public bool waitingForDestroy;

    private float _destroyTimer = 1;
    private RigidBody? _rigidbody;
    private Collider? _collider;
    private Layer _floorLayer;

    /// <summary>The pool has handed it out; until then its own set-up may switch it off.</summary>
    private bool _handedOut;

    public bool IsEaten => waitingForDestroy && destroyedGraphics.Active;

    public bool IsDecaying => waitingForDestroy && decayGraphics.Active;

    public void Setup()
    {
        // The looks' clips are bound while the pool is filled, not as each piece first falls, is eaten or lands.
        foreach (Node graphics in (ReadOnlySpan<Node>)[fallingGraphics, destroyedGraphics, decayGraphics])
            graphics.Get<ClipPlayer>()?.Prepare();

        // A piece that was made because the pool had run dry is already on its way.
        if (!_handedOut)
            Node.Active = false;
        _floorLayer = Layer.Default;
    }

    public void Tick()
    {
        if (!waitingForDestroy)
            return;

        _destroyTimer -= Clock.Delta;
        if (_destroyTimer < 0)
            Node.Active = false;
    }

    public RigidBody GetRigidbody() => _rigidbody ??= Node.Get<RigidBody>();

    public Collider GetCollider() => _collider ??= Node.Get<Collider>();

    public void Retain()
    {
        _handedOut = true;
        fallingGraphics.Active = true;
        destroyedGraphics.Active = false;
        decayGraphics.Active = false;
        waitingForDestroy = false;
        Node.Active = true;
        GetCollider().Enabled = true;
        RigidBody body = GetRigidbody();
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    public void Unretain()
    {
    }

    public void PrepareForRecycle()
    {
    }

    /// <summary>The pool takes the piece back once it has switched itself off.</summary>
    public int GetRetainCount() => Node.Active ? 1 : 0;

    public void WasEaten()
    {
        fallingGraphics.Active = false;
        destroyedGraphics.Active = true;
        StopFor(EATEN_SECONDS);
    }

    public void OnContact(in Contact contact)
    {
        if (waitingForDestroy || contact.Other.Node.Layer != _floorLayer)
            return;

        fallingGraphics.Active = false;
        decayGraphics.Active = true;
        StopFor(decayTime);
    }

    private void StopFor(float seconds)
    {
        waitingForDestroy = true;
        _destroyTimer = seconds;
        GetCollider().Enabled = false;
        GetRigidbody().IsKinematic = true;
    }
}
