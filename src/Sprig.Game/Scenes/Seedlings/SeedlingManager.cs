namespace Sprig.Game;

/// <summary>The seedlings that the cloning machine has made: they follow the plant through the lab until a pot is tapped.</summary>
public sealed partial class SeedlingManager : ITickable, ITouchReceiver
{
    public const int MAX_NUMBER_OF_SEEDLINGS = 5;

    /// <summary>How many wait for the lab. The number is never saved.</summary>
    public static int numberOfSeedlings;

    /// <summary>False from the start of a potting on.</summary>
    public bool shouldUpdate = true;
    public required Node[] spawnPoints;

    /// <summary>A seedling joins the chain when it is this close to the plant or to a follower.</summary>
    public required float startFollowDistance;
    public required float followDistance;

    /// <summary>A plant that comes closer than the first of these to another backs off to the second.</summary>
    public required float startAvoidDistance;
    public required float avoidDistance;

    private readonly List<SeedlingInfo> _seedlingInfo = new(MAX_NUMBER_OF_SEEDLINGS);
    private readonly List<CharacterPlant> _seedlings = [];
    private readonly List<SeedlingInfo> _followingSeedlings = [];

    public static void IncrementSeedlings() => numberOfSeedlings = Math.Min(numberOfSeedlings + 1, MAX_NUMBER_OF_SEEDLINGS);

    [OnStartup]
    public static void ClearSeedlings() => numberOfSeedlings = 0;

    public static bool HasSeedlings() => numberOfSeedlings > 0;

    public static int GetNumberOfSeedlings() => numberOfSeedlings;

    /// <summary>Spawns the waiting seedlings as a chain behind their parent.</summary>
    public void Init(CharacterPlant parentPlant)
    {
        UpdateManager.Add(this);
        if (!HasSeedlings())
            return;

        int id = GameManager.Instance.plantManager.GetPlantIdForType(parentPlant.blueprint.seedlingType);
        for (int i = 0; i < Math.Min(numberOfSeedlings, spawnPoints.Length); i++)
            Spawn(id, i, parentPlant);
    }

    public void Destroy() => UpdateManager.Remove(this);

    /// <summary>Whether there are seedlings that can still be planted.</summary>
    public bool IsActive() => shouldUpdate && HasSeedlings();

    public List<CharacterPlant> GetSeedlings() => _seedlings;

    /// <summary>The nearest seedling along the floor, if one is nearer than <paramref name="minDist"/>.</summary>
    public CharacterPlant? GetClosestSeedlingTo(Vector3 position, float minDist)
    {
        CharacterPlant? closest = null;
        foreach (var seedling in _seedlings)
        {
            float distance = Utils.XZDistance(seedling.Node.Position, position);
            if (distance < minDist)
                (closest, minDist) = (seedling, distance);
        }

        return closest;
    }

    public bool IsPlantFollowing(CharacterPlant plant)
    {
        foreach (var follower in _followingSeedlings)
        {
            if (follower.seedling == plant)
                return true;
        }

        return false;
    }

    public CharacterPlant GetFollowedPlantForIndex(int followIndex) =>
        followIndex == 0 ? LabController.Current.Plant : _followingSeedlings[followIndex - 1].seedling;

    public void Tick()
    {
        if (!shouldUpdate)
            return;

        foreach (var info in _seedlingInfo)
        {
            JoinOrLeaveChain(info);
            GreetParent(info.seedling);
        }

        UpdatePlantPositions();
    }

    private void Spawn(int id, int index, CharacterPlant parentPlant)
    {
        var seedling = GameManager.Instance.plantManager.InstantiatePlant(id, spawnPoints[index]);
        seedling.parentPlant = parentPlant;
        seedling.Node.Name += $"Seedling{index}";
        seedling.SetLocomotion(new LabLocomotion { isProxied = true, shouldFollowCamera = false });
        _seedlings.Add(seedling);

        var info = new SeedlingInfo(seedling, pottingSplinePrefab.Spawn().Get<BezierSpline>());
        _seedlingInfo.Add(info);
        AddFollower(info);
    }

    private void JoinOrLeaveChain(SeedlingInfo info)
    {
        var seedling = info.seedling;
        if (info.IsFollowing)
        {
            if (seedling.HasTouch())
                RemoveFollower(info);
        }
        else if (ShouldFollow(seedling) && seedling.state == CharacterPlant.State.Idle)
        {
            seedling.characterReactor.React(ReactionEnum.Jump, initialDelay: 0, autoStopAfterXSeconds: 1, lockMovement: true);
            info.stopTime = Clock.Now;
            info.stopDuration = 1;
            AddFollower(info);
        }
    }

    private static void GreetParent(CharacterPlant seedling)
    {
        if (seedling.characterReactor.IsReacting() || seedling.locomotion is CutSceneLocomotion)
            return;

        var greeting = seedling.state == CharacterPlant.State.Idle ? ReactionEnum.HelloJump : ReactionEnum.Hello;
        float delay = Rng.Range(0.2f, 0.5f), lookSeconds = Rng.Range(2f, 5f);
        var parent = LabController.Current.Plant;
        seedling.characterReactor.LookAtThenReact(parent.GetLookAtTransform() ?? parent.Node, greeting, delay, lookSeconds,
            totalLookAtWeight: 0.5f, autoStopAfterXSeconds: delay + lookSeconds + 1.5f, lockMovement: false);
    }

    private bool ShouldFollow(CharacterPlant seedling)
    {
        var lab = LabController.Current;
        if (seedling.HasTouch() || lab.vicinityGraph?.GetNodeForPlant(seedling) is not { } node)
            return false;

        foreach (var edge in node.edges)
        {
            if (edge.distance < startFollowDistance && (edge.toPlant == lab.Plant || IsPlantFollowing(edge.toPlant)))
                return true;
        }

        return false;
    }

    private void AddFollower(SeedlingInfo info)
    {
        if (_followingSeedlings.Contains(info))
        {
            Log.Error("Trying to add same seedling as follower twice");
            return;
        }

        info.followIndex = _followingSeedlings.Count;
        _followingSeedlings.Add(info);
    }

    private void RemoveFollower(SeedlingInfo info)
    {
        _followingSeedlings.RemoveAt(info.followIndex);
        for (int i = info.followIndex; i < _followingSeedlings.Count; i++)
            _followingSeedlings[i].followIndex = i;
        info.followIndex = -1;
    }

    private sealed class SeedlingInfo(CharacterPlant seedling, BezierSpline pottingSpline)
    {
        public readonly CharacterPlant seedling = seedling;
        public readonly BezierSpline pottingSpline = pottingSpline;

        /// <summary>The place in the chain, or -1 outside it.</summary>
        public int followIndex = -1;

        /// <summary>A seedling that has just joined waits this long before it moves off.</summary>
        public float stopTime, stopDuration = -1;

        public bool IsFollowing => followIndex >= 0;

        /// <summary>How many links of the chain lie between this follower and its parent.</summary>
        public int followParentDistance => followIndex + 1;

        public bool ShouldUpdateFollow() => IsFollowing && Clock.Now - stopTime >= stopDuration;
    }
}
