namespace Sprig.Data;

/// <summary>The scenes that have a sound hub and an ambience of their own.</summary>
public enum SoundScene
{
    Lab,
    WaterTank,
    Nutrition,
    GrowLight,
    Cloning,
    CrossBreeding,
    Chart,
}
