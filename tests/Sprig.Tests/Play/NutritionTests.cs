/*
 * Feeds plants by taking a container, shaking it over or beside the mouth and letting it go, then
 * follows the eater's state from eating through tasting to a reaction, a burst of speed or an
 * evolution. Which way it goes depends on the plant and on how many pieces it ate, so most tests
 * choose between a plant that feeding evolves and one that it does not. Passing states and
 * reactions are caught by handlers on Stepped, which run after each step and are taken off again
 * before the results are judged. ReactionsDuring and Pieces do the shared gathering.
 */
using static Sprig.Game.CharacterNutritionController;

namespace Sprig.Tests;

/// <summary>Feeding plants at the nutrition station: the containers, the food, and what the plants make of it.</summary>
public sealed class NutritionTests
{
    /// <summary>Likes chemical food and has no evolution that feeding brings on.</summary>
    private const PlantTypeID NO_FAST_EVOLUTION = PlantTypeID.FlowerOrchid;

    /// <summary>Becomes a daisy when it is fed enough.</summary>
    private const PlantTypeID FAST_EVOLUTION = PlantTypeID.FlowerLily;

    /// <summary>Toward the right of the screen, where the plant has to come to eat.</summary>
    private static readonly Vector3 Aside = new(-3.6f, 5, ShakeableContainer.DRAGGING_Z_POSITION);

    [Fact]
    public void A_held_container_hangs_upside_down_and_the_plant_walks_under_it_but_only_shaking_brings_food()
    {
        using var game = PlayedGame.AtNutrition(NO_FAST_EVOLUTION);
        ShakeableContainer sack = game.Container(NutrientType.Manure);
        game.TakeContainer(NutrientType.Manure);
        var above = new Vector3(3, 6, ShakeableContainer.DRAGGING_Z_POSITION);
        // Ends as soon as the plant is in its eating state, which it enters by standing under the
        // container, before any food has fallen.
        game.HoldContainer(() => above, () => game.Eater.State == CharacterState.Eating, limit: 4);

        // Below -0.9 means within about 26 degrees of straight down.
        Assert.True(sack.Node.Up.Y < -0.9f, $"The sack's up is {sack.Node.Up}");
        Assert.InRange(game.Plant.Node.Position.X - sack.Node.Position.X, -1, 1);
        // Two further seconds without shaking must release nothing; the shaking that follows must
        // bring three pieces within the same time.
        game.HoldContainer(above, seconds: 2);
        Assert.Empty(Pieces(game, piece => piece.Node.Active));

        game.ShakeContainer(() => above, () => Pieces(game, piece => piece.Node.Active).Count >= 3, limit: 2);
    }

    [Fact]
    public void Food_that_a_tasting_plant_cannot_eat_lies_for_four_seconds_and_a_released_container_flies_home_and_knocks_the_shelf()
    {
        using var game = PlayedGame.AtNutrition(NO_FAST_EVOLUTION);
        ShakeableContainer tin = game.Container(NutrientType.Chemical);
        Vector3 home = tin.Node.Position;
        // Two pieces are enough to bring on the tasting, during which the plant does not eat, so
        // the next piece thrown has to fall past it.
        game.Feed(NutrientType.Chemical, pieces: 2);
        game.WaitUntil(() => game.Eater.State == CharacterState.Tasting, limit: 2);
        int eaten = game.Eater.NutrientsEaten;
        game.TakeContainer(NutrientType.Chemical);
        game.ShakeContainer(() => game.OverMouth, () => Pieces(game, piece => piece.Node.Active).Count > 0);
        NutrientPiece missed = Pieces(game, piece => piece.Node.Active)[0];

        float shelfShake = 0;
        // Keeps the largest displacement, because the knock is short and the shelf may be back in
        // place by the time it is checked.
        void Watch() => shelfShake = MathF.Max(shelfShake, game.Nutrition.shelfTransform.LocalPosition.Length());
        game.Stepped += Watch;
        List<string> sounds = game.SoundsDuring(() =>
        {
            float letGo = Clock.Now;
            game.Release();
            game.WaitUntil(tin.IsResting, limit: 1);
            // The flight home must last about 0.3 to 0.5 s from the release.
            Assert.InRange(Clock.Now - letGo, 0.29f, 0.52f);
            game.Wait(0.3f);
        });
        game.Stepped -= Watch;
        Near.Equal(home, tin.Node.Position, 0.001f);
        Assert.True(shelfShake > 0.02f, $"The shelf shook by {shelfShake}");
        Assert.Contains("nutritionPutDownCan_02", sounds);

        game.WaitUntil(() => missed.IsDecaying, limit: 2);
        Assert.Equal(MouthReceiver.FLOOR_POSITION, missed.Node.Position.Y, 0.35f);
        // WaitUntil returns the seconds it waited, so this times the piece from the start of its
        // decay to its disappearance.
        Assert.Equal(4, game.WaitUntil(() => !missed.Node.Active, limit: 5), 0.05f);
        // The count is unchanged since the tasting began, so the missed piece was never eaten.
        Assert.Equal(eaten, game.Eater.NutrientsEaten);
    }

    [Fact]
    public void Every_kind_gets_a_mouth_to_eat_with_and_can_be_fed()
    {
        using var game = PlayedGame.AtNutrition(NO_FAST_EVOLUTION);
        PlantManager plants = GameManager.Instance.plantManager;
        // Plants are swapped within one scene, seedlings excepted. Each finishes its meal and goes
        // idle before the next takes its place.
        foreach (PlantBlueprint kind in GameManager.Instance.plantHub.All.Where(kind => !kind.isSeedling))
        {
            game.Nutrition.ChangeCurrentPlant(plants.GetPlantIdForType(kind.type));
            game.WaitUntil(() => game.Eater.Mouths.Count > 0, limit: 0.5f);
            Assert.All(game.Eater.Mouths, mouth => Assert.InRange(mouth.Node.Get<BoxCollider>().Size.X, 1, 3));
            game.Feed(NutrientType.Manure, pieces: 2);
            game.WaitUntil(() => game.Eater.State == CharacterState.Idle, limit: 6);
        }

        // After all the swaps the stage holds only the current plant's mouths; a larger count
        // would mean that an earlier plant had left some behind.
        Assert.Equal(Stage.All<MouthReceiver>().Count, game.Eater.Mouths.Count);
    }

    [Fact]
    public void After_a_meal_the_plant_tastes_for_a_second_and_then_shows_what_it_thinks_of_the_food()
    {
        using var game = PlayedGame.AtNutrition(NO_FAST_EVOLUTION);
        PlantBlueprint kind = game.Plant.blueprint;
        foreach (NutrientType food in Enum.GetValues<NutrientType>())
        {
            game.Feed(food, pieces: 2);
            game.WaitUntil(() => game.Eater.State == CharacterState.Tasting, limit: 3);
            Assert.Equal(1, game.WaitUntil(() => game.Eater.State == CharacterState.Reacting, limit: 2), 0.05f);

            HashSet<ReactionEnum> shown = ReactionsDuring(game, () => game.WaitUntil(() => game.Eater.State == CharacterState.Idle, limit: 4));
            // Compared both ways, so a food that is neither liked nor disliked must show neither
            // reaction.
            Assert.Equal(kind.LikesNutrient(food), shown.Contains(ReactionEnum.Yummy));
            Assert.Equal(kind.DislikesNutrient(food), shown.Contains(ReactionEnum.Puke));
        }

        // Meals of two pieces, however many kinds are tried, must not save a lasting effect.
        Assert.Equal(NurtureEffectType.None, NurtureEffects.SavedType);
    }

    [Fact]
    public void Eight_liked_pieces_make_a_plant_without_a_feeding_evolution_fast_here_and_in_the_lab()
    {
        using var game = PlayedGame.AtNutrition(NO_FAST_EVOLUTION);
        game.Feed(NutrientType.Chemical, pieces: 8);
        HashSet<ReactionEnum> shown = ReactionsDuring(game, () =>
        {
            // The effect comes before the energised state, and the puff of particles is looked for
            // at that moment, while it is still in the air.
            game.WaitUntil(() => game.Plant.nurtureEffects.HasNurtureEffect(NurtureEffectType.Fast), limit: 4);
            Assert.NotEqual(0, game.FindNode("SpeedPoof").AllInChildren<ParticleEmitter>().Sum(emitter => emitter.Particles.Length));
            game.WaitUntil(() => game.Eater.State == CharacterState.Energised, limit: 5);
        });
        // The burst of speed has a reaction of its own, which replaces the usual one for liked
        // food.
        Assert.Contains(ReactionEnum.Surprised, shown);
        Assert.DoesNotContain(ReactionEnum.Yummy, shown);
        Assert.Equal(3, game.Plant.speedBoostModifier);

        // Out to one end of the planter and back again, turning every 1.1 s.
        float[] x = [.. Enumerable.Range(0, 4).Select(leg =>
        {
            game.Wait(leg == 0 ? 0 : 1.1f);
            return game.Plant.Node.Position.X;
        })];
        Assert.True(x[1] < x[0] - 1 && x[2] > x[1] + 2 && x[3] < x[2] - 2, $"The plant ran through {string.Join(", ", x)}");

        game.TapBack();
        game.WaitForScene(SceneController.LAB_SCENE);
        game.WaitForPlant();
        // The boost has to survive the change of scene, where the plant is set up anew.
        Assert.Equal(3, game.Plant.speedBoostModifier);
    }

    [Fact]
    public void A_plant_that_feeding_evolves_builds_up_while_fed_and_only_tastes_a_meal_of_fewer_than_twelve()
    {
        using var game = PlayedGame.AtNutrition(FAST_EVOLUTION);
        var states = new HashSet<CharacterState>();
        // States are noted after each step, since the build-up is over by the time the plant is
        // idle again.
        void Note() => states.Add(game.Eater.State);
        game.Stepped += Note;
        game.Feed(NutrientType.Fertilizer, pieces: 6);
        game.WaitUntil(() => game.Eater.State == CharacterState.Idle, limit: 6);
        game.Stepped -= Note;

        Assert.Contains(CharacterState.EvolutionBuildup, states);
        Assert.Contains(CharacterState.Tasting, states);
        // Six pieces start the build-up but fall short of the twelve that evolve the plant.
        Assert.DoesNotContain(CharacterState.Evolving, states);
        Assert.False(game.Plant.nurtureEffects.HasNurtureEffect(NurtureEffectType.Fast));
    }

    [Fact]
    public void Twelve_pieces_even_of_a_disliked_food_evolve_a_plant_that_feeding_evolves()
    {
        using var game = PlayedGame.AtNutrition(FAST_EVOLUTION);
        // Picks the first food this plant dislikes, to show that the number of pieces decides and
        // not the taste. First throws if there is no such food.
        NutrientType disliked = Enum.GetValues<NutrientType>().First(game.Plant.blueprint.DislikesNutrient);
        game.Feed(disliked, pieces: 12);
        game.WaitUntil(game.Evolution.IsEvolving, limit: 1);
        Assert.Equal(CharacterState.Evolving, game.Eater.State);

        game.FinishEvolution();
        Assert.True(GameManager.Instance.plantManager.IsPlantTypeUnlocked(PlantTypeID.FlowerDaisy));
    }

    [Fact]
    public void A_build_up_fed_without_a_pause_evolves_at_its_fourteenth_piece_while_the_container_is_still_held()
    {
        using var game = PlayedGame.AtNutrition(FAST_EVOLUTION);
        var eaten = new List<int>();
        bool heldToTheEnd = false;
        game.TakeContainer(NutrientType.Fertilizer);
        // The condition doubles as a probe: on each look during the build-up it notes the pieces
        // eaten and overwrites heldToTheEnd, which therefore keeps the answer from the last look
        // before the evolution.
        game.ShakeContainer(() => game.OverMouth, () =>
        {
            if (game.Eater.State == CharacterState.EvolutionBuildup)
            {
                eaten.Add(game.Eater.NutrientsEaten);
                heldToTheEnd = game.Nutrition.GetHeldContainer() != null;
            }

            return game.Eater.State == CharacterState.Evolving;
        }, limit: 12);

        // The evolution takes the screen over, so the finger's hold ends with it and not before.
        Assert.True(heldToTheEnd);
        // The first entry is the piece count when the build-up was first seen, which must be three
        // at the latest.
        Assert.True(eaten.Count > 0 && eaten[0] <= 3, $"The build-up began at piece {eaten.FirstOrDefault()}");
        // The limit comes from CharacterNutritionController through the static using.
        Assert.Equal(MAX_NUTRIENTS_EATEN_AT_ONCE, game.Eater.NutrientsEaten);
        Assert.True(game.Evolution.IsEvolving());
        game.Release();
        game.FinishEvolution();
    }

    [Fact]
    public void Every_thrown_piece_lands_or_is_eaten_even_once_the_first_ten_are_all_out()
    {
        using var game = PlayedGame.AtNutrition(NO_FAST_EVOLUTION);
        // Holds the pieces on the floor at present. Add is true only when a piece is new to the
        // set, so one that lies for many steps counts once. It is removed when it goes, so a piece
        // that is thrown again and lands again counts as two landings.
        var lying = new HashSet<NutrientPiece>();
        int landed = 0;
        void Watch()
        {
            foreach (NutrientPiece piece in Pieces(game, _ => true))
            {
                if (piece.IsDecaying && piece.Node.Active && lying.Add(piece))
                    landed++;
                else if (!piece.IsDecaying || !piece.Node.Active)
                    lying.Remove(piece);
            }
        }

        ShakeableContainer bottle = game.Container(NutrientType.Fertilizer);
        game.Stepped += Watch;
        game.TakeContainer(NutrientType.Fertilizer);
        // Shaken away from the plant, so that pieces can land as well as be eaten, until at least
        // 14 are out, more than the first ten.
        game.ShakeContainer(() => Aside, () => bottle.PiecesThrown >= 14, limit: 8);
        game.Release();
        // Gives the pieces still in the air time to land or be eaten before the sum is made.
        game.Wait(2);
        game.Stepped -= Watch;
        // More than ten pieces must exist, counting inactive ones, so the stock has grown beyond
        // the first ten.
        Assert.True(Pieces(game, _ => true).Count > 10);
        // Each throw must end in one landing or one bite; a piece taken back in mid-air would
        // leave the sum short.
        Assert.Equal(bottle.PiecesThrown, landed + game.Eater.NutrientsEaten);
    }

    [Fact]
    public void A_second_finger_takes_a_held_container_over_and_the_first_is_let_go()
    {
        using var game = PlayedGame.AtNutrition(NO_FAST_EVOLUTION);
        var pressed = new List<STTouch>();
        // Collects the touch objects themselves at the moment of their press, so that the first
        // one's retain count can be read at the end.
        SimplyTouch.Instance!.AddTouchDelegate(touches => pressed.AddRange(touches.Where(touch => touch.State == STTouchState.Press)), 0);
        ShakeableContainer sack = game.Container(NutrientType.Manure);
        game.TakeContainer(NutrientType.Manure);
        game.HoldContainer(new Vector3(2, 5, ShakeableContainer.DRAGGING_Z_POSITION), seconds: 0.5f);

        // The second finger presses on the sack while the first is still down.
        game.Press(Camera.Main!.WorldToScreen(sack.Node.Position).XY, finger: 1);
        game.Step(2);
        float letGo = Clock.Now;
        game.Release(finger: 1);
        // The sack flies home although the first finger has not been lifted, which shows that the
        // second had taken over the hold.
        game.WaitUntil(sack.IsResting, limit: 1);
        Assert.InRange(Clock.Now - letGo, 0.29f, 0.52f);

        // Nothing holds on to the first finger once it is lifted.
        game.Release();
        game.Step(2);
        Assert.Equal(2, pressed.Count);
        // A count of 0 means that whatever had retained the first touch gave it up.
        Assert.Equal(0, pressed[0].GetRetainCount());
    }

    /// <summary>
    /// Runs the play and gathers the reaction current after each step. The set tells which
    /// reactions were seen, not how often or in what order.
    /// </summary>
    private static HashSet<ReactionEnum> ReactionsDuring(PlayedGame game, Action play)
    {
        var shown = new HashSet<ReactionEnum>();
        void Note() => shown.Add(game.Plant.characterReactor.currentReaction.reaction);
        game.Stepped += Note;
        play();
        game.Stepped -= Note;
        return shown;
    }

    /// <summary>
    /// Spent pieces are inactive, so they are included here and each caller filters for what it
    /// needs. The list is built anew at each call and does not follow later changes.
    /// </summary>
    private static List<NutrientPiece> Pieces(PlayedGame game, Func<NutrientPiece, bool> which) =>
        [.. Stage.All<NutrientPiece>(includeInactive: true).Where(which)];
}
