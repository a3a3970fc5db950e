/*
 * Tilts a shelf's pivot by the sum of two motions: a shake played along a curve, and a sag that
 * grows with the plant's distance from the pivot. OnFrame checks whether the plant stands on the
 * surface, turns a change of load into a new weight animation, and adds the tilt to the rotation
 * kept from the first frame. LabWorkStation reports presses through OnPress and OnRelease, which
 * set a flag for the next frame to read. Footsteps arrive through the plant's OnStep event and may
 * start a shake.
 */
namespace Sprig.Game;

/// <summary>A wall shelf that sags under the plant or a pressed door, and shakes under heavy steps.</summary>
public sealed class LabShelf : Component
{
    private const float SECONDS_BETWEEN_SHAKES = 0.5f;
    private const float HEAVY_WEIGHT = 0.7f;
    private const float BRISK_SPEED = 0.2f;

    public required Node rotationPivot;

    /// <summary>The surface that a plant stands on.</summary>
    public required Collider collider;
    public float landRotation = 5;
    public float shakeRotation = 1;
    public float pressRotation = 2;

    private float _shakeAnimationTime;
    private float _shakeStrength;
    private float _lastShakeTime;
    private float _weightAnimationDuration;
    private float _weightAnimationTime;
    private float _weightRotationLerp;
    private float _weightStartLerp;
    private float _weightRotation;
    private bool _hasWeight;
    private bool _hasPlant;
    private bool _isPressed;
    private Vector3 _originalLocalRotation;
    private Bounds _surfaceBounds;
    private CharacterPlant? _plant;

    private static AnimationCurveManager Curves => AnimationCurveManager.Instance!;

    private Curve WeightCurve => _hasWeight ? Curves.onShelfWeightEnter : Curves.onShelfWeightExit;

    public void OnPress() => _isPressed = true;

    public void OnRelease() => _isPressed = false;

    public void Shake(float strength)
    {
        _shakeAnimationTime = 0;
        _shakeStrength = strength;
    }

    protected override void OnFirstFrame()
    {
        _originalLocalRotation = rotationPivot.LocalEuler;
        _surfaceBounds = collider.Bounds;
    }

    protected override void OnFrame()
    {
        // Without a living plant the tilt is left as it is; the plant fetched here is first used
        // on the next frame.
        if (!_plant.IsAlive())
        {
            _plant = GameManager.Instance.currentSceneController?.currentPlant;
            _hasPlant = false;
            return;
        }

        NoticePlant(_plant);
        if ((_hasPlant || _isPressed) != _hasWeight)
            OnWeightChange(!_hasWeight);

        float tilt = StepShake() * _shakeStrength * shakeRotation + StepWeight(_plant);
        rotationPivot.LocalEuler = _originalLocalRotation + new Vector3(0, 0, tilt);
    }

    private void NoticePlant(CharacterPlant plant)
    {
        bool landed = plant.floorInfo.isValid && plant.floorInfo.collider == collider && !plant.IsInAirState();
        // Acting on changes alone keeps the step handler subscribed once per landing.
        if (landed == _hasPlant)
            return;

        _hasPlant = landed;
        if (landed)
            plant.OnStep += OnPlantFootstep;
        else
            plant.OnStep -= OnPlantFootstep;
    }

    private void OnWeightChange(bool hasWeight)
    {
        // This is set first because WeightCurve picks its curve by it. Starting from the current
        // lerp lets a sag cut short at 0.4 return from 0.4 without a jump.
        _hasWeight = hasWeight;
        _weightStartLerp = _weightRotationLerp;
        _weightAnimationDuration = WeightCurve.Duration;
        _weightAnimationTime = 0;
        if (!hasWeight)
            _lastShakeTime = 0;
    }

    private float StepShake()
    {
        if (_shakeAnimationTime >= Curves.onShelfShake.Duration)
            return 0;

        _shakeAnimationTime = _shakeAnimationTime.MovedTowards(Curves.onShelfShake.Duration, Clock.Delta);
        return Curves.onShelfShake.Evaluate(_shakeAnimationTime);
    }

    private float StepWeight(CharacterPlant plant)
    {
        if (_weightAnimationTime < _weightAnimationDuration)
        {
            _weightAnimationTime = _weightAnimationTime.MovedTowards(_weightAnimationDuration, Clock.Delta);
            _weightRotationLerp = Maths.LerpUnclamped(_weightStartLerp, _hasWeight ? 1 : 0, WeightCurve.Evaluate(_weightAnimationTime));
        }

        if (_hasWeight)
        {
            // With the default settings, plant and press together give 5 + 2 = 7, and a plant half
            // the surface's width from the pivot gets 3.5. The result is approached gradually and
            // kept once the load is gone, so that the exit curve has a tilt to shrink.
            float fullTilt = (_hasPlant ? landRotation : 0) + (_isPressed ? pressRotation : 0);
            float leverage = MathF.Abs(plant.Node.Position.X - rotationPivot.Position.X) / _surfaceBounds.Size.X;
            _weightRotation = Maths.Lerp(_weightRotation, Maths.Lerp(0, fullTilt, leverage), 10 * Clock.Delta);
        }

        return _weightRotation * _weightRotationLerp;
    }

    private void OnPlantFootstep(Vector3 position, float weight)
    {
        // The exact comparison works because MovedTowards stops on its target.
        bool isSettled = _weightAnimationTime == _weightAnimationDuration && Clock.Now - _lastShakeTime > SECONDS_BETWEEN_SHAKES;
        if (isSettled && _plant is { NormalizedWeight: > HEAVY_WEIGHT, NormalizedSpeed: > BRISK_SPEED })
        {
            _lastShakeTime = Clock.Now;
            // A speed of 0.6 gives a strength of 0.2 + 1.3 * 0.6 = 0.98.
            Shake(Maths.Lerp(0.2f, 1.5f, _plant.NormalizedSpeed));
        }
    }
}
