/*
 * Measures three seconds of the title scene after the Settings tile is tapped, once the Parents
 * tile has shown.
 */
using Sprig.Desktop.Bridge;

namespace Sprig.Tools;

internal static class HomeScreenBench
{
    [Bench("home-screen")]
    private static void Bench(BenchRun run)
    {
        using var game = PlayedGame.Start("TitleScene");
        game.WaitUntil(() => game.IsTileShown(TileBar.Kind.Parents));
        game.TapTile(TileBar.Kind.Settings);
        game.Step();
        run.Measure(game, () => game.Wait(3));
    }
}
