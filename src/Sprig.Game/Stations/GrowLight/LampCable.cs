namespace Sprig.Game;

/// <summary>The lamp's cable: a chain of links, each trailing after the one before it, of which the lamp moves the first.</summary>
public sealed class LampCable : UpdateManagedBehaviour, ISetuppable, ITickable
{
    /// <summary>One link of the cable.</summary>
    public sealed class CableData
    {
        public required Node transform;

        /// <summary>The share of the way to its place that the link makes up in a second.</summary>
        public float speed = 5;

        /// <summary>Where the link rests from the one before it, in their parent's space.</summary>
        public Vector3 offset;
    }

    /// <summary>From the root outward. The links share a parent.</summary>
    public required IReadOnlyList<CableData> cableDataCollection;

    public void Setup()
    {
        if (cableDataCollection.Count == 0)
        {
            Log.Error("Cable data collection is empty, that won't work");
            return;
        }

        for (int i = 1; i < cableDataCollection.Count; i++)
            cableDataCollection[i].offset = cableDataCollection[i].transform.LocalPosition - cableDataCollection[i - 1].transform.LocalPosition;
    }

    public void Tick()
    {
        for (int i = 1; i < cableDataCollection.Count; i++)
        {
            CableData link = cableDataCollection[i];
            Vector3 goal = cableDataCollection[i - 1].transform.LocalPosition + link.offset;
            link.transform.LocalPosition = Maths.Lerp(link.transform.LocalPosition, goal, link.speed * Clock.Delta);
        }
    }

    public Vector3 GetRootPosition() => cableDataCollection.Count == 0 ? Node.Position : cableDataCollection[0].transform.Position;

    public void SetRootPosition(Vector3 position)
    {
        if (cableDataCollection.Count > 0)
            cableDataCollection[0].transform.Position = position;
    }
}
