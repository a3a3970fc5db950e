namespace Sprig.Engine;

/// <summary>Something about a node that clips can key. Make each once and share it, since clips blend only on the same instance.</summary>
public abstract class ClipProperty
{
    internal static readonly ClipProperty Position = new PositionProperty();
    internal static readonly ClipProperty Rotation = new RotationProperty();
    internal static readonly ClipProperty Scale = new ScaleProperty();
    internal static readonly ClipProperty Active = new ActiveProperty();

    private protected ClipProperty()
    {
    }

    /// <summary>A number held by a component of the keyed node. Its keys are plain values, not offsets.</summary>
    public static ClipProperty Of<T>(Func<T, float> read, Action<T, float> write) where T : Component => new NumberProperty<T>(read, write);

    /// <summary>What the property is read from and written to on this node, or null when the node lacks it.</summary>
    internal virtual object? TargetOn(Node node) => node;

    internal abstract Vector4 Read(object target);

    internal abstract void Write(object target, Vector4 value);

    /// <summary>Lays one track's value over another's.</summary>
    internal virtual Vector3 Stack(Vector3 under, Vector3 over) => under + over;

    /// <summary>The value to write for a keyed value, given the value at rest.</summary>
    internal virtual Vector4 FromRest(Vector4 rest, Vector3 keyed) => new(keyed.X, 0, 0, 0);

    /// <summary>Adds a weighted value to a running sum.</summary>
    internal virtual Vector4 Mix(Vector4 sum, Vector4 value, float weight) => sum + value * weight;

    private sealed class PositionProperty : ClipProperty
    {
        internal override Vector4 Read(object target) => new(((Node)target).LocalPosition, 0);

        internal override void Write(object target, Vector4 value) => ((Node)target).LocalPosition = value.AsVector3();

        internal override Vector4 FromRest(Vector4 rest, Vector3 keyed) => rest + new Vector4(keyed, 0);
    }

    private sealed class RotationProperty : ClipProperty
    {
        internal override Vector4 Read(object target) => ((Node)target).LocalRotation.AsVector4();

        internal override void Write(object target, Vector4 value) => ((Node)target).LocalRotation = Quaternion.Normalize(value.AsQuaternion());

        internal override Vector4 FromRest(Vector4 rest, Vector3 keyed) => (rest.AsQuaternion() * Rotations.Euler(keyed)).AsVector4();

        // A rotation has two spellings, q and -q; taking the nearer one blends the short way round.
        internal override Vector4 Mix(Vector4 sum, Vector4 value, float weight) =>
            sum + value * (Vector4.Dot(sum, value) < 0 ? -weight : weight);
    }

    private sealed class ScaleProperty : ClipProperty
    {
        internal override Vector4 Read(object target) => new(((Node)target).LocalScale, 0);

        internal override void Write(object target, Vector4 value) => ((Node)target).LocalScale = value.AsVector3();

        internal override Vector3 Stack(Vector3 under, Vector3 over) => under * over;

        internal override Vector4 FromRest(Vector4 rest, Vector3 keyed) => rest * new Vector4(keyed, 0);
    }

    private sealed class ActiveProperty : ClipProperty
    {
        internal override Vector4 Read(object target) => new(((Node)target).Active ? 1 : 0);

        internal override void Write(object target, Vector4 value) => ((Node)target).Active = value.X >= 0.5f;

        internal override Vector3 Stack(Vector3 under, Vector3 over) => Vector3.Max(under, over);
    }

    private sealed class NumberProperty<T>(Func<T, float> read, Action<T, float> write) : ClipProperty where T : Component
    {
        internal override object? TargetOn(Node node) => node.Find<T>();

        internal override Vector4 Read(object target) => new(read((T)target));

        internal override void Write(object target, Vector4 value) => write((T)target, value.X);
    }
}
