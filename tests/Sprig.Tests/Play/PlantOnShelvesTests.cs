/*
 * Checks how the plant gets onto shelves, off them and around them in a running lab. The shelf
 * tests let the plant fall onto a spot with Place, move it by a touch or a walking target, and
 * compare where it ends with the shelf bounds. Shelves and IsUnderBottomShelf read the
 * CollisionManager singleton, so a game has to be started before either is used.
 */
using State = Sprig.Game.CharacterPlant.State;

namespace Sprig.Tests;

public sealed class PlantOnShelvesTests
{
    /// <summary>
    /// Looked up afresh on each use, because the colliders belong to the CollisionManager of the
    /// game now running.
    /// </summary>
    private static Collider[] Shelves => CollisionManager.Instance!.shelfs;

    [Theory]
    [InlineData(PlantTypeID.FlowerLily, 2)]
    [InlineData(PlantTypeID.AlgaeWaterMelonSnow, 5)]
    [InlineData(PlantTypeID.MossRedBog, 2)]
    public void An_upward_flick_in_front_of_a_shelf_lands_the_plant_on_one(PlantTypeID kind, int shelf)
    {
        using var game = PlayedGame.InLab(kind);
        Place(game, Shelves[shelf].Bounds.Center with { Y = 0, Z = 2 });

        game.Swipe(game.OnPlant, game.OnPlant + new Vector2(0, 300), seconds: 0.25f);
        game.WaitForRest();

        // Whichever shelf the flick reaches will do. The next check makes sure that the plant
        // stands on its top face and does not merely touch it.
        Assert.Contains(game.Plant.floorInfo.collider, Shelves);
        Assert.Equal(game.Plant.floorInfo.collider!.Bounds.Max.Y, game.Plant.Node.Position.Y, 0.001f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_downward_swipe_drops_the_plant_through_its_shelf(int index)
    {
        using var game = PlayedGame.InLab();
        var shelf = Shelves[index].Bounds;
        Place(game, shelf.Center.WithY(shelf.Max.Y));

        game.Swipe(game.OnPlant, game.OnPlant - new Vector2(0, 90), seconds: 0.1f);
        Assert.Equal(State.Jumping, game.Plant.state);
        game.WaitForRest();

        Assert.True(game.Plant.Node.Position.Y < shelf.Min.Y);
        Assert.False(IsUnderBottomShelf(game.Plant));
    }

    [Fact]
    public void Dragged_against_the_edge_of_its_shelf_the_plant_hesitates_and_jumps_off()
    {
        using var game = PlayedGame.InLab();
        var shelf = Shelves[2].Bounds;
        // Gives the direction from the shelf to x = 0: a shelf centred at x = 5 yields -1, one at
        // x = -5 yields 1.
        float towardMiddle = -Maths.Sign(shelf.Center.X);
        Place(game, shelf.Center.WithY(shelf.Max.Y));

        game.Press(game.OnPlant);
        // World x runs against screen x, so 1 sends the finger to 0.05 of the width and -1 to
        // 0.95. The finger stays down, so the jump has to come from the pull alone.
        game.MoveTo(game.FingerPosition().WithX(Screen.Width * (0.5f - 0.45f * towardMiddle)));
        Assert.InRange(game.WaitUntil(() => game.Plant.state == State.Jumping), 0.3f, 1.5f);
        game.Release();
        game.WaitForRest();

        Assert.NotSame(Shelves[2], game.Plant.floorInfo.collider);
    }

    [Theory]
    [InlineData(PlantTypeID.FlowerLily)]
    [InlineData(PlantTypeID.MossRedBog)]
    public void The_plant_slides_along_a_bottom_shelf_instead_of_walking_under_it(PlantTypeID kind)
    {
        using var game = PlayedGame.InLab(kind);
        var shelf = Shelves[2].Bounds;
        Place(game, new Vector3(0, 0, shelf.Center.Z));
        // Checked after every step, since a plant that passed under the shelf and came out again
        // would look right at the end.
        game.Stepped += () => Assert.False(IsUnderBottomShelf(game.Plant));

        ((LabLocomotion)game.Plant.locomotion).SetTarget(shelf.Center.WithY(0));
        game.WaitForRest();

        Assert.Equal(shelf.Center.X, game.Plant.Node.Position.X, 1f);
        // The target lies under the middle of the shelf, so the plant reaches its x but is held at
        // the front face in z.
        Assert.Equal(shelf.Max.Z, game.Plant.Node.Position.Z, 0.01f);
    }

    [Fact]
    public void A_moss_with_nothing_under_it_comes_down()
    {
        using var game = PlayedGame.InLab(PlantTypeID.MossRedBog);

        // Only the position changes here. No jump is forced, so the plant itself has to notice
        // that its floor is gone.
        game.Plant.Node.Position += Vector3.UnitY * 3;
        game.Wait(0.5f);

        Assert.Equal(0, game.Plant.Node.Position.Y, 0.001f);
    }

    /// <summary>
    /// The plant's height is swapped for that of the shelf's centre, so Contains judges x and z
    /// only. Shrinking the bounds by 0.01 keeps a plant that slides exactly along the edge from
    /// counting as under the shelf.
    /// </summary>
    private static bool IsUnderBottomShelf(CharacterPlant plant) => CollisionManager.Instance!.pushingShelfs.Any(shelf =>
        plant.Node.Position.Y < shelf.Bounds.Min.Y && shelf.Bounds.Grown(-0.01f).Contains(plant.Node.Position.WithY(shelf.Bounds.Center.Y)));

    /// <summary>Lets the plant fall onto a spot, and waits for the camera to get there too.</summary>
    private static void Place(PlayedGame game, Vector3 spot)
    {
        var plant = game.Plant;
        ((LabLocomotion)plant.locomotion).shouldFollowCamera = false;
        // Changes the spot itself, so a place too near a wall for the plant's body is moved before
        // it is used.
        CollisionManager.Instance!.ClampPositionToWalls(ref spot, plant.bodyBounds);
        // Starting one unit up in a forced jump makes the plant land by itself, which sets its
        // floor as in play.
        plant.Node.Position = spot + Vector3.UnitY;
        plant.ForceJumpState(playSound: false);
        game.Wait(3);
    }
}
