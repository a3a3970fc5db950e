/*
 * Gathers the shared effects into one template, built from the recipes in NurtureParticles,
 * PlantParticles and SeedParticles. Each recipe returns a system that the game plays with a
 * strength, and the hub's fields decide which event gets which one.
 */
namespace Sprig.Data;

/// <summary>The effects that every scene has.</summary>
public static class ParticleHub
{
    /// <summary>
    /// The recipes run inside the template's callback, so each run of it builds new systems for its
    /// own node instead of sharing them.
    /// </summary>
    public static Template Template { get; } = new(ParticleSystemHub.RESOURCE_PATH, node => node.Add(new ParticleSystemHub
    {
        warmParticleSystem = NurtureParticles.Warmth(),
        warmTrailParticleSystem = NurtureParticles.WarmTrail(),
        drippingParticleSystem = NurtureParticles.Dripping(),
        drippingTurnParticleSystem = NurtureParticles.ShakenDrops(),
        puddlesParticleSystem = NurtureParticles.Puddles(),
        bounceSplashParticleSystem = NurtureParticles.LandingSplash(),
        speedParticleSystem = NurtureParticles.SpeedTrail(),
        nutritionTriggerParticles = NurtureParticles.Transformed(),
        floorParticleSystem = PlantParticles.Footstep(),
        footstepsInWaterParticleSystem = PlantParticles.FootstepInWater(),
        chewingParticles = PlantParticles.Chewing(),
        pukeParticles = PlantParticles.SpittingOut(),
        mushroomExplostionParticles = PlantParticles.MushroomBurst(),
        pottedPlantSegmentRemovalParticles = PlantParticles.LeafyPoof(),
        spitParticles = SeedParticles.Spit(),
        fartParticles = SeedParticles.Fart(),
        landParticles = SeedParticles.Landing(),
        seedPoof = SeedParticles.Opening(),
    }));
}
