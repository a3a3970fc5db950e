/*
 * Moves the cog, pump, water, rubber band and blur along with the wheel, and plays its whirr. The
 * wheel's Setup calls SetupMachinery, which prepares the materials and rest positions that the
 * rest relies on. While the speed is not zero, Turn calls DriveMachinery with the degrees turned
 * in that frame. UpdateBlur is called on every tick instead, because the blur must still fade once
 * the wheel stands still. Most effects scale with the pace, the speed as a share of maxSpeed
 * without its sign.
 */
namespace Sprig.Game;

// All that moves and sounds because the wheel turns.
public sealed partial class CloningMachineWheel
{
    private const float BLUR_HYSTERESIS = 0.9f;

    private static readonly ShaderId IntensityId = "_Intensity";
    private static readonly ShaderId AlphaId = "_Alpha";
    private static readonly ShaderId WaveSpeedId = "_waveSpeed";

    public required Node rotationPivot;

    /// <summary>Turns with the wheel. Its first child rattles.</summary>
    public required Node cogRotationPivot;
    public float cogRotationFactor = 0.8f;

    public required Node pumpTransform;
    public required Node waterInPumpTransform;
    public required Node pumpVibratorPivot;
    public required Node waterbubblesPivot;
    public required StrengthBasedParticleSystem waterBubblesParticles;
    public required Curve pumpUpAndDownCurve;
    public required Curve pumpWaterUpAndDownCurve;

    /// <summary>Strokes of the pump for each degree that the wheel turns.</summary>
    public float pumpFactor = 1;

    public required Node rubberBandPivot;
    public required Renderer[] rubberRenderers;

    /// <summary>The blur for either direction, the one for positive turning, and the one for negative.</summary>
    public required Renderer[] blurredRenderers;

    /// <summary>The share of full speed above which the wheel blurs.</summary>
    public float blurStart = 0.4f;

    /// <summary>
    /// One copy for all the blur renderers. Its alpha is also the only record of how far a fade has
    /// come.
    /// </summary>
    private Material _blurredMaterial = null!;
    private Material _rubberMaterial = null!;
    private float _maxRubberBandIntensity;
    private Vector3 _pumpVibratorOriginalPos;
    private float _pumpTime;
    /// <summary>
    /// Stays 0 until the first full stroke, so the water in the pump does not move before that.
    /// </summary>
    private float _pumpWaterLevel;
    private bool _blurring;
    private bool _isBlurFading;
    private SASource? _loopingSource;

    /// <summary>
    /// Setting a value on the copy changes all the given renderers at once and leaves the material
    /// they came with untouched. The array must hold at least one renderer, and the material of the
    /// first replaces those of the others.
    /// </summary>
    private static Material ShareCopyOfMaterial(Renderer[] renderers)
    {
        Material copy = renderers[0].SharedMaterial!.Copy();
        foreach (var renderer in renderers)
            renderer.SharedMaterial = copy;
        return copy;
    }

    private void SetupMachinery()
    {
        // StirWater reads this value back and eases it on, so it needs a start.
        Shader.Globals.Set(WaveSpeedId, 0.5f);
        Shader.Globals.Set("_waveFreq", 50f);
        Shader.Globals.Set("_waveStrength", 0.05f);

        waterBubblesParticles.Setup();
        waterBubblesParticles.transform.SetParent(waterbubblesPivot);
        waterBubblesParticles.transform.ResetToPivot();
        _pumpVibratorOriginalPos = pumpVibratorPivot.LocalPosition;

        _blurredMaterial = ShareCopyOfMaterial(blurredRenderers);
        _blurredMaterial.Set(AlphaId, 0f);
        HideBlur();

        _rubberMaterial = ShareCopyOfMaterial(rubberRenderers);
        // Must be read before the next line sets it to 0, or the band would never show any strain.
        _maxRubberBandIntensity = _rubberMaterial.GetFloat(IntensityId);
        _rubberMaterial.Set(IntensityId, 0f);
    }

    private void DriveMachinery(float step)
    {
        float pace = GetNormalizedAngularSpeed();
        // Rounding errors build up when a rotation is multiplied frame after frame, so it is
        // normalised each time.
        rotationPivot.LocalRotation = (rotationPivot.LocalRotation * Rotations.Euler(0, 0, step)).Normalized();
        TurnCog(step, pace);
        Whirr();
        WorkPump(step, pace);
        ShakePump(pace);
        StirWater();
        StrainRubberBand(pace);
    }

    private void TurnCog(float step, float pace)
    {
        cogRotationPivot.LocalRotation = (cogRotationPivot.LocalRotation * Rotations.Euler(0, 0, step * cogRotationFactor)).Normalized();
        // The rattle quickens with the pace and has its full height of 0.02 from half speed
        // upward.
        float rattle = MathF.Sin(Clock.Now * Maths.Lerp(1, 5, pace)) * 0.02f * MathF.Min(1, 2 * pace);
        cogRotationPivot.Children[0].LocalPosition = Vector3.Up * rattle;
    }

    private void Whirr()
    {
        float volume = Maths.Clamp01(AbsoluteSpeed / 500) * _controller.GetFadingSoundLevel();
        // The pitch is 0.45 up to a speed of 270, passes 1 at 600 and stops rising at 660.
        float pitch = Maths.Clamp(AbsoluteSpeed / 600, 0.45f, 1.1f);
        _loopingSource = AudioManager.PlayLoop(AudioHub.cloningMachine?.cloningWheelSpin, _loopingSource, pan: 0, volume, pitch);
    }

    private void WorkPump(float step, float pace)
    {
        // The sign is dropped, so the pump works in either direction of turning.
        _pumpTime += MathF.Abs(step) * pumpFactor;
        // A loop, since one frame can hold several strokes: from 0, a step of 3.5 degrees at a
        // factor of 1 completes three and leaves 0.5. Each stroke draws a new water level, and the
        // last one drawn counts.
        while (_pumpTime > 1)
        {
            _pumpTime -= 1;
            _pumpWaterLevel = Rng.Range(-0.4f, -0.2f);
            waterBubblesParticles.Play(pace);
        }

        pumpTransform.LocalScale = new Vector3(1, 0.3f + 0.7f * pumpUpAndDownCurve.Evaluate(_pumpTime), 1);
        waterInPumpTransform.LocalPosition = Vector3.Up * _pumpWaterLevel * pumpWaterUpAndDownCurve.Evaluate(_pumpTime);
    }

    private void ShakePump(float pace)
    {
        // Shaking starts above a tenth of full speed. It is measured from the rest position, so
        // the pump does not wander off.
        Vector3 jolted = _pumpVibratorOriginalPos + Vector3.UnitX * Utils.RandomDirection().X * 0.02f * Maths.Clamp01(pace - 0.1f);
        pumpVibratorPivot.LocalPosition = Maths.Lerp(pumpVibratorPivot.LocalPosition, jolted, 10 * Clock.Delta);

        Vector3 random = Utils.RandomDirection();
        // The large upward part keeps the tilt slight unless random.Y is close to 0, and taking
        // its absolute value keeps the pump from turning upside down.
        Vector3 tilted = Maths.Lerp(Vector3.Up, new Vector3(0.2f * random.X, MathF.Abs(2000 * random.Y), 0.2f * random.Z), pace);
        pumpVibratorPivot.Rotation = Rotations.FromTo(Vector3.Up, Maths.Lerp(pumpVibratorPivot.Up, tilted, 5 * Clock.Delta));
    }

    private void StirWater()
    {
        float goal = 3.5f + 7 * MathF.Min(1, AbsoluteSpeed);
        Shader.Globals.Set(WaveSpeedId, Maths.Lerp(Shader.Globals.GetFloat(WaveSpeedId), goal, 5 * Clock.Delta));
    }

    private void StrainRubberBand(float pace)
    {
        // The strain is 0 at a pace of 0.06 and 1 at 0.3. The quiver below starts halfway, at a
        // pace of 0.18.
        float strain = (pace / 0.3f - 0.2f) / 0.8f;
        float quiver = Maths.Clamp01((strain - 0.5f) * 2);
        _rubberMaterial.Set(IntensityId, _maxRubberBandIntensity * Maths.Clamp01(strain));
        // Sets the place outright, so the pivot has to rest at its parent's origin.
        rubberBandPivot.LocalPosition = Utils.RandomDirection().WithZ(0) * 0.02f * quiver;
        rubberBandPivot.LocalScale = new Vector3(1 - 0.04f * quiver);
    }

    private void UpdateBlur()
    {
        float pace = GetNormalizedAngularSpeed();
        // Two thresholds stop the blur from flickering around one speed. With a blurStart of 0.4
        // it comes on above 0.4 and goes off only at 0.36 or less.
        bool isWanted = pace > blurStart * (_blurring ? BLUR_HYSTERESIS : 1);
        if (isWanted != _blurring)
        {
            _blurring = isWanted;
            _isBlurFading = true;
            if (_blurring)
                ShowBlur();
        }

        if (_isBlurFading)
            FadeBlur(pace);
    }

    private void FadeBlur(float pace)
    {
        float goal = _blurring ? 1 : 0;
        // The blur comes in slowly, and goes faster the slower the wheel is: at 10.5 when it
        // stands still, at 0.5 at full speed.
        float rate = _blurring ? 0.5f : Maths.Lerp(10.5f, 0.5f, pace);
        float alpha = Maths.Lerp(_blurredMaterial.GetFloat(AlphaId), goal, rate * Clock.Delta);
        _blurredMaterial.Set(AlphaId, alpha);

        // The easing nears its goal without quite reaching it, so a small gap ends the fade. Only
        // then are the renderers switched off, or the blur would vanish at a stroke.
        _isBlurFading = MathF.Abs(goal - alpha) >= 0.001f;
        if (!_isBlurFading && !_blurring)
            HideBlur();
    }

    /// <summary>
    /// The direction is chosen as the blur comes on. The array must hold three renderers in the
    /// order given at its declaration.
    /// </summary>
    private void ShowBlur()
    {
        blurredRenderers[0].Enabled = true;
        blurredRenderers[1].Enabled = _angularSpeed > 0;
        blurredRenderers[2].Enabled = _angularSpeed < 0;
    }

    private void HideBlur()
    {
        foreach (var renderer in blurredRenderers)
            renderer.Enabled = false;
    }
}
