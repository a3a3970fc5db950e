/*
 * Hangs the accessory from a pivot node, so that turning the pivot carries the accessory round
 * while the accessory's own local position is free for the bobbing. Setup makes the pivot and
 * draws a random axis, OnAttach shrinks and hangs the accessory and draws its speeds, and Tick
 * then moves both. Until both a pivot and an accessory exist, Tick does nothing.
 */
namespace Sprig.Game;

/// <summary>Lets its accessory drift round the bone that the point sits on, bobbing as it goes.</summary>
public sealed class FloatyAttachmentPoint : AttachmentPoint
{
    private const float SPIN_DEGREES_PER_SECOND = 30;

    private Node? _accessoryRotationPivot;
    private Vector3 _rotationAxis;
    private float _rotationSpeed;
    private Vector3 _accessoryScale;
    private Vector3 _originalLocalPosition;
    private float _upAndDownAnimationSpeed;
    private float _upAndDownAnimationTime;

    public override void Tick()
    {
        if (GetAccessory<Accessory>()?.Node is not { } accessory || _accessoryRotationPivot is not { } pivot)
            return;

        // An orbit taken while the plant is squashed or shrunk would drift off its radius.
        if (Node.Parent is { } centre && MathF.Abs(accessory.WorldScale.X - _accessoryScale.X) < 0.01f)
            pivot.TurnAround(centre.Position, _rotationAxis, _rotationSpeed);

        Quaternion spin = Rotations.AngleAxis(SPIN_DEGREES_PER_SECOND * Clock.Delta, _rotationAxis);
        // Normalising on each step stops rounding errors from building up in a rotation that is
        // multiplied frame after frame.
        pivot.LocalRotation = Quaternion.Normalize(pivot.LocalRotation * spin);
        Bob(accessory);
    }

    protected override void Setup()
    {
        _rotationAxis = Utils.RandomDirection();
        _accessoryRotationPivot = Node.AddChild("AccessoryRotationPivot");
    }

    protected override void OnAttach(Accessory accessory)
    {
        Node node = accessory.Node;
        node.LocalScale *= 0.5f;
        // Uses the scale that was just halved, so this line must stay below the one above.
        node.Position -= node.Up * node.LocalScale.X;
        node.SetParent(_accessoryRotationPivot);
        // Read after the change of parent, because Bob adds its offset in the pivot's space.
        _originalLocalPosition = node.LocalPosition;
        _accessoryScale = node.WorldScale;

        float pace = Rng.Range(0.8f, 1);
        // Heavy things orbit faster but bob slower: weight 0 gives 0.2 and 1.1 times the pace,
        // weight 100 gives 2 and 0.8.
        float heaviness = (accessory.blueprint?.weight ?? 0) / 100;
        _rotationSpeed = pace * Maths.Lerp(0.2f, 2, heaviness);
        _upAndDownAnimationSpeed = pace * Maths.Lerp(1.1f, 0.8f, heaviness);
    }

    private void Bob(Node accessory)
    {
        // A curve of zero length would make the remainder below NaN and lose the accessory's
        // position.
        if (AnimationCurveManager.Instance?.upAndDownIdle is not { } curve || curve.Duration <= 0)
            return;

        _upAndDownAnimationTime = (_upAndDownAnimationTime + _upAndDownAnimationSpeed * Clock.Delta) % curve.Duration;
        accessory.LocalPosition = _originalLocalPosition + Vector3.UnitY * (_accessoryScale.Y * curve.Evaluate(_upAndDownAnimationTime));
    }
}
