namespace Sprig.Engine;

/// <summary>What a state plays: a <see cref="Clip"/>, or a <see cref="MotionBlend"/> of several.</summary>
public abstract class Motion
{
    private protected Motion()
    {
    }

    /// <summary>A mix of motions laid out evenly over 0..1 of a float parameter.</summary>
    public static Motion Blend(string parameter, params Motion[] motions) => new MotionBlend(parameter, motions);

    internal abstract float LengthIn(StateMachine machine);

    /// <summary>The clip that weighs most. It alone raises events, so that a blend raises each once.</summary>
    internal abstract Clip LeadIn(StateMachine machine);

    internal abstract void AddTo(PoseMixer mixer, StateMachine machine, float normalizedTime, float weight);
}
