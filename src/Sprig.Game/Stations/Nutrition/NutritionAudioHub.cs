/*
 * Holds the station's effects as required members, so an object initializer must set each one:
 * three grabs, three put-downs, two sprinkles and one liquid shake.
 */
namespace Sprig.Game;

/// <summary>The sounds of the nutrition station, numbered by container.</summary>
public sealed class NutritionAudioHub : SceneAudioHub
{
    public required SAEffect nutritionGrabCan_01;
    public required SAEffect nutritionGrabCan_02;
    public required SAEffect nutritionGrabCan_03;
    public required SAEffect nutritionLiquidShake;
    public required SAEffect nutritionPutDownCan_01;
    public required SAEffect nutritionPutDownCan_02;
    public required SAEffect nutritionPutDownCan_03;
    public required SAEffect nutritionSprinkle_01;
    public required SAEffect nutritionSprinkle_02;
}
