namespace Sprig.Engine;

/// <summary>The start of a touch between two colliders, as one of them sees it.</summary>
/// <param name="Other">The collider that was touched.</param>
/// <param name="Point">Where they touch, in world space.</param>
/// <param name="Normal">The direction in which the listener's own collider is pushed.</param>
/// <param name="RelativeVelocity">The other's velocity less the listener's own, before the bump.</param>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

/// <summary>
/// A component on a collider's node, or on its body's, that is told when it starts to touch another. At least one of the two
/// belongs to a body that is not kinematic.
/// </summary>
public interface IContactListener
{
    void OnContact(in Contact contact);
}

/// <summary>A component on a trigger's node, or on that of a body or collider that enters it.</summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Collider other);
}
