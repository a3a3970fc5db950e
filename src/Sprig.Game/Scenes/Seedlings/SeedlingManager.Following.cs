namespace Sprig.Game;

// Steering: followers trail the plant ahead of them, and everybody else keeps out of each other's way.
public sealed partial class SeedlingManager
{
    private const float AIRBORNE_SPACING = 1.5f;

    private static TouchLocomotion? Steering(CharacterPlant plant) => plant.HasTouch() ? null : plant.locomotion as TouchLocomotion;

    private static void Steer(CharacterPlant plant, Vector3 target) => Steering(plant)?.SetTarget(target, Vector3.UnitZ, overrideTouch: false);

    private static Vector3 DirectionOrForward(Vector3 offset) => offset == Vector3.Zero ? Vector3.UnitZ : offset.Normalized();

    private void UpdatePlantPositions()
    {
        var lab = LabController.Current;
        if (lab.vicinityGraph is not { } graph)
            return;

        if (Steering(lab.Plant) != null)
            UpdateNormalPosition(lab.Plant, graph);

        foreach (var info in _seedlingInfo)
        {
            if (Steering(info.seedling) == null)
                continue;

            if (info.ShouldUpdateFollow())
            {
                UpdateFollowPosition(info, lab.allPlants);
                LearnParentsWalk(info);
            }
            else
            {
                UpdateNormalPosition(info.seedling, graph);
            }
        }
    }

    // Those nearest to their parent pick up its way of walking soonest.
    private static void LearnParentsWalk(SeedlingInfo info)
    {
        var seedling = info.seedling;
        float rate = Maths.Clamp01((seedling.NormalizedSpeed - 0.1f) * 2) * 0.2f / info.followParentDistance;
        if (info.followParentDistance >= 4)
            rate *= 0.1f;
        if (seedling.parentPlant?.saveData.isCrossBred == true)
            rate *= 2;

        var combiner = seedling.animationCurveCombiner;
        combiner.value = combiner.value.MovedTowards(1, Clock.Delta * rate);
    }

    private void UpdateNormalPosition(CharacterPlant plant, VicinityGraph graph)
    {
        if (graph.GetNodeForPlant(plant) is not { } node)
            return;

        var sum = Vector3.Zero;
        int count = 0;
        foreach (var edge in node.edges)
        {
            // The parent does not give way to its own followers.
            if (edge.toPlant == plant || edge.distance >= startAvoidDistance || (!plant.IsSeedling() && IsPlantFollowing(edge.toPlant)))
                continue;

            sum += edge.toPlant.Node.Position - edge.direction * avoidDistance;
            count++;
        }

        if (count > 0)
            Steer(plant, sum / count);
    }

    private void UpdateFollowPosition(SeedlingInfo info, List<CharacterPlant> allPlants)
    {
        var seedling = info.seedling;
        var followed = GetFollowedPlantForIndex(info.followIndex);
        var target = followed.Node.Position + DirectionOrForward((seedling.Node.Position - followed.Node.Position).WithY(0)) * followDistance;

        if (!followed.IsInAirState())
            target.Y = GroundHeightFor(seedling);
        if (seedling.IsInAirState())
            target.Z = AirborneDepth(info.followIndex);

        if (ClearOfCrowd(target, info.followIndex, allPlants) is { } clear)
            target = seedling.IsInAirState() ? clear.WithZ(target.Z) : clear;
        Steer(seedling, target);
    }

    // One that is still in the air aims below the floor, so that it comes down firmly.
    private static float GroundHeightFor(CharacterPlant seedling) => seedling.IsInAirState()
        ? CollisionManager.Instance!.GetFloorInfoBelowPosition(seedling.Node.Position).point.Y - 1
        : seedling.floorInfo.point.Y;

    // The first two fly behind their parent and the rest in front of it.
    private static float AirborneDepth(int followIndex)
    {
        float depth = LabController.Current.Plant.bodyBounds.Size.Z + AIRBORNE_SPACING * followIndex;
        return followIndex >= 2 ? depth : -depth;
    }

    /// <summary>A place near the target that leaves room for those who have the right of way; null when the target itself does.</summary>
    private Vector3? ClearOfCrowd(Vector3 target, int followIndex, List<CharacterPlant> allPlants)
    {
        var sum = Vector3.Zero;
        int count = 0;
        foreach (var other in allPlants)
        {
            var offset = target - other.Node.Position;
            if (offset.Length() >= avoidDistance || FollowsAtOrBehind(other, followIndex))
                continue;

            sum += other.Node.Position + DirectionOrForward(offset) * avoidDistance;
            count++;
        }

        return count > 0 ? sum / count : null;
    }

    private bool FollowsAtOrBehind(CharacterPlant plant, int followIndex)
    {
        for (int i = followIndex; i < _followingSeedlings.Count; i++)
        {
            if (_followingSeedlings[i].seedling == plant)
                return true;
        }

        return false;
    }
}
