namespace Sprig.Data;

/// <summary>Draws one kind's photograph with whatever material it is given, so that all silhouettes can share one.</summary>
internal sealed class PortraitRenderer(Texture portrait) : MeshRenderer
{
    // A copy for each material that the renderer has been given, kept for when it is given that one again, as a portrait
    // switches between its picture, its silhouette and its highlight.
    private readonly Dictionary<Material, Material> _shown = [];

    public override void Submit(DrawList list)
    {
        if (Mesh is null || SharedMaterial is not { } source)
            return;

        if (!_shown.TryGetValue(source, out Material? shown))
            _shown[source] = shown = source.Copy();
        shown.CopyPropertiesFrom(source);
        shown.Texture = portrait;
        list.Add(this, Mesh, Node.WorldMatrix, material: shown);
    }
}
