namespace Sprig.Game;

/// <summary>The tank that a plant is soaked in.</summary>
public sealed class WaterTank : Component
{
    /// <summary>A point on the water's surface.</summary>
    public Vector3 waterLevelPosition;

    /// <summary>Puts the water shader's global values back at rest, for the scenes that follow the tank.</summary>
    public static void ResetWaterPushZ()
    {
        Shader.Globals.Set("_waterPushZ", 0f);
        Shader.Globals.Set("_waveStrength", 0f);
        Shader.Globals.Set("_waveFreq", 0f);
        Shader.Globals.Set("_waveSpeed", 100f);
        Shader.Globals.Set("_waterRotationPivot", 0f);
    }
}
