namespace Sprig.Game;

/// <summary>The distance and direction from each of the lab's plants to every other, kept up to date each frame.</summary>
public sealed class VicinityGraph : ITickable
{
    private List<CharacterPlant> _plants = [];
    private List<Node> _graph = [];

    /// <param name="plants">Shared with the caller. It may lose its last plants later, but never gains or reorders any.</param>
    public void Init(List<CharacterPlant> plants)
    {
        _plants = plants;
        _graph = plants.ConvertAll(plant => new Node(plant, plants.ConvertAll(other => new VicinityInfo(other))));
        UpdateManager.Add(this);
    }

    public void Destroy() => UpdateManager.Remove(this);

    public void Tick()
    {
        for (int i = 0; i < _plants.Count; i++)
        {
            for (int j = i + 1; j < _plants.Count; j++)
            {
                var between = _plants[j].Node.Position - _plants[i].Node.Position;
                _graph[i].edges[j].Measure(between);
                _graph[j].edges[i].Measure(-between);
            }
        }
    }

    public Node? GetNodeForPlant(CharacterPlant plant)
    {
        foreach (var node in _graph)
        {
            if (node.plant == plant)
                return node;
        }

        return null;
    }

    /// <summary>One plant, with an edge to every plant, itself included.</summary>
    public sealed class Node(CharacterPlant plant, List<VicinityInfo> edges)
    {
        public readonly CharacterPlant plant = plant;
        public readonly List<VicinityInfo> edges = edges;

        public VicinityInfo? VicinityInfoForPlant(CharacterPlant other)
        {
            foreach (var edge in edges)
            {
                if (edge.toPlant == other)
                    return edge;
            }

            return null;
        }
    }

    public sealed class VicinityInfo(CharacterPlant toPlant)
    {
        public readonly CharacterPlant toPlant = toPlant;
        public float distance;
        public Vector3 direction;

        internal void Measure(Vector3 between)
        {
            distance = between.Length();
            direction = between.Normalized();
        }
    }
}
