/*
 * Blends the ray and the lit surfaces from one look to another, and picks the sounds that match
 * the level. The lever calls SetIntensityLevel and then FadeInLightWiggleSettings; Tick carries a
 * fade to its end, while the physics step asks for the hum as long as a finger holds the lamp.
 * Applying a look needs the controller and its material, so the controller's Setup and the lamp's
 * own must run before the lever's.
 */
namespace Sprig.Game;

// The look and the hum of the ray, which the power lever chooses.
public sealed partial class GrowLightLamp
{
    private static readonly ShaderId TintColorId = "_TintColor";
    private static readonly ShaderId WiggleFreqId = "_wiggleFreq";
    private static readonly ShaderId WiggleSpeedId = "_wiggleSpeed";
    private static readonly ShaderId WiggleStrengthId = "_wiggleStrength";

    /// <summary>The light's visible ray. Its material and the lit surfaces' take the power level's look.</summary>
    public required Renderer lightRayRenderer;

    /// <summary>
    /// The look that a fade starts from. It stays put while the fade runs and takes the target's
    /// value only at the end, so CurrentLightWiggleSettings does not report the blend in between.
    /// </summary>
    private LightWiggleSettings _currentLightWiggleSettings;
    private LightWiggleSettings _targetLightWiggleSettings;
    private float _lightSettingsChangeStartTime = -100;
    private float _lightSettingsChangeDuration = 0.3f;
    private bool _fadingLight;

    private int _curIntensityLevel;
    private SASource? _lowLoopSource;
    private SASource? _mediumLoopSource;
    private SASource? _highLoopSource;

    /// <summary>0 low, 1 medium, 2 high.</summary>
    public int IntensityLevel => _curIntensityLevel;

    public LightWiggleSettings CurrentLightWiggleSettings => _currentLightWiggleSettings;

    public void Tick()
    {
        if (!_fadingLight)
            return;

        float progress = LightChangeProgress();
        ApplyLightWiggleSettings(LightWiggleSettings.Lerp(_currentLightWiggleSettings, _targetLightWiggleSettings, progress));
        if (!Maths.Approximately(progress, 1))
            return;

        _currentLightWiggleSettings = _targetLightWiggleSettings;
        _fadingLight = false;
    }

    /// <summary>Changes the ray's look: at once while the lamp is dark, and over some seconds while it shines.</summary>
    public void FadeInLightWiggleSettings(LightWiggleSettings wiggleSettings, float duration)
    {
        if (!_isOn)
        {
            // With both ends equal, a fade still running from when the lamp was lit has nothing
            // left to blend and cannot bring an old look back.
            _currentLightWiggleSettings = _targetLightWiggleSettings = wiggleSettings;
            ApplyLightWiggleSettings(wiggleSettings);
            return;
        }

        _lightSettingsChangeDuration = duration;
        _lightSettingsChangeStartTime = Clock.Now;
        _targetLightWiggleSettings = wiggleSettings;
        _fadingLight = true;
    }

    /// <summary>
    /// With a duration of 0.3, 0.15 seconds after the start gives 0.5, and 0.3 seconds or more
    /// gives 1, which ends the fade in Tick.
    /// </summary>
    public float LightChangeProgress() => Maths.Clamp01((Clock.Now - _lightSettingsChangeStartTime) / _lightSettingsChangeDuration);

    /// <summary>
    /// Stores the number alone; the caller sends the matching look separately.
    /// </summary>
    public void SetIntensityLevel(int level) => _curIntensityLevel = level;

    private void ApplyLightWiggleSettings(LightWiggleSettings settings)
    {
        Apply(lightRayRenderer.Material, settings);
        Apply(_controller.GetSpotLitMaterial(), settings);
    }

    private static void Apply(Material material, LightWiggleSettings settings)
    {
        material.Set(TintColorId, settings.color);
        material.Set(WiggleFreqId, settings.frequence);
        material.Set(WiggleStrengthId, settings.strength);
        material.Set(WiggleSpeedId, settings.speed);
    }

    /// <summary>Keeps the hum of the power level going; it dies away once it is no longer asked for.</summary>
    private void PlayRayAudioLoop()
    {
        Vector3 head = lampTransform.Position;
        // Each level hands its own source back to PlayLoop, so after a change of level the old
        // loop is no longer asked for. A level outside 0 to 2 gets no hum.
        switch (_curIntensityLevel)
        {
            case 0:
                _lowLoopSource = AudioManager.PlayLoop(AudioHub.growLight?.lightRayLow, _lowLoopSource, head);
                break;
            case 1:
                _mediumLoopSource = AudioManager.PlayLoop(AudioHub.growLight?.lightRayMedium, _mediumLoopSource, head);
                break;
            case 2:
                _highLoopSource = AudioManager.PlayLoop(AudioHub.growLight?.lightRayHigh, _highLoopSource, head);
                break;
        }
    }

    private SAEffect? LevelSwitchOnSound() => _curIntensityLevel switch
    {
        0 => AudioHub.growLight?.lightRayLowOn,
        1 => AudioHub.growLight?.lightRayMediumOn,
        2 => AudioHub.growLight?.lightRayHighOn,
        _ => null,
    };
}
