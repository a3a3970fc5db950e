namespace Sprig.Game;

/// <summary>The order in which a plant's middle templates follow each other.</summary>
public sealed class PottedPlantSegmentStructure
{
    /// <summary>Template indices between commas, repeated for ever. Without one the templates are drawn by chance.</summary>
    public string? pattern;

    /// <summary>The index that the pattern gives the nth middle segment, if it gives one.</summary>
    public int? TemplateIndex(int middle)
    {
        if (middle < 0 || string.IsNullOrEmpty(pattern))
            return null;

        string[] entries = pattern.Split(',');
        return int.TryParse(entries[middle % entries.Length], out int index) && index >= 0 ? index : null;
    }
}
