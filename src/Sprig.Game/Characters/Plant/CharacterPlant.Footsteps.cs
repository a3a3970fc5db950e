/*
 * Answers each footfall with particles, sounds, a camera shake and the OnStep event. OnFootstep
 * picks wet or dry effects by whether the foot is under the tank's water, and ends with the
 * ordinary step sound. Volumes depend on speed and on the time since _lastFootstepTime, which
 * PlayFootStepSound updates. SetupFootstepEffects supplies the particle systems; while they are
 * null, their effects are skipped.
 */
namespace Sprig.Game;

// The dust, sound and thud of a footstep.
public sealed partial class CharacterPlant
{
    private const float FOOTSTEP_RECOVERY_SECONDS = 0.25f;

    private StrengthBasedParticleSystem? _floorFootstepParticles;
    private StrengthBasedParticleSystem? _floorFootstepInWaterParticles;
    private float _lastFootstepTime;

    public delegate void OnFootstepDelegate(Vector3 footPosition, float weight);

    public event OnFootstepDelegate? OnStep;

    private float FadeLevel => _sceneController?.GetFadingSoundLevel() ?? 1;

    /// <summary>
    /// Rises from 0 to full over 0.3 seconds after the recorded step. OnFootstep has to read it
    /// before PlayFootStepSound, which may reset that time and silence the splash.
    /// </summary>
    private float SplashVolume => Maths.InverseLerp(0, 0.3f, Clock.Now - _lastFootstepTime) * FadeLevel * NormalizedSpeed;

    public void OnFootstep(CharacterLeg leg)
    {
        var foot = leg.footPosition;
        _pendingFootsteps--;
        Shake(new Vector3(0, -velocity.Length(), 0));

        // Reaches zero at a fifth of full speed. At weight 2 it is 0.25 at a normalized speed of
        // 0.6 and 0.5 at full speed.
        float strength = weight * 0.25f * ((NormalizedSpeed - 0.2f) / 0.8f);
        var tank = _sceneController as WaterTankController;
        // The fade level has to be above 0.9 as well, so a scene fading in or out makes no
        // splashes.
        bool isWading = tank is not null && foot.Y < tank.waterTank.waterLevelPosition.Y && FadeLevel > 0.9f;
        if (isWading)
        {
            PlayStep(AudioHub.general?.plantFootstepWet, foot, SplashVolume);
            _floorFootstepInWaterParticles?.Play(foot, Quaternion.Identity, strength * 4);
        }
        else
        {
            (_sceneController as LabController)?.OnCharacterFootstep(foot, this);
            _floorFootstepParticles?.Play(foot, Quaternion.Identity, strength);
        }

        OnStep?.Invoke(foot, weight);
        if (tank is null && IsWet && IsMainPlant())
            PlayStep(AudioHub.general?.plantFootstepMoist, foot, SplashVolume);
        PlayFootStepSound(foot);
    }

    /// <summary>Steps in quick succession are softer, so that many legs patter rather than drum.</summary>
    public void PlayFootStepSound(Vector3 position)
    {
        var sounds = AudioHub.general;
        // The limits belong to the lighter class: a weight of exactly 2 still gets the light
        // sound.
        var effect = weight switch
        {
            <= 0.5f => sounds?.plantFootstepTiny,
            <= 2 => sounds?.plantFootstepLight,
            <= 3 => sounds?.plantFootstepsMedium,
            _ => sounds?.plantFootstepsHeavy,
        };

        float sinceLastStep = Clock.Now - _lastFootstepTime;
        // Steps within the window leave the time alone, or constant pattering would stay quiet for
        // good. After a recorded step at 0, steps at 0.1, 0.2 and 0.3 seconds get 0.4, 0.8 and 1
        // of the volume, and the last one is recorded.
        if (sinceLastStep > FOOTSTEP_RECOVERY_SECONDS)
            _lastFootstepTime = Clock.Now;

        float volume = Math.Clamp(NormalizedSpeed, 0.15f, 1) * Maths.InverseLerp(0, FOOTSTEP_RECOVERY_SECONDS, sinceLastStep);
        PlayStep(effect, position, IsSeedling() ? volume * 0.2f : volume);
    }

    /// <summary>
    /// Jumps from 0 to 0.5 at MAX_WEIGHT and reaches 1 at two units above it.
    /// </summary>
    public float GetCameraShakeAmount() => weight < MAX_WEIGHT ? 0 : Maths.Lerp(0.5f, 1, (weight - MAX_WEIGHT) * 0.5f);

    /// <summary>A heavy plant shakes the lab camera along the given direction, or along its velocity when that is zero.</summary>
    public void Shake(Vector3 direction)
    {
        // A shake already running is left to finish, so rapid footsteps cannot keep restarting it.
        if (labCamera is null || labCamera.IsShaking() || weight < MAX_WEIGHT)
            return;

        if (direction == Vector3.Zero)
            direction = velocity;
        labCamera.StartCameraShake(GetCameraShakeAmount() * NormalizedSpeed, new Vector2(direction.X, direction.Y));
    }

    private static void PlayStep(SAEffect? effect, Vector3 position, float volume)
    {
        // Asking for volume 0 would play the effect at its default volume.
        if (volume > 0)
            AudioManager.PlayEffect(effect, position, volume, pitch: -1);
    }

    private void SetupFootstepEffects()
    {
        var hub = _sceneController?.particleSystemHub;
        _floorFootstepParticles = hub?.floorParticleSystem;
        if (_sceneController is WaterTankController)
        {
            _floorFootstepInWaterParticles = hub?.footstepsInWaterParticleSystem;
            _floorFootstepInWaterParticles?.Setup("FootStepInWaterFX", false);
        }
    }
}
