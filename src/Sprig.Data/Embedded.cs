/*
 * Reads a resource of this assembly whole, as text or bytes; both go through Open, which throws
 * when no resource has that name.
 */
namespace Sprig.Data;

/// <summary>The files that are built into this assembly, by file name.</summary>
internal static class Embedded
{
    public static string Text(string file)
    {
        // Reads UTF-8 unless a byte order mark says otherwise.
        using var reader = new StreamReader(Open(file));
        return reader.ReadToEnd();
    }

    public static byte[] Bytes(string file)
    {
        using var stream = Open(file);
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static Stream Open(string file) =>
        typeof(Embedded).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException($"\"{file}\" is not embedded");
}
