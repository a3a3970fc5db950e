namespace Sprig.Game;

/// <summary>A group of a plant's joints that is moved, scaled and turned the more, the nearer each is to a bottle's neck.</summary>
public sealed class BottleFixedTransform
{
    /// <summary>A neck below this height is the machine's exit, which the plant walks out of.</summary>
    private const float EXIT_HEIGHT = -10;

    /// <summary>A regular expression for the joints' names.</summary>
    public required string jointInfo;

    /// <summary>Added to a joint's depth below the neck.</summary>
    public float toPivotOffset;

    /// <summary>The depth at which the correction has faded to nothing.</summary>
    public float maxDistanceLerp = 1.5f;

    /// <summary>Turns joints on the two sides of the plant in mirrored directions.</summary>
    public bool useTransformSign;
    public BottleTargetEnum bottleTarget = BottleTargetEnum.None;
    public Vector3 maxTranslationCorrection;

    /// <summary>Added to the joint's scale.</summary>
    public Vector3 maxScaleCorrection = Vector3.One;
    public Vector3 maxRotationCorrection;

    private List<BottleFixTransInfo> _trans = [];
    private bool _shouldUpdate;

    public void SetBottle(BottleTargetEnum bottleType) => _shouldUpdate = bottleTarget == bottleType || bottleTarget == BottleTargetEnum.Both;

    /// <summary>Records the joints' present poses, which every correction starts from.</summary>
    public void Setup(BottleFitter fitter)
    {
        if (bottleTarget != BottleTargetEnum.None && !_shouldUpdate)
            return;

        _trans = fitter.Node.FindAllMatchingRecursively(jointInfo).ConvertAll(joint => new BottleFixTransInfo(
            joint, Maths.Sign(joint.Position.X - fitter.Node.Position.X), joint.LocalPosition, joint.LocalScale, joint.LocalEuler));
    }

    public void SetUnaffectedTransforms(List<Node> joints) => _trans.RemoveAll(info => joints.Contains(info.transform));

    public void Resolve(Vector3 neck)
    {
        if (!_shouldUpdate)
            return;

        foreach (BottleFixTransInfo info in _trans)
        {
            Node joint = info.transform;
            float amount = AmountAt(joint.Parent!.ToWorld(info.originalLocalPosition), neck);
            joint.LocalPosition = info.originalLocalPosition + amount * maxTranslationCorrection;
            joint.LocalScale = info.originalLocalScale + amount * maxScaleCorrection;
            joint.LocalEuler = info.originalLocalRotation + (useTransformSign ? info.sign : 1) * amount * maxRotationCorrection;
        }
    }

    /// <summary>1 at the neck, and more above it.</summary>
    internal float AmountAt(Vector3 joint, Vector3 neck)
    {
        float amount = 1 - MathF.Min(maxDistanceLerp, toPivotOffset + neck.Y - joint.Y) / maxDistanceLerp;
        return neck.Y < EXIT_HEIGHT ? amount * Maths.Lerp(1, 0, (joint.Z - neck.Z - 1) / 5) : amount;
    }

    private sealed record BottleFixTransInfo(
        Node transform, float sign, Vector3 originalLocalPosition, Vector3 originalLocalScale, Vector3 originalLocalRotation);
}
