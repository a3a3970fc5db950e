/*
 * Carries the cues in a plant's body clips over to the parts that act on them. An eye or mouth
 * method picks one animation ID and hands it through Eyes or Mouth to the character's attachment
 * points, while OnVoice passes its number to the character's voice. The two seed methods choose a
 * bone, a sound and a spawn type, then meet in SpawnSeed, which asks EvolutionManager before doing
 * anything. No state is kept here between calls, so the methods need no particular order.
 */
namespace Sprig.Game;

/// <summary>Turns the events of a plant's body clips into faces, voices and the evolution seed.</summary>
public sealed class CharacterEventReceiver : UpdateManagedBehaviour
{
    /// <summary>
    /// Must be set when the receiver is created, since the methods reach through it without a null
    /// check.
    /// </summary>
    public required CharacterPlant character;

    public void EyeBlink() => Eyes(EyeAnimations.eyeBlinkAnimID);
    /// <summary>
    /// Plays the same looping state as EyeSquintLoop, so a change to that ID alters both cues.
    /// </summary>
    public void EyeSquint() => Eyes(EyeAnimations.eyeSquintLoopAnimID);
    public void EyeDoubleBlink() => Eyes(EyeAnimations.eyeDoubleBlinkAnimID);
    public void EyeLongBlink() => Eyes(EyeAnimations.eyeLongBlinkAnimID);
    public void EyeSquintLoop() => Eyes(EyeAnimations.eyeSquintLoopAnimID);
    public void EyeNeutralPose() => Eyes(EyeAnimations.eyeNeutralPoseAnimID);
    public void EyeNeutralLoop() => Eyes(EyeAnimations.eyeNeutralLoopAnimID);
    public void EyeAngryLoop() => Eyes(EyeAnimations.eyeAngryLoopAnimID);
    /// <summary>
    /// Shares the happy loop's ID with EyeHappyLoop, so the two cues look alike on the plant.
    /// </summary>
    public void EyeEnergeticLoop() => Eyes(EyeAnimations.eyeHappyLoopAnimID);
    public void EyeHappyLoop() => Eyes(EyeAnimations.eyeHappyLoopAnimID);
    public void EyeSadLoop() => Eyes(EyeAnimations.eyeSadLoopAnimID);
    public void EyeSleepyLoop() => Eyes(EyeAnimations.eyeSleepyLoopAnimID);
    public void EyeReactHappy() => Eyes(EyeAnimations.eyeEyeReactHappyID);
    public void EyeReactionSad() => Eyes(EyeAnimations.eyeEyeReactSadID);
    public void EyeReactAngry() => Eyes(EyeAnimations.eyeEyeReactAngryID);
    public void EyeReactSurprised() => Eyes(EyeAnimations.eyeEyeReactSurpriseID);
    public void EyeLookRight() => Eyes(EyeAnimations.eyeEyeLookRightID);
    public void EyeLookLeft() => Eyes(EyeAnimations.eyeEyeLookLeftID);

    public void MouthHappyLoop() => Mouth(MouthAnimations.mouthHappyLoopAnimID);
    public void MouthNeutralLoop() => Mouth(MouthAnimations.mouthNeutralLoopAnimID);
    public void MouthSadLoop() => Mouth(MouthAnimations.mouthSadLoopAnimID);
    public void MouthAngryLoop() => Mouth(MouthAnimations.mouthAngryLoopAnimID);
    public void MouthReactSmallSmile() => Mouth(MouthAnimations.mouthReactSmallSmileAnimID);
    public void MouthReactBigSmile() => Mouth(MouthAnimations.mouthReactBigSmileAnimID);
    public void MouthReactHappy() => Mouth(MouthAnimations.mouthReactHappyAnimID);
    public void MouthReactSurprised() => Mouth(MouthAnimations.mouthReactSurprisedAnimID);
    public void MouthReactShocked() => Mouth(MouthAnimations.mouthReactShockedAnimID);
    public void MouthReactDisgust() => Mouth(MouthAnimations.mouthReactDisgustAnimID);
    public void MouthReactScared() => Mouth(MouthAnimations.mouthReactScaredAnimID);
    public void MouthReactTasty() => Mouth(MouthAnimations.mouthReactTastyAnimID);
    /// <summary>
    /// Shares its ID with MouthReactTasty, so both cues show the same mouth.
    /// </summary>
    public void MouthReactYummy() => Mouth(MouthAnimations.mouthReactTastyAnimID);
    public void MouthReactLaughter() => Mouth(MouthAnimations.mouthReactLaughterAnimID);
    public void MouthReactWow() => Mouth(MouthAnimations.mouthReactWowAnimID);
    public void MouthReactYawn() => Mouth(MouthAnimations.mouthReactYawnAnimID);
    public void MouthSayName() => Mouth(MouthAnimations.mouthSayNameAnimID);
    public void MouthReactSad() => Mouth(MouthAnimations.mouthReactSadID);
    public void MouthSpit() => Mouth(MouthAnimations.mouthSpitID);
    public void MouthReactPuke() => Mouth(MouthAnimations.mouthReactPukeID);
    public void MouthReactNiceAaa() => Mouth(MouthAnimations.mouthReactNiceAaaID);
    public void MouthReactNiceOoo() => Mouth(MouthAnimations.mouthReactNiceOooID);
    public void MouthReactNiceMmm() => Mouth(MouthAnimations.mouthReactNiceMmmID);
    public void MouthReactDislike() => Mouth(MouthAnimations.mouthReactDislikeD);

    /// <summary>Says a <see cref="CharacterVoice.VoiceEffect"/>, given by its value.</summary>
    public void OnVoice(int audioID) => character.characterVoice.PlayVoice(audioID);

    /// <summary>
    /// The start point is looked up in order: the mouth, then the default particle attachment
    /// point, and if both are null, SpawnSeed falls back to the plant's own node.
    /// </summary>
    public void SeedSpit()
    {
        CharacterAttachmentPoints points = character.attachmentPoints;
        Node? from = points.GetMouthTransform() ?? points.DefaultMainParticleSystemAttachmentTransform();
        SpawnSeed(from, AudioHub.general?.plantSpit, EvolutionManager.EvoSeedSpawnType.Spit);
    }

    /// <summary>
    /// The seed leaves from the root bone, searched for by name under the plant's node; a skeleton
    /// without that bone still works through the fallback in SpawnSeed.
    /// </summary>
    public void SeedFart() =>
        SpawnSeed(character.Node.FindMatchingRecursively(MaskInfo.ROOT_BONE), AudioHub.general?.plantFart,
            EvolutionManager.EvoSeedSpawnType.Fart);

    private void SpawnSeed(Node? from, SAEffect? sound, EvolutionManager.EvoSeedSpawnType type)
    {
        // This check comes before the sound, so a refused seed is silent as well as absent.
        if (!EvolutionManager.CanSpawnSeed())
            return;

        AudioManager.PlayEffect(sound, Node.Position);
        // The seed starts at the chosen bone, whereas the sound above is placed at this receiver's
        // own node. Without an EvolutionManager instance the seed call is skipped.
        EvolutionManager.Instance?.OnSeedShouldSpawn(character, (from ?? character.Node).Position, type);
    }

    private void Eyes(int state) => character.attachmentPoints.AnimateEyeReaction(state);

    private void Mouth(int state) => character.attachmentPoints.AnimateMouthReaction(state);
}
