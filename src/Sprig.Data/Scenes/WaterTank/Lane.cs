namespace Sprig.Data;

/// <summary>
/// Draws a floating body back to one depth in the tank. Freezing the axis instead would leave the solver no way out
/// when the plant squeezes the body from in front or behind, and it would be shot out of the room.
/// </summary>
internal sealed class Lane(RigidBody body, float z) : Component
{
    private const float PULL = 6;
    private const float DAMPING = 3;

    protected override void OnPhysicsStep() =>
        body.AddForce(Vector3.Forward * (body.Mass * (PULL * (z - body.Position.Z) - DAMPING * body.Velocity.Z)));
}
