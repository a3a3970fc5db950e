namespace Sprig.Game;

/// <summary>
/// Keeps the voices of the plants in the scene made, and lets the rest go once a scene is under way: a family's voice is
/// long, and a scene seldom holds more than two of the five families. A plant that arrives later has its voice made then,
/// on a worker, well before its first word.
/// </summary>
internal static class VoiceClips
{
    // Each clip, with the scene controller under which a plant last wanted it.
    private static readonly Dictionary<SoundClip, SceneController?> Wanted = [];

    public static void Keep(CharacterAudioHub? hub, SAEffect? call)
    {
        if (Audio.Output is null)
            return;

        var scene = GameManager.Instance.currentSceneController;
        foreach (var sound in (hub?.All ?? []).Append(call).OfType<SAEffect>())
        {
            foreach (var clip in sound.Clips)
            {
                Wanted[clip] = scene;
                clip.PrepareInBackground();
            }
        }
    }

    /// <summary>Lets go of every voice that no plant of this scene has asked for.</summary>
    public static void LetGoOfOthers(SceneController scene)
    {
        foreach (var (clip, wantedIn) in Wanted)
        {
            if (wantedIn == scene)
                continue;
            clip.Forget();
            Wanted.Remove(clip);
        }
    }

    [OnStartup]
    private static void ForgetWanted() => Wanted.Clear();
}
