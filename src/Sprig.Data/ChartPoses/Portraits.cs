namespace Sprig.Data;

/// <summary>A photograph of every kind in its pose, as large as life and with its feet at the origin: for the chart and the seed bags.</summary>
public static class Portraits
{
    private const int PIXELS = 320;

    // It writes depth, since a sticker's picture is drawn before most of its scene.
    private static readonly Shader StickerShader =
        Shaders.Load("Sticker.glsl", RenderState.Transparent with { DepthWrite = true, Cull = Cull.None });

    /// <summary>The kinds that a player can discover.</summary>
    public static IReadOnlyList<PlantBlueprint> Kinds => Cached.Get("Kinds", () => PlantBlueprints.Hub().All.Where(kind => !kind.isSeedling).ToList());

    /// <summary>A special kind is shaped by its record, so that needs the running game; the others may be taken on any thread.</summary>
    public static Photograph Of(PlantBlueprint kind)
    {
        if (!kind.isSpecialCrossBreed)
            return Cached.Get(kind.name, () => Take(PosedPlant.Of(kind)));

        var save = GameManager.Instance.applicationDataManager;
        int id = save.GetOrCreatePlantIDForType(kind.type);
        return Cached.Get($"{kind.name} {id}", () => Take(PosedPlant.Of(kind, save.FindDataForPlantId(id))));
    }

    /// <summary>The seed bags' stickers, to add to a node of the cross-breeding station.</summary>
    public static ChartPoseMeshHub Stickers() => new() { posesPrefabs = [.. Kinds.Select(Sticker)] };

    public static void AddTo(Catalog catalog)
    {
        catalog.Add(ChartPoseHub.RESOURCE_PATH, KindPoses.Hub);
        foreach (PlantKind kind in PlantKinds.All.Where(kind => !kind.IsSeedling))
            catalog.AddWarmUp(() => Of(Kinds.First(blueprint => blueprint.type == kind.Type)));
    }

    private static Photograph Take(Node posed) => Photograph.Of(posed, PIXELS).DevelopedAhead();

    private static Template Sticker(PlantBlueprint kind) => new($"{kind.type}{PoseManager.POSE_SUFFIX}", root =>
    {
        Photograph picture = Of(kind);
        root.Add(new MeshRenderer { Mesh = picture.ToQuad(), SharedMaterial = new Material(StickerShader) { Texture = picture } });
    });
}
