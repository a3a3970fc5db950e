namespace Sprig.Game;

/// <summary>Decides where a plant goes. It gives orders and asks for jumps and flights; the plant does the moving.</summary>
public abstract class CharacterLocomotionController
{
    private const float MIN_FLIGHT_WISH_SECONDS = 0.02f;

    public CharacterPlant plant = null!;

    protected LocomotionOrder _locomotionOrder = new();

    protected Vector3 PlantPosition => plant.Node.Position;

    public void LocomotionSetup(CharacterPlant controlledPlant)
    {
        plant = controlledPlant;
        _locomotionOrder = new LocomotionOrder();
        Setup();
    }

    public void LocomotionTick() => Tick();

    public void LocomotionFixedTick() => FixedTick();

    public void LocomotionDestroy() => Destroy();

    public LocomotionOrder GetOrder() => _locomotionOrder;

    public virtual void Setup() { }

    public virtual void Tick() { }

    public virtual void FixedTick() { }

    public virtual void Destroy() { }

    /// <summary>Whether the plant should follow the order in this frame.</summary>
    public abstract bool IsControllingPlant();

    public virtual void UpdateShouldStartJump(CharacterPlant.JumpState jumpState) { }

    public virtual void UpdateShouldStartFlying(CharacterPlant.FlyingState flyingState) { }

    public virtual void ReceiveTouch(STTouch touch) { }

    public virtual bool IgnoreCollisions() => false;

    protected bool ShouldFlyBasedOnOrder(Vector3 plantPos) => _locomotionOrder.position.Y - plantPos.Y > 0.5f;

    /// <summary>Turns a lasting wish to fly into one request. The wish must lapse before it is granted again.</summary>
    protected void UpdateFlyingState(CharacterPlant.FlyingState flyingState, bool shouldFly, Vector3 plantPos)
    {
        if (!shouldFly)
        {
            flyingState.flyingUsed = flyingState.shouldStart = false;
            flyingState.shouldStartTime = 0;
            return;
        }

        flyingState.shouldStartTime += Clock.Delta;
        if (flyingState.shouldStartTime > MIN_FLIGHT_WISH_SECONDS)
            flyingState.shouldStart = !flyingState.flyingUsed;
        if (flyingState.shouldStart)
            flyingState.toTarget = _locomotionOrder.position - plantPos;
    }
}
