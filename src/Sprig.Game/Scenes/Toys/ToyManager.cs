namespace Sprig.Game;

/// <summary>
/// Lays the lab's mushrooms, flowers and ball on the floor and sets them off under the plant's feet. Where the mushrooms
/// and flowers lie is remembered for as long as the game runs, so the same toys wait in the same places on the next visit.
/// </summary>
public sealed class ToyManager : SingleUpdateManagedBehaviour<ToyManager>, ISetuppable, ITickable
{
    public readonly record struct MushroomInfo(Vector3 position, ExplodingMushroom.Size size);

    private const int MAX_MUSHROOMS = 20;
    private const int MAX_FLOWERS = 6;
    private const int MIN_FLOWERS = 2;
    private const int MAX_SPAWN_TRIES = 20;
    private const float SQR_CROWDING_DISTANCE = 4;
    private const float QUIET_AFTER_SETUP = 0.5f;
    private const float WET_TOY_DELAY = 1;
    private const float WET_MUSHROOM_SHARE = 0.8f;
    private const float BALL_MIN_Z = 6;

    /// <summary>The front middle of the floor is kept clear of toys.</summary>
    private const float CLEAR_HALF_WIDTH = 3;
    private const float CLEAR_FRONT = 7.5f;

    private static readonly Vector3 NoFloorSpot = new(10, 0, 5);

    private static readonly List<MushroomInfo> mushroomInfos = [];
    private static readonly List<Vector3> flowerPositions = [];

    public required Vector2 minMaxToySpawnX;

    /// <summary>The range of depth (z).</summary>
    public required Vector2 minMaxToySpawnY;

    /// <summary>Played where the ball hits a plant.</summary>
    public required StrengthBasedParticleSystem ballHitParticles;
    public required StrengthBasedParticleSystem flowerPickupParticles;

    public required Template smallMushroom, mediumMushroom, largeMushroom, attachingFlower, ball;
    public Cistern? cistern;

    private readonly List<ExplodingMushroom> _instantiatedMushrooms = [];
    private readonly List<AttachingFlower> _instantiatedFlowers = [];
    private readonly List<AttachingFlower> _availableFlowers = [];

    private ReusePool<ExplodingMushroom> _smallMushrooms = null!, _mediumMushrooms = null!, _largeMushrooms = null!;
    private ReusePool<AttachingFlower> _flowers = null!;
    private float _nextToySpawnDelay;
    private Vector3 _nextToySpawnPosition;
    private float _setupTime;

    /// <summary>The lab's one ball, made anew on every visit.</summary>
    public PotatoBall? Ball { get; private set; }

    public IReadOnlyList<ExplodingMushroom> Mushrooms => _instantiatedMushrooms;

    /// <summary>Flowers lying on the floor, waiting for a plant.</summary>
    public IReadOnlyList<AttachingFlower> AvailableFlowers => _availableFlowers;

    private static Camera? Cam => Camera.Main;

    public void Setup()
    {
        _setupTime = Clock.Now;
        _smallMushrooms = new ReusePool<ExplodingMushroom>(1, MAX_MUSHROOMS, () => InstantiateMushroomForSize(ExplodingMushroom.Size.Small));
        _mediumMushrooms = new ReusePool<ExplodingMushroom>(1, 1, () => InstantiateMushroomForSize(ExplodingMushroom.Size.Medium));
        _largeMushrooms = new ReusePool<ExplodingMushroom>(1, 1, () => InstantiateMushroomForSize(ExplodingMushroom.Size.Large));
        _flowers = new ReusePool<AttachingFlower>(3, MAX_FLOWERS, InstantiateFlower);

        foreach (var info in mushroomInfos)
            AddMushroomAtPosition(info.position, info.size, false);
        foreach (var size in Enum.GetValues<ExplodingMushroom.Size>())
        {
            if (!MushroomOfSizeExists(size))
                AddMushroomAtRandomPosition(size);
        }

        foreach (var position in flowerPositions)
            AddFlowerAtPosition(position, false);
        while (_instantiatedFlowers.Count < MIN_FLOWERS)
            AddFlowerAtRandomPosition();

        AddBallAtRandomPosition();

        GameManager.Instance.currentSceneController?.particleSystemHub.mushroomExplostionParticles.Setup("mushroom explosion");
        flowerPickupParticles.Setup("flower_pickup");
        ballHitParticles.Setup("ball_hit");
    }

    public void Tick()
    {
        if (_nextToySpawnDelay <= 0)
            return;

        _nextToySpawnDelay -= Clock.Delta;
        if (_nextToySpawnDelay >= 0 || !CanSpawnAt(_nextToySpawnPosition))
            return;

        if (Rng.Value < WET_MUSHROOM_SHARE)
            AddMushroomAtPosition(_nextToySpawnPosition, ExplodingMushroom.Size.Small, true);
        else
            AddFlowerAtPosition(_nextToySpawnPosition, true);
    }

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

    /// <summary>The toy nearest to a point and closer than the limit: where a tap beside it walks the plant.</summary>
    public Node? GetClosestToy(Vector3 position, float minDist)
    {
        Node? closest = null;
        float limit = minDist;
        foreach (var mushroom in _instantiatedMushrooms)
            Consider(mushroom.Node);
        foreach (var flower in _availableFlowers)
        {
            if (flower.Available())
                Consider(flower.Node);
        }

        if (Ball.IsAlive())
            Consider(Ball.Node);
        return closest;

        void Consider(Node toy)
        {
            float distance = Vector3.Distance(position, toy.Position);
            if (distance < limit)
                (closest, limit) = (toy, distance);
        }
    }

    /// <summary>
    /// The mushroom or flower on the floor that a ray through a finger meets first, or none. A tap high on a cap or a bloom
    /// meets the floor well behind the toy, yet the child plainly meant the toy.
    /// </summary>
    public Node? GetToyUnder(Ray ray)
    {
        Node? nearest = null;
        float limit = float.MaxValue;
        foreach (var mushroom in _instantiatedMushrooms)
            Consider(mushroom.Node);
        foreach (var flower in _availableFlowers)
        {
            if (flower.Available())
                Consider(flower.Node);
        }

        return nearest;

        void Consider(Node toy)
        {
            if (toy.Active && toy.IsHitBy(ray, out float distance) && distance < limit)
                (nearest, limit) = (toy, distance);
        }
    }

    /// <summary>Has a toy sprout where a wet plant has dripped, a second from now.</summary>
    public void AddToyFromWetness(Vector3 position)
    {
        if (_nextToySpawnDelay > 0)
            return;

        _nextToySpawnPosition = position;
        _nextToySpawnDelay = WET_TOY_DELAY;
    }

    public void FreeAttachingFlower(AttachingFlower flower) => _instantiatedFlowers.Remove(flower);

    public static bool MushroomOfSizeExists(ExplodingMushroom.Size size) => mushroomInfos.Exists(info => info.size == size);

    /// <summary>Forgets where the toys lay, as a fresh start of the game does.</summary>
    [OnStartup]
    public static void ForgetToys()
    {
        mushroomInfos.Clear();
        flowerPositions.Clear();
    }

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
        AddBallAtPosition(spot.WithZ(Maths.Clamp(spot.Z, BALL_MIN_Z, minMaxToySpawnY.Y)));
    }

    private void AddBallAtPosition(Vector3 position) => Ball = ball.Spawn(position, Quaternion.Identity).Get<PotatoBall>();

    private bool ShouldAnnounce(Vector3 position) =>
        Clock.Now - _setupTime > QUIET_AFTER_SETUP && Cam?.IsPositionWithinFrustum(position) == true;

    private ExplodingMushroom InstantiateMushroomForSize(ExplodingMushroom.Size size)
    {
        var template = size switch
        {
            ExplodingMushroom.Size.Small => smallMushroom,
            ExplodingMushroom.Size.Medium => mediumMushroom,
            ExplodingMushroom.Size.Large => largeMushroom,
            _ => throw new ArgumentOutOfRangeException(nameof(size), size, "No such mushroom size."),
        };
        var mushroom = template.Spawn().Get<ExplodingMushroom>();
        mushroom.Setup();
        mushroom.Node.Active = false;
        return mushroom;
    }

    private AttachingFlower InstantiateFlower()
    {
        var flower = attachingFlower.Spawn().Get<AttachingFlower>();
        flower.Node.Active = false;
        return flower;
    }

    private ExplodingMushroom GetMushroomForSize(ExplodingMushroom.Size size) => size switch
    {
        ExplodingMushroom.Size.Small => _smallMushrooms.GetRetainedReusable(),
        ExplodingMushroom.Size.Medium => _mediumMushrooms.GetRetainedReusable(),
        ExplodingMushroom.Size.Large => _largeMushrooms.GetRetainedReusable(),
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, "No such mushroom size."),
    };

    /// <summary>A random spot on the floor, away from the other toys unless many tries have failed.</summary>
    private Vector3 GetRandomPositionOnTable(int stackIndex)
    {
        float x = Rng.Range(minMaxToySpawnX.X, minMaxToySpawnX.Y);
        float z = Rng.Range(minMaxToySpawnY.X, minMaxToySpawnY.Y);
        if (MathF.Abs(x) < CLEAR_HALF_WIDTH && z < CLEAR_FRONT)
            z = Rng.Range(CLEAR_FRONT, minMaxToySpawnY.Y);

        var floors = CollisionManager.Instance?.floorLayerMask ?? LayerMask.Of("Floor");
        if (!Physics.Raycast(new Ray(new Vector3(x, 5, z), Vector3.Down), out var hit, 200, floors))
            return NoFloorSpot;

        return CanSpawnAt(hit.Point) || stackIndex >= MAX_SPAWN_TRIES ? hit.Point : GetRandomPositionOnTable(stackIndex + 1);
    }

    private static bool CanSpawnAt(Vector3 position) =>
        !mushroomInfos.Exists(info => Vector3.DistanceSquared(info.position, position) < SQR_CROWDING_DISTANCE)
        && !flowerPositions.Exists(flower => Vector3.DistanceSquared(flower, position) < SQR_CROWDING_DISTANCE);
}
