/*
 * StartCameraShake stores a strength and a direction, and UpdateCameraShake, run from
 * UpdatePosition, turns them into an offset on the view that dies away within about a second.
 */
namespace Sprig.Game;

// The shake of a hard landing.
public sealed partial class LabCamera
{
    public const string SHAKE_PREFERENCE = "camera_shake_enabled";

    private const float MAX_SHAKE_DURATION = 1;
    private const float AUDIBLE_SHAKE = 1;
    private const float HEAVY_SHAKE = 5;
    private const float SHAKE_REACH = 0.5f;

    private float _shakeAmount;
    private Vector2 _shakeDirection;
    private Vector3 _shakeOffset;

    public bool IsShaking() => _shakeAmount > 0.5f * MAX_SHAKE_DURATION;

    public void StartCameraShake(float amount, Vector2 direction)
    {
        if (amount > AUDIBLE_SHAKE)
            AudioManager.PlayEffect(amount > HEAVY_SHAKE ? AudioHub.lab?.labCameraShake_heavy : AudioHub.lab?.labCameraShake_light);

        // A near-zero direction cannot be normalized usefully, so it becomes the diagonal and
        // shakes both axes alike.
        _shakeDirection = (direction.LengthSquared() < NEGLIGIBLE ? Vector2.One : direction).Normalized();
        // The strength doubles as the seconds left: 0.6 shakes for 0.6 seconds, while 5 is cut to
        // 1. The sound above is chosen from the uncut amount.
        _shakeAmount = MathF.Min(amount, MAX_SHAKE_DURATION);
    }

    private void UpdateCameraShake()
    {
        if (_shakeAmount == 0 || Preferences.GetInt(SHAKE_PREFERENCE, 1) == 0)
        {
            _shakeAmount = 0;
            _shakeOffset = Vector3.Zero;
            return;
        }

        _shakeAmount = _shakeAmount.MovedTowards(0, Clock.Delta);
        var jolt = Rng.InsideUnitCircle * _shakeDirection * (_shakeAmount / MAX_SHAKE_DURATION * SHAKE_REACH);
        _shakeOffset = Maths.Lerp(_shakeOffset, jolt.WithZ(0), 30 * Clock.Delta);
    }
}
