namespace Sprig.Data;

/// <summary>Draws one kind's photograph with whatever material it is given, so that all silhouettes can share one.</summary>
internal sealed class PortraitRenderer(Texture portrait) : MeshRenderer
{
    // A copy for each material that the renderer has been given, kept for when it is given that one again, as a portrait
    // switches between its picture, its silhouette and its highlight.
    private readonly Dictionary<Material, Material> _shown = new(capacity: 3);

    public override void Submit(DrawList list)
    {
        if (Mesh is null || SharedMaterial is not { } source)
            return;

        Material shown = ShownFor(source);
        shown.CopyPropertiesFrom(source);
        shown.Texture = portrait;
        list.Add(this, Mesh, Node.WorldMatrix, material: shown);
    }

    // The copy is made as the chart is built and its pictures are given their looks, not as each first comes into view.
    protected override void OnMaterialGiven(Material? material)
    {
        if (material != null)
            ShownFor(material);
    }

    private Material ShownFor(Material source)
    {
        if (!_shown.TryGetValue(source, out Material? shown))
            _shown[source] = shown = source.Copy();
        return shown;
    }
}
