namespace Sprig.Engine;

/// <summary>What a clip does at its end.</summary>
public enum ClipWrap
{
    /// <summary>Stops, leaving its last pose behind.</summary>
    Once,
    Loop,
    /// <summary>Goes on playing its last pose.</summary>
    Hold,
}
