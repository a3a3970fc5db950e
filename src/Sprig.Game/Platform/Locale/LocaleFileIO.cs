namespace Vimo.Locale;

/// <summary>Reads the resource that holds every translated text.</summary>
public static class LocaleFileIO
{
    public static string GetLocalizationBinaryResourceName() => "vimo-localization";

    /// <summary>The texts of each language by key. Where a language or a key comes twice, the later one holds.</summary>
    public static Dictionary<string, Dictionary<string, string>> Read(byte[] resource)
    {
        using var reader = new BinaryReader(new MemoryStream(resource));
        var tables = new Dictionary<string, Dictionary<string, string>>();
        for (int languages = reader.ReadInt32(); languages > 0; languages--)
        {
            var texts = tables[reader.ReadString()] = [];
            for (int pairs = reader.ReadInt32(); pairs > 0; pairs--)
                texts[reader.ReadString()] = reader.ReadString();
        }

        return tables;
    }
}
