using static Sprig.Game.PlantTypeID;

namespace Sprig.Tests;

/// <summary>What the buttons over the chart leave to be seen of the poster.</summary>
public sealed class ChartFramingTests
{
    private const float CARD_MARGIN = 0.3f;

    [Theory]
    [InlineData(Screen.DEFAULT_HEIGHT)]
    [InlineData(Screen.MAX_HEIGHT)]
    public void Zoomed_right_out_the_whole_poster_shows_between_the_back_button_and_the_name_card(int screenHeight)
    {
        using var game = PlayedGame.InChart(FlowerLily, new PlayOptions { Arrange = PlayedGame.DiscoverEverything, ScreenHeight = screenHeight });
        game.TurnWheel(-20, Screen.Size / 2);
        game.Wait(2);

        Camera board = game.Chart.labCamera.camera, gui = CameraManager.Instance!.guiCamera!;
        Node backButton = game.Find<GUIController>().backButton.Node;
        float pointsPerUnit = Screen.Height / (2 * gui.OrthographicSize);
        float reach = backButton.Get<SphereCollider>().Radius * pointsPerUnit;
        Vector2 button = gui.WorldToScreen(backButton.Position).XY;

        // The card's picture has a margin for its shadow all round.
        Rect card = OnScreen(gui, game.Chart.infoBox.Node.FindDescendant("Card")!).Inset(CARD_MARGIN * pointsPerUnit);

        // The heading's first letter stands at its left end, half-way up.
        Rect heading = OnScreen(board, game.FindNode("Heading"));
        var firstLetter = new Vector2(heading.Min.X, heading.Center.Y);
        Assert.True(Vector2.Distance(firstLetter, button) > reach, $"The heading's first letter at {firstLetter} is under the back button at {button}");
        foreach (ChartPlant picture in game.Chart.chartPlants)
        {
            if (picture.Node.ActiveInTree)
                Assert.False(Overlap(OnScreen(board, picture.Node), card), $"{picture.id} is under the name card");
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static Rect OnScreen(Camera camera, Node node)
    {
        Bounds world = Renderer.BoundsOf(node.AllInChildren<Renderer>());
        Vector2 a = camera.WorldToScreen(world.Min).XY, b = camera.WorldToScreen(world.Max).XY;
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
