namespace Sprig.Engine;

public sealed partial class Node
{
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private bool _worldIsStale = true;
    private int _poseVersion;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value.Normalized();
            MarkMoved();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    /// <summary>The local rotation in degrees, read back in 0..360.</summary>
    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The product of the rotations from the top of the tree down; scales have no part in it.</summary>
    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return _worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Parent.Rotation.Inverse() * value;
    }

    /// <summary>The world rotation in degrees, read back in 0..360.</summary>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scale along the node's own axes; only approximate under a parent that skews it.</summary>
    public Vector3 WorldScale => new(
        Vector3.Dot(VectorToWorld(Vector3.UnitX), Right),
        Vector3.Dot(VectorToWorld(Vector3.UnitY), Up),
        Vector3.Dot(VectorToWorld(Vector3.UnitZ), Forward));

    /// <summary>The node's +x in the world.</summary>
    public Vector3 Right
    {
        get => Rotation * Vector3.UnitX;
        set => Rotation = Rotations.FromTo(Vector3.UnitX, value);
    }

    /// <summary>The node's +y in the world.</summary>
    public Vector3 Up
    {
        get => Rotation * Vector3.UnitY;
        set => Rotation = Rotations.FromTo(Vector3.UnitY, value);
    }

    /// <summary>The node's +z in the world.</summary>
    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Rotations.Look(value);
    }

    /// <summary>Takes local points to the world, as <c>Vector3.Transform(point, matrix)</c> applies it.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return ref _worldMatrix;
        }
    }

    /// <summary>Takes world points into the node's space; all zeros when the node is scaled flat.</summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(WorldMatrix, out Matrix4x4 inverse) ? inverse : default;

    /// <summary>Changes whenever the world pose may have, so that what is derived from the pose can be cached.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshWorld();
            return _poseVersion;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in the node's space. An axis that is scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) => VectorToLocal(worldPoint - Position);

    /// <summary>Turns and scales a local offset into a world one.</summary>
    public Vector3 VectorToWorld(Vector3 localVector) => Vector3.TransformNormal(localVector, WorldMatrix);

    public Vector3 VectorToLocal(Vector3 worldVector) =>
        Divide(LocalRotation.Inverse() * (Parent?.VectorToLocal(worldVector) ?? worldVector), LocalScale);

    /// <summary>Turns a local direction into a world one of the same length.</summary>
    public Vector3 DirectionToWorld(Vector3 localDirection) => Rotation * localDirection;

    public Vector3 DirectionToLocal(Vector3 worldDirection) => Rotation.Inverse() * worldDirection;

    /// <summary>Points the node's +z at a world point.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        if (!target.IsNear(Position))
            Rotation = Rotations.Look(target - Position, up);
    }

    /// <summary>Swings the node about a line in the world.</summary>
    public void TurnAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Rotations.AngleAxis(degrees, axis);
        Position = point + turn * (Position - point);
        Rotation = turn * Rotation;
    }

    private static Vector3 Divide(Vector3 value, Vector3 scale)
    {
        static float Axis(float value, float scale) => MathF.Abs(scale) > 1e-9f ? value / scale : 0;
        return new Vector3(Axis(value.X, scale.X), Axis(value.Y, scale.Y), Axis(value.Z, scale.Z));
    }

    private void TakeLocalPoseUnder(Node? parent)
    {
        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        if (parent == null)
        {
            (LocalPosition, LocalRotation, LocalScale) = (position, rotation, scale);
            return;
        }

        Quaternion local = parent.Rotation.Inverse() * rotation;
        float Along(Vector3 axis) => Vector3.Dot(parent.VectorToWorld(local * axis), rotation * axis);
        Vector3 inherited = new(Along(Vector3.UnitX), Along(Vector3.UnitY), Along(Vector3.UnitZ));
        (LocalPosition, LocalRotation, LocalScale) = (parent.ToLocal(position), local, Divide(scale, inherited));
    }

    private void MarkMoved()
    {
        // A stale node has only stale descendants.
        if (_worldIsStale)
            return;

        _worldIsStale = true;
        foreach (Node child in _children)
            child.MarkMoved();
    }

    private void RefreshWorld()
    {
        if (!_worldIsStale)
            return;

        Matrix4x4 local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        _worldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
        _worldRotation = Parent == null ? LocalRotation : Parent._worldRotation * LocalRotation;
        _worldIsStale = false;
        _poseVersion++;
    }
}
