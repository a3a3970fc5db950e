/*
 * On creation, swaps the mesh and shared material of the node's renderer when the running edition
 * is in the chosen set; a replacement left null keeps what the renderer already has.
 */
namespace Sprig.Game;

/// <summary>Dresses its node differently in some editions.</summary>
public sealed class AppContentSelectorMeshChanger : Component
{
    public required AppContentSelectorEnum contentWhenEnabled;
    public Mesh? mesh;
    public Material? material;

    protected override void OnCreated()
    {
        if (!contentWhenEnabled.HasFlag(AppContentSelector.GetAppContentType()) || Node.Find<MeshRenderer>() is not { } renderer)
            return;

        if (mesh != null)
            renderer.Mesh = mesh;
        if (material != null)
            renderer.SharedMaterial = material;
    }
}
