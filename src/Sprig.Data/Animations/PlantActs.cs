/*
 * Builds a plant's movements as keyed clips: channels such as squash, lean, hop and arms are
 * chained onto an Act, which is returned as a Clip. Once and Loop start the chains, while Leap and
 * Beats supply passages that several clips share. PlantAnimations makes one instance for each
 * Temper and turns the clips into states under their own names, so renaming a clip renames its
 * state. A key holds a time in seconds, a value and sometimes an easing, and the eye, mouth and
 * voice cues run on the same clock.
 */
using static Sprig.Engine.Ease;
using Voice = Sprig.Game.CharacterVoice.VoiceEffect;

namespace Sprig.Data;

/// <summary>A plant's body clips: resting, fidgets, jumps and greetings.</summary>
internal sealed partial class PlantActs(Temper temper)
{
    /// <summary>The resting loop of each personality, in their order.</summary>
    public Clip[] Resting() =>
    [
        Loop("Grumpy", 4.2f).Breathe(0.025f).Squash((0, 0.96f)).Bow((0, 4)).Rock(0, 4, 0).Arms((0, -22)).Flap(2),
        Loop("Mischievous", 3.6f).Breathe(0.02f, 2).Lean((0, 4)).Rock(0, 7, 3).Wave((0, 14)).Flap(5, 2),
        Loop("Neutral", 3.6f).Breathe(0.028f).Rock(1, 0, 2).Flap(5),
        Loop("Energetic", 2.4f).Breathe(0.04f, 4).Rock(0, 0, 4, 2).Arms((0, 12)).Flap(9, 4),
        Loop("Happy", 3).Breathe(0.028f, 2).Bow((0, -2)).Rock(0, 3, 5).Arms((0, 6)).Flap(8, 2),
    ];

    /// <summary>Looks one way, then the other.</summary>
    public Clip LookAbout() => Once("Idle", 3)
        .Twist((0.15f, -4), (0.5f, 17, Overshoot), (1.15f, 15), (1.6f, -17, Overshoot), (2.3f, -15), (2.85f, 0, Overshoot))
        .Lean((0.5f, -6), (1.15f, -7), (1.6f, 6), (2.3f, 7), (2.85f, 0))
        .Squash((0.2f, 0.95f), (0.5f, 1.06f), (1.15f, 1.04f), (1.35f, 0.95f), (1.65f, 1.06f), (2.3f, 1.04f), (2.55f, 0.97f), (3, 1))
        .At(0.1f, plant => plant.EyeLookRight()).At(1.2f, plant => plant.EyeLookLeft())
        .At(1.4f, plant => plant.MouthReactNiceOoo()).At(2.4f, plant => plant.EyeDoubleBlink());

    /// <summary>A little dance to its own tune.</summary>
    public Clip Dance() => Once("IdleB", 2.6f)
        .Lean((0.15f, -3), (0.45f, 13), (0.85f, -13), (1.25f, 13), (1.65f, -13), (2.05f, 7), (2.5f, 0, Overshoot))
        .Twist((0.45f, -10), (0.85f, 10), (1.25f, -10), (1.65f, 10), (2.3f, 0))
        .Squash([.. Beats(0.25f, 0.2f, 9, 0.9f, 1.07f), (2.6f, 1, Ease.Spring)])
        .Crouch([.. Beats(0.25f, 0.2f, 9, 0.7f, 0), (2.2f, 0)])
        .Arms([.. Beats(0.3f, 0.2f, 9, -8, 24), (2.5f, 0)])
        .At(0.1f, plant => plant.MouthReactNiceOoo()).Say(0.15f, Voice.singing)
        .At(0.2f, plant => plant.EyeReactHappy()).At(1.5f, plant => plant.EyeReactHappy());

    /// <summary>A stretch and a yawn, then a shake to wake up.</summary>
    public Clip Yawn() => Once("IdleC", 3.1f)
        .Squash((0.3f, 0.92f), (1, 1.17f), (1.35f, 1.19f), (1.8f, 0.87f, InOut), (2.15f, 0.9f), (3.1f, 1, Ease.Spring))
        .Bow((0.3f, 5), (1, -13), (1.35f, -14), (1.8f, 9), (2.15f, 8), (2.5f, 0, Overshoot))
        .Arms((0.3f, -15), (1, 33), (1.35f, 35), (1.8f, -25), (2.2f, -22), (2.9f, 0, Ease.Spring))
        .Twist([(2.2f, 0), .. Beats(2.3f, 0.1f, 5, 11, -11), (2.95f, 0)])
        .At(0.3f, plant => plant.MouthReactYawn()).At(0.35f, plant => plant.EyeLongBlink())
        .At(1.2f, plant => plant.EyeSleepyLoop()).At(2.3f, plant => plant.EyeDoubleBlink());

    /// <summary>
    /// Leap moves the body, so only the arms are set here. They reach 38 at 0.42, shortly before
    /// the top of the hop at 0.51, and swing down to -25 at 0.85, just after the landing at 0.78.
    /// </summary>
    public Clip Jump() => Leap(Once("Jump", 1.25f), height: 1.3f)
        .Arms((0.2f, -30), (0.42f, 38, Out), (0.7f, 31), (0.85f, -25), (1.25f, 0, Ease.Spring));

    /// <summary>
    /// The whole turn fits inside Leap's time in the air: it runs from 0.25 to 0.76, and the hop
    /// from 0.24 to 0.78. It ends at 360, which faces the same way as 0, so nothing has to unwind.
    /// Twist winds up before the turn, rests at 0 during it and swings past after landing.
    /// </summary>
    public Clip Twirl() => Leap(Once("JumpB", 1.25f), height: 1.5f)
        .Spin((0.25f, 0), (0.76f, 360, InOut))
        .Twist((0.2f, -18), (0.35f, 0), (0.78f, 0), (0.88f, 12), (1.15f, 0, Overshoot))
        .Arms((0.2f, -20), (0.45f, 20), (0.85f, -20), (1.25f, 0, Ease.Spring));

    /// <summary>
    /// Leap has only one hop, so this sets its own keys. The first hop lasts from 0.16 to 0.52 and
    /// reaches 0.6; the second lasts from 0.6 to 1.02 and reaches 0.95. The squash and crouch at
    /// 0.57 fall in the short stay on the ground between them, and the body leans opposite ways in
    /// the two hops.
    /// </summary>
    public Clip DoubleHop() => Once("JumpC", 1.45f)
        .Hop((0.16f, 0), (0.34f, 0.6f, Out), (0.52f, 0, In), (0.6f, 0), (0.81f, 0.95f, Out), (1.02f, 0, In))
        .Squash((0.13f, 0.82f), (0.24f, 1.14f), (0.48f, 1.04f), (0.57f, 0.8f), (0.68f, 1.17f), (0.98f, 1.05f), (1.08f, 0.8f),
            (1.45f, 1, Ease.Spring))
        .Crouch((0.13f, 0.9f), (0.22f, 0), (0.5f, 0), (0.57f, 0.9f), (0.66f, 0), (1, 0), (1.08f, 1), (1.3f, 0))
        .Lean((0.13f, -3), (0.34f, 12), (0.56f, 2), (0.81f, -14), (1.1f, 3), (1.35f, 0))
        .Arms((0.13f, -20), (0.34f, 26), (0.56f, -20), (0.81f, 33), (1.08f, -20), (1.45f, 0, Ease.Spring))
        .At(0.1f, plant => plant.MouthReactLaughter()).At(0.2f, plant => plant.EyeReactHappy());

    /// <summary>Crouched and wiggling, ready to spring.</summary>
    public Clip JumpBuildup() => Loop("JumpBuildup", 0.8f)
        .Crouch((0, 0.8f)).Squash((0, 0.87f)).Breathe(0.035f, 2).Rock(0, 0, 5).Bow((0, 5)).Arms((0, -20)).Flap(8, 2)
        .At(0, plant => plant.MouthHappyLoop());

    /// <summary>A giggle at being poked.</summary>
    public Clip Tap() => Once("Tap", 0.9f)
        .Squash((0.08f, 0.78f, Out), (0.9f, 1, Ease.Spring))
        .Lean((0.12f, 8), (0.28f, -7), (0.45f, 4), (0.62f, -2), (0.8f, 0))
        .Arms((0.1f, 24, Out), (0.9f, 0, Ease.Spring))
        .At(0, plant => plant.EyeReactHappy()).At(0, plant => plant.MouthReactLaughter()).Say(0.02f, Voice.tickledLaugh);

    /// <summary>
    /// A small hop comes first, landing at 0.52, and the waving carries on after it. Beats gives
    /// the wave six keys, 0.19 apart from 0.42 to 1.37, that alternate between 42 and -2. The lean
    /// swings between 13 and 5 at the same pace, so the body stays tipped to one side until both
    /// settle near the end.
    /// </summary>
    public Clip Hello() => Once("Hello", 2)
        .Squash((0.14f, 0.86f), (0.34f, 1.13f), (0.58f, 0.94f), (0.8f, 1.05f), (1.5f, 1.04f), (1.7f, 0.96f), (2, 1))
        .Crouch((0.14f, 0.7f), (0.26f, 0), (0.5f, 0), (0.58f, 0.5f), (0.75f, 0))
        .Hop((0.18f, 0), (0.35f, 0.4f, Out), (0.52f, 0, In))
        .Lean([(0.14f, -4), .. Beats(0.45f, 0.19f, 6, 13, 5), (1.9f, 0, Overshoot)])
        .Wave([(0.14f, -15), .. Beats(0.42f, 0.19f, 6, 42, -2), (1.95f, 0, Overshoot)])
        .At(0.05f, plant => plant.EyeBlink()).Say(0.1f, Voice.uniqueCall)
        .At(0.75f, plant => plant.EyeReactHappy()).At(1.15f, plant => plant.MouthReactBigSmile());

    /// <summary>
    /// Adds a crouch, a hop to the given height and a landing to the act. Its last squash key is at
    /// 1.25, so it suits a clip of that length. Callers add only channels that are not keyed here,
    /// such as arms or spin, and time them to the hop between 0.24 and 0.78.
    /// </summary>
    private static Act Leap(Act act, float height) => act
        .Crouch((0.2f, 1), (0.3f, 0), (0.5f, 0.6f), (0.74f, 0), (0.84f, 1), (1.1f, 0))
        .Squash((0.2f, 0.76f), (0.32f, 1.22f), (0.52f, 1), (0.74f, 1.1f), (0.84f, 0.77f), (1.25f, 1, Ease.Spring))
        .Hop((0.24f, 0), (0.51f, height, Out), (0.78f, 0, In))
        .Bow((0.2f, 9), (0.42f, -7), (0.74f, 0), (0.86f, 8), (1.15f, 0, Overshoot))
        .At(0.05f, plant => plant.EyeBlink()).At(0.22f, plant => plant.MouthReactHappy()).Say(0.22f, Voice.jumpGrunt)
        .At(0.45f, plant => plant.EyeReactHappy());

    /// <summary>Keys that go to and fro between two values at a steady beat.</summary>
    private static IEnumerable<ClipKey> Beats(float start, float beat, int count, float first, float second) =>
        Enumerable.Range(0, count).Select(i => new ClipKey(start + i * beat, new Vector3(i % 2 == 0 ? first : second)));

    /// <summary>
    /// The length is the one before tempo, which the state machine applies: at a tree's 0.86, a
    /// clip of 1.25 seconds takes about 1.45.
    /// </summary>
    private Act Once(string name, float seconds) => new(temper, Clip.Once(name, seconds));

    /// <summary>
    /// As with Once, each call wraps a new clip, so adding keys to one act leaves the others alone.
    /// </summary>
    private Act Loop(string name, float seconds) => new(temper, Clip.Loop(name, seconds));
}
