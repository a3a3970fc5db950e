namespace Sprig.Data;

/// <summary>How a plant answers a finger: how eagerly it walks, how closely it follows a lift and how it falls.</summary>
internal static class PlantMovement
{
    public static void Tune(CharacterPlant plant, PlantGroupID family)
    {
        plant.toTargetFactor = 18;
        plant.damp = 3;

        // A spring with a slight overshoot: the plant catches up with the finger in a quarter of a second.
        plant.flyingToTargetFactor = 190;
        plant.flyingDamping = 20;
        plant.flyingMaxSpeed = 36;

        // The shelves' heights and the mushrooms' throws are laid out for this.
        plant.gravity = 100;

        // Moss crawls along the world's x axis whichever way it faces.
        if (family == PlantGroupID.Moss)
            plant.maxYRotation = 0;
    }
}
