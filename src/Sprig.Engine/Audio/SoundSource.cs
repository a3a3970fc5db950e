namespace Sprig.Engine;

/// <summary>Plays one clip at a time. Its playback time follows game frames alone, so a run is the same with or without a device.</summary>
public sealed class SoundSource : Component
{
    private const float HIGHEST_PITCH = 4;

    private Mixer.Ticket _ticket;
    private double _time;

    /// <summary>Changing the clip stops the source.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Limited(value, 0, 1);
    } = 1;

    /// <summary>The playback speed: 2 is an octave up.</summary>
    public float Pitch
    {
        get;
        set => field = Limited(value, 0, HIGHEST_PITCH);
    } = 1;

    /// <summary>-1 is left and 1 is right.</summary>
    public float Pan
    {
        get;
        set => field = Limited(value, -1, 1);
    }

    /// <summary>To be set before <see cref="Play"/>.</summary>
    public bool Loops { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip; 0 again once it has ended or been stopped.</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            _time = Limited(value, 0, Clip?.Length ?? 0);
            Silence();
        }
    }

    /// <summary>Starts the clip at <see cref="Time"/>, or over again if it is playing.</summary>
    public void Play()
    {
        if (IsPlaying)
            Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;

        IsPlaying = true;
        Audio.Add(this, Clip);
    }

    public void Stop()
    {
        Silence();
        End();
    }

    protected override void OnDisabled() => Stop();

    internal void Publish()
    {
        float volume = Volume * Audio.MasterVolume;
        if (_ticket.Mixer == Audio.Output)
            _ticket.Adjust(volume, Pitch, Pan, Audio.Paused);
        else if (Clip is not null && !Audio.Paused)
            _ticket = Audio.Output?.Start(Clip, Time, Loops, volume, Pitch, Pan) ?? default;
    }

    internal void Advance(float seconds)
    {
        _time += seconds * Pitch;
        if (Clip is null || _time < Clip.Length)
            return;

        // The mixer may be a little behind, and is left to play the ending out.
        if (Loops)
            _time %= Clip.Length;
        else
            End();
    }

    private void Silence()
    {
        _ticket.Release();
        _ticket = default;
    }

    private void End()
    {
        if (IsPlaying)
            Audio.Remove(this);
        IsPlaying = false;
        _ticket = default;
        _time = 0;
    }

    // One value that is not a number would silence the whole mix for good.
    private static float Limited(float value, float low, float high) => float.IsNaN(value) ? 0 : Math.Clamp(value, low, high);
}
