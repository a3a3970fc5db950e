namespace Sprig.Engine;

/// <summary>How one clip of a <see cref="ClipPlayer"/> is playing.</summary>
public sealed class ClipPlayback
{
    private float _targetWeight;
    private float _fadeRate;

    internal ClipPlayback(Clip clip) => Clip = clip;

    public Clip Clip { get; }

    public float Length => Clip.Length;

    /// <summary>Kept from one play to the next.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Seconds played since the start. It runs on past the length in a clip that loops or holds.</summary>
    public float Time { get; set; }

    /// <summary>The time in lengths of the clip.</summary>
    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    public float Weight { get; private set; }

    public bool IsPlaying { get; private set; }

    internal bool IsLeaving => _targetWeight == 0;

    /// <summary>Real seconds until the end, or until a loop's next seam.</summary>
    internal float SecondsLeft => (Length - Clip.TimeAfter(Time)) / MathF.Max(Speed, 1e-6f);

    private bool HasEnded => Clip.Wrap == ClipWrap.Once && (Speed < 0 ? Time <= 0 : Time >= Length);

    internal void FadeTo(float weight, float seconds)
    {
        if (!IsPlaying && weight <= 0)
            return;
        if (!IsPlaying || (weight > 0 && IsLeaving && !Clip.Loops))
            Time = Speed < 0 ? Length : 0;

        IsPlaying = true;
        if (seconds <= 0)
            Weight = weight;
        else if (weight != _targetWeight)
            _fadeRate = MathF.Abs(weight - Weight) / seconds;
        _targetWeight = weight;
        if (IsLeaving && Weight == 0)
            Stop();
    }

    internal void Stop()
    {
        IsPlaying = false;
        Weight = _targetWeight = 0;
    }

    internal void Advance(PoseMixer mixer, float seconds)
    {
        float before = NormalizedTime;
        Time += seconds * Speed;
        Weight = Weight.MovedTowards(_targetWeight, _fadeRate * seconds);

        // A last sliver of weight lets the mixer put what only this clip keyed all the way back.
        mixer.Add(Clip, Clip.TimeAfter(Time), MathF.Max(Weight, 1e-6f));
        if (!IsLeaving)
            mixer.Pass(Clip, before, NormalizedTime);

        if (Weight == _targetWeight && (IsLeaving || HasEnded))
            Stop();
    }
}
