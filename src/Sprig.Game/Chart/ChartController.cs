namespace Sprig.Game;

/// <summary>Runs the chart of all kinds.</summary>
public sealed class ChartController : SceneController;
