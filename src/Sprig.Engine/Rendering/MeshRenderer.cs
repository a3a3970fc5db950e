namespace Sprig.Engine;

/// <summary>Draws a mesh at its node.</summary>
public class MeshRenderer : Renderer
{
    public virtual Mesh? Mesh { get; set; }

    /// <summary>How far, in world units, the shader may move a vertex out of <see cref="Renderer.Bounds"/> without its being culled.</summary>
    public float CullMargin { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);

    public override void Submit(DrawList list)
    {
        if (Mesh is not null)
            list.Add(this, Mesh, Node.WorldMatrix);
    }
}
