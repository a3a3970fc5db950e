using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Sprig.Data;

/// <summary>
/// Turns recipes into sounds, one per name for the whole process. Loudness is baked into the clips, so every base volume is 1 and
/// a sound is as loud whether or not its volume is squared on the way.
/// </summary>
public static class SoundBank
{
    // Footsteps go round the ring of sources in about this time, and would cut anything longer short.
    private const float PROTECTED_SECONDS = 1.3f;

    private static readonly ConcurrentDictionary<string, SABase> Made = new();

    /// <summary>Every sound of the game, in the order in which a player first needs them.</summary>
    public static IEnumerable<SABase> All()
    {
        object?[] holders =
        [
            TitleSounds.All, ButtonSounds.Appear, ButtonSounds.Press, ButtonSounds.In, ButtonSounds.Out, ButtonSounds.Hint,
            GeneralSounds.Hub(), Voices.All(), LabSounds.Snippets,
            .. Enum.GetValues<SoundScene>().Select(SceneSounds.Ambience), .. Enum.GetValues<SoundScene>().Select(SceneSounds.Hub),
            CritterSounds.FlyLoop, CritterSounds.FlyBuzz, CritterSounds.FlyEaten, CritterSounds.FlyCaught, CritterSounds.Thunder,
            ButtonSounds.Test,
        ];
        return holders.SelectMany(SoundsIn).Distinct();
    }

    /// <summary>
    /// Makes every clip ahead, unless nothing is listening, but for those that their scene makes and the voices, which their
    /// plants make. One at a time, since music needs a lot of room to be made in.
    /// </summary>
    public static void Prepare()
    {
        if (Audio.Output is null)
            return;

        SoundClip.PrepareInTurn(All().SelectMany(sound => sound.Clips).Except(SceneSounds.MadeOnEntry).Except(ClipsIn(Voices.All())));
    }

    /// <summary>A one-shot effect. Its variants share its name, and differ by the track's random numbers.</summary>
    /// <param name="waver">How far the pitch may stray from one play to the next; leave it 0 for anything tuned.</param>
    public static SAEffect Effect(string name, float seconds, float loudness, Action<Track> write, int variants = 1, float waver = 0) =>
        Once(name, () => new SAEffect
        {
            Clips = [.. Enumerable.Range(0, variants).Select(variant => Record(name, seconds, loudness, write, variant, loops: false))],
            RandomPitch = waver > 0,
            PitchRange = new Vector2(1 - waver, 1 + waver),
            DontOverride = seconds >= PROTECTED_SECONDS,
        });

    /// <summary>A seamless loop that fades in and out over the given seconds.</summary>
    public static SALoop Loop(string name, float seconds, float loudness, Action<Track> write, float fallIn = 0.1f, float fallOff = 0.2f) =>
        Once(name, () => new SALoop
        {
            Clips = [Record(name, seconds, loudness, write, variant: 0, loops: true)],
            LoopFallIn = fallIn,
            LoopFallOff = fallOff,
        });

    /// <summary>Something a plant says, with a variant for each score.</summary>
    public static SAEffect Speech(string name, Timbre timbre, float loudness, params string[] scores) =>
        Once(name, () => new SAEffect
        {
            Clips = [.. scores.Select(score => Spoken(name, new Babble(timbre, score), loudness))],

            // A voice holds on to its source until it is done.
            DontOverride = true,
        });

    private static SoundClip Spoken(string name, Babble babble, float loudness) =>
        Record(name, babble.Seconds * 1.05f + 0.1f, loudness, track => track.Add(0, babble.Say()).Room(0.1f, 0.35f), 0, loops: false);

    private static SoundClip Record(string name, float seconds, float loudness, Action<Track> write, int variant, bool loops) =>
        new(name, seconds, samples =>
        {
            int seed = name.Aggregate(variant, (hash, letter) => unchecked(hash * 31 + letter));
            var track = new Track(samples, loops, seed) { Variant = variant };
            write(track);
            track.Finish(loudness);
        });

    private static T Once<T>(string name, Func<T> make) where T : SABase => (T)Made.GetOrAdd(name, _ => make());

    /// <summary>The distinct clips of the sounds in some holders: sounds, hubs or lists of them.</summary>
    internal static IEnumerable<SoundClip> ClipsIn(IEnumerable<object> holders) => SoundsIn(holders).SelectMany(sound => sound.Clips).Distinct();

    internal static IEnumerable<SABase> SoundsIn(IEnumerable<object> holders) => holders.SelectMany(SoundsIn).Distinct();

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Host.KEPT_WHOLE)]
    private static IEnumerable<SABase> SoundsIn(object? holder) => holder switch
    {
        SABase sound => [sound],
        IEnumerable<object> list => list.SelectMany(SoundsIn),
        SceneAudioHub or CharacterAudioHub => holder.GetType().GetFields().SelectMany(field => SoundsIn(field.GetValue(holder))),
        _ => [],
    };
}
