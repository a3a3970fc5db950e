/*
 * Turns the names of a mouth's states into the ids that callers hand to MouthAccessory.AnimateID.
 * Each is computed once from text that must match the state's name in the machine. The two chewing
 * states aren't listed, because MouthAccessory keeps their ids itself and reaches them through its
 * chewing flag and triggers.
 */
namespace Sprig.Game;

/// <summary>The ids of the states that a mouth can be asked to play.</summary>
public static class MouthAnimations
{
    public static readonly int mouthHappyLoopAnimID = StateMachine.Hash("MouthHappyLoop");
    /// <summary>
    /// Doubles as the request to relax: MouthAccessory compares against this id and ignores it
    /// during a chew or a tasty reaction.
    /// </summary>
    public static readonly int mouthNeutralLoopAnimID = StateMachine.Hash("Idle");
    public static readonly int mouthSadLoopAnimID = StateMachine.Hash("MouthSadLoop");
    /// <summary>
    /// Dropped by MouthAccessory while the tasty reaction plays.
    /// </summary>
    public static readonly int mouthReactHappyAnimID = StateMachine.Hash("MouthReactHappy");
    public static readonly int mouthReactSurprisedAnimID = StateMachine.Hash("MouthReactSurprised");
    public static readonly int mouthReactSadID = StateMachine.Hash("MouthReactSad");
    public static readonly int mouthSpitID = StateMachine.Hash("MouthSpit");
    public static readonly int mouthSayNameAnimID = StateMachine.Hash("MouthSayName");
    /// <summary>
    /// Shields itself from the neutral and happy requests only; another id, such as the puking one,
    /// still replaces it unless the voice has the mouth.
    /// </summary>
    public static readonly int mouthReactTastyAnimID = StateMachine.Hash("MouthReactTasty");
    public static readonly int mouthReactPukeID = StateMachine.Hash("MouthReactPuke");
    public static readonly int mouthReactNiceAaaID = StateMachine.Hash("MouthReactNiceAaa");
    public static readonly int mouthReactNiceOooID = StateMachine.Hash("MouthReactNiceOoo");
    public static readonly int mouthReactNiceMmmID = StateMachine.Hash("MouthReactNiceMmm");
    public static readonly int mouthReactDislikeD = StateMachine.Hash("MouthReactDislike");
    public static readonly int mouthAngryLoopAnimID = StateMachine.Hash("MouthAngryLoop");
    public static readonly int mouthReactSmallSmileAnimID = StateMachine.Hash("MouthReactSmallSmile");
    public static readonly int mouthReactBigSmileAnimID = StateMachine.Hash("MouthReactBigSmile");
    public static readonly int mouthReactYawnAnimID = StateMachine.Hash("MouthReactYawn");
    public static readonly int mouthReactShockedAnimID = StateMachine.Hash("MouthReactShocked");
    public static readonly int mouthReactDisgustAnimID = StateMachine.Hash("MouthReactDisgust");
    public static readonly int mouthReactScaredAnimID = StateMachine.Hash("MouthReactScared");
    public static readonly int mouthReactLaughterAnimID = StateMachine.Hash("MouthReactLaughter");
    public static readonly int mouthReactWowAnimID = StateMachine.Hash("MouthReactWow");
}
