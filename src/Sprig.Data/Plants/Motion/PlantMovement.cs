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
        plant.flyingMaxSpeed = 30;

        // The shelves' heights and the mushrooms' throws are laid out for this.
        plant.gravity = 100;

        // These come on top of the plant's own speed. A gentle flick should reach a low shelf, and only a hard one the ceiling.
        plant.jumpMinMaxVerticalForce = new Vector2(5, 20);
        plant.jumpMinMaxHorizontalForce = new Vector2(16, 21);

        // Turned any further, a plant hides half its face. Moss crawls along the world's x axis whichever way it faces.
        plant.maxYRotation = family == PlantGroupID.Moss ? 0 : 30;
    }
}
