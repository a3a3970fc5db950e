/*
 * Gathers the station's effects in one place, from which the tank and its drain take theirs during
 * their own set-up. The controller runs Setup here ahead of its base class's set-up.
 */
namespace Sprig.Game;

/// <summary>The water tank's own particle effects.</summary>
public sealed class WaterTankParticlesHub : Component
{
    public required StrengthBasedParticleSystem mouthBubbleParticles;
    public required StrengthBasedParticleSystem overfilldropletsParticles;
    public required StrengthBasedParticleSystem plantSplashParticles;
    public required StrengthBasedParticleSystem swimmingSplashParticles;
    public required StrengthBasedParticleSystem sinkEvacuateWaterParticles;
    public required StrengthBasedParticleSystem hoseDropletsParticles;
    public required StrengthBasedParticleSystem streamHittingWaterParticles;
    public required StrengthBasedParticleSystem streamHittingCharacterParticles;
    public required ParticleEmitter tankAmbientBubbles;

    /// <summary>
    /// Names and readies the strength-based effects. The ambient bubbles are a plain emitter with
    /// no such step; the tank plays and stops them by its water level.
    /// </summary>
    public void Setup()
    {
        mouthBubbleParticles.Setup("MouthBubblesFx");
        overfilldropletsParticles.Setup("OverfillDropletsFx");
        plantSplashParticles.Setup("PlantSplashFX");
        swimmingSplashParticles.Setup("SwimmingSplashFx");
        sinkEvacuateWaterParticles.Setup("SinkFx");
        hoseDropletsParticles.Setup("HoseDropletsFx");
        streamHittingWaterParticles.Setup("StreamHitingWaterFx");
        streamHittingCharacterParticles.Setup("StreamHitingCharacterFx");
    }
}
