/*
 * Copies strength, offset and speed of the horizontal and vertical sway from the kind's sway
 * modifier into shader values, and leaves the material untouched when the kind has no such
 * modifier.
 */
namespace Sprig.Game;

/// <summary>Hands a kind's sway settings to the materials of one of its segments.</summary>
public sealed class VertexColorPottedPlantMaterialConfig : PottedPlantMaterialBlueprint
{
    public override void Apply(Material material, PottedPlantSegmentBlueprint segmentBlueprint)
    {
        if (segmentBlueprint.pottedPlantBlueprint?.swayModifier is not { } sway)
            return;

        var ids = ShaderIDHub.Instance.pottedPlant;
        Write(sway.horizontalSwaying, ids.horizontalSwaying, ids.horizontalSwayingOffset, ids.horizontalSwayingSpeed);
        Write(sway.verticalSwaying, ids.verticalSwaying, ids.verticalSwayingOffset, ids.verticalSwayingSpeed);

        void Write(PottedPlantSwayModifier.SwayConfig config, ShaderId strength, ShaderId offset, ShaderId speed)
        {
            // A segment outside affectedSegments gets zeros rather than no write, so values that
            // the material already carries cannot keep it swaying.
            float weight = config.AppliesTo(segmentBlueprint.segmentEnum) ? 1 : 0;
            material.Set(strength, weight * config.strength);
            material.Set(offset, weight * config.offset);
            material.Set(speed, weight * config.speed);
        }
    }
}
