namespace Sprig.Tools;

public sealed partial class PlayedGame
{
    /// <summary>The names of the clips that start during some play, in order. A hub's clips are named as its fields.</summary>
    public List<string> SoundsDuring(Action play)
    {
        List<string> names = [];
        void Note(SoundClip clip) => names.Add(clip.Name);

        Audio.Started += Note;
        try
        {
            play();
            return names;
        }
        finally
        {
            Audio.Started -= Note;
        }
    }

    /// <summary>What the speakers would have given during some play.</summary>
    public SoundRecording RecordSound(Action play)
    {
        using var recording = new SoundRecording();
        play();
        return recording;
    }
}
