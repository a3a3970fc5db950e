namespace Sprig.Game;

// Panning under a finger, and the glide after it lifts.
public sealed partial class LabCamera
{
    private const float STEP_UPDATE_INTERVAL = 0.02f;
    private const int MAX_STEPS = 12;
    private const float NEGLIGIBLE = 0.001f;
    private const float EDGE_SPRING = 420;
    private const float EDGE_DAMPING = 15;
    private const float OPEN_DAMPING = 3;

    /// <summary>The share of the way to the finger that one frame of a pan covers.</summary>
    public float panSpeed = 0.5f;

    private Vector3 _panVelocity;

    public bool HasDecelerationVelocity() => _panVelocity.Length() > NEGLIGIBLE;

    public void PanTowardsPosition(Vector3 target)
    {
        const float VELOCITY_RESPONSE = 0.8f;
        var before = _unoffsettedPosition;
        PanBy(panSpeed, target);
        _panVelocity = Maths.Lerp(_panVelocity.WithZ(0), (_unoffsettedPosition - before) / Clock.Delta, VELOCITY_RESPONSE);
    }

    /// <summary>A pan that leaves no glide behind.</summary>
    public void PanSimplyTowards(Vector3 target) => PanBy(10 * Clock.Delta, target);

    public void UpdateDeceleration()
    {
        float remaining = Clock.Delta;
        for (int step = 0; step < MAX_STEPS && remaining > NEGLIGIBLE; step++)
        {
            float seconds = MathF.Min(remaining, STEP_UPDATE_INTERVAL);
            StepUpdateMovement(seconds);
            remaining -= seconds;
        }

        if (remaining > NEGLIGIBLE)
            Log.Warning("too low framerate, throwing away some time");
    }

    private void PanBy(float share, Vector3 target)
    {
        Vector2 min = _paddedConstrainRect.Min, max = _paddedConstrainRect.Max;
        float x = Utils.SoftClampPositional(target.X, new Vector2(min.X, max.X), softClampThreshold);
        float y = Utils.SoftClampPositional(target.Y, new Vector2(min.Y, max.Y), softClampThreshold);
        _zoomOffset = Maths.Lerp(_zoomOffset, 0, 3 * Clock.Delta);
        _unoffsettedPosition = Maths.Lerp(_unoffsettedPosition, new Vector3(x, y, BaseDepth + _zoomOffset), share);
    }

    private void StepUpdateMovement(float seconds)
    {
        var before = _unoffsettedPosition;
        Vector2 toMin = _paddedConstrainRect.Min - before.XY, toMax = _paddedConstrainRect.Max - before.XY;
        var velocity = new Vector3(
            GlideSpeed(_panVelocity.X, DistanceToClosestEdge(toMin.X, toMax.X), seconds),
            GlideSpeed(_panVelocity.Y, DistanceToClosestEdge(toMin.Y, toMax.Y), seconds),
            _panVelocity.Z * (1 - OPEN_DAMPING * seconds));

        // Measuring the velocity again is what stops the glide at the hard edge.
        _unoffsettedPosition = ClampInto(before + velocity * seconds, _paddedConstrainRect);
        _panVelocity = ((_unoffsettedPosition - before) / seconds).WithZ(0);
    }

    /// <summary>Along one axis: inside the soft margin a spring pushes back and the damping is heavier.</summary>
    private float GlideSpeed(float speed, float toEdge, float seconds)
    {
        float intoMargin = 1 - MathF.Min(MathF.Abs(toEdge), softClampThreshold) / softClampThreshold;
        speed -= Maths.Sign(toEdge) * intoMargin * intoMargin * EDGE_SPRING * seconds;
        return speed - (intoMargin > NEGLIGIBLE ? EDGE_DAMPING : OPEN_DAMPING) * speed * seconds;
    }

    /// <summary>Never zero, so that its sign always tells which edge is meant.</summary>
    private static float DistanceToClosestEdge(float toLower, float toUpper)
    {
        float lower = MathF.Min(toLower, -0.01f), upper = MathF.Max(toUpper, 0.01f);
        return -lower < upper ? lower : upper;
    }
}
