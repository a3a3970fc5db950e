namespace Sprig.Engine;

/// <summary>The moments in a particle's life at which a sub-emitter can go off.</summary>
public enum ParticleMoment
{
    Birth,
    Collision,
    Death,
}

/// <summary>An emitter that fires its bursts wherever a particle of its parent is at a certain moment, and never by itself.</summary>
public readonly record struct SubEmitter(ParticleMoment Moment, ParticleEmitter Emitter);
