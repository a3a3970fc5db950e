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

    /// <summary>
    /// The pitch of a clip each time that a source starts it during some play (not before), and each time that it changes while the clip sounds.
    /// A loop that comes round again counts as started again.
    /// </summary>
    public List<float> PitchesDuring(string clip, Action play)
    {
        List<float> pitches = [];
        Dictionary<SoundSource, (float Time, float Pitch)> heard = [];
        void Note() => Listen(note: true);
        void Listen(bool note)
        {
            foreach (var source in Stage.All<SoundSource>())
            {
                if (!source.IsPlaying || source.Clip?.Name != clip)
                {
                    heard.Remove(source);
                    continue;
                }

                bool started = !heard.TryGetValue(source, out var last) || source.Time < last.Time;
                if (note && (started || source.Pitch != last.Pitch))
                    pitches.Add(source.Pitch);
                heard[source] = (source.Time, source.Pitch);
            }
        }

        // What sounds already began before.
        Listen(note: false);
        Stepped += Note;
        try
        {
            play();
            return pitches;
        }
        finally
        {
            Stepped -= Note;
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
