namespace Sprig.Game;

/// <summary>Shows the shelves' shadows while the plant is near the wall and up at their height.</summary>
public sealed class LabShelfShadowManager : Component
{
    private static readonly ShaderId AlphaId = "_Alpha";

    public required Renderer[] shadowRenderers;

    /// <summary>A shadow is gone when the plant is this far in front of it.</summary>
    public float alphaZFade = 3;

    /// <summary>A shadow fades between these two heights above the plant.</summary>
    public float alphaYStart = 1, alphaYEnd = 3;

    protected override void OnFrame()
    {
        if (GameManager.Instance.currentSceneController?.currentPlant.OrNull() is not { } plant)
            return;

        foreach (var shadow in shadowRenderers)
        {
            var toShadow = shadow.Node.Position - plant.Node.Position;
            float alpha = Maths.Lerp(1, 0, -toShadow.Z / alphaZFade) * Maths.InverseLerp(alphaYEnd, alphaYStart, toShadow.Y);
            shadow.Enabled = alpha > 0;
            shadow.Material.Set(AlphaId, alpha);
        }
    }
}
