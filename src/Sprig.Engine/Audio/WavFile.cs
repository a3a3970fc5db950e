/*
 * Writes a 44-byte header and then the samples, all in the little-endian order that BinaryWriter
 * and RIFF share.
 */
namespace Sprig.Engine;

/// <summary>Writes 16-bit WAV files.</summary>
public static class WavFile
{
    /// <summary>Writes samples that are interleaved by channel.</summary>
    public static void Write(string path, ReadOnlySpan<short> samples, int sampleRate, int channels)
    {
        int bytes = samples.Length * sizeof(short);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the data, so 100 stereo frames give
        // 436.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // Format 1 is uncompressed PCM.
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (short sample in samples)
            writer.Write(sample);
    }
}
