namespace Sprig.Game;

/// <summary>A sound that goes on for as long as it is asked for every frame.</summary>
public sealed class SALoop : SABase
{
    /// <summary>Seconds from the last request to silence.</summary>
    public float LoopFallOff = 0.2f;

    /// <summary>Seconds from the first request to full volume.</summary>
    public float LoopFallIn = 0.2f;

    public bool ContinueFromLastPosition;
}
