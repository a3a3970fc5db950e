using static Sprig.Game.PlantTypeID;

namespace Sprig.Tests;

/// <summary>The plant is never the colour of what is behind it, in any room where it stands.</summary>
public sealed class RoomContrastTests
{
    /// <summary>
    /// The lab and every station: mint and spring green share the green kinds' colours, the tank's pale glass the white ones',
    /// the nutrition room's earthy orange the copper ones', and the cross-breeding room's plum and brass the purple and yellow ones'.
    /// The kinds that only one pair makes, each with colours of its own, are made in the cross-breeding room and taken to the lab.
    /// </summary>
    public static IEnumerable<TheoryDataRow<PlantTypeID, string>> KindsInRooms =>
        (from kind in PlantKinds.All
         where !kind.IsSeedling
         from room in new[]
         {
             SceneController.LAB_SCENE, StationScenes.CLONING, StationScenes.WATER_TANK, StationScenes.NUTRITION, StationScenes.GROW_LIGHT,
             StationScenes.CROSS_BREEDING,
         }
         select new TheoryDataRow<PlantTypeID, string>(kind.Type, room))
        .Concat(
            from kind in SpecialKinds.All
            from room in new[] { SceneController.LAB_SCENE, StationScenes.CROSS_BREEDING }
            select new TheoryDataRow<PlantTypeID, string>(kind.Type, room));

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

    /// <summary>
    /// The pairs a child makes first: the two kinds a garden starts with, crossed with each other and with kinds of every
    /// family. A cross-breed wears the colour set midway between its parents', which no room was chosen against.
    /// </summary>
    public static IEnumerable<TheoryDataRow<PlantTypeID, PlantTypeID>> Pairs =>
        from pair in new (PlantTypeID, PlantTypeID)[]
        {
            (FlowerLily, AlgaeWaterMelonSnow), (AlgaeWaterMelonSnow, FlowerLily), (AlgaeSeaLettuce, FlowerLily), (FlowerLily, AlgaeSeaLettuce),
            (FlowerLily, AlgaeMarimo), (FlowerLily, MossPeat), (FlowerLily, FernJapanese), (FlowerLily, FlowerSun), (FlowerLily, TreeOak),
            (AlgaeWaterMelonSnow, MossRedBog), (AlgaeWaterMelonSnow, FernAutumn), (AlgaeWaterMelonSnow, FlowerDandelion),
            (AlgaeWaterMelonSnow, TreeBirch), (AlgaeWaterMelonSnow, AlgaeSeaLettuce),
        }
        select new TheoryDataRow<PlantTypeID, PlantTypeID>(pair.Item1, pair.Item2);

    public static IEnumerable<TheoryDataRow<PlantTypeID, PlantTypeID, string>> PairsInRooms =>
        from row in Pairs
        from room in new[] { SceneController.LAB_SCENE, StationScenes.CROSS_BREEDING }
        select new TheoryDataRow<PlantTypeID, PlantTypeID, string>(row.Data.Item1, row.Data.Item2, room);

    public static IEnumerable<TheoryDataRow<PlantTypeID>> Specials => SpecialKinds.All.Select(kind => new TheoryDataRow<PlantTypeID>(kind.Type));

    [Theory]
    [MemberData(nameof(PairsInRooms))]
    public void Every_cross_breed_stands_out_from_the_room_behind_it(PlantTypeID body, PlantTypeID partner, string room)
    {
        using var game = PlayedGame.InLab(body);
        GameManager.Instance.applicationDataManager.SetCurrentPlantId(game.RecordCrossBreed(body, partner));
        game.Restart(room);
        game.WaitForPlant();
        if (room != SceneController.LAB_SCENE)
            game.WaitForStationCamera();
        game.Wait(2);
        Assert.True(game.Plant.saveData.isCrossBred);
        AssertStandsOut(game.Plant, $"{body} x {partner} in {room}");
    }

    /// <summary>
    /// The new plant comes out through the machine's door in front of the turning sunburst, and stands on the carpet with the
    /// sunburst behind its head: it must stand out all the way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Every_new_cross_breed_stands_out_from_the_machine_s_sunburst(PlantTypeID body, PlantTypeID partner)
    {
        using var game = PlayedGame.AtBreeder(body, unlocked: [partner]);
        game.ChoosePartner(partner);
        game.PullBreederLever();
        game.WaitUntil(() => game.Breeder.CurrentState == CrossBreedController.State.Revealing, limit: 14, "the new plant is shown");
        foreach (var (moment, after) in new[] { ("appearing", 0.1f), ("in the doorway", 0.5f), ("stepping out", 0.6f) })
        {
            game.Wait(after);
            AssertStandsOut(game.Offspring, $"{body} x {partner} {moment} in the machine");
        }

        game.WaitUntil(() => game.Offspring.locomotion is TouchLocomotion, what: "the new plant has walked out");
        game.Wait(1);
        AssertStandsOut(game.Offspring, $"{body} x {partner} on the machine's carpet");
    }

    /// <summary>A special pair's plant is shown by the seed and then stands on the carpet in front of the sunburst.</summary>
    [Theory]
    [MemberData(nameof(Specials))]
    public void Every_special_kind_stands_out_from_the_machine_s_sunburst(PlantTypeID kind)
    {
        var special = SpecialKinds.All.First(special => special.Type == kind);
        using var game = PlayedGame.AtBreeder(special.A, unlocked: [special.B, kind]);
        game.CrossWith(special.B);
        game.WaitUntil(() => game.Offspring.locomotion is TouchLocomotion, what: "the new plant stands on the carpet");
        game.Wait(1);
        Assert.Equal(kind, game.Offspring.GetPlantType());
        AssertStandsOut(game.Offspring, $"{kind} on the machine's carpet");
    }

    private static void AssertStandsOut(CharacterPlant plant, string who)
    {
        var (mean, lost) = Contrast.OfPlant(plant);
        string figures = $"{who}: its outline differs from what is behind it by {mean:0.0} on average, and {lost:P0} of it blends in";
        TestContext.Current.TestOutputHelper?.WriteLine(figures);
        Assert.True(mean >= 20 && lost <= 0.2f, figures);
    }
}
