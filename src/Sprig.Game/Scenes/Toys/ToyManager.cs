namespace Sprig.Game;

/// <summary>
/// Lays the lab's mushrooms, flowers and ball on the floor and sets them off under the plant's feet. Where the mushrooms
/// and flowers lie is remembered for as long as the game runs, so the same toys wait in the same places on the next visit.
/// </summary>
public sealed partial class ToyManager : SingleUpdateManagedBehaviour<ToyManager>, ISetuppable, ITickable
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
        CreatePools();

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
}
