namespace Sprig.Game;

/// <summary>A plant's temper, from sour to sunny. The values are stored in the save file.</summary>
public enum PersonalityType
{
    Grumpy,
    Mischievous,
    Neutral,
    Energetic,
    Happy,

    /// <summary>Only in a record: the blueprint's personality applies.</summary>
    None,
}

public static class PersonalityTypeExtensions
{
    public const PersonalityType MAX_PERSONALITY = PersonalityType.Happy;

    /// <summary>The personality as the 0..1 value that state machines blend by.</summary>
    public static float AnimatorValue(this PersonalityType personality) => (float)personality / (float)MAX_PERSONALITY;
}
