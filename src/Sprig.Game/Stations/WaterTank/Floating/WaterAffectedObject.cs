namespace Sprig.Game;

/// <summary>A body that the water pushes up at the four corners of a level slice through its box.</summary>
public sealed class WaterAffectedObject(RigidBody rigidbody)
{
    public readonly RigidBody rigidbody = rigidbody;
    public readonly BoxCollider collider = rigidbody.Node.Get<BoxCollider>();

    /// <summary>The slice's height: from a quarter of the box below its middle, at 0, to a quarter above, at 1.</summary>
    public float floatingPointPercentage = 0.5f;

    /// <summary>Whether the body rights itself when it capsizes.</summary>
    public bool clampRotation;
    public bool bellowWater;
    public bool hasAppliedWaterForce;

    private bool _isCorrectingUpsideDownness;
    private float _correctingUpsideDownnessTime;
    private Quaternion _correctingRotationStart;

    /// <summary>The push grows with depth, and fades to nothing at <paramref name="floatHeight"/> above the surface.</summary>
    public void Float(float waterY, float floatHeight, float bounceDamp)
    {
        Span<Vector3> corners = [Corner(1, 1), Corner(-1, -1), Corner(1, -1), Corner(-1, 1)];
        float lift = rigidbody.Mass > 0 ? Span(corners[0] - corners[2]) * Span(corners[1] - corners[3]) / rigidbody.Mass : 1;

        hasAppliedWaterForce = false;
        foreach (Vector3 corner in corners)
        {
            float immersion = 1 - (corner.Y - waterY) / floatHeight;
            if (immersion <= 0)
                continue;

            rigidbody.AddForceAt(Vector3.Up * (lift * immersion - rigidbody.Velocity.Y * bounceDamp), corner);
            hasAppliedWaterForce = true;
        }

        if (clampRotation && bellowWater && rigidbody.Node.Up.Y < 0)
            TurnUpright();
    }

    private static float Span(Vector3 edge) => edge.XZ.LengthSquared() > 0.5f ? edge.XZ.Length() : edge.Length();

    private Vector3 Corner(float x, float z) =>
        rigidbody.Node.ToWorld(collider.Center + collider.Size / 2 * new Vector3(x, floatingPointPercentage - 0.5f, z));

    private void TurnUpright()
    {
        if (!_isCorrectingUpsideDownness)
            (_correctingRotationStart, _correctingUpsideDownnessTime) = (rigidbody.Rotation, 0);

        _correctingUpsideDownnessTime += Clock.FixedDelta;
        float progress = 2 * _correctingUpsideDownnessTime;
        Quaternion upright = Rotations.Look(rigidbody.Node.Forward.WithY(0), Vector3.Up);
        rigidbody.Rotation = Rotations.Slerp(_correctingRotationStart, upright, Maths.SmoothStep(0, 1, progress));
        _isCorrectingUpsideDownness = progress <= 1;
    }
}
