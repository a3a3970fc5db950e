namespace Sprig.Game;

/// <summary>The handle that pulls the chart down over a scene.</summary>
public sealed class ChartOpener : Component
{
    public bool IsHandleHidden { get; private set; }

    public void HideHandle() => IsHandleHidden = true;

    public void ShowHandle() => IsHandleHidden = false;

    public void AnimateDownChart(bool isEvolution) => ChartBetweenScenesData.openWithEvolvedPlant = isEvolution;
}
