namespace Sprig.Game;

/// <summary>A node that is rolled about its own z axis, away from its authored rotation.</summary>
public sealed class RotationNode
{
    public required Node transform;

    private Quaternion _originalRotation = Quaternion.Identity;

    public void Setup() => _originalRotation = transform.LocalRotation;

    public void SetZRotation(float z) => transform.LocalRotation = _originalRotation * Rotations.Euler(0, 0, z);
}
