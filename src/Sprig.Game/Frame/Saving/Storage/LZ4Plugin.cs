using K4os.Compression.LZ4.Streams;

namespace VimoStorage;

/// <summary>Packs a save as one standard LZ4 frame, whose checksum is what tells a damaged file from a good one.</summary>
public static class LZ4Plugin
{
    private const int FAILED = -1;

    private static readonly LZ4EncoderSettings Settings = new() { ContentChecksum = true };

    /// <summary>Returns the number of bytes written, or 0 or less when they do not fit.</summary>
    public static int CompressBuffer(byte[] input, int inputLength, byte[] output, int outputLength)
    {
        using var frame = new MemoryStream();
        using (var encoder = LZ4Stream.Encode(frame, Settings, leaveOpen: true))
            encoder.Write(input, 0, inputLength);

        return frame.GetBuffer().AsSpan(0, (int)frame.Length).TryCopyTo(output.AsSpan(0, outputLength)) ? (int)frame.Length : FAILED;
    }

    /// <summary>Returns the number of bytes produced, or 0 or less for input that is empty, cut, damaged or too large.</summary>
    public static int DecompressBuffer(byte[] input, int inputLength, byte[] output, int outputLength)
    {
        try
        {
            using var decoder = LZ4Stream.Decode(new MemoryStream(input, 0, inputLength));
            var length = decoder.ReadAtLeast(output.AsSpan(0, outputLength), outputLength, throwOnEndOfStream: false);
            return length == outputLength && decoder.ReadByte() >= 0 ? FAILED : length;
        }
        catch (Exception)
        {
            // Which exception the decoder throws depends on where the damage is.
            return FAILED;
        }
    }
}
