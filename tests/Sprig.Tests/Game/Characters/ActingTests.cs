/*
 * Plays a real plant and checks which clips, faces, voices and sounds come out. Each test starts
 * from a lily put on the stage and kept from fidgeting, drives it through its animator, reactor,
 * voice or mouth, and lets the game run for a while. The results are read mainly as names of the
 * current states in two state machines, one for the body and one for the mouth, which run side by
 * side. Waits with a limit check that something happens in time; plain waits check what holds at a
 * given moment.
 */
using Voice = Sprig.Game.CharacterVoice.VoiceEffect;

namespace Sprig.Tests;

/// <summary>The animator, the reactor and the voice, on a real lily.</summary>
public sealed class ActingTests : IDisposable
{
    private readonly PlantStage _stage = new();

    /// <summary>
    /// The test framework makes a new instance for each test, so each one gets a fresh stage and a
    /// still plant.
    /// </summary>
    public ActingTests() => PutStillLily();

    private PlayedGame Game => _stage.Game;
    /// <summary>
    /// Looked up on the stage at each use, as are the parts below that come from it, so they follow
    /// the new plant after another one is put there. A reference kept across that change would
    /// belong to the old plant.
    /// </summary>
    private CharacterPlant Plant => _stage.Plant;
    private CharacterAnimator Animator => Plant.characterAnimator;
    private CharacterReactor Reactor => Plant.characterReactor;
    private StateMachine Body => Plant.Node.FindInChildren<CharacterEventReceiver>()!.Node.Get<StateMachine>();
    private MouthAccessory Mouth => Plant.attachmentPoints.GetAccessories<MouthAccessory>()[0];

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.9f)]
    [InlineData(4f)]
    public void Every_reaction_can_be_stopped_at_any_time_and_leaves_the_plant_at_rest_with_its_own_face(float stopAfter)
    {
        // The same plant goes through the reactions one after another, so anything that one leaves
        // behind is caught by the checks under its own name. The first value of the enum is left
        // out.
        foreach (ReactionEnum reaction in Enum.GetValues<ReactionEnum>().Skip(1))
        {
            Reactor.React(reaction);
            Game.WaitUntil(Animator.IsPlaying, limit: 1, $"{reaction} starts");
            Game.Wait(stopAfter);
            Reactor.StopReaction();
            Game.WaitUntil(() => !Animator.IsPlaying() && !Reactor.IsReacting(), limit: 2.5f, $"{reaction} stops");
            // The face has its own state machines and may relax later than the body, so it is
            // waited for separately.
            Game.WaitUntil(() => Plant.attachmentPoints.GetAccessories<AnimatedAccessory>().All(part => StateOf(part.animator) == "Idle"),
                limit: 3.5f, $"the face relaxes after {reaction}");

            foreach (Node bone in Plant.Node.Tree().Where(node => node.Name.EndsWith("_jnt_anim")))
            {
                // These bones rest at no rotation and a scale of 1; the small tolerances leave
                // room for the end of a blend.
                Assert.True(Rotations.Angle(bone.LocalRotation, Quaternion.Identity) < 1, $"{reaction} leaves {bone.Name} turned");
                Assert.Equal(1, bone.LocalScale.Y, 0.06f);
            }
        }
    }

    [Fact]
    public void A_running_group_is_not_restarted_and_another_reaction_waits_for_its_end()
    {
        List<string> states = StatesDuring(() =>
        {
            Reactor.React(ReactionEnum.StationLike);
            Game.Wait(1.5f);
            Animator.AnimateStationLike();
            Game.Wait(1);
            Reactor.React(ReactionEnum.Tap);
            Game.Wait(4);
        });

        // Asking again during the loop adds no second start. The tap, asked for in mid loop, has
        // to let the end clip and the neutral pose come first.
        Assert.Equal(["StationLikeStart", "StationLikeLoop", "StationLikeEnd", "IdleNeutralLoop", "Tap", "IdleNeutralLoop"], states);
    }

    [Fact]
    public void An_interrupt_that_was_never_used_does_not_cut_the_next_loop_short()
    {
        Animator.AnimateEat();
        Game.Wait(0.5f);
        Animator.FadeOut();
        Game.Step(2);
        // Comes when the fade is already under way and has nothing left to interrupt. If it were
        // remembered, it would end the taste loop below before its second is up.
        Animator.FadeOut();
        Game.WaitUntil(() => !Animator.IsPlaying());

        Animator.AnimateTaste();
        Game.Wait(1);

        Assert.Equal("TasteLoop", StateOf(Body));
    }

    [Fact]
    public void Left_alone_a_plant_fidgets_every_so_often_and_in_the_end_waves_and_walking_off_fades_the_clip()
    {
        // Undoes the endless delay set by PutStillLily, so that the plant may fidget again.
        Plant.AllowEnteringIdle(0);
        List<float> times = [];
        string fidget = "";
        // Each round waits for the idle loop and then for the clip that breaks it, and notes the
        // time. The cap of eight ends the loop if the wave never comes, and the count check then
        // fails.
        while (fidget != "Hello" && times.Count < 8)
        {
            Game.WaitUntil(() => Animator.IsPlaying() && Animator.IsLoopingIdle());
            Game.WaitUntil(() => !Animator.IsLoopingIdle(), limit: 21);
            fidget = StateOf(Body);
            times.Add(Clock.Now);
        }

        Assert.InRange(times.Count, 4, 7);
        // Compares the starts of neighbouring fidgets: 10 to 20 seconds apart, with a tenth to
        // spare for frame times.
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 9.9f, 20.1f));

        Game.WaitUntil(Animator.IsLoopingIdle);
        _stage.WalkTo(new Vector3(20, 0, 0));
        // WaitUntil returns the time it took, so this measures the fade, which must be neither a
        // hard cut nor a slow one.
        Assert.InRange(Game.WaitUntil(() => !Animator.IsPlaying()), 0.28f, 0.4f);
    }

    [Fact]
    public void A_fidget_asked_for_while_the_reactor_is_free_does_not_leave_it_staring()
    {
        // Started on the animator directly, so the reactor knows of no reaction and counts as
        // free.
        Animator.AnimateIdleLoop();
        Game.Wait(0.5f);

        Reactor.React(ReactionEnum.Idle);
        Game.Wait(0.5f);
        Assert.False(Animator.IsLoopingIdle());

        Game.WaitUntil(Animator.IsLoopingIdle);
        Assert.True(Reactor.CanIdle());
        Assert.Null(Plant.lookAt.GetLookAtPosition());
    }

    [Fact]
    public void A_look_is_held_until_its_time_is_up_and_a_reaction_follows_its_look()
    {
        var point = new Vector3(6, 3, 6);
        Reactor.LookAt(point, 0, 1, autoStopAfterXSeconds: 2, lockMovement: false);
        // Looks just before and just after the two seconds are up, at 1.9 and 2.2.
        Game.Wait(1.9f);
        Assert.Equal(0, Vector3.Distance(point, Plant.lookAt.GetLookAtPosition()!.Value), 0.01f);
        Game.Wait(0.3f);
        Assert.Null(Plant.lookAt.GetLookAtPosition());

        Reactor.LookAtThenReact(point, ReactionEnum.Surprised, 0, totalTimeToLookAtTarget: 1, 1, -1, lockMovement: false);
        // The reaction must not start before the second of looking is over.
        Assert.InRange(Game.WaitUntil(Animator.IsPlaying), 1, 3);
        Assert.Equal("ReactionSurprised", StateOf(Body));
    }

    [Theory]
    [InlineData(false, 1.2f, 2)]
    [InlineData(true, 0, 0.001f)]
    public void A_jump_lifts_the_body_unless_the_legs_are_busy_walking(bool walking, float least, float most)
    {
        if (walking)
            _stage.WalkTo(new Vector3(30, 0, 0));
        Game.Wait(0.6f);
        Node trunk = Plant.Node.Descendant(MaskInfo.ROOT_BONE);
        float highest = 0;
        // Sampled in each frame, because the top of the jump lies somewhere within the wait. The
        // highest value starts at 0, so for the walking plant the upper bound is the one that
        // tells.
        Game.Stepped += () => highest = MathF.Max(highest, trunk.LocalPosition.Y);

        Animator.AnimateJump();
        Game.Wait(1);

        Assert.InRange(highest, least, most);
    }

    [Fact]
    public void Plants_take_turns_at_the_jumps()
    {
        List<string> jumps = [];
        for (int i = 0; i < 3; i++)
        {
            // A new plant for each jump shows that the turn is kept outside the single plant.
            PutStillLily();
            Animator.AnimateJump();
            jumps.Add(StateOf(Body));
        }

        // Sorted, because it does not matter which jump comes first, only that three plants get
        // three different ones.
        Assert.Equal(["Jump", "JumpB", "JumpC"], jumps.Order());
    }

    [Theory]
    [InlineData(Voice.happyEvolution, Voice.powerup, true)]
    [InlineData(Voice.happyEvolution, Voice.surprised, false)]
    [InlineData(Voice.yummy, Voice.yummy, false)]
    [InlineData(Voice.yummy, Voice.none, false)]
    public void Only_a_more_important_voice_breaks_in(Voice first, Voice second, bool breaksIn)
    {
        Assert.NotNull(Plant.characterVoice.PlayVoice(first));
        Game.Step(3);

        // PlayVoice returns null when it turns the voice down. A voice does not break into itself,
        // and none does not silence the one that is playing.
        Assert.Equal(breaksIn, Plant.characterVoice.PlayVoice(second) != null);
    }

    [Fact]
    public void A_voice_has_the_mouth_to_itself_and_an_interruption_follows_it()
    {
        Plant.characterVoice.PlayVoice(Voice.yummy);
        // Asked for while the voice holds the mouth, so it must have no effect on the state
        // checked below.
        Plant.attachmentPoints.AnimateMouthReaction(MouthAnimations.mouthReactYawnAnimID);
        Game.Wait(0.2f);
        Assert.Equal("MouthReactTasty", StateOf(Mouth.animator));

        List<string> sounds = Game.SoundsDuring(() =>
        {
            Plant.characterVoice.InterruptPlay(Voice.surprised);
            Game.Wait(0.3f);
        });
        Assert.Contains("flower.surprisedHappy", sounds);
        Assert.Equal("MouthReactSurprised", StateOf(Mouth.animator));
    }

    [Fact]
    public void A_fed_mouth_chews_through_a_request_to_relax_then_tastes_then_rests()
    {
        Animator.AnimateEat();
        Mouth.AnimateFed();
        Mouth.AnimateChewing(true, useChewingParticles: true);
        Game.Wait(1.3f);
        // Chewing outranks this request; only the explicit end of chewing further down brings the
        // mouth to rest.
        Plant.attachmentPoints.AnimateMouthReaction(MouthAnimations.mouthNeutralLoopAnimID);
        Game.Wait(0.1f);
        Assert.True(Mouth.IsChewing());

        Animator.AnimateTaste();
        Mouth.AnimateTaste();
        Game.Wait(1);
        Assert.Equal("MouthChewClosed", StateOf(Mouth.animator));

        Mouth.AnimateChewing(false, useChewingParticles: true);
        Game.Wait(0.3f);
        Assert.Equal("Idle", StateOf(Mouth.animator));
    }

    [Fact]
    public void The_scenes_chewing_effect_outlives_a_plant_that_goes_in_mid_meal()
    {
        Mouth.AnimateChewing(true, useChewingParticles: true);
        // Fetched before the plant is replaced. The effect belongs to the scene, so if it went
        // with the old plant, the next one would have no crumbs to use.
        Node crumbs = GameManager.Instance.currentSceneController!.particleSystemHub.chewingParticles.transform;

        _stage.Put(PlantTypeID.FlowerLily);

        Assert.True(crumbs.IsAlive());
    }

    [Fact]
    public void A_landing_silences_a_second_landing_and_a_lift_just_after_it()
    {
        var sounds = new LabStateSoundController(Plant);
        // The controller is made here by hand, so the test has to drive its Tick in each frame.
        Game.Stepped += sounds.Tick;

        List<string> heard = Game.SoundsDuring(() =>
        {
            // The hard landing comes first and makes the only plant sound expected. The lift in
            // the same frame and the softer landing a tenth of a second later both fall into the
            // silence after it.
            sounds.Landed(25, hurtLanding: false, isWet: false);
            sounds.PickedUp();
            Game.Wait(0.1f);
            sounds.Landed(5, hurtLanding: false, isWet: false);
            sounds.Impacted(0, hurt: false);
            Game.Wait(0.5f);
        });

        Assert.Equal(["plantLandsHard"], heard.Where(name => name.StartsWith("plant")));
    }

    private static string StateOf(StateMachine machine) => machine.Graph.Find(machine.Current.Id)!.Name;

    /// <summary>
    /// Puts off fidgets without end, stops whatever the arrival set going and gives it a second to
    /// fade, so that a test sees only the clips it asks for.
    /// </summary>
    private void PutStillLily()
    {
        _stage.Put(PlantTypeID.FlowerLily).AllowEnteringIdle(float.MaxValue);
        Reactor.StopReaction();
        Game.Wait(1);
    }

    private List<string> StatesDuring(Action play)
    {
        List<string> states = [];
        // Looks once per frame and adds a state only when it differs from the last one noted, so a
        // clip that runs for many frames appears once. Frames in which the animator is not playing
        // are passed over.
        Game.Stepped += () =>
        {
            if (Animator.IsPlaying() && states.LastOrDefault() != StateOf(Body))
                states.Add(StateOf(Body));
        };
        play();
        return states;
    }
}
