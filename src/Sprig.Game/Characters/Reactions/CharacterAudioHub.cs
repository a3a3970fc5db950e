/*
 * Holds the sound effects that CharacterVoice picks from one at a time, and that VoiceClips walks
 * as a whole through All to prepare their clips in the background.
 */
namespace Sprig.Game;

/// <summary>The voice clips of one kind of plant.</summary>
public sealed class CharacterAudioHub
{
    public required SAEffect annoyedGrunt;
    public required SAEffect anticipation;
    public required SAEffect disgusted;
    public required SAEffect dislike;
    public required SAEffect eating;
    public required SAEffect feelNice;
    public required SAEffect feelReallyNice;
    public required SAEffect happyEvolution;
    public required SAEffect hurtGrunt;
    public required SAEffect jumpGrunt;
    public required SAEffect powerup;
    public required SAEffect puke;
    public required SAEffect singing;
    public required SAEffect surprisedHappy;
    public required SAEffect surprisedScared;
    public required SAEffect tickledLaugh;
    public required SAEffect yummy;

    /// <summary>
    /// The list is kept by hand and must name each field above: one left out could still be played,
    /// but VoiceClips.Keep would not prepare its clips ahead.
    /// </summary>
    public IEnumerable<SAEffect> All =>
    [
        annoyedGrunt, anticipation, disgusted, dislike, eating, feelNice, feelReallyNice, happyEvolution, hurtGrunt, jumpGrunt,
        powerup, puke, singing, surprisedHappy, surprisedScared, tickledLaugh, yummy,
    ];
}
