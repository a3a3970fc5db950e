namespace Sprig.Game;

/// <summary>The settings that a plant's voice is built from.</summary>
public readonly record struct VoiceHolder(CharacterAudioHub? voiceHub, float pitch, SAEffect? uniqueCall);
