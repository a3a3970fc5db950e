namespace Sprig.Game;

/// <summary>Plays sounds panned by where they happen on screen. A volume or pitch of -1 means the sound's own.</summary>
public static class AudioManager
{
    private const float STEREO_WIDTH = 0.8f;

    private static bool IsLoadingScene => GameManager.Instance.currentSceneController?.IsLoadingScene() ?? false;

    public static float GetPan(float horizontalPixelValue) => (horizontalPixelValue / Screen.Width - 0.5f) * STEREO_WIDTH;

    /// <summary>Plays an effect once. Effects are refused while the scene is changing.</summary>
    public static SASource? PlayEffect(SAEffect? effect, float pan = 0, float volume = -1, float pitch = -1)
    {
        if (effect is null || IsLoadingScene)
            return null;
        return SimplyAudio.Instance?.PlayEffectSetPan(effect, volume > 0 ? volume : effect.BaseVolume, pan, pitch);
    }

    public static SASource? PlayEffect(SAEffect? effect, STTouch touch, float volume = -1, float pitch = -1) =>
        PlayEffect(effect, GetPan(touch.Position.X), volume, pitch);

    public static SASource? PlayEffect(SAEffect? effect, Vector3 pos, float volume = -1, float pitch = -1) =>
        PlayEffect(effect, PanAt(pos), volume, pitch);

    /// <summary>Keeps a loop alive for this frame. Pass the result back with the next request.</summary>
    public static SASource? PlayLoop(SALoop? effect, SASource? source, float pan = 0) =>
        Panned(SimplyAudio.Instance?.PlayLoop(effect, source), pan);

    public static SASource? PlayLoop(SALoop? effect, SASource? source, STTouch touch) => PlayLoop(effect, source, GetPan(touch.Position.X));

    public static SASource? PlayLoop(SALoop? effect, SASource? source, Vector3 pos) => PlayLoop(effect, source, PanAt(pos));

    public static SASource? PlayLoop(SALoop? effect, SASource? source, float pan, float volumeMultiplier, float pitch) =>
        Panned(SimplyAudio.Instance?.PlayLoop(effect, source, volumeMultiplier, pitch), pan);

    public static SASource? PlayLoop(SALoop? effect, SASource? source, Vector3 pos, float volumeMultiplier, float pitch) =>
        PlayLoop(effect, source, PanAt(pos), volumeMultiplier, pitch);

    private static float PanAt(Vector3 position) => Camera.Main is { } camera ? GetPan(camera.WorldToScreen(position).X) : 0;

    private static SASource? Panned(SASource? source, float pan)
    {
        source?.Source.Pan = pan;
        return source;
    }
}
