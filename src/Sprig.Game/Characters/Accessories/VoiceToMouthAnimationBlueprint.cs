namespace Sprig.Game;

/// <summary>The mouth state that goes with each voice clip.</summary>
public sealed class VoiceToMouthAnimationBlueprint : Blueprint
{
    public const string RESOURCE_PATH = "VoiceToMouthAnimations";

    public List<VoiceToMouthAnimation> mapping = [];

    /// <summary>The state's id, or 0 for a clip that has none.</summary>
    public int MouthAnimationForVoice(string clipName)
    {
        foreach (VoiceToMouthAnimation entry in mapping)
        {
            if (entry.voiceClipName == clipName)
                return entry.mouthAnimation;
        }

        return 0;
    }
}
