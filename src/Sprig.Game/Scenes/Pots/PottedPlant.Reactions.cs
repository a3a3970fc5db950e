namespace Sprig.Game;

// The plant wobbles under a finger, and watches whoever walks past.
public sealed partial class PottedPlant
{
    private const float POKE_REACH = 1.5f;
    private const float NOTICE_WITHIN = 4;

    private readonly List<PottedPlantInteractedObject> _interactedObjects = [];

    public int GetTouchPriority() => 2;

    /// <summary>Feels every touch that comes its way, and leaves them all to others.</summary>
    public bool ShouldReceiveTouch(STTouch touch)
    {
        if (HasPlant)
            PokeSegmentAtPos(touch.PositionOnZPlane(Node.Position.Z));
        return false;
    }

    public void ReceiveTouch(STTouch touch)
    {
    }

    public void PokeSegmentAtPos(Vector3 pos) => PositionToSegment(pos, POKE_REACH)?.PropagatePoke(levels: 10, delay: 0.1f, increaseFactor: 1.1f);

    /// <summary>The segment nearest to a point as seen from the front, if one is nearer than <paramref name="minDist"/>.</summary>
    public PottedPlantSegment? PositionToSegment(Vector3 pos, float minDist)
    {
        PottedPlantSegment? nearest = null;
        foreach (var segment in segments)
        {
            float distance = Vector2.Distance(segment.GetCenterPosition().XY, pos.XY);
            if (distance < minDist)
                (nearest, minDist) = (segment, distance);
        }

        return nearest;
    }

    public bool InterestedIn(Node poi)
    {
        foreach (var watched in _interactedObjects)
        {
            if (watched.poi == poi)
                return true;
        }

        return false;
    }

    public void InteractionTick()
    {
        var lab = LabController.Current;
        if (!lab.IsCharacterSetup())
            return;

        var plant = lab.Plant;

        // A seedling has to be clearly nearer than its parent to get the attention.
        float toPlant = Utils.XZDistance(plant.GetCenterPosition(), Node.Position);
        Notice(lab.seedlingManager.GetClosestSeedlingTo(Node.Position, 0.7f * toPlant) ?? plant);

        for (int i = _interactedObjects.Count - 1; i >= 0; i--)
        {
            if (!_interactedObjects[i].Tick())
                _interactedObjects.RemoveAt(i);
        }
    }

    private void Notice(CharacterPlant plant)
    {
        var center = plant.GetCenterPosition();
        if (MathF.Abs(Node.Position.X - center.X) >= NOTICE_WITHIN || InterestedIn(plant.Node))
            return;

        if (PositionToSegment(center, 2 * PottedPlantInteractedObject.maxDist) is { } segment)
            _interactedObjects.Add(PottedPlantInteractedObject.Greet(plant, segment));
    }
}
