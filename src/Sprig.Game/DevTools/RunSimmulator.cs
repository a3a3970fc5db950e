namespace Sprig.Game;

/// <summary>
/// Lets a copy of the scene's plant run round a <see cref="Lane"/> at a steady pace, to watch how its kind runs and turns.
/// Nothing in the game places it: a developer adds it to a scene beside a lane.
/// </summary>
public sealed class RunSimmulator : Component
{
    /// <summary>How fast the point that the runner chases moves along the lane, in units a second.</summary>
    public float maxSpeed = 5;

    public FollowPositionLocomotion? locomotion;

    private Vector3 _target;
    private CharacterPlant? _plant;
    private Lane? _lane;

    /// <summary>The copy that runs, once it has been made.</summary>
    public CharacterPlant? Runner => _plant;

    protected override void OnFirstFrame() => Run(Running());

    private IEnumerable<Wait> Running()
    {
        // The scene's own plant is made in the first frame.
        yield return Wait.NextFrame;
        _lane = Node.FindInChildren<Lane>();
        if (_lane == null || GameManager.Instance.currentSceneController?.currentPlant.OrNull() is not { } original)
        {
            Log.Error($"\"{Node}\" has no lane or no plant to copy, so nothing runs");
            yield break;
        }

        _plant = GameManager.Instance.plantManager.InstantiatePlant(original.GetPlantType());
        _plant.Node.Position = _lane.Play(_plant.Node).Position;
        locomotion = new FollowPositionLocomotion();
        _plant.SetLocomotion(locomotion);
        _target = _plant.Node.Position;
        while (_plant.IsAlive())
        {
            _target = _target.MovedTowards(_lane.Play(_plant.Node).Position, Clock.Delta * maxSpeed);
            locomotion.SetTarget(_target);
            yield return Wait.NextFrame;
        }
    }
}
