/*
 * Writes the body clips for a plant's reactions: glances, surprise, food, likes and dislikes, and
 * the bursts of evolution. Each method opens an Act with Once or Loop, chains movements that write
 * tracks to its clip, and adds timed cues that set off the eyes, mouth, voice or seeds. The Act
 * then converts itself to the finished Clip on return. At rest a squash is 1 and the other
 * movements are 0. Like and dislike come as start, loop and end clips whose poses must meet at the
 * joins.
 */
using static Sprig.Engine.Ease;
using Voice = Sprig.Game.CharacterVoice.VoiceEffect;

namespace Sprig.Data;

// What a plant makes of the things that happen to it. A mouth's cue comes before its voice, which then has the last word.
internal sealed partial class PlantActs
{
    /// <summary>
    /// The glance itself is shared with LookRight; side only mirrors it. The eyes go at 0, ahead of
    /// the body, which reaches its full turn at 0.38 seconds.
    /// </summary>
    public Clip LookLeft() => Glance(Once("ReactionLookLeft", 1.6f), side: -1).At(0, plant => plant.EyeLookLeft());

    public Clip LookRight() => Glance(Once("ReactionLookRight", 1.6f), side: 1).At(0, plant => plant.EyeLookRight());

    /// <summary>
    /// The knees bend before the jump, straighten by 0.15 seconds and stay straight until just
    /// before the landing at 0.46, then give at 0.52 together with the squash. A leading zero key,
    /// such as the hop's at 0.08, holds a movement back until that moment, so retiming the jump
    /// means moving the keys of all these tracks.
    /// </summary>
    public Clip Surprised() => Once("ReactionSurprised", 1.25f)
        .Squash((0.07f, 0.82f), (0.2f, 1.25f, Out), (0.42f, 1.1f), (0.52f, 0.9f), (1.25f, 1, Ease.Spring))
        .Hop((0.08f, 0), (0.27f, 0.55f, Out), (0.46f, 0, In))
        .Crouch((0.07f, 0.5f), (0.15f, 0), (0.44f, 0), (0.52f, 0.7f), (0.8f, 0))
        .Bow((0.07f, 4), (0.24f, -13), (0.7f, -8), (1.15f, 0, Overshoot))
        .Arms((0.07f, -10), (0.22f, 35, Out), (0.7f, 26), (1.2f, 0, Overshoot))
        .At(0, plant => plant.EyeReactSurprised()).At(0.04f, plant => plant.MouthReactSurprised()).Say(0.04f, Voice.surprised);

    /// <summary>
    /// The mouth is asked to puke at 0.5 seconds, and its clip fires the puke event 0.28 seconds
    /// in, so near 0.78. The body's throw from -11 at 0.66 to 9 at 0.82 is placed around that
    /// moment, and shifting one means shifting the other.
    /// </summary>
    public Clip Puke() => Once("ReactionPuke", 2.2f)
        .Squash((0.15f, 0.9f), (0.3f, 1.06f), (0.45f, 0.86f), (0.68f, 1.2f), (0.82f, 0.84f, Out), (1.3f, 0.9f), (2.2f, 1, Ease.Spring))
        .Bow((0.15f, 5), (0.3f, -3), (0.45f, 6), (0.66f, -11), (0.82f, 9, Out), (1.25f, 6), (1.6f, -3), (2, 0))
        .Twist([(1.35f, 0), .. Beats(1.45f, 0.1f, 5, 13, -13), (2.1f, 0)])
        .Crouch((0.68f, 0), (0.84f, 0.8f), (1.3f, 0.6f), (1.6f, 0))
        .Arms((0.45f, -15), (0.68f, 22), (0.85f, -35), (1.4f, -25), (2.1f, 0, Overshoot))
        .At(0, plant => plant.EyeReactSurprised()).At(0, plant => plant.MouthReactScared())
        .At(0.5f, plant => plant.MouthReactPuke()).Say(0.5f, Voice.puke)
        .At(0.72f, plant => plant.EyeSquint()).At(1.4f, plant => plant.EyeReactionSad()).At(1.6f, plant => plant.MouthReactSad());

    /// <summary>
    /// The mouth is asked twice because its dislike clip lasts 0.8 seconds and the body's 1.6; the
    /// second request, at 0.85, comes just after the first has run out.
    /// </summary>
    public Clip Hate() => Once("ReactionHate", 1.6f)
        .Squash((0.14f, 1.12f), (0.28f, 0.85f, In), (0.45f, 0.94f), (1.15f, 0.93f), (1.6f, 1, Overshoot))
        .Twist([(0.25f, 0), .. Beats(0.38f, 0.16f, 5, 22, -22), (1.45f, 0, Overshoot)])
        .Bow((0.14f, -7), (0.3f, 4), (1.1f, 2), (1.5f, 0))
        .Crouch((0.14f, 0), (0.28f, 0.7f), (0.6f, 0))
        .Arms((0.14f, 22), (0.28f, -40, In), (1.15f, -32), (1.6f, 0, Overshoot))
        .At(0, plant => plant.EyeReactAngry()).At(0, plant => plant.MouthReactDislike()).Say(0.15f, Voice.dislike)
        .At(0.85f, plant => plant.MouthReactDislike());

    /// <summary>A hop of delight and a happy wiggle, with the eyes squeezed shut in a grin.</summary>
    public Clip Yummy() => Once("ReactionYummy", 1.9f)
        .Squash((0.14f, 0.84f), (0.3f, 1.2f, Out), (0.5f, 1.07f), (0.62f, 0.86f), (0.8f, 1.1f), (0.98f, 0.93f), (1.2f, 1.05f),
            (1.9f, 1, Ease.Spring))
        .Hop((0.16f, 0), (0.36f, 0.5f, Out), (0.6f, 0, In), (0.72f, 0), (0.86f, 0.18f, Out), (1, 0, In))
        .Crouch((0.14f, 0.5f), (0.22f, 0), (0.58f, 0), (0.64f, 0.5f), (0.8f, 0), (0.98f, 0.3f), (1.15f, 0))
        .Lean((0.36f, 0), (0.75f, 10), (1.15f, -10), (1.5f, 6), (1.85f, 0, Overshoot))
        .Bow((0.14f, 5), (0.36f, -10), (1.2f, -6), (1.75f, 0))
        .Arms([(0.14f, -15), (0.34f, 38, Out), .. Beats(0.5f, 0.14f, 6, 22, 38), (1.85f, 0, Overshoot)])
        .At(0.1f, plant => plant.MouthReactYummy()).Say(0.1f, Voice.yummy)
        .At(0.12f, plant => plant.EyeReactHappy()).At(0.35f, plant => plant.MouthReactLaughter())
        .At(0.95f, plant => plant.EyeReactHappy()).At(1.45f, plant => plant.MouthReactBigSmile());

    /// <summary>Leans back with its mouth wide open for food from above.</summary>
    public Clip Eat() => Loop("EatLoop", 0.8f)
        .Bow((0, -15)).Squash((0, 1.05f)).Breathe(0.04f, 2).Rock(0, 0, 3).Arms((0, 21)).Flap(14, 2)
        .At(0, OpenWide);

    /// <summary>
    /// Cues no mouth on purpose of the meal: a request would take the mouth out of its chewing. The
    /// long blink lasts 1.2 seconds, slightly more than this loop, so the eyes stay mostly closed
    /// while it repeats.
    /// </summary>
    public Clip Taste() => Loop("TasteLoop", 1.12f)
        .Breathe(0.035f, 4).Rock(0, 5, 6).Bow((0, -3)).Arms((0, -8))
        .At(0, plant => plant.EyeLongBlink());

    /// <summary>
    /// Ends with squash 1.05, bow -6 and arms 22, exactly what LikeLoop holds, so the loop takes
    /// over without a jump.
    /// </summary>
    public Clip LikeStart() => Once("StationLikeStart", 0.5f)
        .Squash((0.14f, 0.87f), (0.34f, 1.14f), (0.5f, 1.05f)).Bow((0.14f, 5), (0.43f, -6)).Arms((0.14f, -15), (0.5f, 22, Overshoot))
        .At(0, plant => plant.EyeReactHappy()).At(0.05f, plant => plant.MouthReactWow());

    /// <summary>
    /// Single keys at 0 hold the pose while the steady movements play over it. Change a held value
    /// here and the end of LikeStart and the first keys of LikeEnd must follow.
    /// </summary>
    public Clip LikeLoop() => Loop("StationLikeLoop", 1.8f)
        .Squash((0, 1.05f)).Breathe(0.04f, 2).Bow((0, -6)).Rock(0, 6, 10).Arms((0, 22)).Flap(16, 2)
        .At(0.3f, plant => plant.MouthHappyLoop()).At(0.6f, plant => plant.EyeReactHappy());

    /// <summary>
    /// Starts from the loop's held pose and goes back to rest, since the clip after it may be
    /// anything.
    /// </summary>
    public Clip LikeEnd() => Once("StationLikeEnd", 0.55f)
        .Squash((0, 1.05f), (0.2f, 0.93f), (0.55f, 1, Overshoot)).Bow((0, -6), (0.45f, 0, Overshoot)).Arms((0, 22), (0.5f, 0, Overshoot))
        .At(0, plant => plant.MouthReactSmallSmile()).At(0.1f, plant => plant.EyeBlink());

    /// <summary>
    /// Rears up first and then drops below its final height, 0.82 before 0.87, to give the slump
    /// weight. It ends on the pose DislikeLoop holds: squash 0.87, bow 4, crouch 0.6 and arms -32.
    /// </summary>
    public Clip DislikeStart() => Once("StationDislikeStart", 0.45f)
        .Squash((0.1f, 1.13f), (0.3f, 0.82f), (0.45f, 0.87f)).Bow((0.1f, -8), (0.38f, 4)).Crouch((0.1f, 0), (0.35f, 0.6f))
        .Arms((0.1f, 24), (0.45f, -32, Overshoot))
        .At(0, plant => plant.MouthReactShocked()).At(0.12f, plant => plant.EyeSquintLoop());

    /// <summary>
    /// Two rocks are laid together: a wide, slow twist as a head shake and a tiny, fast lean as a
    /// tremble, with the arms shaking at the same 14 cycles. The eyes turn angry at 0.35 and screw
    /// up at 1.2, so they change within each pass.
    /// </summary>
    public Clip DislikeLoop() => Loop("StationDislikeLoop", 1.8f)
        .Squash((0, 0.87f)).Bow((0, 4)).Crouch((0, 0.6f)).Rock(0, 15, 0, 2).Rock(0, 0, 1.6f, 14).Arms((0, -32)).Flap(4, 14)
        .At(0.2f, plant => plant.MouthAngryLoop()).At(0.35f, plant => plant.EyeAngryLoop()).At(1.2f, plant => plant.EyeSquintLoop());

    /// <summary>
    /// The first keys repeat the loop's pose. The body springs up while a last shake of the head
    /// dies away, and the twist is back at 0 by 0.7 seconds.
    /// </summary>
    public Clip DislikeEnd() => Once("StationDislikeEnd", 0.8f)
        .Squash((0, 0.87f), (0.25f, 1.07f), (0.8f, 1, Ease.Spring)).Bow((0, 4), (0.35f, 0)).Crouch((0, 0.6f), (0.25f, 0))
        .Twist([.. Beats(0.1f, 0.09f, 5, 14, -14), (0.7f, 0)]).Arms((0, -32), (0.8f, 0, Ease.Spring))
        .At(0, plant => plant.MouthNeutralLoop()).At(0.3f, plant => plant.EyeDoubleBlink());

    /// <summary>Swells and trembles with something about to come out.</summary>
    public Clip EvolutionBuildup() => Loop("EvolutionBuildupStart", 0.9f)
        .Squash((0, 0.88f)).Breathe(0.07f, 3).Rock(0, 0, 3.5f, 7).Crouch((0, 0.6f)).Arms((0, 20)).Flap(18, 6)
        .At(0, plant => plant.EyeSquintLoop()).At(0, plant => plant.MouthHappyLoop());

    /// <summary>
    /// The seed leaves at 0.45 seconds, while the body whips from -16 at 0.36 to 9 at 0.48. The
    /// ordinary mouth clip, asked for at 0.02, gapes 0.44 seconds in, so it is open at about the
    /// same moment.
    /// </summary>
    public Clip Spit() => Once("EvolutionSpit", 1.4f)
        .Squash((0.12f, 0.88f), (0.38f, 1.22f), (0.5f, 0.82f, Out), (1.4f, 1, Ease.Spring))
        .Bow((0.36f, -16), (0.48f, 9, Out), (0.75f, 4), (1.25f, 0, Overshoot))
        .Arms((0.38f, 31), (0.5f, -35, Out), (1.4f, 0, Ease.Spring))
        .At(0, plant => plant.EyeSquint()).At(0.02f, plant => plant.MouthSpit())
        .At(0.45f, plant => plant.SeedSpit()).At(0.5f, plant => plant.EyeReactSurprised());

    /// <summary>
    /// The seed comes out at 0.45, the very moment the plant leaves the floor, so it seems to be
    /// what launches it. The shiver is back at 0 by then, and the knees are straight from 0.5 until
    /// just before the landing at 0.87, where they bend again to take the weight.
    /// </summary>
    public Clip Fart() => Once("EvolutionFart", 1.7f)
        .Squash((0.38f, 0.72f), (0.52f, 1.25f, Out), (0.82f, 1.06f), (0.92f, 0.86f), (1.7f, 1, Ease.Spring))
        .Crouch((0.38f, 1), (0.5f, 0), (0.84f, 0), (0.92f, 0.8f), (1.2f, 0))
        .Hop((0.45f, 0), (0.66f, 0.9f, Out), (0.87f, 0, In))
        .Bow((0.38f, 8), (0.6f, -8), (1, 3), (1.3f, 0))
        .Lean([.. Beats(0.1f, 0.05f, 6, 3, -3), (0.45f, 0)])
        .Arms((0.38f, -35), (0.56f, 35, Out), (0.92f, -15), (1.6f, 0, Ease.Spring))
        .At(0, plant => plant.EyeSquint()).At(0, plant => plant.MouthAngryLoop()).At(0.45f, plant => plant.SeedFart())
        .At(0.45f, plant => plant.EyeReactSurprised()).At(0.45f, plant => plant.MouthReactSurprised())
        .At(1.1f, plant => plant.MouthReactLaughter()).At(1.15f, plant => plant.EyeReactHappy());

    /// <summary>
    /// The body first turns a little the wrong way as a wind-up. For side -1 the twist goes to 4
    /// degrees at 0.1 seconds, then to -18 at 0.38, before the temper scales it. The lean takes the
    /// opposite sign to the twist. The last key is at 1.6, so the clip passed in must be at least
    /// that long.
    /// </summary>
    private static Act Glance(Act act, float side) => act
        .Twist((0.1f, -4 * side), (0.38f, 18 * side, Overshoot), (1.05f, 16 * side), (1.5f, 0, Overshoot))
        .Lean((0.38f, -7 * side), (1.05f, -8 * side), (1.5f, 0))
        .Squash((0.1f, 0.93f), (0.32f, 1.1f), (1.05f, 1.06f), (1.3f, 0.97f), (1.6f, 1))
        .At(0.1f, plant => plant.MouthReactNiceOoo());

    /// <summary>
    /// Runs at the start of each pass of the eating loop. That loop lasts 0.8 seconds and the
    /// mouth's clip 1, so the next request comes before the mouth has closed. Comparing with true
    /// makes a missing mouth count as not chewing, and the request is then still made.
    /// </summary>
    private static void OpenWide(CharacterEventReceiver plant)
    {
        // Asking a mouth that is already munching would stop its chewing.
        if (plant.character.attachmentPoints.GetMouthTransform()?.Find<MouthAccessory>()?.animator.GetBool(MouthAccessory.CHEWING_ID) != true)
            plant.MouthReactNiceAaa();
    }
}
