/*
 * Looks up what CharacterVoice needs to play an effect. CanPlay and InterruptPlay weigh effects by
 * GetPriority, PlayVoice then gets the sound from SoundOf, and a unique call also has
 * SayNameMouthAnimation play the state that SayNameState gives for the kind.
 */
using static Sprig.Game.PlantTypeID;

namespace Sprig.Game;

public sealed partial class CharacterVoice
{
    /// <summary>The things that a plant can say.</summary>
    public enum VoiceEffect
    {
        /// <summary>
        /// Lies outside the ids from 0 up, and PlayVoice returns null for it before a sound is
        /// looked up. PlayVoice(int) casts its id straight to these values, so renumbering them
        /// changes what such callers play.
        /// </summary>
        none = -100,
        uniqueCall = 0,
        anticipation = 1,
        annoyedGrunt = 2,
        disgusted = 3,
        dislike = 4,
        eating = 5,
        feelNice = 6,
        feelReallyNice = 7,
        happyEvolution = 8,
        hurtGrunt = 9,
        jumpGrunt = 10,
        puke = 11,
        singing = 12,
        surprised = 13,
        powerup = 14,
        tickledLaugh = 15,
        yummy = 16,
    }

    /// <summary>
    /// CanPlay needs a higher number than the running voice, InterruptPlay only an equal one:
    /// surprised (2) cuts off eating (1) either way, but yummy (1) needs InterruptPlay to do so.
    /// </summary>
    public int GetPriority(VoiceEffect effect) => effect switch
    {
        VoiceEffect.powerup => 4,
        VoiceEffect.happyEvolution => 3,
        VoiceEffect.surprised => 2,
        _ => 1,
    };

    public SAEffect? GetSurprisedEffect() =>
        personality is PersonalityType.Grumpy or PersonalityType.Mischievous ? hub?.surprisedScared : hub?.surprisedHappy;

    /// <summary>The mouth state that shapes a kind's call, for the kinds that have one.</summary>
    public static string? SayNameState(PlantTypeID kind) => kind switch
    {
        FernSkeletonFork or FernHorsetail or FernAmaumau or FlowerCactus => "MouthSayName01",
        AlgaeWaterMelonSnow or MossGlittering or FernAutumn or FlowerLily or FlowerOrchid => "MouthSayName02",
        FernJapanese or FernMaidenHair or FlowerThistle or FlowerDaisy => "MouthSayName03",
        MossAndreaea or TreePine or TreeLarch or FlowerDandelion or FlowerRafflesia or TreeYucca => "MouthSayName05",
        FernOstrich or TreeOak or FlowerDrosera => "MouthSayName06",
        TreeBirch or < FernJapanese or > FlowerOrchid => null,
        _ => "MouthSayName04",
    };

    /// <summary>
    /// Each effect except none needs an arm here, or playing it throws. uniqueCall can be null, as
    /// it belongs to the plant's settings and not to the hub.
    /// </summary>
    private SAEffect? SoundOf(VoiceEffect effect, CharacterAudioHub clips) => effect switch
    {
        VoiceEffect.uniqueCall => uniqueCall,
        VoiceEffect.anticipation => clips.anticipation,
        VoiceEffect.annoyedGrunt => clips.annoyedGrunt,
        VoiceEffect.disgusted => clips.disgusted,
        VoiceEffect.dislike => clips.dislike,
        VoiceEffect.eating => clips.eating,
        VoiceEffect.feelNice => clips.feelNice,
        VoiceEffect.feelReallyNice => clips.feelReallyNice,
        VoiceEffect.happyEvolution => clips.happyEvolution,
        VoiceEffect.hurtGrunt => clips.hurtGrunt,
        VoiceEffect.jumpGrunt => clips.jumpGrunt,
        VoiceEffect.puke => clips.puke,
        VoiceEffect.singing => clips.singing,
        VoiceEffect.surprised => GetSurprisedEffect(),
        VoiceEffect.powerup => clips.powerup,
        VoiceEffect.tickledLaugh => clips.tickledLaugh,
        VoiceEffect.yummy => clips.yummy,
        _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, null),
    };
}
