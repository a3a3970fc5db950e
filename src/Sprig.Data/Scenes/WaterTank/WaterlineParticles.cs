namespace Sprig.Data;

/// <summary>
/// Keeps particles on their own side of the waterline: bubbles burst at it, drops that fall back end in it, and a wet
/// plant leaves no drips or puddles under it.
/// </summary>
internal sealed class WaterlineParticles : Component
{
    public const float BUBBLE_SPEED = 1.8f;

    private const float DEEPEST_PUDDLE = 0.8f;

    /// <summary>How far under the waterline a drop goes before it is lost in the water.</summary>
    private const float DROP_SINKS = 0.15f;

    public required ParticleEmitter bubbles;

    /// <summary>The plane that falling drops end on, kept just under the water's surface.</summary>
    public required Node waterline;

    private readonly List<ParticleEmitter> _drowned = [];

    protected override void OnLateFrame()
    {
        if (GameManager.Instance.GetCurrentSceneController<WaterTankController>() is not { } station)
            return;

        float depth = station.waterTank.waterLevelPosition.Y;
        waterline.Position = new Vector3(0, depth - DROP_SINKS, 0);
        bubbles.Lifetime = MathF.Max(0.1f, (depth - 0.5f) / BUBBLE_SPEED);
        if (depth <= DEEPEST_PUDDLE || station.FindParticleSystemHub() is not { } hub)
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
