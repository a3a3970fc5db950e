namespace Sprig.Game;

/// <summary>Runs the drawn rope through the simulated points, and on out of sight at both ends.</summary>
public sealed class CrossBreedSelectorRopeMesh : UpdateManagedBehaviour, ILateSetuppable, ILateTickable
{
    private const float OUT_OF_SIGHT = 55;

    public required CrossBreedSelectorRope rope;

    /// <summary>Its children are the mesh's bones: at least one for each point.</summary>
    public required Node rootTrans;

    public void LateSetup()
    {
        Node first = rootTrans.Children[0];
        first.Position += first.Right * OUT_OF_SIGHT;
        foreach (Node spare in rootTrans.Children.Skip(rope.Points.Count))
            spare.Position -= spare.Right * OUT_OF_SIGHT;
    }

    public void LateTick()
    {
        for (int i = 1; i < rope.Points.Count; i++)
            rootTrans.Children[i].Position = rope.Points[i].trans.Position;
    }
}
