namespace Sprig.Game;

/// <summary>A walking plant that one segment of a potted plant has its eye on.</summary>
public sealed class PottedPlantInteractedObject
{
    public const float maxDist = 6;

    /// <summary>A change of velocity in one frame that startles the segment.</summary>
    private const float JERK = 0.2f;

    private readonly CharacterPlant _plant;
    private readonly PottedPlantSegment _segment;
    private Vector3 _prevPos;
    private Vector3 _velocity;
    private bool _isFirstTick = true;

    private PottedPlantInteractedObject(CharacterPlant plant, PottedPlantSegment segment) => (_plant, _segment) = (plant, segment);

    public Node poi => _plant.Node;

    /// <summary>Starts watching a plant, which is pleased and looks back.</summary>
    public static PottedPlantInteractedObject Greet(CharacterPlant plant, PottedPlantSegment segment)
    {
        plant.AnimateHappyReaction();
        plant.characterReactor.LookAtThenReact(segment.GetCenterPosition() + 5 * Vector3.Forward, ReactionEnum.None, initialDelay: 0,
            totalTimeToLookAtTarget: 1, totalLookAtWeight: 0.3f, autoStopAfterXSeconds: 1.5f, lockMovement: false);
        return new PottedPlantInteractedObject(plant, segment);
    }

    /// <summary>False once there is nothing more to watch.</summary>
    public bool Tick()
    {
        if (!_plant.IsAlive() || !_segment.IsAlive() || _segment.pottedPlant is not { } potted)
            return false;

        Vector3 position = _plant.collider.Bounds.Center, center = _segment.GetCenterPosition();
        var velocity = (position - _prevPos) / Clock.Delta;
        PropagateLookAt(potted, position.WithZ(center.Z + 1), levels: 5, weight: 1);
        if (!_isFirstTick && Vector3.Distance(velocity, _velocity) > JERK)
            _segment.AnimatePoke(speed: 1, delay: 0);
        (_prevPos, _velocity, _isFirstTick) = (position, velocity, false);

        // Depth hardly counts, and height counts more for a plant that has left the floor.
        var away = (position - center) * new Vector3(1, position.Y > 3 ? 3 : 1, 0.1f);
        return away.Length() < 1.1f * maxDist;
    }

    private void PropagateLookAt(PottedPlant potted, Vector3 pos, int levels, float weight)
    {
        _segment.LookAtPos(pos, weight);
        for (int level = 0; level < levels; level++)
        {
            weight *= 0.8f;
            potted.GetSegment(_segment, level).LookAtPos(pos, weight);
            potted.GetSegment(_segment, -level).LookAtPos(pos, weight);
        }
    }
}
