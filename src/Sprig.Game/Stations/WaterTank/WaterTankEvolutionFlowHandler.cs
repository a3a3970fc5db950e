namespace Sprig.Game;

/// <summary>Empties the tank above it while an evolution's white hides it, so that the new plant grows on dry ground.</summary>
public sealed class WaterTankEvolutionFlowHandler : EvolutionFlowFadeOutRenderers
{
    public override void Setup()
    {
        base.Setup();
        EvolutionManager.Instance?.FadeOutComplete += OnScreenWhite;
    }

    private void OnScreenWhite() => Node.FindInParents<WaterTank>()?.waterLevel = 0;
}
