using static Sprig.Game.CharacterNutritionController;

namespace Sprig.Tests;

/// <summary>Feeding plants at the nutrition station: the containers, the food, and what the plants make of it.</summary>
public sealed class NutritionTests
{
    /// <summary>Likes chemical food and has no evolution that feeding brings on.</summary>
    private const PlantTypeID NO_FAST_EVOLUTION = PlantTypeID.FlowerOrchid;

    /// <summary>Becomes a daisy when it is fed enough.</summary>
    private const PlantTypeID FAST_EVOLUTION = PlantTypeID.FlowerLily;

    /// <summary>Out of every plant's reach, beyond the planter's end.</summary>
    private static readonly Vector3 OffThePlanter = new(-6.6f, 5, ShakeableContainer.DRAGGING_Z_POSITION);

    [Fact]
    public void A_held_container_hangs_upside_down_and_the_plant_walks_under_it_but_only_shaking_brings_food()
    {
        using var game = PlayedGame.AtNutrition(NO_FAST_EVOLUTION);
        ShakeableContainer sack = game.Container(NutrientType.Manure);
        game.TakeContainer(NutrientType.Manure);
        var above = new Vector3(3, 6, ShakeableContainer.DRAGGING_Z_POSITION);
        game.HoldContainer(() => above, () => game.Eater.State == CharacterState.Eating, limit: 4);

        Assert.True(sack.Node.Up.Y < -0.9f, $"The sack's up is {sack.Node.Up}");
        Assert.InRange(game.Plant.Node.Position.X - sack.Node.Position.X, -1, 1);
        game.HoldContainer(above, seconds: 2);
        Assert.Empty(Pieces(game, piece => piece.Node.Active));

        game.ShakeContainer(() => above, () => Pieces(game, piece => piece.Node.Active).Count >= 3, limit: 2);
    }

    [Fact]
    public void Missed_food_lies_on_the_floor_for_four_seconds_and_a_released_container_flies_home_and_knocks_the_shelf()
    {
        using var game = PlayedGame.AtNutrition(NO_FAST_EVOLUTION);
        ShakeableContainer tin = game.Container(NutrientType.Chemical);
        Vector3 home = tin.Node.Position;
        game.TakeContainer(NutrientType.Chemical);
        game.ShakeContainer(() => OffThePlanter, () => Pieces(game, piece => piece.Node.Active).Count > 0);
        NutrientPiece first = Pieces(game, piece => piece.Node.Active)[0];

        float shelfShake = 0;
        List<string> sounds = game.SoundsDuring(() =>
        {
            game.Release();
            game.Stepped += () => shelfShake = MathF.Max(shelfShake, game.Nutrition.shelfTransform.LocalPosition.Length());
            Assert.InRange(game.WaitUntil(tin.IsResting, limit: 1), 0.3f, 0.5f);
            game.Wait(0.3f);
        });
        Near.Equal(home, tin.Node.Position, 0.001f);
        Assert.True(shelfShake > 0.02f, $"The shelf shook by {shelfShake}");
        Assert.Contains("nutritionPutDownCan_02", sounds);

        game.WaitUntil(() => first.IsDecaying, limit: 2);
        Assert.Equal(MouthReceiver.FLOOR_POSITION, first.Node.Position.Y, 0.35f);
        Assert.Equal(4, game.WaitUntil(() => !first.Node.Active, limit: 5), 0.05f);
        Assert.Equal(0, game.Eater.NutrientsEaten);
    }

    private static List<NutrientPiece> Pieces(PlayedGame game, Func<NutrientPiece, bool> which) =>
        [.. Stage.All<NutrientPiece>(includeInactive: true).Where(which)];
}
