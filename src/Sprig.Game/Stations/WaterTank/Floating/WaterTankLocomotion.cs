/*
 * Couples the plant to the simulator's first floating body. While the plant swims, the body's
 * position becomes the plant's target, and the plant's rotation goes back to the body; while a
 * finger drags the plant, the body follows it instead. UpdateShouldStartFlying chooses between the
 * two and fills the flying state that Tick reads. Before the first Tick has set up the body, the
 * physics step and the swimming decision do nothing.
 */
namespace Sprig.Game;

/// <summary>Lets the plant swim: in deep enough water it follows an unseen body that the water keeps afloat.</summary>
public sealed class WaterTankLocomotion : LabLocomotion
{
    private readonly WaterTank _waterTank = WaterTankController.Current.waterTank;
    private WaterAffectedObject? _fakeObject;
    private float _minimumHeightToBeUnderwater;

    private float SurfaceY => _waterTank.waterLevelPosition.Y;

    /// <summary>The deepest water in which the plant still stands.</summary>
    private float WadingDepth => plant.legs.legLength + 0.1f;

    /// <summary>
    /// With legs of 0.8 the plant swims once the surface is more than 0.9 above the floor.
    /// </summary>
    public bool IsSwimming() => SurfaceY > plant.floorInfo.point.Y + WadingDepth;

    public override bool IsControllingPlant() => plant.flyingState.simmulatingSwimming || base.IsControllingPlant();

    public override void Tick()
    {
        // Fetched on the first tick and not on construction, because the simulator has no bodies
        // until its own Setup has run.
        _fakeObject ??= ConfigureObject(_waterTank.waterSimmulator.GetObject());
        if (plant.flyingState.simmulatingSwimming)
            SetTarget(plant.flyingState.swimmingPosition, Vector3.Zero, overrideTouch: true);
        base.Tick();
    }

    public override void FixedTick()
    {
        if (_fakeObject?.rigidbody is not { } proxy || !plant.IsAlive())
            return;

        proxy.Rotation = plant.Node.Rotation;
        // Keeps the body with the dragged plant, so that it stirs the water at the plant's pace
        // and is in place on release.
        if (panState != null)
            (proxy.Position, proxy.Velocity) = (PlantPosition, plant.velocity);
    }

    public override void UpdateShouldStartFlying(CharacterPlant.FlyingState flyingState)
    {
        if (_fakeObject == null)
            return;

        bool swims = panState == null && IsSwimming();
        if (panState != null)
        {
            flyingState.swimmingPosition = PlantPosition;
            flyingState.simmulatingSwimming = false;
        }

        if (swims)
            Swim(flyingState, _fakeObject.rigidbody);
        else
            base.UpdateShouldStartFlying(flyingState);
        // Set only after Swim, which reads the old value to tell the first moment of swimming.
        flyingState.simmulatingSwimming = swims;

        flyingState.followingEnginePhysics = SurfaceY > _minimumHeightToBeUnderwater;
        flyingState.underWater = _fakeObject.hasAppliedWaterForce;
        flyingState.underWaterLerp = flyingState.underWaterLerp.MovedTowards(flyingState.underWater ? 1 : 0, 10 * Clock.Delta);
        flyingState.waterIntensityWeight = _waterTank.waterSimmulator.waveIntensity;
        plant.surfaceWeightModifier = panState == null ? 0 : WaterResistance();
        if (flyingState.underWater && plant.state == CharacterPlant.State.Flying)
            Paddle(plant.body.transform);
    }

    private void Swim(CharacterPlant.FlyingState flyingState, RigidBody proxy)
    {
        if (!flyingState.simmulatingSwimming)
            OnSwimStart(proxy);

        flyingState.shouldStart = true;
        flyingState.swimmingPosition = proxy.Position;
        flyingState.swimmingRotation = plant.Node.Rotation;
    }

    /// <summary>
    /// Brings the body to the plant before its position is used as a target, or the plant would be
    /// drawn to wherever the body last floated.
    /// </summary>
    private void OnSwimStart(RigidBody proxy) => (proxy.Position, proxy.Rotation) = (PlantPosition, plant.Node.Rotation);

    /// <summary>How much the water holds back a dragged plant, from 0 at the surface to 1.</summary>
    private float WaterResistance()
    {
        float fullAtDepth = 0.8f + 0.9f * (plant.blueprint.density - 1) / 5;
        return Maths.Clamp01((SurfaceY - (PlantPosition.Y + WadingDepth) + 0.5f) / fullAtDepth);
    }

    private void Paddle(Node body) => _waterTank.swimmingSplashFx.Emit(
        body.Position - body.Up * plant.legs.legLength, Rotations.Look(-body.Up, Vector3.Forward), plant.NormalizedSpeed);

    /// <summary>Gives the floating body this plant's size and density.</summary>
    private WaterAffectedObject ConfigureObject(WaterAffectedObject proxy)
    {
        Vector3 size = plant.bodyBounds.Size * plant.Node.WorldScale;
        Physics.IgnorePair(plant.collider, proxy.collider);
        // A lower slice makes the plant ride higher. Legs of 0.5 on a plant 2 high give 0.25.
        proxy.floatingPointPercentage = plant.blueprint.group switch
        {
            PlantGroupID.Algae => 0.8f,
            PlantGroupID.Moss => 0,
            _ => Maths.Clamp01(plant.legs.legLength / size.Y),
        };
        proxy.clampRotation = true;
        proxy.collider.Center = new Vector3(0, 0.5f, 0);

        RigidBody body = proxy.rigidbody;
        body.Node.LocalScale = size * new Vector3(0.9f, 1, 0.9f);
        // Float divides its lift by the mass, so denser plants sink deeper.
        body.Mass = plant.blueprint.density;
        body.AngularDrag = Maths.Lerp(0.1f, 0.5f, plant.NormalizedWeight);
        body.CenterOfMass = new Vector3(0, -0.5f, 0);
        // Needs the slice chosen above: 2 high at 0.25 gives 0.5 over the tank's node.
        _minimumHeightToBeUnderwater = _waterTank.Node.Position.Y + size.Y * proxy.floatingPointPercentage;
        return proxy;
    }
}
