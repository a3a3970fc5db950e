/*
 * Gathers the shared effects in one component and passes the food's colours on to the two that
 * show it. An effect makes its own nodes when it is first needed, so the hub holds references and
 * prepares just the floor effect ahead of time.
 */
namespace Sprig.Game;

/// <summary>The particle effects that every scene has.</summary>
public sealed class ParticleSystemHub : Component
{
    public const string RESOURCE_PATH = "ParticleSystemHub";

    public required StrengthBasedParticleSystem warmParticleSystem;
    public required StrengthBasedParticleSystem warmTrailParticleSystem;
    public required StrengthBasedParticleSystem drippingParticleSystem;
    public required StrengthBasedParticleSystem drippingTurnParticleSystem;
    public required StrengthBasedParticleSystem puddlesParticleSystem;
    public required StrengthBasedParticleSystem bounceSplashParticleSystem;
    public required StrengthBasedParticleSystem floorParticleSystem;
    public required StrengthBasedParticleSystem footstepsInWaterParticleSystem;
    public required StrengthBasedParticleSystem mushroomExplostionParticles;
    public required StrengthBasedParticleSystem speedParticleSystem;
    public required StrengthBasedParticleSystem spitParticles;
    public required StrengthBasedParticleSystem fartParticles;
    public required StrengthBasedParticleSystem landParticles;
    public required StrengthBasedParticleSystem seedPoof;
    public required StrengthBasedParticleSystem chewingParticles;
    public required StrengthBasedParticleSystem pukeParticles;
    public required StrengthBasedParticleSystem nutritionTriggerParticles;
    public required StrengthBasedParticleSystem pottedPlantSegmentRemovalParticles;

    /// <summary>Gives what is chewed and what is spat out the colours of the food.</summary>
    public void SetNutritionParticleColors(Color[] colors)
    {
        // The first colour becomes one end of the range and the other end is drawn at random from
        // the rest. Each effect draws for itself, so the two can differ. An effect without nodes
        // gets them made here.
        chewingParticles.SetColors(colors);
        pukeParticles.SetColors(colors);
    }

    protected override void OnFirstFrame() => floorParticleSystem.Setup("FloorFx");
}
