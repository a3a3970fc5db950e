/*
 * Throws a PlayFailure when a rule of the running game is broken, and gathers what the play has
 * reached. Check is made to be called repeatedly on one instance, since progress and mushrooms are
 * compared with the call before. Positions are checked in every scene, the rest only once a scene
 * controller has its character set up.
 */
namespace Sprig.Tools;

/// <summary>What must stay true however the game is played.</summary>
public sealed class MonkeyWatch
{
    private const float ROOM_MARGIN = 3;

    private readonly List<Node> _nodes = [];

    public SortedSet<string> ScenesReached { get; } = [];

    public int KindsUnlocked { get; private set; }

    /// <summary>What of the lab's toys and critters the play has set off.</summary>
    public SortedSet<string> ToysReached { get; } = [];

    /// <summary>
    /// The count at the last look. It starts at -1, which no count is below, so the first look
    /// cannot pass for a drop.
    /// </summary>
    private int _mushroomsLying = -1;

    public void Check()
    {
        ScenesReached.Add(Stage.SceneName);
        CheckPositions();
        if (Stage.Find<SceneController>() is not { } controller || !controller.IsCharacterSetup())
            return;

        CheckProgress();
        if (controller is LabController lab)
            NoteToys(lab);

        // The tour keeps the plant under the floor.
        if (controller is not LabController { IsTutorialDueOrPlaying: true } && controller.currentPlant.OrNull() is { } plant)
            CheckRoom(plant);
    }

    private void CheckPositions()
    {
        _nodes.Clear();
        _nodes.AddRange(Stage.Roots);
        // The list grows while it is walked, so the whole tree is visited level by level without
        // recursion. A foreach over it would throw once a child was added.
        for (int i = 0; i < _nodes.Count; i++)
        {
            if (!_nodes[i].Position.IsAllFinite)
                throw new PlayFailure($"\"{_nodes[i]}\" in \"{Stage.SceneName}\" is at {_nodes[i].Position}");
            foreach (Node child in _nodes[i].Children)
                _nodes.Add(child);
        }
    }

    private void CheckProgress()
    {
        int unlocked = GameManager.Instance.applicationDataManager.GetNumberOfUnlockedPlants();
        // The count may stay or rise but not fall, and the last value is kept for as long as this
        // watch lives.
        if (unlocked < KindsUnlocked)
            throw new PlayFailure($"Progress was lost: {KindsUnlocked} kinds became {unlocked}");
        KindsUnlocked = unlocked;
    }

    private void NoteToys(LabController lab)
    {
        if (ToyManager.Instance is { } toys)
        {
            // Fewer lying than before means one was set off: 3 and then 2 counts. One gone and one
            // added between looks leaves the count equal and is missed.
            if (toys.Mushrooms.Count < _mushroomsLying)
                ToysReached.Add("mushroom");
            _mushroomsLying = toys.Mushrooms.Count;
            if (lab.currentPlant.OrNull()?.Node.AllInChildren<AttachingFlower>().Any() == true)
                ToysReached.Add("flower");
            if (toys.Ball is { IsDragged: true })
                ToysReached.Add("ball dragged");
            if (toys.Ball is { Volley: > 0 })
                ToysReached.Add("ball kicked");
        }

        if (lab.groundDeformer is { Strength: > 0.1f })
            ToysReached.Add("floor bulge");
        if (Storm.Instance?.IsAnimating() == true)
            ToysReached.Add("lightning");
        // Looks at the first active fly only, so another one's state is not noted.
        if (Stage.All<Fly>().FirstOrDefault(fly => fly.Node.Active) is { } fly)
            ToysReached.Add(fly.CurrentState == Fly.State.Eaten ? "fly eaten" : "fly");
    }

    // A plant that a cut-scene or a machine is moving may be anywhere.
    private static void CheckRoom(CharacterPlant plant)
    {
        // Checks only a plant under touch control, and only where a CollisionManager exists. The
        // bounds are grown by 6, twice the margin, so a small overshoot passes.
        if (plant is { locomotion: TouchLocomotion, ignoreMovementAndCollision: false } && CollisionManager.Instance is { } room
            && !room.sceneBounds.Grown(2 * ROOM_MARGIN).Contains(plant.Node.Position))
        {
            throw new PlayFailure($"The plant is outside \"{Stage.SceneName}\", at {plant.Node.Position}");
        }
    }
}
