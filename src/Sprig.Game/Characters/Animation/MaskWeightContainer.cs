namespace Sprig.Game;

/// <summary>How strongly one mask applies, and the state machine parameter that follows it.</summary>
public sealed class MaskWeightContainer
{
    public CharacterMaskType type;
    public string animatorParameterName = "";
    public float currentWeight;
    public float targetWeight;
}
