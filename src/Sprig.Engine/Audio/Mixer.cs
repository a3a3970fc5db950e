namespace Sprig.Engine;

/// <summary>Sums the sounding clips into stereo. The game steers it from its thread while a device pulls from another.</summary>
/// <param name="waitsForClips">True for a recording. A live device cannot wait, so there an unready clip starts late.</param>
public sealed class Mixer(bool waitsForClips)
{
    public const int SAMPLE_RATE = 48000;

    private const int VOICES = 48;
    private const float LIMITER_KNEE = 0.7f;
    private const float LIMITER_CEILING = 0.89f;
    private const float LIMITER_ATTACK = 1f / (0.0005f * SAMPLE_RATE);
    private const float LIMITER_RELEASE = 1f / (0.15f * SAMPLE_RATE);

    private readonly Lock _lock = new();
    private readonly MixerVoice[] _voices = [.. Enumerable.Range(0, VOICES).Select(_ => new MixerVoice())];
    private float _overload;

    /// <summary>Fills the buffer with the next frames of sound: X is the left channel and Y the right.</summary>
    public void Render(Span<Vector2> output)
    {
        output.Clear();
        lock (_lock)
        {
            foreach (var voice in _voices)
                voice.MixInto(output, waitsForClips);
        }

        foreach (ref var frame in output)
            frame = Limit(frame);
    }

    /// <summary>Starts a clip. With every voice in use it goes unheard.</summary>
    internal Ticket Start(SoundClip clip, float time, bool loops, float volume, float pitch, float pan)
    {
        if (!waitsForClips)
            clip.PrepareNow();

        lock (_lock)
        {
            var voice = Array.Find(_voices, static voice => voice.Clip is null);
            voice?.Start(clip, time, loops, volume, pitch, pan);
            return new Ticket(this, voice, voice?.Serial ?? 0);
        }
    }

    /// <summary>Turns a loud passage down as a whole, and rounds off the peaks that come too fast for that.</summary>
    private Vector2 Limit(Vector2 frame)
    {
        float excess = MathF.Max(1e-9f, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)) / LIMITER_KNEE - 1);
        _overload += (excess - _overload) * (excess > _overload ? LIMITER_ATTACK : LIMITER_RELEASE);
        frame /= 1 + _overload;
        return new Vector2(Soften(frame.X), Soften(frame.Y));
    }

    private static float Soften(float sample)
    {
        const float HEADROOM = LIMITER_CEILING - LIMITER_KNEE;
        float over = MathF.Abs(sample) - LIMITER_KNEE;
        return over <= 0 ? sample : MathF.CopySign(LIMITER_KNEE + HEADROOM * MathF.Tanh(over / HEADROOM), sample);
    }

    /// <summary>A claim on one use of a voice. It does nothing once that sound is over.</summary>
    internal readonly record struct Ticket(Mixer? Mixer, MixerVoice? Voice, int Serial)
    {
        public void Adjust(float volume, float pitch, float pan, bool held)
        {
            if (Mixer is null || Voice is null)
                return;

            lock (Mixer._lock)
            {
                if (Voice.Serial != Serial)
                    return;
                Voice.Adjust(volume, pitch, pan);
                Voice.IsHeld = held;
            }
        }

        public void Release()
        {
            if (Mixer is null || Voice is null)
                return;

            lock (Mixer._lock)
            {
                if (Voice.Serial == Serial)
                    Voice.Release();
            }
        }
    }
}
