namespace Sprig.Game;

/// <summary>A voice clip's name and the id of the mouth state that shapes it.</summary>
public readonly record struct VoiceToMouthAnimation(string voiceClipName, int mouthAnimation);
