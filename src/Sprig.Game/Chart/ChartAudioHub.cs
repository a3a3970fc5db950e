namespace Sprig.Game;

/// <summary>The sounds of the chart.</summary>
public sealed class ChartAudioHub : SceneAudioHub
{
    public required SAEffect chartPlantDown;
    public required SAEffect chartPlantUp;
}
