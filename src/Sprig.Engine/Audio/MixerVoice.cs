namespace Sprig.Engine;

/// <summary>One clip as it is being heard. It keeps its own playhead, so a late game frame never interrupts it.</summary>
internal sealed class MixerVoice
{
    // Every change of level or pitch glides over about 5 ms, which keeps it from clicking.
    private const float GLIDE = 1f / (0.005f * Mixer.SAMPLE_RATE);
    private const float INAUDIBLE = 1e-4f;

    private short[]? _samples;
    private double _position;
    private bool _loops;
    private bool _isReleased;
    private Vector2 _gain;
    private Vector2 _wantedGain;
    private float _step;
    private float _wantedStep;

    /// <summary>Null while the voice is free.</summary>
    public SoundClip? Clip { get; private set; }

    /// <summary>Counts the uses of this voice, so that an earlier user cannot touch a later one's sound.</summary>
    public int Serial { get; private set; }

    /// <summary>A held voice fades out and keeps its place.</summary>
    public bool IsHeld { get; set; }

    public void Start(SoundClip clip, float time, bool loops, float volume, float pitch, float pan)
    {
        Clip = clip;
        _samples = null;
        Serial++;
        IsHeld = false;
        _position = (double)time * SoundClip.SAMPLE_RATE % clip.SampleCount;
        _loops = loops;
        _isReleased = false;
        Adjust(volume, pitch, pan);
        _step = _wantedStep;

        // Only the very start of a one-shot is known to be silent.
        _gain = time == 0 && !loops ? _wantedGain : Vector2.Zero;
    }

    public void Adjust(float volume, float pitch, float pan)
    {
        _wantedGain = new Vector2(MathF.Sqrt(1 - pan), MathF.Sqrt(1 + pan)) * (volume / MathF.Sqrt(1 + MathF.Abs(pan)));
        _wantedStep = pitch * SoundClip.SAMPLE_RATE / Mixer.SAMPLE_RATE;
    }

    /// <summary>Fades the voice out and frees it.</summary>
    public void Release() => _isReleased = true;

    public void MixInto(Span<Vector2> output, bool waitForClip)
    {
        if (Clip is null)
            return;

        // The voice holds on to the samples it plays, even if the clip lets them go meanwhile.
        _samples ??= Clip.Ready ?? (waitForClip ? Clip.Made : null);
        if (_samples is null || ((_isReleased || IsHeld) && _gain.X + _gain.Y < INAUDIBLE))
        {
            if (_isReleased)
                Free();
            return;
        }

        if (!Advance(_samples, output))
            Free();
    }

    private void Free() => (Clip, _samples) = (null, null);

    private bool Advance(ReadOnlySpan<short> samples, Span<Vector2> output)
    {
        // The small offset keeps a fading gain out of the slow denormal range.
        var wantedGain = (_isReleased || IsHeld ? Vector2.Zero : _wantedGain) + new Vector2(1e-9f);
        foreach (ref var frame in output)
        {
            _gain += (wantedGain - _gain) * GLIDE;
            _step += (_wantedStep - _step) * GLIDE;
            frame += _gain * Interpolate(samples);
            _position += _step;
            if (_position < samples.Length)
                continue;
            if (!_loops)
                return false;
            _position %= samples.Length;
        }

        return true;
    }

    private float Interpolate(ReadOnlySpan<short> samples)
    {
        int index = (int)_position;
        float t = (float)(_position - index);
        float a = At(samples, index - 1), b = samples[index], c = At(samples, index + 1), d = At(samples, index + 2);
        float cubic = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        return cubic / short.MaxValue;
    }

    private float At(ReadOnlySpan<short> samples, int index)
    {
        if ((uint)index < (uint)samples.Length)
            return samples[index];
        return _loops ? samples[(index + samples.Length) % samples.Length] : 0;
    }
}
