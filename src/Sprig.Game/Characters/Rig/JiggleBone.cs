namespace Sprig.Game;

/// <summary>A bone that points at a weight on a spring, so that it lags and wobbles after its parent moves.</summary>
public sealed class JiggleBone : Component
{
    public enum JiggleAxisEnum { None, Forward, Right, Up, Back, Left, Down }

    private const float MAX_STRETCH = 2;

    /// <summary>The owner calls <see cref="ManualUpdate"/> once the rest of the pose is final.</summary>
    public bool updateManually;

    /// <summary>The weight's position in the world.</summary>
    public Vector3 dynamicPos;
    public Vector3 vel;

    /// <summary>A world direction to swing along, in place of the three axis settings below.</summary>
    public JiggleAxisEnum customJiggleAxis;

    /// <summary>From the bone to the weight, in the parent's space.</summary>
    public Vector3 boneAxis = Vector3.UnitY;
    public Vector3 boneUpAxis = -Vector3.UnitZ;

    /// <summary>Euler degrees that turn "looking at the weight" into the bone's rest pose.</summary>
    public Vector3 boneFixRotation = new(90, 0, 0);

    public float targetDistance = 2;
    public Vector3 axisStiffness = new(0.2f);
    public float clampAngle = 45;
    public float bMass = 0.9f;
    public float bDamping = 0.75f;

    public bool SquashAndStretch;
    public float sideStretch = 0.15f;
    public float frontStretch = 0.2f;

    /// <summary>When set, the spring is stepped in this node's space.</summary>
    public Node? transformToJiggleLocalTo;

    private Quaternion _originalLocalRotation = Quaternion.Identity;
    private Vector3 _originalScale = Vector3.One;
    private Quaternion _rot = Quaternion.Identity;

    private Quaternion ParentRotation => Node.Parent?.Rotation ?? Quaternion.Identity;

    protected override void OnCreated() => Initialize();

    protected override void OnFirstFrame() => Restart();

    protected override void OnLateFrame()
    {
        if (!updateManually)
            ManualUpdate();
    }

    /// <summary>Takes the present pose as the rest pose. Runs at creation, and again once genes have reshaped a plant.</summary>
    public void Initialize()
    {
        axisStiffness = Vector3.Clamp(axisStiffness, Vector3.Zero, Vector3.One);
        if (boneUpAxis == Vector3.Zero)
            boneUpAxis = Vector3.UnitY;
        if (customJiggleAxis != JiggleAxisEnum.None)
            ConfigureToJiggleAlongDirection(Direction(customJiggleAxis));

        Restart();
        _originalLocalRotation = Node.LocalRotation;
        _originalScale = Node.LocalScale;
        if (Node.Parent is null)
            DestroyLater();
    }

    /// <summary>Puts the weight back in line with the bone. It keeps its velocity.</summary>
    public void Restart()
    {
        _rot = Node.Rotation;
        dynamicPos = Node.Position + _rot * (boneAxis * targetDistance);
    }

    public void Stop(bool restoreScale)
    {
        Node.LocalRotation = _originalLocalRotation;
        if (restoreScale)
            Node.LocalScale = _originalScale;
        Restart();
    }

    /// <summary>Hangs the weight in a world direction from the bone, leaving the rest pose as it is.</summary>
    public void ConfigureToJiggleAlongDirection(Vector3 direction)
    {
        var toParent = Quaternion.Inverse(ParentRotation);
        boneAxis = (toParent * direction).Normalized();
        boneUpAxis = (toParent * (Rotations.FromTo(Vector3.UnitZ, direction) * Vector3.UnitY)).Normalized();
        boneFixRotation = (Quaternion.Inverse(Rotations.Look(boneAxis, boneUpAxis)) * Node.LocalRotation).ToEuler();
    }

    /// <summary>Steps the spring once and turns the bone after it.</summary>
    public void ManualUpdate()
    {
        if (axisStiffness == Vector3.One)
            return;

        var position = Node.Position;
        var parent = ParentRotation;
        var rest = parent * _originalLocalRotation;
        float lag = StepSpring(position + parent * (boneAxis * targetDistance), rest);

        var look = Rotations.Look(dynamicPos - position, parent * boneUpAxis) * Rotations.Euler(boneFixRotation);
        _rot = Rotations.Slerp(_rot, rest.TurnedTowards(look, clampAngle), 20 * Clock.Delta);
        Node.Rotation = _rot;

        if (SquashAndStretch)
            Node.LocalScale = new Vector3(Stretch(boneAxis.X, lag), Stretch(boneAxis.Y, lag), Stretch(boneAxis.Z, lag));
    }

    /// <summary>Pulls the weight toward the target and returns how far it still lags.</summary>
    private float StepSpring(Vector3 target, Quaternion rest)
    {
        var space = transformToJiggleLocalTo;
        var weight = space?.ToLocal(dynamicPos) ?? dynamicPos;
        target = space?.ToLocal(target) ?? target;

        var force = rest * ((Quaternion.Inverse(rest) * (target - weight)) * axisStiffness);
        vel += force / bMass * (1 - bDamping);
        weight += force + vel;

        dynamicPos = space?.ToWorld(weight) ?? weight;
        return MathF.Min(Vector3.Distance(weight, target), MAX_STRETCH);
    }

    private float Stretch(float alongBone, float lag) => alongBone != 0 ? 1 + lag * frontStretch : 1 - lag * sideStretch;

    private static Vector3 Direction(JiggleAxisEnum axis) => axis switch
    {
        JiggleAxisEnum.Forward => Vector3.UnitZ,
        JiggleAxisEnum.Right => Vector3.UnitX,
        JiggleAxisEnum.Up => Vector3.UnitY,
        JiggleAxisEnum.Back => -Vector3.UnitZ,
        JiggleAxisEnum.Left => -Vector3.UnitX,
        JiggleAxisEnum.Down => -Vector3.UnitY,
        _ => Vector3.Zero,
    };
}
