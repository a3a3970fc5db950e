namespace Sprig.Game;

/// <summary>Holds one hidden, posed picture of each kind, for the stickers on the seed bags.</summary>
public sealed class ChartPoseMeshHub : Component
{
    /// <summary>Whatever a sticker is stuck on should be drawn before this queue.</summary>
    public const int STICKER_QUEUE = 1994;

    private const float FACE_PUSH = 2.5f;

    /// <summary>Each has one renderer, on its root, and a name that starts with its kind's and "_pose".</summary>
    public required Template[] posesPrefabs;

    private Node?[] _instantiatedPoses = [];

    public Template? GetPosePrefab(PlantTypeID id) =>
        Array.Find(posesPrefabs, template => template.Name.StartsWith($"{id}{PoseManager.POSE_SUFFIX}", StringComparison.Ordinal));

    /// <summary>The same object every time, which the caller places and shows; none for a kind without a template.</summary>
    public Node? GetPoseFromId(PlantTypeID id) => id >= 0 && (int)id < _instantiatedPoses.Length ? _instantiatedPoses[(int)id] : null;

    protected override void OnCreated() => _instantiatedPoses = Array.ConvertAll(Enum.GetValues<PlantTypeID>(), Instantiate);

    private static bool IsFace(Material material) =>
        MaterialHub.Instance is { } hub && (material.Shader == hub.eyeLidMaterial.Shader || material.Shader == hub.eyeMaterial.Shader);

    private Node? Instantiate(PlantTypeID kind)
    {
        if (GetPosePrefab(kind) is not { } template || GameManager.Instance.plantManager.GetBlueprintFromPlantType(kind) is not { } blueprint)
            return null;

        Node pose = template.Spawn();
        var renderer = pose.Get<Renderer>();
        var cache = new MaterialCache();
        Material material = renderer.SharedMaterial = cache.Get(renderer.Material);
        material.Queue = STICKER_QUEUE;

        // Flattened onto a sticker, these families' eyes would sink into their bodies.
        if (blueprint.group is PlantGroupID.Algae or PlantGroupID.Moss or PlantGroupID.Tree && IsFace(material))
            material.Set(ShaderIDHub.Instance.pushZ, material.GetFloat(ShaderIDHub.Instance.pushZ) * FACE_PUSH);

        Color[] colors = PlantManager.GetColorSets()[blueprint.GetColorSetIndex()];
        cache.SetColorSet(colors, colors);
        pose.Active = false;
        return pose;
    }
}
