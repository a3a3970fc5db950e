namespace Sprig.Data;

/// <summary>
/// Keeps particles on their own side of the waterline: bubbles burst at it, and a wet plant leaves no drips or
/// puddles under it.
/// </summary>
internal sealed class WaterlineParticles : Component
{
    public const float BUBBLE_SPEED = 1.8f;

    private const float DEEPEST_PUDDLE = 0.8f;

    public required ParticleEmitter bubbles;

    private readonly List<ParticleEmitter> _drowned = [];

    protected override void OnLateFrame()
    {
        if (GameManager.Instance.GetCurrentSceneController<WaterTankController>() is not { } station
            || station.FindParticleSystemHub() is not { } hub)
            return;

        float depth = station.waterTank.waterLevelPosition.Y;
        bubbles.Lifetime = MathF.Max(0.1f, (depth - 0.5f) / BUBBLE_SPEED);
        if (depth <= DEEPEST_PUDDLE)
            return;

        Drown(hub.puddlesParticleSystem);
        Drown(hub.drippingParticleSystem);
    }

    private void Drown(StrengthBasedParticleSystem effect)
    {
        if (!effect.HasBeenInstantiated())
            return;

        _drowned.Clear();
        effect.transform.Collect(_drowned);
        foreach (ParticleEmitter emitter in _drowned)
            emitter.Clear();
    }
}
