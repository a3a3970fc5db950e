/*
 * Plays the nutrition station by script and photographs the pouring, the eating and the reactions.
 * The methods hold or shake a container until a condition on the plant is met, so most pictures
 * follow the plant's state and not a fixed time. InUse feeds one plant with every nutrient in
 * turn, which is why it waits for the plant to be idle before it starts the next.
 */
namespace Sprig.Tools;

/// <summary>The nutrition station: at rest, each container pouring, and the plant eating, pleased and sick.</summary>
internal static class NutritionPictures
{
    [Picture("nutrition")]
    private static void InUse(Album album)
    {
        using var game = PlayedGame.AtNutrition(PlantTypeID.FlowerOrchid);
        album.Save(Studio.Screenshot(1.5f), "resting");

        var pouring = new List<(string, Texture)>();
        var reactions = new List<(string, Texture)>();
        foreach (NutrientType food in Enum.GetValues<NutrientType>())
        {
            // The count runs on from one food to the next, so the goal is set relative to it: a
            // plant that has eaten 4 is shaken over until it reaches 7.
            int goal = game.Eater.NutrientsEaten + 3;
            game.TakeContainer(food);
            game.ShakeContainer(() => game.OverMouth, () => game.Eater.NutrientsEaten >= goal, limit: 6);
            pouring.Add((food.ToString(), Studio.Screenshot()));
            game.Release();
            game.WaitUntil(() => game.Eater.State == CharacterNutritionController.CharacterState.Reacting, limit: 6);
            // The label comes from the plant's blueprint, not from what it is seen to do. It also
            // chooses how long to wait before the picture.
            string feeling = game.Plant.blueprint.LikesNutrient(food) ? "pleased" : game.Plant.blueprint.DislikesNutrient(food) ? "sick" : "unmoved";

            // The height of the reaction: the top of a hop of joy, or the moment the food comes back up.
            game.Wait(feeling == "sick" ? 1.2f : 0.5f);
            reactions.Add(($"{food}: {feeling}", Studio.Screenshot()));
            game.WaitUntil(() => game.Eater.State == CharacterNutritionController.CharacterState.Idle, limit: 6);
        }

        album.Save(Sheet.Of(pouring, columns: 3), "pouring");
        album.Save(Sheet.Of(reactions, columns: 3), "reactions");
    }

    [Picture("nutrition-eating")]
    private static Texture Eating()
    {
        using var game = PlayedGame.AtNutrition(PlantTypeID.FlowerCactus);
        game.TakeContainer(NutrientType.Fertilizer);
        // The container is held to one side of the mouth, at x = 2.5, until the plant has started
        // eating. The filming below begins from there.
        game.HoldContainer(() => game.OverMouth with { X = 2.5f }, () => game.Eater.State == CharacterNutritionController.CharacterState.Eating);

        // The plant walks under the bottle, opens wide, gulps and chews.
        var strip = new List<(string, Texture)>();
        float start = Clock.Now;
        for (int i = 0; i < 8; i++)
        {
            // Declared inside the loop, so each round shakes until its own deadline 0.3 seconds
            // ahead, well within the limit of 1. The label uses the clock, and so shows the time
            // that really passed.
            float until = Clock.Now + 0.3f;
            game.ShakeContainer(() => game.OverMouth, () => Clock.Now >= until, limit: 1);
            strip.Add(($"{Clock.Now - start:0.0} s", Studio.Screenshot(0.5f)));
        }

        return Sheet.Of(strip, columns: 4);
    }

    [Picture("nutrition-return")]
    private static Texture FlyingHome()
    {
        using var game = PlayedGame.AtNutrition(PlantTypeID.FlowerOrchid);
        game.TakeContainer(NutrientType.Chemical);
        // Carries the container away from its place first, so that there is a flight home to film
        // after the release. The pictures are only 0.07 seconds apart to catch it.
        game.HoldContainer(new Vector3(-2.5f, 3.5f, ShakeableContainer.DRAGGING_Z_POSITION), seconds: 0.6f);
        game.Release();
        return Studio.FilmStrip(game, pictures: 8, secondsApart: 0.07f, () => Studio.Screenshot(0.5f), columns: 4);
    }

    [Picture("nutrition-long")]
    private static Texture OnALongScreen()
    {
        // Started from the scene alone, with no plant kind given, and filmed soon after it opens.
        using var game = PlayedGame.Start(new PlayOptions { Scene = StationScenes.NUTRITION, ScreenHeight = Screen.MAX_HEIGHT });
        game.Wait(0.4f);
        return Studio.FilmStrip(game, pictures: 3, secondsApart: 0.8f, () => Studio.Screenshot(), columns: 3);
    }
}
