namespace Sprig.Tests;

/// <summary>The plant is never the colour of what is behind it, in any room where it stands.</summary>
public sealed class RoomContrastTests
{
    /// <summary>
    /// The lab and every station: mint and spring green share the green kinds' colours, the tank's pale glass the white ones',
    /// the nutrition room's earthy orange the copper ones', and the cross-breeding room's plum and brass the purple and yellow ones'.
    /// </summary>
    public static IEnumerable<TheoryDataRow<PlantTypeID, string>> KindsInRooms =>
        from kind in PlantKinds.All
        where !kind.IsSeedling
        from room in new[]
        {
            SceneController.LAB_SCENE, StationScenes.CLONING, StationScenes.WATER_TANK, StationScenes.NUTRITION, StationScenes.GROW_LIGHT,
            StationScenes.CROSS_BREEDING,
        }
        select new TheoryDataRow<PlantTypeID, string>(kind.Type, room);

    public static IEnumerable<TheoryDataRow<PlantTypeID>> Kinds =>
        PlantKinds.All.Where(kind => !kind.IsSeedling).Select(kind => new TheoryDataRow<PlantTypeID>(kind.Type));

    [Theory]
    [MemberData(nameof(KindsInRooms))]
    public void Every_kind_stands_out_from_the_room_behind_it(PlantTypeID kind, string room)
    {
        using var game = room == SceneController.LAB_SCENE ? PlayedGame.InLab(kind) : PlayedGame.InStation(room, kind);
        game.Wait(2);
        AssertStandsOut(game.Plant, $"{kind} in {room}");
    }

    /// <summary>The partner stands in the other bottle, whose lining is the other colour.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_stands_out_from_the_partners_bottle(PlantTypeID kind)
    {
        using var game = PlayedGame.AtBreeder(unlocked: [kind]);
        game.ChoosePartner(kind);
        game.Wait(2);
        var partner = game.Breeder.crossBreedPlant;
        Assert.NotNull(partner);
        AssertStandsOut(partner, $"{kind} as the partner");
    }

    private static void AssertStandsOut(CharacterPlant plant, string who)
    {
        var (mean, lost) = Contrast.OfPlant(plant);
        string figures = $"{who}: its outline differs from what is behind it by {mean:0.0} on average, and {lost:P0} of it blends in";
        TestContext.Current.TestOutputHelper?.WriteLine(figures);
        Assert.True(mean >= 20 && lost <= 0.2f, figures);
    }
}
