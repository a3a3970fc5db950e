namespace Sprig.Game;

// Setting off a toy that a plant steps on.
public sealed partial class ToyManager
{
    /// <summary>Sets off at most one toy: a mushroom before a flower.</summary>
    public void OnCharacterFootstep(Vector3 footstepLocation, CharacterPlant plant)
    {
        if (Cam?.IsPositionWithinFrustum(footstepLocation) != true)
            return;

        for (int i = 0; i < _instantiatedMushrooms.Count; i++)
        {
            var mushroom = _instantiatedMushrooms[i];
            if (!mushroom.CheckForTrigger(footstepLocation + HeldBack(mushroom.Node.Position, plant)))
                continue;

            mushroom.ExplosionBoost(plant);
            mushroom.Node.Active = false;
            _instantiatedMushrooms.RemoveAt(i);
            mushroomInfos.RemoveAt(i);
            return;
        }

        for (int i = 0; i < _availableFlowers.Count; i++)
        {
            var flower = _availableFlowers[i];
            if (!flower.Available() || !flower.CheckForTrigger(footstepLocation + HeldBack(flower.Node.Position, plant)))
                continue;

            flower.TryAttachToPlant(plant);
            _availableFlowers.RemoveAt(i);
            flowerPositions.RemoveAt(i);
            flowerPickupParticles.Play(footstepLocation, Quaternion.Identity, 1);
            return;
        }
    }

    /// <summary>
    /// How far the walls keep a plant of this size from standing on a toy: a walk to the toy ends that far short of it, so a
    /// footstep there counts as if it had come down that much nearer. A plant is kept half its depth off the front wall, and a
    /// wide one is as deep as it is wide; without this its feet never reach a toy lying along the front of the open floor.
    /// </summary>
    private static Vector3 HeldBack(Vector3 toy, CharacterPlant plant)
    {
        var nearest = toy;
        CollisionManager.Instance?.ClampPositionToWalls(ref nearest, plant.localBounds);
        return (toy - nearest).WithY(0);
    }
}
