namespace Sprig.Tools;

/// <summary>The nutrition station: at rest, each container pouring, and the plant eating, pleased and sick.</summary>
internal static class NutritionPictures
{
    [Picture("nutrition")]
    private static void InUse(Album album)
    {
        using var game = PlayedGame.AtNutrition(PlantTypeID.FlowerLily);
        album.Save(Studio.Screenshot(1.5f), "resting");

        Texture[] pouring = [.. Enum.GetValues<NutrientType>().Select(type =>
        {
            game.TakeContainer(type);
            game.ShakeContainer(() => game.OverMouth, () => game.Eater.NutrientsEaten >= 2 + (int)type * 3, limit: 6);
            Texture picture = Studio.Screenshot();
            game.Release();
            game.WaitUntil(() => game.Eater.State == CharacterNutritionController.CharacterState.Idle, limit: 10);
            return picture;
        })];
        album.Save(Sheet.Of(Enum.GetValues<NutrientType>().Select(type => (type.ToString(), pouring[(int)type])), columns: 3), "pouring");
    }
}
