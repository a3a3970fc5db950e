/*
 * Builds the state graph that animates mouths and the clips it plays, using Controls to turn timed
 * poses into tracks. Idle varies with the personality; being fed leads into two chewing loops, and
 * the remaining states are one-shots that fade back to idle. A reaction that interrupts a meal
 * also goes through idle, where the chewing flag sends the mouth back to eating. FlytrapEatingFly
 * offers other clips under names the graph uses, so those names must change together.
 */
using static Sprig.Data.MouthPose;

namespace Sprig.Data;

/// <summary>Everything that a mouth can do. Every state leads back to the personality's own mouth, or to chewing while it has food.</summary>
public static class MouthAnimationGraph
{
    private const string IDLE = "Idle";
    /// <summary>
    /// The flag that keeps a meal going: while true it draws idle into chewing, and when false it
    /// releases either chewing loop.
    /// </summary>
    private const string CHEWING = "chewing";
    /// <summary>
    /// Names the state and its clip, for both the ordinary chomp and the flytrap's snapping, so the
    /// one can stand in for the other.
    /// </summary>
    private const string CHEW_OPEN = "MouthChewOpen";
    private const string CHEW_CLOSED = "MouthChewClosed";
    /// <summary>
    /// The length of a mood clip. It is longer than the body loops that ask for a mood, such as the
    /// 1.8 seconds of StationLikeLoop, so the mood is asked for again before it runs out.
    /// </summary>
    private const float MOOD_SECONDS = 2.6f;

    /// <summary>
    /// Each entry reads and replaces one number and leaves the rest of the pose alone. A number
    /// missing here would keep its old value whatever a clip's poses say. Must stay above Graph,
    /// because Build makes clips with it.
    /// </summary>
    private static readonly PoseControls<MouthRenderer, MouthPose> Controls =
        new PoseControls<MouthRenderer, MouthPose>(Clip.SELF, mouth => mouth.Pose, (mouth, pose) => mouth.Pose = pose)
            .Control(pose => pose.Width, (pose, value) => pose with { Width = value })
            .Control(pose => pose.Open, (pose, value) => pose with { Open = value })
            .Control(pose => pose.Smile, (pose, value) => pose with { Smile = value })
            .Control(pose => pose.Skew, (pose, value) => pose with { Skew = value })
            .Control(pose => pose.Wave, (pose, value) => pose with { Wave = value })
            .Control(pose => pose.Tongue, (pose, value) => pose with { Tongue = value })
            .Control(pose => pose.Grit, (pose, value) => pose with { Grit = value });

    public static StateGraph Graph { get; } = Build();

    /// <summary>A clip that holds any mouth in one shape, for still pictures.</summary>
    public static Clip Still(string name, MouthPose pose) => Controls.Key(Clip.Hold(name, 1), (0, pose));

    /// <summary>
    /// A flytrap's jaws with a fly about: it gapes and snaps while the fly circles, snaps in big bites once it has it,
    /// and smacks its lips as it swallows. These replace the ordinary spit and chewing clips.
    /// </summary>
    public static Clip[] FlytrapEatingFly() =>
    [
        Once("MouthSpit", (0, Mm), (0.2f, Grin with { Open = 0.75f, Width = 1.05f, Grit = 0.25f }), (0.45f, Grin with { Open = 0.8f, Width = 1.05f }),
            (0.55f, Ee with { Grit = 0.9f }), (0.7f, Grin with { Open = 0.5f }), (0.9f, Cheerful)),
        Controls.Key(Clip.Loop(CHEW_OPEN, 0.26f), (0, Grin with { Open = 0.85f, Width = 1.1f }), (0.09f, Ee with { Open = 0.05f, Grit = 1 }),
            (0.16f, Mm with { Width = 0.9f })),
        Controls.Key(Clip.Loop(CHEW_CLOSED, 0.7f),
            (0, Mm with { Width = 0.9f, Skew = 0.7f }), (0.18f, Content with { Tongue = 0.5f, Open = 0.12f, Skew = 0.9f }),
            (0.35f, Mm with { Width = 0.9f, Skew = -0.7f }), (0.53f, Content with { Tongue = 0.5f, Open = 0.12f, Skew = -0.9f })),
    ];

    /// <summary>
    /// Food can interrupt anything, since "fed" is accepted from any state. From the chomp,
    /// "chewingFinished" leads on to the closed-mouth munch, while a cleared flag ends either loop.
    /// </summary>
    private static StateGraph Build()
    {
        StateGraph graph = new StateGraph { LongestSharedFade = 0.06f }
            .FromAny("fed", CHEW_OPEN, fade: 0.06f)
            .State(IDLE, Motion.Blend("personality", [.. Personalities.Select(Idle)]))
            .When(CHEWING, true, CHEW_OPEN, fade: 0.06f).On("triggerHappy", "MouthReactHappy", fade: 0.08f)
            .State(Chomp()).On("chewingFinished", CHEW_CLOSED).When(CHEWING, false, IDLE)
            .State(Munch()).When(CHEWING, false, IDLE);
        // No one-shot needs to know about chewing: after a reaction during a meal the mouth
        // reaches idle, finds the flag still true and starts again at the open chomp, even if it
        // had got as far as munching.
        foreach (Clip clip in (Clip[])[.. Moods(), .. Delights(), .. Upsets(), .. Calls()])
            graph.State(clip).Then(IDLE, fade: 0.16f);
        return graph;
    }

    /// <summary>
    /// Draws in slightly halfway through the loop. The numbers are multiplied, not set, so a mouth
    /// that rests shut, with Open at 0, stays shut.
    /// </summary>
    private static Clip Idle(MouthPose rest) =>
        Controls.Key(Clip.Loop(IDLE, 3.4f), (0, rest), (1.7f, rest with { Width = rest.Width * 0.93f, Open = rest.Open * 0.8f }));

    /// <summary>
    /// Three keys in the first 0.18 seconds of a 0.32-second loop: wide open, half closed, shut.
    /// The rest of the loop has no key of its own, which leaves room before the next bite.
    /// </summary>
    private static Clip Chomp() => Controls.Key(Clip.Loop(CHEW_OPEN, 0.32f), (0, Aa), (0.13f, Beam with { Smile = 0.5f }), (0.18f, Mm));

    /// <summary>
    /// Keys fall every 0.14 seconds, a quarter of the loop. The jaw is skewed to one side, puckers,
    /// goes to the other side and puckers again, so one loop is a full chew left and right.
    /// </summary>
    private static Clip Munch() => Controls.Key(Clip.Loop(CHEW_CLOSED, 0.56f),
        (0, Mm with { Skew = 0.9f, Wave = 0.6f }), (0.14f, Pucker with { Width = 0.4f, Open = 0 }),
        (0.28f, Mm with { Skew = -0.9f, Wave = -0.6f }), (0.42f, Pucker with { Width = 0.4f, Open = 0 }));

    // A mood lasts while the body's clip keeps asking for it.
    private static Clip[] Moods() =>
    [
        Once("MouthHappyLoop", (0, Grin), (1.3f, Cheerful), (MOOD_SECONDS, Grin)),
        Once("MouthSadLoop", (0, Pout), (0.8f, Pout with { Wave = 0.5f }), (1.6f, Pout with { Wave = -0.5f }), (MOOD_SECONDS, Pout)),
        Once("MouthAngryLoop", (0, Growl), (1.3f, Growl with { Skew = 0.4f, Open = 0.19f }), (MOOD_SECONDS, Growl)),
    ];

    /// <summary>
    /// Laughter's ten beats of 0.085 seconds put their last key at 0.765, which leaves the time up
    /// to 1 second for settling into a cheerful mouth. Surprise and wow shoot past the pose they
    /// hold, so they read as sudden.
    /// </summary>
    private static Clip[] Delights() =>
    [
        Once("MouthReactSmallSmile", (0, Mm), (0.2f, Beam), (0.9f, Beam with { Width = 0.82f })),
        Once("MouthReactBigSmile", (0, Mm), (0.16f, Grin with { Width = 1.12f, Grit = 0.3f }), (0.32f, Grin with { Grit = 0.3f }), (1.1f, Grin)),
        Once("MouthReactHappy", (0, Ee), (0.14f, Grin with { Open = 0.6f }), (0.3f, Grin), (0.8f, Cheerful)),
        Once("MouthReactLaughter", [.. Alternate(Ee, Grin with { Open = 0.58f }, beats: 10, 0.085f), (1, Cheerful)]),
        Once("MouthReactWow", (0, Oo), (0.12f, Oo), (0.34f, Aa with { Open = 0.66f }), (0.6f, Oh), (0.85f, Oo)),
        Once("MouthReactSurprised", (0, Pucker), (0.1f, Gasp), (0.24f, Oh), (0.6f, Oh with { Open = 0.4f })),
        Once("MouthReactTasty", (0, Mm), (0.15f, Lick(-0.9f)), (0.42f, Lick(0.9f)), (0.68f, Lick(-0.5f)), (0.82f, Beam), (1.1f, Beam)),
        Once("MouthReactNiceAaa", (0, Cheerful), (0.16f, Aa with { Open = 0.66f }), (0.7f, Aa), (1, Cheerful)),
        Once("MouthReactNiceOoo", (0, Pucker), (0.16f, Oh with { Width = 0.42f }), (0.4f, Oo), (0.65f, Oh with { Width = 0.42f }), (0.95f, Oo)),
        Once("MouthReactNiceMmm", (0, Mm), (0.25f, Beam with { Skew = 0.4f }), (0.6f, Beam with { Skew = -0.4f }), (0.95f, Content)),
        Once("MouthReactYawn", (0, Oo), (0.55f, Gasp with { Width = 0.66f, Open = 0.74f }), (0.95f, Gasp), (1.2f, Mm),
            (1.35f, Oo with { Open = 0.14f }), (1.5f, Mm)),
    ];

    /// <summary>
    /// Scared consists of its ten beats alone, so it ends at the last one, 0.72 seconds. In the
    /// puke clip the event fires at 0.28, between the tight pucker at 0.2 and the gape at 0.32, so
    /// it comes as the lips part; move it along with those keys.
    /// </summary>
    private static Clip[] Upsets() =>
    [
        Once("MouthReactShocked", (0, Pucker), (0.1f, Wail with { Open = 0.66f }), (0.25f, Wail), (0.7f, Wail with { Open = 0.36f })),
        Once("MouthReactScared", Alternate(Wail with { Open = 0.3f, Wave = 1 }, Wail with { Open = 0.34f, Wave = -1 }, beats: 10, 0.08f)),
        Once("MouthReactSad", (0, Frown), (0.2f, Wail with { Width = 0.64f, Open = 0.3f }), (0.6f, Pout with { Wave = 0.7f }), (1.1f, Pout)),
        Once("MouthReactDisgust", (0, Frown), (0.18f, Yuck), (0.4f, Yuck with { Skew = 0.4f }), (0.62f, Yuck with { Skew = -0.4f }),
            (0.9f, Pout)),
        Once("MouthReactDislike", (0, Growl), (0.2f, Growl with { Skew = -0.7f }), (0.45f, Pout with { Skew = 0.5f }), (0.8f, Frown)),
        Once("MouthSpit", (0, Mm), (0.12f, Pucker), (0.36f, Pucker with { Open = 0 }), (0.44f, Gasp), (0.65f, Oo), (0.9f, Content)),
        Once("MouthReactPuke", (0, Frown with { Wave = 1 }), (0.2f, Pucker with { Width = 0.4f, Open = 0, Wave = -1 }),
                (0.32f, Yuck with { Open = 0.6f, Tongue = 0.6f }), (0.8f, Yuck), (1.2f, Pout))
            .Call<MouthAccessory>(0.28f, mouth => mouth.PukeEvent()),
    ];

    /// <summary>
    /// The seconds are the whole length of the call, the closing smile included, so adding a vowel
    /// makes the syllables quicker and not the clip longer.
    /// </summary>
    private static Clip[] Calls() =>
    [
        Say("MouthSayName", 1.05f, Aa, Oh, Ee, Oh),
        Say("MouthSayName01", 0.7f, Aa, Ee, Ee, Oh),
        Say("MouthSayName02", 0.8f, Ee, Aa, Grin),
        Say("MouthSayName03", 0.82f, Aa, Ee, Grin),
        Say("MouthSayName04", 0.76f, Aa, Ee, Oh),
        Say("MouthSayName05", 0.82f, Aa, Ee, Aa),
        Say("MouthSayName06", 0.74f, Oh, Oh, Aa),
    ];

    /// <summary>
    /// The side runs from -1 to 1 in its uses here and skews the mouth toward where the tongue
    /// goes; the tasty reaction sweeps it from -0.9 to 0.9 and back to -0.5.
    /// </summary>
    private static MouthPose Lick(float side) => Content with { Width = 0.84f, Open = 0.1f, Skew = side, Tongue = 0.7f };

    /// <summary>Quick syllables and a long last one, as the calls go, with the lips closing between them.</summary>
    private static Clip Say(string name, float seconds, params MouthPose[] vowels)
    {
        // The extra 1.2 goes to the last vowel, which so gets 2.2 syllables of time. Four vowels
        // in 1.05 seconds give about 0.2 seconds a syllable, and the last starts near 0.61 and has
        // about 0.44 left.
        float syllable = seconds / (vowels.Length + 1.2f);
        // Each syllable starts with shut lips, is fully open at 30 percent and has closed by 15
        // percent at 70 percent, before the next one shuts it.
        IEnumerable<(float, MouthPose)> keys = vowels.SelectMany((vowel, i) => ((float, MouthPose)[])
        [
            (i * syllable, Mm),
            ((i + 0.3f) * syllable, vowel),
            ((i + 0.7f) * syllable, vowel with { Open = vowel.Open * 0.85f }),
        ]);
        // The last vowel opens fully again and lasts until 0.1 seconds before the end. Those 1.5
        // syllables after its inner keys must be longer than 0.1 seconds, or the keys would fall
        // out of order. An empty list of vowels throws here.
        return Once(name, [.. keys, (seconds - 0.1f, vowels[^1]), (seconds, Cheerful)]);
    }

    /// <summary>
    /// Even beats take the first pose and odd beats the second, starting at time 0. The last key is
    /// at (beats - 1) * beat, not at beats * beat.
    /// </summary>
    private static (float Time, MouthPose Pose)[] Alternate(MouthPose first, MouthPose second, int beats, float beat) =>
        [.. Enumerable.Range(0, beats).Select(i => (i * beat, i % 2 == 0 ? first : second))];

    /// <summary>
    /// The last key sets the clip's length, so keys must come in time order, and an empty list
    /// throws.
    /// </summary>
    private static Clip Once(string name, params (float Time, MouthPose Pose)[] keys) => Controls.Key(Clip.Once(name, keys[^1].Time), keys);
}
