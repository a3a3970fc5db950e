using System.Diagnostics.CodeAnalysis;

namespace Sprig.Game;

/// <summary>Where a ray met a floor. The default value stands for a miss.</summary>
public readonly record struct FloorInfo(Vector3 point, Vector3 normal, Collider? collider, bool isMainFloor)
{
    [MemberNotNullWhen(true, nameof(collider))]
    public bool isValid => collider is not null;
}
