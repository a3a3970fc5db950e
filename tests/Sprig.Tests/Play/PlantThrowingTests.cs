/*
 * Checks lifting, throwing and landing. The tests move a simulated finger or set the plant's
 * position and velocity directly, then judge the result by where the plant comes to rest and which
 * sounds were heard on the way. Sounds are matched by parts of their names, and a handler on
 * Stepped catches what holds only in mid-flight.
 */
using State = Sprig.Game.CharacterPlant.State;

namespace Sprig.Tests;

public sealed class PlantThrowingTests
{
    [Theory]
    [InlineData(PlantTypeID.FlowerLily)]
    [InlineData(PlantTypeID.AlgaeWaterMelonSnow)]
    [InlineData(PlantTypeID.MossRedBog)]
    public void A_lifted_plant_hangs_above_the_finger_and_falls_when_let_go(PlantTypeID kind)
    {
        using var game = PlayedGame.InLab(kind);
        var plant = game.Plant;

        Assert.Contains(game.SoundsDuring(() => game.Press(game.OnPlant)), sound => sound.Contains("surprised"));

        var lifting = game.SoundsDuring(() =>
        {
            game.MoveTo(game.At(0.5f, 0.45f), seconds: 0.4f);
            game.Wait(2.5f);
        });
        // The finger's place in the world at depth 0. The plant is expected one unit above it,
        // within 0.3.
        var finger = SimplyTouch.PositionAtZPerspective(game.FingerPosition(), 0);
        Near.Equal(finger + Vector3.UnitY, plant.Node.Position, 0.3f);
        Assert.Single(lifting, sound => sound.StartsWith("plantPickUp"));

        var falling = game.SoundsDuring(() =>
        {
            game.Release();
            game.WaitForRest(limit: 2.5f);
            game.Wait(0.1f);
        });
        Assert.Equal(plant.floorInfo.point.Y, plant.Node.Position.Y, 0.001f);
        Assert.Single(falling, sound => sound.StartsWith("plantLands"));
        // Letting go of a finger that has been still for 2.5 seconds must count as a drop and not
        // as a throw.
        Assert.DoesNotContain(falling, sound => sound.StartsWith("plantThrown"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_thrown_plant_flies_the_way_of_the_finger_and_bounces_off_the_wall(int screenDirection)
    {
        using var game = PlayedGame.InLab();
        var (plant, room) = (game.Plant, CollisionManager.Instance!.sceneBounds);
        float farthest = 0;
        // World x runs against screen x, hence the minus: a throw to the right (1) that gets to x
        // = -6 records 6. The maximum is kept because the plant has bounced back by the time it
        // rests.
        game.Stepped += () => farthest = MathF.Max(farthest, -screenDirection * plant.Node.Position.X);
        game.LiftPlant(game.At(0.5f, 0.6f));
        game.Wait(0.7f);

        game.MoveTo(game.FingerPosition() + new Vector2(screenDirection * 200, 30), seconds: 0.15f);
        game.Release();
        var heard = game.SoundsDuring(() => game.WaitForRest(limit: 5));

        // The room's half width less the plant's own is the farthest its centre can go. What
        // remains is the gap to the wall, which may fall just below zero by rounding.
        Assert.InRange(room.Extents.X - plant.bodyBounds.Extents.X - farthest, -0.01f, 1.2f);
        Assert.Single(heard, sound => sound.StartsWith("plantThrown"));
        Assert.Contains(heard, sound => sound.StartsWith("plantCollision"));
        Assert.True(room.Grown(0.001f).Contains(plant.Node.Position));
    }

    [Fact]
    public void A_screen_without_a_density_still_gives_a_throw()
    {
        var touch = new STTouch { DeltaPosition = new Vector2(16, 8), DeltaTime = 0.01f };

        // The speed is 16 / 0.01 = 1600 pixels a second across and 800 up. Both come out divided
        // by 160, with x mirrored, and a density of zero must not lead to a division by zero.
        Near.Equal(new Vector3(-10, 5, 0), LabLocomotion.SwipeOf(touch, dpi: 0));
    }

    [Theory]
    [InlineData(0.15f, 0)]
    [InlineData(0.3f, 1)]
    public void Only_a_fast_landing_hurts(float lastStep, int grunts)
    {
        using var game = PlayedGame.InLab();
        var plant = game.Plant;
        game.WaitUntil(() => !plant.characterVoice.IsPlaying());

        // Both cases fall at 30 units a second and differ only in the height left, so the grunt
        // has to depend on how far the landing step goes, not on the velocity alone.
        plant.Node.Position += Vector3.UnitY * lastStep;
        plant.velocity = new Vector3(0, -30, 0);
        plant.ForceJumpState(playSound: false);
        var heard = game.SoundsDuring(() => game.Wait(0.3f));

        Assert.NotEqual(State.Jumping, plant.state);
        Assert.Equal(grunts, heard.Count(sound => sound.Contains("hurtGrunt")));
    }
}
