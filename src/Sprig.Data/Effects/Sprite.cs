namespace Sprig.Data;

/// <summary>The pictures that particles show. All but the watery ones are pale, to take a particle's colour.</summary>
public enum Sprite
{
    Puff,
    SmallPuff,
    Glow,
    Dot,
    Curl,
    Drop,
    Puddle,
    Bubble,
    Ring,
    Blob,
    Sparkle,
    Star,
    Heart,
    Streak,
    Bolt,
    Leaf,
    Petal,
    Blossom,
    Crumb,
    Chip,
}
