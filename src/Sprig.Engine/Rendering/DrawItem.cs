namespace Sprig.Engine;

/// <summary>One pass over one mesh.</summary>
/// <param name="Pose">For a skinned mesh, each bone's matrix from the mesh's space to the world.</param>
/// <param name="InClipSpace">Whether <paramref name="Matrix"/> leads straight to clip space, leaving the camera out.</param>
public readonly record struct DrawItem(
    Mesh Mesh,
    Matrix4x4 Matrix,
    Material Material,
    int Pass = 0,
    Matrix4x4[]? Pose = null,
    bool InClipSpace = false);
