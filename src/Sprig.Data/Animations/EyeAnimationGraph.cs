/*
 * Builds the state graph that animates eyes, along with the clips it plays. Controls turns timed
 * whole poses into one track for each number of the pose, and the clips here are made through it.
 * Build gives idling and blinking a variant for each personality, then adds moods and reactions as
 * one-shot states that are the same for everyone. Graph is made once, when the class is
 * initialised, and is then shared.
 */
using static Sprig.Data.EyePose;

namespace Sprig.Data;

/// <summary>Everything that an eye can do. Every state leads back to the personality's own look, so no mood gets stuck.</summary>
public static class EyeAnimationGraph
{
    /// <summary>
    /// Names both the resting state and its clip; the other states use it as the place to return
    /// to.
    /// </summary>
    private const string IDLE = "Idle";
    /// <summary>
    /// The length of a mood, since a one-shot clip ends at its last key. Each mood starts and ends
    /// on the same pose, so asking for it again causes no jump.
    /// </summary>
    private const float MOOD_SECONDS = 2.6f;

    /// <summary>
    /// Each entry reads one number of the pose and writes it back with the others unchanged, so the
    /// tracks can be applied one after another. A number without an entry here is ignored by every
    /// clip. Must stay above Graph, whose initialiser already uses it.
    /// </summary>
    private static readonly PoseControls<EyeRig, EyePose> Controls =
        new PoseControls<EyeRig, EyePose>(Clip.SELF, eye => eye.Pose, (eye, pose) => eye.Pose = pose)
            .Control(pose => pose.Upper, (pose, value) => pose with { Upper = value })
            .Control(pose => pose.Lower, (pose, value) => pose with { Lower = value })
            .Control(pose => pose.Frown, (pose, value) => pose with { Frown = value })
            .Control(pose => pose.Pupil, (pose, value) => pose with { Pupil = value })
            .Control(pose => pose.Across, (pose, value) => pose with { Across = value })
            .Control(pose => pose.Up, (pose, value) => pose with { Up = value })
            .Control(pose => pose.Cross, (pose, value) => pose with { Cross = value })
            .Control(pose => pose.Size, (pose, value) => pose with { Size = value });

    public static StateGraph Graph { get; } = Build();

    /// <summary>A clip that holds any eye in one expression, for still pictures.</summary>
    public static Clip Still(string name, EyePose pose) => Controls.Key(Clip.Hold(name, 1), (0, pose));

    private static StateGraph Build()
    {
        // Happiness is triggered from idle, while the blinks are states that only lead back to it.
        StateGraph graph = new StateGraph { LongestSharedFade = 0.09f }
            .State(IDLE, ByPersonality(Idle)).On("triggerHappy", "EyeReactionHappy", fade: 0.08f)
            .State("EyeBlink", ByPersonality(Blink)).Then(IDLE)
            .State("EyeDoubleBlink", ByPersonality(DoubleBlink)).Then(IDLE)
            .State("EyeLongBlink", ByPersonality(LongBlink)).Then(IDLE);
        // These clips can end far from the resting look, so they get a longer fade home than the
        // states above, whose clips already end at rest.
        foreach (Clip clip in Moods().Concat(Reactions()))
            graph.State(clip).Then(IDLE, fade: 0.2f);
        return graph;
    }

    /// <summary>
    /// Makes one clip for each personality, in the order of Personalities, and lets the
    /// "personality" parameter blend between them.
    /// </summary>
    private static Motion ByPersonality(Func<EyePose, Clip> clip) => Motion.Blend("personality", [.. Personalities.Select(clip)]);

    // Eyes dart rather than drift: each glance is a quick move and a long hold.
    private static Clip Idle(EyePose rest)
    {
        // Glances to the other side of the resting gaze: a rest of 5 looks to -5, while a rest of
        // 0 or -4 looks to 9.
        EyePose aside = rest with { Across = rest.Across > 0 ? -rest.Across : 9, Up = rest.Up + 3 };
        EyePose back = rest with { Across = rest.Across - 6 };
        // The return from the first glance happens behind shut lids, between 4.58 and 4.62
        // seconds. The last key, at 8.14, is the resting pose again, so the nine-second loop
        // restarts without a jump.
        return Controls.Key(Clip.Loop(IDLE, 9),
            (0, rest), (1.7f, rest), (1.78f, rest.Shut), (1.82f, rest.Shut), (1.96f, rest),
            (3.2f, rest), (3.32f, aside), (4.5f, aside), (4.58f, aside.Shut), (4.62f, rest.Shut), (4.76f, rest),
            (6.2f, rest), (6.3f, back), (6.9f, back), (7, rest),
            (7.7f, rest), (7.78f, rest.Shut), (7.9f, rest), (7.98f, rest.Shut), (8.14f, rest));
    }

    /// <summary>
    /// Closes in 0.09 seconds and opens in 0.14, quicker down than up. It ends on the personality's
    /// own pose, so the way back to idle shows no change.
    /// </summary>
    private static Clip Blink(EyePose rest) => Once("EyeBlink", (0, rest), (0.09f, rest.Shut), (0.14f, rest.Shut), (0.28f, rest));

    private static Clip DoubleBlink(EyePose rest) =>
        Once("EyeDoubleBlink", (0, rest), (0.09f, rest.Shut), (0.22f, rest), (0.32f, rest.Shut), (0.48f, rest));

    private static Clip LongBlink(EyePose rest) => Once("EyeLongBlink", (0, rest), (0.22f, rest.Shut), (0.9f, rest.Shut), (1.2f, rest));

    // A mood lasts while the body's clip keeps asking for it.
    private static Clip[] Moods() =>
    [
        Once("EyeSadLoop", (0, Sad), (1.2f, Sad with { Up = -12, Upper = 0.42f }), (MOOD_SECONDS, Sad)),
        Once("EyeAngryLoop", (0, Angry), (1.2f, Angry with { Upper = 0.48f }), (MOOD_SECONDS, Angry)),
        Once("EyeSleepyLoop", (0, Sleepy), (1.1f, Sleepy.Shut), (1.5f, Sleepy.Shut), (1.8f, Sleepy with { Upper = 0.45f }),
            (MOOD_SECONDS, Sleepy)),
        Once("EyeSquintLoop", (0, Screwed), (1.2f, Screwed with { Size = 0.8f }), (MOOD_SECONDS, Screwed)),
    ];

    /// <summary>
    /// These begin with an exaggerated pose or reach one early, then settle. Woozy has 19 keys 0.1
    /// seconds apart, so it lasts 1.8 seconds, and with six keys to a turn the pupils go round
    /// three times.
    /// </summary>
    private static Clip[] Reactions() =>
    [
        Once("EyeReactSad", (0, Sad with { Upper = 0.12f, Size = 1.1f }), (0.4f, Sad), (0.9f, Sad with { Up = -14 }), (1.3f, Sad)),
        Once("EyeReactAngry", (0, Angry with { Upper = 0.2f, Size = 1.12f }), (0.2f, Angry with { Size = 0.9f }), (0.35f, Angry), (1.2f, Angry)),
        Once("EyeReactionHappy", (0, Glad), (0.14f, Laughing with { Size = 0.84f }), (0.3f, Laughing), (0.75f, Laughing),
            (0.92f, Glad with { Size = 1.08f }), (1.05f, Glad)),
        Once("EyeReactSurprised", (0, Open.Shut), (0.13f, Startled with { Size = 1.36f }), (0.28f, Startled with { Size = 1.18f }),
            (0.4f, Startled), (0.9f, Startled with { Pupil = 0.75f })),
        Woozy(),
        Look("EyeLookRight", 27),
        Look("EyeLookLeft", -27),
    ];

    // The pupils roll round in opposite directions.
    private static Clip Woozy() => Once("EyeReactWoozy",
    [
        .. Enumerable.Range(0, 19).Select(step => (step * 0.1f, new EyePose(
            Upper: 0.24f, Frown: -12, Pupil: 0.72f, Up: 15 * MathF.Sin(step * MathF.Tau / 6) - 6, Cross: 19 * MathF.Cos(step * MathF.Tau / 6)))),
    ]);

    /// <summary>
    /// Overshoots by 12 percent and settles: for 27 degrees the pupil reaches 30.24 at 0.12 seconds
    /// and 27 at 0.25. The last key still looks aside, and the graph's fade brings the gaze back.
    /// </summary>
    private static Clip Look(string name, float degrees) =>
        Once(name, (0, Open), (0.12f, Keen with { Across = degrees * 1.12f }), (0.25f, Keen with { Across = degrees }),
            (1.15f, Open with { Across = degrees }));

    /// <summary>
    /// Takes the clip's length from the last key, so the keys must be in time order and there must
    /// be at least one.
    /// </summary>
    private static Clip Once(string name, params (float Time, EyePose Pose)[] keys) => Controls.Key(Clip.Once(name, keys[^1].Time), keys);
}
