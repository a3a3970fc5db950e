namespace Sprig.Data;

/// <summary>Draws one kind's photograph with whatever material it is given, so that all silhouettes can share one.</summary>
internal sealed class PortraitRenderer(Texture portrait) : MeshRenderer
{
    private Material? _source;
    private Material? _shown;

    public override void Submit(DrawList list)
    {
        if (Mesh is null || SharedMaterial is null)
            return;

        if (_shown is null || _source != SharedMaterial)
            (_source, _shown) = (SharedMaterial, SharedMaterial.Copy());
        _shown.CopyPropertiesFrom(SharedMaterial);
        _shown.Texture = portrait;
        list.Add(this, Mesh, Node.WorldMatrix, material: _shown);
    }
}
