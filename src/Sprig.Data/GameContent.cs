using Vimo.Locale;

namespace Sprig.Data;

/// <summary>The table of contents: every scene, and every asset that the game loads by path.</summary>
public static class GameContent
{
    public static Catalog Catalog()
    {
        var catalog = new Catalog();
        AddScenes(catalog);
        AddAssets(catalog);
        AddWarmUps(catalog);
        return catalog;
    }

    // The game starts in the first scene, and the loader leads to the one after its own.
    private static void AddScenes(Catalog catalog)
    {
        catalog.AddScene("IntroScene", IntroScene.Build);
        catalog.AddScene("TitleScene", TitleScene.Build);
        catalog.AddScene("LoaderScene", LoaderScene.Build);
        catalog.AddScene(SceneController.LAB_SCENE, LabScene.Build);
        catalog.AddScene(SceneController.CHART_SCENE, ChartScene.Build);
        catalog.AddScene(StationScenes.CROSS_BREEDING, CrossBreedingScene.Build);
        catalog.AddScene(StationScenes.WATER_TANK, WaterTankScene.Build);
        catalog.AddScene(StationScenes.CLONING, CloningScene.Build);
        catalog.AddScene(StationScenes.NUTRITION, NutritionScene.Build);
        catalog.AddScene(StationScenes.GROW_LIGHT, GrowLightScene.Build);
    }

    private static void AddAssets(Catalog catalog)
    {
        catalog.Add(VoiceToMouthAnimationBlueprint.RESOURCE_PATH, VoiceMouths.Blueprint);
        catalog.Add(AccessoryHub.RESOURCE_PATH, Accessories.Hub);
        catalog.Add(Shaders.COLOR_ONLY_PATH, () => Shaders.ColorOnly);
        catalog.Add(ParticleSystemHub.RESOURCE_PATH, () => ParticleHub.Template);
        catalog.Add(NurtureEffectsConfiguration.RESOURCE_PATH, NurtureLook.Configuration);
        PlantKinds.AddTo(catalog);
        PottedBlueprints.AddTo(catalog);
        Portraits.AddTo(catalog);
        PlatformContent.AddTo(catalog);
        catalog.Add(LocaleFileIO.GetLocalizationBinaryResourceName(), () => LocalizationFile.Write(KindNames.Tables()));
    }

    // These run on worker threads, behind the intro and the loader.
    private static void AddWarmUps(Catalog catalog)
    {
        catalog.AddWarmUp(LabScene.WarmUp);
        catalog.AddWarmUp(() => _ = SpriteSheet.Texture);
        catalog.AddWarmUp(CrossBreedingScene.WarmUp);
        catalog.AddWarmUp(EvolutionRig.WarmUp);
        catalog.AddWarmUp(WaterTankScene.WarmUp);
        catalog.AddWarmUp(ChartScene.WarmUp);
        catalog.AddWarmUp(CloningScene.WarmUp);
        catalog.AddWarmUp(NutritionScene.WarmUp);
        catalog.AddWarmUp(GrowLightScene.WarmUp);
        catalog.AddWarmUp(SoundBank.Prepare);
        catalog.AddWarmUp(Physics.WarmUp);

        // Last, the code that play runs: the engine, the rules, the content and the physics.
        WarmUp.AddCompiling(catalog, [typeof(Host).Assembly, typeof(GameManager).Assembly, typeof(GameContent).Assembly, typeof(Jitter2.World).Assembly]);
    }
}
