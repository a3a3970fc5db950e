/*
 * Hangs up to five bags between two pinned rope ends and makes the row seem endless by moving a
 * bag from one end to the other with a new kind. Setup shuffles the unlocked kinds, chooses the
 * first partner, hangs the bags and then readies the seed pool and the rope. Tick passes a held
 * touch to the rope and, once the intro is over, calls LoopLeft or LoopRight when an end bag has
 * gone too far. Those two keep the bag list, the entry positions and the kind indices in step.
 */
namespace Sprig.Game;

/// <summary>The endless row of seed bags, one for each unlocked kind. It runs from its parent toward -x.</summary>
public sealed class CrossBreedSelector : UpdateManagedBehaviour, ISetuppable, ITickable, ITouchReceiver
{
    public const float BOX_DISTANCE = 5;
    public const int BOXES_COUNT = 5;

    /// <summary>A shorter row fits the screen, and neither scrolls nor loops.</summary>
    public const int FEWEST_LOOPING_BAGS = 4;

    private const float TOUCH_BAND = 8;
    /// <summary>
    /// Seconds after the intro before the row may loop, unless a touch comes first.
    /// </summary>
    private const float LOOP_DELAY = 1.5f;

    private static readonly Vector3 ParkingPlace = new(0, -666, 0);

    public float introDelay = 1;
    public required Template selectorBoxPrefab;
    public required Template seedPrefab;

    /// <summary>Holds the bags and the rope's ends. Moving it scrolls the row.</summary>
    public required Node selectorBoxParent;
    public required CrossBreedSelectorRope rope;
    public required BoxCollider[] railColliders;
    public required CrossBreedSeedReceiver seedBottleReceiver;
    public required OnCollisionPlayAnimation bottleTapAnimation;
    public required ChartPoseMeshHub plantPoses;

    private readonly List<CrossBreedSelectorBox> _selectorBoxes = [];
    private List<PlantBlueprint> _blueprints = [];
    private ReusePool<CrossBreedSeed> _seedPool = null!;
    private PanState? _panState;
    private bool _doingIntro = true;
    private float _introFinishedTime;
    private float _loopDistance;

    // Where the next bag enters at the front and at the back, and the index of its kind.
    private Vector3 _leftLoopPosition, _rightLoopPosition;
    /// <summary>
    /// These may go below zero or past the last kind, as KindAt wraps them. They move together, so
    /// the right one stays the bag count plus one above the left.
    /// </summary>
    private int _leftLoopInt, _rightLoopInt;

    /// <summary>From screen left to screen right.</summary>
    public IReadOnlyList<CrossBreedSelectorBox> Bags => _selectorBoxes;

    public bool IsDoingIntro => _doingIntro;

    public void Setup()
    {
        _blueprints = GameManager.Instance.plantManager.GetBlueprintsOfUnlockedPlants();
        _blueprints.Shuffle();
        // Needs the shuffled list, since the choice is an index into it. The first bag hung shows
        // the partner's kind.
        HangBags(first: ChooseFirstPartner());
        _seedPool = new ReusePool<CrossBreedSeed>(5, 15, CreateReusableSeed);
        rope.Init(this);
        // Moves the fifth bag from x = -20 to x = 5, so that a spare waits on the left before any
        // scrolling.
        if (_selectorBoxes.Count >= BOXES_COUNT)
            LoopLeft();
    }

    public void Tick()
    {
        if (_panState != null)
            FollowTouch(_panState);
        if (_doingIntro || _selectorBoxes.Count < FEWEST_LOOPING_BAGS || Clock.Now - _introFinishedTime <= LOOP_DELAY)
            return;

        // With five bags the limit is 15. A bag that passes -15 re-enters at the front, leaving
        // the row from about 10 to -10, so LoopRight doesn't undo it at once.
        if (_selectorBoxes[^1].Node.Position.X < -_loopDistance)
            LoopLeft();
        else if (_selectorBoxes[0].Node.Position.X > _loopDistance)
            LoopRight();
    }

    public bool ShouldReceiveTouch(STTouch touch) =>
        _panState == null && !_doingIntro && MathF.Abs(TouchToPosition(touch).Y - Node.Position.Y) < TOUCH_BAND;

    public void ReceiveTouch(STTouch touch)
    {
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, TouchToPosition);
        rope.OnTouchStart(_panState);
    }

    public int GetTouchPriority() => 2;

    public bool IsStationary() => rope.IsStationary();

    public CrossBreedSeed GetSeed() => _seedPool.GetRetainedReusable();

    public void OnIntroEnd()
    {
        _doingIntro = false;
        _introFinishedTime = Clock.Now;
    }

    /// <summary>The rail under a point, or else the nearest one.</summary>
    public BoxCollider GetRailColliderBellowPosition(Vector3 position) =>
        Array.Find(railColliders, rail => position.X >= rail.Bounds.Min.X && position.X <= rail.Bounds.Max.X)
        ?? railColliders.MinBy(rail => Vector3.DistanceSquared(rail.ClosestPointOnBounds(position), position))!;

    protected override void Destroy() => LetGo();

    private static Vector3 TouchToPosition(STTouch touch) => touch.PositionOnZPlane(0);

    /// <summary>
    /// The remainder of a negative number is negative in C#, hence the second step: with 8 kinds,
    /// index -1 gives 7 and index 8 gives 0. The list must not be empty.
    /// </summary>
    private PlantBlueprint KindAt(int index) => _blueprints[(index % _blueprints.Count + _blueprints.Count) % _blueprints.Count];

    private CrossBreedSeed CreateReusableSeed() => seedPrefab.Spawn(ParkingPlace, Quaternion.Identity).Get<CrossBreedSeed>();

    private int ChooseFirstPartner()
    {
        var station = CrossBreedController.Current;
        PlantTypeID current = station.Plant.GetPlantType();
        // When the current plant's kind is the only one, nothing is found: the plant is paired
        // with its own kind and the row starts at index 0.
        int other = _blueprints.FindIndex(kind => kind.type != current);
        station.SetCrossBreedPlant(other < 0 ? current : _blueprints[other].type);
        return Math.Max(other, 0);
    }

    private void HangBags(int first)
    {
        // No more bags than kinds, so neighbouring indices never show one kind twice in the row.
        int count = Math.Min(_blueprints.Count, BOXES_COUNT);
        // The offsets keep the middle of a short row between x = -5.25 and -5.6. Rows that loop
        // must use BOX_DISTANCE, the step by which the loop methods move the entry positions.
        var (spacing, offset) = count switch
        {
            1 => (9, 5.4f),
            2 => (7, 2.1f),
            3 => (BOX_DISTANCE, 0.25f),
            _ => (BOX_DISTANCE, 0),
        };
        Vector3 Place(int index) => new(-(offset + spacing * index), 0, 0);

        // Whole-number division: four bags give 2 * 5 = 10, five give 3 * 5 = 15.
        _loopDistance = spacing * ((count + 1) / 2);
        (_leftLoopPosition, _rightLoopPosition) = (Place(-1), Place(count));
        (_leftLoopInt, _rightLoopInt) = (first - 1, first + count);

        AddRopeEnds(_leftLoopPosition, "LeftEnd");
        for (int i = 0; i < count; i++)
        {
            var bag = selectorBoxPrefab.Spawn<CrossBreedSelectorBox>(selectorBoxParent);
            bag.Node.LocalPosition = Place(i);
            bag.Setup(this);
            bag.SetPlant(KindAt(first + i));
            _selectorBoxes.Add(bag);
        }

        AddRopeEnds(_rightLoopPosition, "RightEnd");
    }

    /// <summary>
    /// The ends are not put in _selectorBoxes, so they never loop and are not in Bags.
    /// </summary>
    private void AddRopeEnds(Vector3 pos, string name) => selectorBoxParent.AddChild(name, pos).Add(new CrossBreedSelectorBox { pinned = true });

    private void FollowTouch(PanState pan)
    {
        // Makes the time since the intro infinite, so a touch lifts LOOP_DELAY at once.
        _introFinishedTime = float.NegativeInfinity;
        if (!pan.IsEnded())
        {
            rope.OnTouchUpdate(pan);
            return;
        }

        // The rope gets the pan state before LetGo gives it back.
        rope.OnTouchEnd(pan, pulledBag: false);
        LetGo();
    }

    private void LetGo()
    {
        _panState?.Unretain();
        _panState = null;
    }

    private void LoopLeft()
    {
        CrossBreedSelectorBox bag = _selectorBoxes[^1];
        _selectorBoxes.Remove(bag);
        _selectorBoxes.Insert(0, bag);
        // The index is used before it moves. With first = 0 and five bags, the bag takes kind -1
        // and the indices become -2 and 4; 4 is the kind it just lost, which LoopRight would bring
        // back.
        bag.SetPlant(KindAt(_leftLoopInt));
        _leftLoopInt--;
        _rightLoopInt--;
        _rightLoopPosition = rope.LoopLeft(_leftLoopPosition);
        _leftLoopPosition.X += BOX_DISTANCE;
    }

    private void LoopRight()
    {
        CrossBreedSelectorBox bag = _selectorBoxes[0];
        _selectorBoxes.Remove(bag);
        _selectorBoxes.Add(bag);
        bag.SetPlant(KindAt(_rightLoopInt));
        _leftLoopInt++;
        _rightLoopInt++;
        // The bag enters at the old right position, so that moves on only afterwards; the rope
        // returns the new entry position on the left.
        _leftLoopPosition = rope.LoopRight(_rightLoopPosition);
        _rightLoopPosition.X -= BOX_DISTANCE;
    }
}
