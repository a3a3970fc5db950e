namespace Sprig.Game;

/// <summary>The things that a plant can act out.</summary>
public enum ReactionEnum
{
    None,
    StationLike,
    StationDislike,
    EvolutionBuildup,
    Eat,
    Taste,
    SpawnSeed,
    Jump,
    JumpBuildup,
    Surprised,
    Idle,
    Tap,
    Hello,
    LookRight,
    LookLeft,
    Hate,
    Puke,
    Yummy,
    HelloJump,
    IdleLoop,
}
