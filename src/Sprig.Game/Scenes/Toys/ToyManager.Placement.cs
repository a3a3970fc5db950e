/*
 * Puts mushrooms, flowers and the ball on the floor, either at a given position or at a random one
 * found by casting a ray down. The two Add...AtPosition methods take a toy from its pool, activate
 * it and list it as present; the random variants choose the spot first. Spots are checked against
 * the remembered positions, which outlive the scene's own lists of toys.
 */
namespace Sprig.Game;

// Laying toys on the floor: where they were, or somewhere free, and with a sound when a child can see one appear.
public sealed partial class ToyManager
{
    /// <summary>
    /// Pass false for addToInfoList when replaying remembered toys: Setup is then looping over
    /// mushroomInfos, and adding to it would break the loop. Otherwise both lists must grow
    /// together, because a footstep removes from both by one index.
    /// </summary>
    private void AddMushroomAtPosition(Vector3 position, ExplodingMushroom.Size size, bool addToInfoList)
    {
        if (_instantiatedMushrooms.Count >= MAX_MUSHROOMS)
            return;

        var mushroom = GetMushroomForSize(size);
        mushroom.Node.Position = position;
        mushroom.Node.Active = true;
        _instantiatedMushrooms.Add(mushroom);
        if (ShouldAnnounce(position))
        {
            AudioManager.PlayEffect(AudioHub.lab?.labToyAppears, position);
            mushroom.Appear();
        }

        if (addToInfoList)
            mushroomInfos.Add(new MushroomInfo(position, size));
    }

    private void AddMushroomAtRandomPosition(ExplodingMushroom.Size size) => AddMushroomAtPosition(GetRandomPositionOnTable(0), size, true);

    private void AddFlowerAtPosition(Vector3 position, bool addToInfoList)
    {
        // Flowers a plant has picked up still count here until FreeAttachingFlower is called.
        if (_instantiatedFlowers.Count >= MAX_FLOWERS)
            return;

        var flower = _flowers.GetRetainedReusable();
        flower.Node.Position = position;
        flower.Node.Active = true;
        _instantiatedFlowers.Add(flower);
        _availableFlowers.Add(flower);
        flower.Setup();
        if (ShouldAnnounce(position))
            AudioManager.PlayEffect(AudioHub.lab?.labToyAppears, position);
        if (addToInfoList)
            flowerPositions.Add(position);
    }

    private void AddFlowerAtRandomPosition() => AddFlowerAtPosition(GetRandomPositionOnTable(0), true);

    private void AddBallAtRandomPosition()
    {
        var spot = GetRandomPositionOnTable(0);
        // Only the depth is limited, so a spot at z 2 moves forward to 6 while x stays.
        AddBallAtPosition(spot.WithZ(Maths.Clamp(spot.Z, BALL_MIN_Z, minMaxToySpawnY.Y)));
    }

    private void AddBallAtPosition(Vector3 position) => Ball = ball.Spawn(position, Quaternion.Identity).Get<PotatoBall>();

    /// <summary>
    /// Toys laid during setup stay silent, since no time has passed yet; without a camera the
    /// answer is false.
    /// </summary>
    private bool ShouldAnnounce(Vector3 position) =>
        Clock.Now - _setupTime > QUIET_AFTER_SETUP && Cam?.IsPositionWithinFrustum(position) == true;

    /// <summary>A random spot on the floor, away from the other toys unless many tries have failed.</summary>
    private Vector3 GetRandomPositionOnTable(int stackIndex)
    {
        float x = Rng.Range(minMaxToySpawnX.X, minMaxToySpawnX.Y);
        float z = Rng.Range(minMaxToySpawnY.X, minMaxToySpawnY.Y);
        // Only the depth is drawn again: x 1 with z 4 gets a new z from 7.5 up, while x 5 keeps
        // its 4.
        if (MathF.Abs(x) < CLEAR_HALF_WIDTH && z < CLEAR_FRONT)
            z = Rng.Range(CLEAR_FRONT, minMaxToySpawnY.Y);

        var floors = CollisionManager.Instance?.floorLayerMask ?? LayerMask.Of("Floor");
        if (!Physics.Raycast(new Ray(new Vector3(x, 5, z), Vector3.Down), out var hit, 200, floors))
            return NoFloorSpot;

        // Starting from 0, the twenty-first spot is accepted even if crowded, which bounds the
        // recursion.
        return CanSpawnAt(hit.Point) || stackIndex >= MAX_SPAWN_TRIES ? hit.Point : GetRandomPositionOnTable(stackIndex + 1);
    }

    /// <summary>
    /// Compares squared distances, so a limit of 4 means two units; a spot exactly two away passes.
    /// </summary>
    private static bool CanSpawnAt(Vector3 position) =>
        !mushroomInfos.Exists(info => Vector3.DistanceSquared(info.position, position) < SQR_CROWDING_DISTANCE)
        && !flowerPositions.Exists(flower => Vector3.DistanceSquared(flower, position) < SQR_CROWDING_DISTANCE);
}
