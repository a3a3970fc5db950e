using static Sprig.Game.PlantTypeID;

namespace Sprig.Tests;

/// <summary>What the buttons, the name card and the live plant over the chart leave to be seen of the poster.</summary>
public sealed class ChartFramingTests
{
    private const float CARD_MARGIN = 0.3f;

    /// <summary>How near, in points, a poster that does not fill the screen's width comes to what keeps it from growing.</summary>
    private const float SNUG = 40;

    [Theory]
    [InlineData(Screen.DEFAULT_HEIGHT)]
    [InlineData(Screen.MAX_HEIGHT)]
    public void Zoomed_right_out_the_whole_poster_shows_as_large_as_fits_clear_of_the_back_button_the_name_card_and_every_kind(int screenHeight)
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
        Rect card = ScreenPlace.Of(gui, game.Chart.infoBox.Node.FindDescendant("Card")!).Inset(CARD_MARGIN * pointsPerUnit);

        // The heading's first letter stands at its left end, half-way up.
        Rect heading = ScreenPlace.Of(board, game.FindNode("Heading"));
        var firstLetter = new Vector2(heading.Min.X, heading.Center.Y);
        Assert.True(Vector2.Distance(firstLetter, button) > reach, $"The heading's first letter at {firstLetter} is under the back button at {button}");

        List<(ChartPlant Picture, Rect Place)> pictures = [.. game.Chart.chartPlants.Where(p => p.Node.ActiveInTree).Select(p => (p, ScreenPlace.Of(board, p.Node)))];
        Assert.All(pictures, picture => Assert.False(ScreenPlace.Overlap(picture.Place, card), $"{picture.Picture.id} is under the name card"));

        // Each kind in turn is chosen by a tap on its picture, walks in and stands where the plant stands.
        var faults = new List<string>();
        float tallest = 0;
        foreach (PlantBlueprint kind in Portraits.Kinds)
        {
            game.Tap(game.OnPicture(kind.type));
            game.Wait(0.5f);
            if (game.Plant.GetPlantType() != kind.type)
            {
                faults.Add($"A tap on {kind.type} chose nothing");
                continue;
            }

            game.WaitForRestPose();
            List<Vector2> drawn = DrawnPoints(game.Plant);
            tallest = MathF.Max(tallest, drawn.Max(point => point.Y));
            faults.AddRange(pictures.Where(picture => drawn.Exists(picture.Place.Contains)).Select(picture => $"{kind.type} stands over {picture.Picture.id}"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // It fills the screen's width, or it is held where it is by the plants below and the back button above.
        Rect poster = ScreenPlace.Of(board, game.FindNode("Chart battens"));
        float overPlants = pictures.Min(picture => picture.Place.Min.Y) - tallest, underButton = Vector2.Distance(firstLetter, button) - reach;
        Assert.True(poster.Width > 0.9f * Screen.Width || (overPlants < SNUG && underButton < SNUG),
            $"The poster is {poster.Width} points wide, {overPlants} above the tallest plant and {underButton} from the back button");
    }

    /// <summary>The screen's points where the plant is drawn, with nothing else in front of or behind it.</summary>
    private static List<Vector2> DrawnPoints(CharacterPlant plant)
    {
        var own = Renderer.All.Where(renderer => renderer.Enabled && renderer.Node.ActiveInTree && renderer.Node.FindInParents<CharacterPlant>() == plant).ToList();
        byte[] empty, alone;
        using (var offscreen = Offscreen.Borrow(multisample: false))
        {
            empty = offscreen.Renderer.Capture(Screen.Width, Screen.Height, Camera.Main!, []).Pixels;
            alone = offscreen.Renderer.Capture(Screen.Width, Screen.Height, Camera.Main!, own).Pixels;
        }

        var drawn = new List<Vector2>();
        for (int i = 0; i < empty.Length; i += 4)
        {
            if (empty[i] != alone[i] || empty[i + 1] != alone[i + 1] || empty[i + 2] != alone[i + 2])
                drawn.Add(new Vector2(i / 4 % Screen.Width, i / 4 / Screen.Width));
        }

        return drawn;
    }
}
