/*
 * Counts a material as opaque when its queue lies below the transparent one.
 */
namespace Sprig.Game;

public static class MaterialExtensions
{
    public static bool IsOpaque(this Material material) => material.Queue < RenderQueue.TRANSPARENT;
}
