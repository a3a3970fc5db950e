/*
 * Runs whole plants in a played game and measures their movement from outside: foot slip, leg
 * stretch, body dip, the hump of a moss. Most tests put a plant on a PlantStage, give it a target,
 * carry it or let it drop, then step the game and sample joints, often from a Stepped handler that
 * runs alongside the waits. The last test needs no stage and checks merged and blended curves
 * directly.
 */
namespace Sprig.Tests;

/// <summary>The legs, the body and the moss, on real plants.</summary>
public sealed class GaitTests
{
    /// <summary>
    /// Crawling kinds are left out because LegsOf casts to CharacterProceduralLegs, which the tests
    /// of a moss do not expect.
    /// </summary>
    public static TheoryData<PlantTypeID> Walkers =>
        [.. PlantKinds.All.Where(kind => !kind.Stance.Crawls).Select(kind => kind.Type), .. SpecialKinds.All.Select(kind => kind.Type)];

    [Theory]
    [MemberData(nameof(Walkers))]
    public void Planted_feet_stay_put_while_half_the_legs_at_most_step(PlantTypeID kind)
    {
        using var stage = new PlantStage();
        var plant = stage.Put(kind);
        var legs = LegsOf(plant);
        // Holds the spot where each foot stands, or null while that leg is in the air.
        var planted = legs.ToDictionary(leg => leg, leg => (Vector3?)leg.footPosition);
        int sounded = 0, finished = 0;
        float worstSlip = 0;
        plant.OnStep += (_, _) => sounded++;

        stage.Game.Stepped += () =>
        {
            // Integer division rounds down, so of five legs at most two may step at once.
            Assert.InRange(legs.Count(leg => leg.doingFootstep), 0, legs.Length / 2);
            foreach (var leg in legs)
            {
                // Has to run before the next line: a null entry for a leg that no longer steps
                // means it has just landed, and the next line overwrites that null.
                finished += !leg.doingFootstep && planted[leg] is null ? 1 : 0;
                // The first spot after a landing is kept until the next step, so slip is measured
                // from where the foot came down and slow sliding adds up instead of being lost
                // between frames.
                planted[leg] = leg.doingFootstep ? null : planted[leg] ?? leg.footPosition;

                // While a clip fades in or out, it has a say in where the feet are.
                if (planted[leg] is { } spot && plant.characterAnimator.animationWeight == 0)
                    worstSlip = MathF.Max(worstSlip, Vector3.Distance(spot, leg.footTransform!.Position));
            }
        };
        foreach (var target in new[] { new Vector3(12, 0, 0), new Vector3(3, 0, -4) })
        {
            stage.WalkTo(target);
            // Gives the walk time to begin; otherwise the wait for Idle could end at once, on the
            // state from before the order.
            stage.Game.Step(2);
            stage.Game.WaitUntil(() => plant.state == CharacterPlant.State.Idle);
        }

        stage.Game.Wait(1.5f);
        Assert.True(worstSlip < 0.05f, $"A foot slid by {worstSlip}: lower the gait's Speed or StepFrames, or lengthen the legs");
        // OnStep must be raised once per landing, neither missed nor doubled.
        Assert.Equal(finished, sounded);
        Assert.All(legs, leg => Assert.InRange(leg.DistanceToIdlePosition(), 0, leg.legLength * 0.25f));

        // After the rest of 1.5 seconds the feet must be settled, so two more seconds may not add
        // a single landing.
        int stepsAtRest = finished;
        stage.Game.Wait(2);
        Assert.Equal(stepsAtRest, finished);
    }

    [Fact]
    public void Lifted_feet_trail_and_then_dangle_from_straight_legs()
    {
        using var stage = new PlantStage();
        var leg = LegsOf(stage.Put(PlantTypeID.FlowerLily))[0];
        stage.CarryTo(new Vector3(-4, 9, 0));
        // The legs have to stretch beyond 1.2 within 0.3 seconds of the lift, which shows the feet
        // trailing behind the body.
        stage.Game.WaitUntil(() => leg.DeformationFactor() > 1.2f, limit: 0.3f);
        stage.Game.Wait(1.5f);

        var swing = new List<float>();
        for (int frame = 0; frame < 60; frame++, stage.Game.Step())
        {
            Assert.InRange(leg.DeformationFactor(), 0.92f, 1.05f);
            // Measured in the plant's own space, so that movement of the whole plant does not pass
            // for a kick.
            swing.Add(stage.Plant.Node.ToLocal(leg.footPosition).Z);
        }

        Assert.True(swing.Max() - swing.Min() > 0.3f, "The leg does not kick");
    }

    [Fact]
    public void The_body_dips_further_after_a_faster_fall()
    {
        // Each fall gets a stage of its own, so the second plant starts at rest and not with what
        // is left of the first landing.
        float DipAfterFallFrom(float height)
        {
            using var stage = new PlantStage();
            var body = stage.Put(PlantTypeID.FlowerLily).body.transform;
            float rest = body.Position.Y, lowest = rest;
            stage.CarryTo(new Vector3(0, height, 0));
            stage.Game.Wait(1.5f);
            stage.Throw(Vector3.Zero);
            // Added only after the release, so the lift does not count towards the lowest point.
            stage.Game.Stepped += () => lowest = MathF.Min(lowest, body.Position.Y);
            stage.Game.Wait(2);
            return rest - lowest;
        }

        float gentle = DipAfterFallFrom(0.7f), hard = DipAfterFallFrom(9);
        // Two conditions in one: the gentle fall dips at least 0.05, and the hard one at least 0.1
        // further than the gentle one.
        Assert.InRange(gentle, 0.05f, hard - 0.1f);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-8)]
    public void A_moss_inches_along_with_one_end_held_and_then_lies_flat(float x)
    {
        using var stage = new PlantStage();
        var plant = stage.Put(PlantTypeID.MossRedBog);
        var moss = (CharacterMoss)plant.legs;
        // Height of the middle joint above the left one: zero when the moss lies flat, positive
        // when it arches.
        float Hump() => moss.MiddleJoint.transform.LocalPosition.Y - moss.LeftJoint.transform.LocalPosition.Y;

        stage.WalkTo(new Vector3(x, 0, 0));
        float highest = 0;
        stage.Game.Step(3);
        for (int frame = 0; frame < 100; frame++)
        {
            var (left, right) = (moss.LeftJoint.transform.Position, moss.RightJoint.transform.Position);
            stage.Game.Step();
            // Whichever end moved less in this step must have stayed within 0.01. The held end may
            // change from step to step, but both may never slide together.
            float stillerEnd = MathF.Min(
                Vector3.Distance(left, moss.LeftJoint.transform.Position), Vector3.Distance(right, moss.RightJoint.transform.Position));
            Assert.InRange(stillerEnd, 0, 0.01f);
            highest = MathF.Max(highest, Hump());
        }

        // Dividing by x makes one check fit both directions: with 8 the plant must be past 2, with
        // -8 past -2.
        Assert.True(highest > 0.7f && plant.Node.Position.X / x > 0.25f);
        stage.Game.WaitUntil(() => plant.state == CharacterPlant.State.Idle);
        stage.Game.Wait(1);
        Assert.InRange(Hump(), -0.01f, 0.01f);

        stage.CarryTo(new Vector3(0, 8, 0));
        stage.Game.Wait(2);
        Assert.InRange(Hump(), 0.5f, 1);
    }

    [Fact]
    public void A_hump_higher_than_half_the_moss_leaves_the_plant_somewhere()
    {
        using var stage = new PlantStage();
        var plant = stage.Put(PlantTypeID.MossRedBog);
        // A constant 5 asks for the same extreme hump at any speed. The position must still come
        // out as finite numbers, as a NaN would spread through everything computed from it.
        plant.animationCurveBlueprint.heightFromSpeedCurve = Curve.Constant(5);
        stage.WalkTo(new Vector3(20, 0, 0));
        stage.Game.Wait(1);
        Assert.True(plant.Node.Position.IsAllFinite);
    }

    [Fact]
    public void A_leg_without_a_foot_turns_the_plant_yellow_and_leaves_it_gliding()
    {
        using var stage = new PlantStage();
        var plant = GameManager.Instance.plantManager.InstantiatePlant(PlantTypeID.FlowerLily);
        // The feet are removed before the game steps, so the plant meets the missing transforms in
        // its first frames.
        plant.Node.All<CharacterLeg>().ForEach(leg => leg.footTransform = null);
        stage.Game.Step(5);

        // Exactly one legs component may be left in the execution order, and it must be the one
        // plant.legs points to; a leftover of the old legs would fail here.
        Assert.Single(plant.subcomponentsExecutionOrder.OfType<CharacterLegs>(), legs => legs is CharacterEmptyLegs && legs == plant.legs);
        Assert.Equal(new Color(1, 1, 0), plant.colorSwappingRenderers[0].SharedMaterial!.Color);
    }

    [Fact]
    public void A_kind_overrides_the_default_curves_axis_by_axis_and_a_donor_is_blended_in()
    {
        // Sets just the foot raise and one axis of the landing rotation; what is left unset has to
        // come from the defaults, down to the single axis.
        var own = new CharacterAnimationCurvesBlueprint
        {
            footRaiseCurve = Curve.Linear((0, 0), (2, 1)),
            landingBodyRotation = new() { rotationX = Curve.Constant(30) },
        };
        var merged = CharacterAnimationCurvesBlueprint.MergedBaseCharacterAnimationCurveBlueprint(DefaultMotion.Curves, own);
        merged.CacheCurveLengths();

        Assert.Same(DefaultMotion.Curves.decelerationCurve, merged.decelerationCurve);
        Assert.Same(DefaultMotion.Curves.landingBodyRotation.rotationZ, merged.landingBodyRotation.rotationZ);
        Assert.Equal(30, merged.landingBodyRotation.Evaluate(0.14f, sign: 0).ToEuler().X, 0.01f);

        var combiner = new CharacterCurveCombiner(merged) { combineMode = CharacterCurveCombiner.CombineModeEnum.Blend, value = 0.25f };
        combiner.SetOverrideCurves(new CharacterAnimationCurvesBlueprint { footRaiseCurve = Curve.Linear((0, 0), (8, 5)) });
        // The argument is a share of each curve's length. Halfway, the own curve gives 0.5 and the
        // donor's 2.5, and with a quarter of the donor 0.75 * 0.5 + 0.25 * 2.5 = 1.
        Assert.Equal(1, combiner.GetFootRaise(0.5f), 0.001f);
    }

    private static CharacterLeg[] LegsOf(CharacterPlant plant) => ((CharacterProceduralLegs)plant.legs).legs;
}
