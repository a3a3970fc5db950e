namespace Sprig.Game;

// The forces on the rig, the board's tilt, and the sound of it moving. Each force is also scaled by the length of a physics step.
public sealed partial class ChartOpener
{
    private const float SOUND_RESPONSE = 10;
    private const float LOUDEST_SPEED = 10;

    /// <summary>The board's segments, and the share of its tilt that the segment of each index gets.</summary>
    public required Node[] chartDivisions;
    public required Curve chartAngleDivision;

    /// <summary>How far the board may lean, in degrees, against how high it hangs over the bottom of the screen; read up to 10.</summary>
    public required Curve angleClampingCurve;

    public float backToTopForce = 16000;
    public float downToBottomForce = 20000;
    public float handleForce = 32000;
    public float chartRotationSpeed = 0.5f;

    private float _audioSpeedRef;
    private SASource? _loopingSource;

    /// <summary>Pulls the handle toward a point; when clamped, no higher than where the board hangs.</summary>
    public void MoveToTargetPosition(Vector3 newPosition, bool clampPosition, bool makeSound)
    {
        if (clampPosition)
            newPosition.Y = MathF.Min(newPosition.Y, _originalChartPosition.Y);

        handleRigidBody.AddForce((newPosition - handleRigidBody.Position).WithZ(0) * handleForce * Clock.FixedDelta);
        if (makeSound)
            _audioSpeedRef = Maths.Lerp(_audioSpeedRef, MathF.Abs(chartRigidBody.Velocity.Y), SOUND_RESPONSE * Clock.FixedDelta);
    }

    /// <summary>Tilts the board toward the connector.</summary>
    public void RotateChart()
    {
        var toConnector = (connectorRigidBody.Position - chartRigidBody.Position).WithZ(0);
        float maxTilt = angleClampingCurve.Evaluate(Maths.Clamp(BoardHeight, 0, 10));
        float target = Maths.Sign(toConnector.X) * MathF.Min(maxTilt, Maths.Angle(Vector3.Up, toConnector) / 3);

        float share = Clock.FixedDelta * chartRotationSpeed;
        var relaxed = Rotations.Lerp(chartRigidBody.Rotation, Quaternion.Identity, share);
        var tilted = Rotations.Lerp(relaxed, Rotations.Euler(0, 0, target), share);
        float tilt = Maths.Clamp(Maths.DeltaAngle(0, tilted.ToEuler().Z), -maxTilt, maxTilt);

        chartRigidBody.Rotation = Rotations.Euler(0, 0, tilt);
        for (int i = 0; i < chartDivisions.Length; i++)
            chartDivisions[i].Rotation = Rotations.Euler(0, 0, tilt * chartAngleDivision.Evaluate(i));
    }

    private void PullDown(float height) =>
        handleRigidBody.AddForce(Vector3.Down * downToBottomForce * Clock.FixedDelta * MathF.Max(height, 2));

    private void PullBackUp()
    {
        var toTop = _originalChartPosition - chartRigidBody.Position;
        float strength = _panState != null ? MathF.Min(toTop.Length(), 1) : toTop.Length() * 4;
        chartRigidBody.AddForce(toTop.Normalized() * backToTopForce * strength * Clock.FixedDelta);
    }

    private void UpdateSound()
    {
        if (_state != State.Normal || _panState == null)
            _audioSpeedRef = Maths.Lerp(_audioSpeedRef, 0, SOUND_RESPONSE * Clock.FixedDelta);

        if (_audioSpeedRef > 0.01f)
        {
            float volume = Maths.Clamp01(_audioSpeedRef / LOUDEST_SPEED);
            _loopingSource = AudioManager.PlayLoop(AudioHub.general?.chartPullLoop, _loopingSource, pan: 0, volume, pitch: 0.6f * volume + 0.7f);
        }

        Scene.SetAmbientVolume(1 - PulledShare);
    }
}
