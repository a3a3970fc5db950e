namespace Sprig.Data;

/// <summary>A sheet of the opener's paper over the chart as it begins and ends, so that the change of scene is not seen.</summary>
internal sealed class ChartVeil : Component
{
    private const float LIFT_SECONDS = 0.3f;
    private const float RETURN_AT_EXIT_SHARE = 0.7f;

    private static readonly ShaderId Alpha = "_Alpha";

    public required ChartController Chart { get; init; }
    public required Renderer Sheet { get; init; }

    protected override void OnLateFrame()
    {
        float arriving = 1 - Maths.SmoothStep(0, LIFT_SECONDS, Clock.Now - SceneController.sceneLoadedTime);
        float opacity = MathF.Max(arriving, Maths.SmoothStep(RETURN_AT_EXIT_SHARE, 1, Chart.ExitProgress));
        Sheet.Enabled = opacity > 0;
        Sheet.Material.Set(Alpha, opacity);
    }
}
