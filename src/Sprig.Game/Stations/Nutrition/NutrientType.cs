/*
 * Tags each food piece, so a plant's blueprint can judge it.
 */
namespace Sprig.Game;

public enum NutrientType
{
    Manure,
    Chemical,
    Fertilizer,
}
