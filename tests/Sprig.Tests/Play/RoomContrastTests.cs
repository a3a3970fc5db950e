namespace Sprig.Tests;

/// <summary>The plant is never the colour of what is behind it, in the rooms whose colours many kinds share.</summary>
public sealed class RoomContrastTests
{
    /// <summary>The lab's mint, the cloning room's spring green, and the water tank's pale glass, which white kinds share.</summary>
    public static IEnumerable<TheoryDataRow<PlantTypeID, string>> KindsInRooms =>
        from kind in PlantKinds.All
        where !kind.IsSeedling
        from room in new[] { SceneController.LAB_SCENE, StationScenes.CLONING, StationScenes.WATER_TANK }
        select new TheoryDataRow<PlantTypeID, string>(kind.Type, room);

    [Theory]
    [MemberData(nameof(KindsInRooms))]
    public void Every_kind_stands_out_from_the_room_behind_it(PlantTypeID kind, string room)
    {
        using var game = room == SceneController.LAB_SCENE ? PlayedGame.InLab(kind) : PlayedGame.InStation(room, kind);
        game.Wait(2);
        var (mean, lost) = Contrast.OfPlant(game.Plant);
        string figures = $"{kind} in {room}: its outline differs from what is behind it by {mean:0.0} on average, and {lost:P0} of it blends in";
        TestContext.Current.TestOutputHelper?.WriteLine(figures);
        Assert.True(mean >= 20 && lost <= 0.2f, figures);
    }
}
