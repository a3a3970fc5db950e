/*
 * Lays both levels out as a count followed by that many entries, so a reader needs no end marks;
 * BinaryWriter puts a length before each string and writes the counts as little-endian 32-bit
 * integers.
 */
namespace Sprig.Data;

/// <summary>Packs tables of texts into the binary resource that the game reads.</summary>
internal static class LocalizationFile
{
    public static byte[] Write(Dictionary<string, Dictionary<string, string>> tables)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(tables.Count);
        foreach (var (language, texts) in tables)
        {
            writer.Write(language);
            writer.Write(texts.Count);
            foreach (var (key, text) in texts)
            {
                writer.Write(key);
                writer.Write(text);
            }
        }

        return bytes.ToArray();
    }
}
