namespace Sprig.Game;

/// <summary>Lets the animator mix one bone's present pose with a pose remembered for it.</summary>
public sealed class TransformWeight(Node trans, CharacterMaskType[] maskTypes)
{
    public readonly Node transform = trans;

    private readonly CharacterMaskType[] _maskTypes = maskTypes;
    private Quaternion _originalLocalRot = trans.LocalRotation;
    private Vector3 _originalLocalPos = trans.LocalPosition;
    private Quaternion _prevLocalRot = trans.LocalRotation;
    private Vector3 _prevLocalPos = trans.LocalPosition;

    /// <summary>Keeps the given share of the present pose, or more where one of the bone's masks weighs more.</summary>
    public void Update(float weight, MaskWeightContainer[]? activeMaskWeights)
    {
        foreach (var mask in activeMaskWeights.AsSpan())
        {
            if (Array.IndexOf(_maskTypes, mask.type) >= 0)
                weight = MathF.Max(weight, mask.currentWeight);
        }

        transform.LocalPosition = _prevLocalPos = Maths.Lerp(_originalLocalPos, transform.LocalPosition, weight);
        transform.LocalRotation = _prevLocalRot = Rotations.Lerp(_originalLocalRot, transform.LocalRotation, weight);
    }

    /// <summary>Remembers the present pose.</summary>
    public void UpdateOriginals()
    {
        _originalLocalPos = transform.LocalPosition;
        _originalLocalRot = transform.LocalRotation;
    }

    /// <summary>Remembers the pose that the last mix left.</summary>
    public void TurnPrevToOriginal()
    {
        _originalLocalPos = _prevLocalPos;
        _originalLocalRot = _prevLocalRot;
    }
}
