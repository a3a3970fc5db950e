namespace Sprig.Game;

/// <summary>The ten things a plant inherits. Each is also a bit of an influence mask.</summary>
public enum InfluenceType
{
    Size,
    BodySize,
    Crookedness,
    Branchiness,
    HeadSize,
    EyeSize,
    MouthSize,
    Blobbiness,
    WalkingSpeed,
    AnimationSpeed,
}
