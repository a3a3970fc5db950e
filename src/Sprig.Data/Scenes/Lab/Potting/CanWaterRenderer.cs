namespace Sprig.Data;

/// <summary>Draws the ball of water in the can as full as the can's level says, however the can is tipped.</summary>
internal sealed class CanWaterRenderer(Node levelPivot, Node surface) : MeshRenderer
{
    /// <summary>A full can still shows some air.</summary>
    private const float FULLEST = 0.8f;

    private static readonly ShaderId FillId = "_Fill";

    public override void Submit(DrawList list)
    {
        float fill = levelPivot.LocalScale.Y * (FULLEST + 0.2f * surface.LocalPosition.Y);
        if (fill <= 0)
            return;

        Material.Set(FillId, fill);
        base.Submit(list);
    }
}
