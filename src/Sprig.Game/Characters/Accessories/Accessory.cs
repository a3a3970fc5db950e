namespace Sprig.Game;

/// <summary>Something that hangs on an attachment point: an eye, a mouth, a blob or a branch.</summary>
public class Accessory : UpdateManagedBehaviour
{
    /// <summary>Set by the <see cref="AccessoryManager"/>; a flower picked up in the lab has none.</summary>
    public AccessoryBlueprint? blueprint;
    public Renderer[] colorSwapRenderers = [];

    /// <summary>Points inside the accessory, which join the plant's own.</summary>
    public AttachmentPoint[] subAttachmentPoints = [];

    protected AttachmentPoint? _attachmentPoint;

    public void AttachTo(AttachmentPoint? point) => _attachmentPoint = point;

    public Renderer[] GetColorSwapRenderers() => colorSwapRenderers;

    /// <summary>Dresses the accessory in a potted plant's materials.</summary>
    public virtual void SetMaterials(Material? opaqueMaterial, Material? transparentMaterial)
    {
        foreach (Renderer renderer in Node.AllInChildren<Renderer>())
            renderer.SharedMaterial = renderer.SharedMaterial?.IsOpaque() != false ? opaqueMaterial : transparentMaterial;
    }
}
