/*
 * Installs its own mixer as the audio output and, at each Audio.Stepped, renders one block from it
 * and appends that to a growing list, which Save can still write out after disposal.
 */
namespace Sprig.Engine;

/// <summary>Keeps everything that the game sounds, frame by frame, until it is disposed.</summary>
public sealed class SoundRecording : IDisposable
{
    private readonly Mixer _mixer = new(waitsForClips: true);
    private readonly List<Vector2> _frames = [];
    /// <summary>
    /// Holds one game frame's worth of samples, by integer division, and is reused because AddRange
    /// copies it.
    /// </summary>
    private readonly Vector2[] _block = new Vector2[Mixer.SAMPLE_RATE / Clock.FRAMES_PER_SECOND];

    public SoundRecording()
    {
        Audio.Output = _mixer;
        Audio.Stepped += Capture;
    }

    /// <summary>Left and right at <see cref="Mixer.SAMPLE_RATE"/>.</summary>
    public IReadOnlyList<Vector2> Frames => _frames;

    public void Save(string path)
    {
        short[] samples = [.. _frames.SelectMany(frame => new[] { frame.X, frame.Y }).Select(sample => (short)(sample * short.MaxValue))];
        WavFile.Write(path, samples, Mixer.SAMPLE_RATE, channels: 2);
    }

    public void Dispose()
    {
        Audio.Stepped -= Capture;
        // An output that has been set since then is left in place.
        if (Audio.Output == _mixer)
            Audio.Output = null;
    }

    private void Capture()
    {
        _mixer.Render(_block);
        _frames.AddRange(_block);
    }
}
