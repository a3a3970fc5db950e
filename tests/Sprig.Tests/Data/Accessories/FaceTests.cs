/*
 * Checks the faces of the plants, from their animation data up to a plant in a running game. The
 * first two tests work on the state graphs and on mouths built from their blueprints, with no game
 * running. The last two start a lab or a stage, cause a reaction and look at the mouth's pose, the
 * sounds or the eyelids that result.
 */
using System.Reflection;

namespace Sprig.Tests;

public sealed class FaceTests
{
    [Fact]
    public void Every_state_that_the_game_asks_for_exists()
    {
        static IEnumerable<int> Ids(Type holder) =>
            holder.GetFields(BindingFlags.Static | BindingFlags.Public).Select(field => (int)field.GetValue(null)!);
        // A kind without a name call gives null, which OfType drops before the hashing.
        IEnumerable<int> calls = Enum.GetValues<PlantTypeID>().Select(CharacterVoice.SayNameState).OfType<string>().Select(StateMachine.Hash);
        int[] chewing = [MouthAccessory.CHEW_OPEN_STATE_ID, MouthAccessory.CHEW_CLOSED_STATE_ID];

        Assert.All(Ids(typeof(EyeAnimations)), id => Assert.NotNull(EyeAnimationGraph.Graph.Find(id)));
        Assert.All(Ids(typeof(MouthAnimations)).Concat(calls).Concat(chewing), id => Assert.NotNull(MouthAnimationGraph.Graph.Find(id)));
    }

    [Fact]
    public void Every_mouth_keeps_a_sound_shape_through_every_state_at_full_size_and_small()
    {
        foreach (MouthStyle style in Mouths.Styles)
        {
            Node mouth = Mouths.Blueprint(style).basePrefab.Build();
            MouthRenderer renderer = mouth.Get<MouthRenderer>();
            // The small width comes last on purpose: the check after this loop needs a mouth that
            // is already small.
            foreach (float width in new[] { 1, MouthRenderer.SMALL_WIDTH / 2 })
            {
                mouth.LocalScale = new Vector3(width);
                Assert.Equal(width < MouthRenderer.SMALL_WIDTH, renderer.IsSmall);
                foreach (Clip clip in MouthAnimationGraph.Graph.States.Select(state => state.Motion).OfType<Clip>())
                {
                    // Samples every tenth of a second, so a clip of 0.25 s is posed at 0, 0.1 and
                    // 0.2.
                    for (float time = 0; time < clip.Length; time += 0.1f)
                    {
                        clip.Sample(mouth, time);
                        Assert.True(renderer.Mesh!.Positions.All(place => place.Length() < 1), $"{style.Id} {width} wide bursts in {clip.Name} at {time} s");
                    }
                }
            }

            // A small mouth that wobbles a little past the limit stays coarse.
            mouth.LocalScale = new Vector3(MouthRenderer.SMALL_WIDTH * 1.1f);
            Assert.True(renderer.IsSmall);
        }
    }

    [Fact]
    public void A_touch_in_the_lab_makes_the_plant_cry_out_with_a_round_mouth()
    {
        using var game = PlayedGame.InLab();
        game.Wait(4);
        MouthRenderer mouth = game.Plant.Node.FindInChildren<MouthRenderer>()!;

        List<string> sounds = game.SoundsDuring(() =>
        {
            game.Press(game.OnPlant);
            // The sounds are collected while this runs, so the cry must begin within the half
            // second that the mouth has to open.
            game.WaitUntil(() => mouth.Pose is { Smile: < 0.2f, Open: > 0.5f }, limit: 0.5f);
        });

        Assert.Contains("flower.surprisedHappy", sounds);
    }

    [Fact]
    public void Angry_lids_dip_toward_the_nose_on_both_sides_of_a_real_face()
    {
        using var stage = new PlantStage();
        CharacterPlant plant = stage.Put(PlantTypeID.FlowerLily);

        plant.attachmentPoints.AnimateEyeReaction(EyeAnimations.eyeAngryLoopAnimID);
        stage.Game.Wait(0.5f);

        List<EyeRig> eyes = plant.Node.AllInChildren<EyeRig>();
        Assert.Equal(2, eyes.Count);
        // The sign of X mirrors the test: an eye at X = 1 needs a Right.Y above 0.2, one at X = -1
        // a Right.Y below -0.2.
        Assert.All(eyes, eye => Assert.True(eye.UpperLid.Right.Y * MathF.Sign(eye.Node.Position.X) > 0.2f));
    }
}
