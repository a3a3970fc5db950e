namespace Sprig.Data;

/// <summary>The names of the scenes that the lab's doors open.</summary>
public static class StationScenes
{
    public const string WATER_TANK = "WaterTankScene";
    public const string GROW_LIGHT = "GrowLightScene";
    public const string NUTRITION = "NutritionScene";
    public const string CLONING = "CloningScene";
    public const string CROSS_BREEDING = "CrossBreedingScene";
}
