/*
 * Holds the shared paints that furniture, glassware and greenery take their colours from, so
 * changing one recolours every prop that uses it. They are built once, and props that need a
 * variant derive it at the point of use, as Sack does with its cloth.
 */
namespace Sprig.Data;

/// <summary>The paints that the lab and its stations are made of.</summary>
public static class Palette
{
    public static readonly Paint Honey = Paint.Upward(0xE39A4C, 0xFAC070).Glowing(0.22f);
    public static readonly Paint Cream = Paint.Upward(0xFBE6D0, 0xFFFAEC).Glowing(0.2f);
    public static readonly Paint Brass = Paint.Upward(0xFAAE2A, 0xFFD95C).Glossy(0.9f).Glowing(0.22f);
    public static readonly Paint Copper = Paint.Upward(0xE57F4B, 0xFFAE73).Glossy(0.8f).Glowing(0.15f);
    public static readonly Paint Terracotta = Paint.Upward(0xD2683F, 0xF29462).Matte().Glowing(0.12f);
    public static readonly Paint Coral = Paint.Upward(0xEE4A45, 0xFF7A5C).Glossy(0.7f);
    public static readonly Paint Soil = Paint.Hex(0x7A4A38).Matte();
    public static readonly Paint Rope = Paint.Hex(0xF3DDAE).Matte().Glowing(0.3f);
    /// <summary>
    /// The leaf paints use Along where the wood and metals use Upward.
    /// </summary>
    public static readonly Paint Leaf = Paint.Along(0x3FA85A, 0x97DB55).Glowing(0.15f);
    public static readonly Paint DarkLeaf = Paint.Along(0x2F9468, 0x62C470).Glowing(0.15f);
}
