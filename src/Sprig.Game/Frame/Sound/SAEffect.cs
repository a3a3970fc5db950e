namespace Sprig.Game;

/// <summary>A sound that plays once.</summary>
public sealed class SAEffect : SABase
{
    /// <summary>Seconds between the request and the sound.</summary>
    public float Delay;

    /// <summary>While this sounds, its source is passed over for other effects.</summary>
    public bool DontOverride;
}
