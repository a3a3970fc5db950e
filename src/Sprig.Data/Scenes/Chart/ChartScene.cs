namespace Sprig.Data;

/// <summary>The chart: a botanist's poster of every kind.</summary>
public static class ChartScene
{
    public static void Build(Node scene) => SceneKit.Gameplay(scene, SoundScene.Chart).AddController(new ChartController());
}
