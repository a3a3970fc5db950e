namespace Sprig.Game;

/// <summary>Tells the can of each drop that lands. It goes on the node of the water's emitter.</summary>
public sealed class WateringCanParticles : Component
{
    public required WateringCan can;

    protected override void OnCreated() => Node.Get<ParticleEmitter>().Collided += _ => can.OnWaterHit();
}
