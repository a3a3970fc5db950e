namespace Sprig.Data;

/// <summary>
/// Draws a blob or a branch. A potted plant wears dozens and dresses them in materials that know only its own colours,
/// so there the mesh is a coarser one, with the colours of an inherited trimming baked in.
/// </summary>
internal sealed class TrimmingRenderer(PlantKind kind, AttachmentPointType type) : MeshRenderer
{
    private const int POTTED_BUDGET = 120;

    private Mesh? _potted;

    public override void Submit(DrawList list)
    {
        if (SharedMaterial?.Shader != PlantMaterials.Potted.Shader)
            base.Submit(list);
        else
            list.Add(this, _potted ??= PottedMesh(isInherited: SharedMaterial.Name == PlantMaterials.PottedAccessory.Name), Node.WorldMatrix);
    }

    private Mesh PottedMesh(bool isInherited) => Cached.Get($"{kind.Name} potted {type} {isInherited}", () =>
    {
        var mesh = new Model { Budget = POTTED_BUDGET, Occlusion = 0.6f }.Add(KindAccessories.ShapeOf(kind, type)).ToMesh();
        if (isInherited && mesh.Swatches.Length > 0)
        {
            mesh.Colors = [.. mesh.Colors.Zip(mesh.Swatches, OwnColor)];
            mesh.Swatches = [];
        }

        return mesh;
    });

    private Color OwnColor(Color painted, Vector4 shares)
    {
        Color[] set = kind.Colors.Colors;
        var swatch = set[0] * shares.X + set[1] * shares.Y + set[2] * shares.Z + set[3] * shares.W;
        return (painted * MathF.Max(1 - Vector4.Dot(shares, Vector4.One), 0) + swatch).WithAlpha(painted.A);
    }
}
