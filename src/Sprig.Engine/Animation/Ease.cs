namespace Sprig.Engine;

/// <summary>How a value travels to a key from the key before it.</summary>
public enum Ease
{
    /// <summary>Flows through the key without a kink, and slows to a stop where the motion turns round.</summary>
    Smooth,
    Linear,
    /// <summary>Starts slowly and arrives at speed, like a fall.</summary>
    In,
    /// <summary>Starts at speed and arrives slowly, like a throw.</summary>
    Out,
    InOut,
    /// <summary>Goes a little too far and comes back.</summary>
    Overshoot,
    /// <summary>Draws back a little before it sets off.</summary>
    WindUp,
    /// <summary>Snaps across and wobbles until it settles.</summary>
    Spring,
    Bounce,
    /// <summary>Keeps the old value until the key's time.</summary>
    Step,
}
