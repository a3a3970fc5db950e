namespace Sprig.Tools;

/// <summary>An evolution from start to end, and what the stations leave on a plant.</summary>
internal static class EvolutionPictures
{
    [Picture("evolution")]
    private static void Evolution(Album album)
    {
        using var game = PlayedGame.InTank();
        game.SoakUntilEvolving();
        album.Save(Studio.FilmStrip(game, pictures: 18, secondsApart: 0.45f), "seed");
        game.TapSeed();
        album.Save(Studio.FilmStrip(game, pictures: 18, secondsApart: 0.4f), "reveal");
    }

    /// <summary>The seed landed and split open in its soil, at full size, where the soil, the pebbles and the seed's inside are judged.</summary>
    [Picture("evolution-open")]
    private static Texture Opened()
    {
        using var game = PlayedGame.InTank();
        game.SoakUntilEvolving();
        game.TapSeed();
        game.Wait(2.5f);
        return Studio.Screenshot(1.5f);
    }

    [Picture("nurture")]
    private static Texture Nurture() => Sheet.Of(Enum.GetValues<NurtureEffectType>().Select(effect =>
    {
        using var game = PlayedGame.WithPlant(PlantTypeID.FlowerLily, new PlayOptions
        {
            Scene = SceneController.LAB_SCENE,
            Arrange = () => (NurtureEffects.SavedType, NurtureEffects.factor) = (effect, 1),
        });
        game.Wait(3);
        if (effect == NurtureEffectType.Fast)
        {
            game.Tap(game.At(0.9f, 0.15f));
            game.Wait(0.45f);
        }

        return (effect.ToString(), Studio.Screenshot(0.75f));
    }));
}
