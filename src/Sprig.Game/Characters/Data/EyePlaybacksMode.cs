namespace Sprig.Game;

/// <summary>How the animations of a plant's eyes are phased against each other.</summary>
public enum EyePlaybacksMode
{
    Synced,
    FullRandom,

    /// <summary>A blink travels up the plant.</summary>
    VerticalOffset,
    RandomButKeepSegmentSynced,
}
