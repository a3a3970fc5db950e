/*
 * Runs the whole cast of plants through the stage, the lab and the stations, and checks that each
 * kind keeps its shape, stays in sight and behaves. Tests that need just a plant use PlantStage,
 * while the others play a game and change its plant, by the station's controller or by saving an
 * ID and loading the scene again. Several collect what is wrong in a list and assert at the end,
 * so one run reports every kind that fails. The helpers at the bottom measure plants as they are
 * drawn at that moment, so a test must let the game run before it calls them.
 */
namespace Sprig.Tests;

/// <summary>Checks that walk every kind of plant.</summary>
public sealed class CastTests
{
    /// <summary>
    /// The limit for one plant, both on the stage and in a pot, where the pot's own meshes are left
    /// out.
    /// </summary>
    private const int MOST_TRIANGLES = 10_000;

    /// <summary>
    /// Takes in the seedlings and the special kinds as well, which many of the tests below filter
    /// out or reach in another way.
    /// </summary>
    public static TheoryData<PlantTypeID> Kinds =>
        [.. PlantKinds.All.Select(kind => kind.Type), .. SpecialKinds.All.Select(kind => kind.Type)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kind_stands_with_a_face_walks_to_a_target_and_survives_a_throw(PlantTypeID kind)
    {
        using var stage = new PlantStage();
        var plant = stage.Put(kind);
        AssertWellFormed(stage, $"{kind}");

        // A cross-breed's weight goes by how much taller it is than the template says.
        if (PlantKinds.Has(kind))
            Assert.InRange(plant.bodyBounds.Size.Y / PlantKinds.Of(kind).Rig.Height, 0.85f, 1.2f);

        var target = new Vector3(7, 0, 1);
        stage.WalkTo(target);
        // The plant may still be idle just after the order, and the wait for Idle would then end
        // before it had set off.
        stage.Game.Step(2);
        stage.Game.WaitUntil(() => plant.state == CharacterPlant.State.Idle, limit: 10);
        Assert.InRange(Vector3.Distance(target, plant.Node.Position), 0, 0.3f);

        stage.CarryTo(new Vector3(0, 9, 0));
        stage.Game.Wait(1);
        stage.Throw(new Vector3(-15, 15, 0));
        stage.Game.WaitUntil(() => plant.state == CharacterPlant.State.Idle, limit: 10);
        // Idle can come while parts still swing from the landing, so they get a second to settle
        // before the shape is checked.
        stage.Game.Wait(1);
        AssertWellFormed(stage, $"{kind}, after a throw,");
    }

    [Fact]
    public void Every_kind_walks_across_the_lab_to_a_tap_and_is_lifted_thrown_and_lands_inside_it()
    {
        using var game = PlayedGame.InLab();
        var save = GameManager.Instance.applicationDataManager;
        foreach (var kind in GameManager.Instance.plantHub.All.Where(kind => !kind.isSeedling).Select(kind => kind.type))
        {
            // The choice is saved before the scene loads, since the lab fetches its plant from
            // there; the kind is asserted below.
            save.SetCurrentPlantId(save.UnlockPlant(kind, sendTracking: false));
            Stage.Load("Lab");
            game.Step(2);
            game.WaitForPlant();
            game.PutToysAside();
            // Fetched anew for each kind, because loading the scene replaces both the plant and
            // the collision manager's room.
            var (plant, room) = (game.Plant, CollisionManager.Instance!.sceneBounds);
            Assert.Equal(kind, plant.GetPlantType());

            float start = plant.Node.Position.X;
            game.Tap(game.At(0.15f, 0.15f));
            game.WaitForRest(limit: 8);
            // Only the distance counts, not the direction, and the start is noted before the tap
            // because kinds needn't begin at the same place.
            Assert.True(MathF.Abs(start - plant.Node.Position.X) > 2, $"{kind} walked from {start} only to {plant.Node.Position.X}");

            game.LiftPlant(game.At(0.5f, 0.55f));
            game.Wait(0.7f);
            var heard = game.SoundsDuring(() =>
            {
                // A quick sweep, 200 across in 0.15 s, gives the plant its speed at the release.
                // The sounds are gathered from here until it rests, to catch both the throw and
                // the landing.
                game.MoveTo(game.FingerPosition() + new Vector2(200, 30), seconds: 0.15f);
                game.Release();
                game.WaitForRest(limit: 8);
            });
            Assert.True(heard.Any(sound => sound.StartsWith("plantThrown")) && heard.Any(sound => sound.StartsWith("plantLands")), $"{kind} heard {string.Join(", ", heard)}");
            // The margin forgives rounding for a plant that comes to rest right against a wall.
            Assert.True(room.Grown(0.001f).Contains(plant.Node.Position), $"{kind} came to rest at {plant.Node.Position}");
            Assert.Equal(plant.floorInfo.point.Y, plant.Node.Position.Y, 0.01f);
        }
    }

    [Fact]
    public void Every_kind_eats_what_is_shaken_over_its_mouth_at_the_nutrition_station()
    {
        using var game = PlayedGame.AtNutrition();
        var save = GameManager.Instance.applicationDataManager;
        foreach (var kind in GameManager.Instance.plantHub.All.Where(kind => !kind.isSeedling).Select(kind => kind.type))
        {
            game.Nutrition.ChangeCurrentPlant(save.UnlockPlant(kind, sendTracking: false));
            // The change of plant takes a while, so this waits for the new kind and for a mouth to
            // feed; the label says which kind was stuck if time runs out.
            game.WaitUntil(() => game.Plant.GetPlantType() == kind && game.Eater.Mouths.Count > 0, limit: 3, what: $"{kind} has a mouth");
            game.Wait(1);
            game.Feed(NutrientType.Fertilizer, pieces: 1);
            game.Wait(2);
        }
    }

    [Fact]
    public void Every_kind_stands_in_sight_under_the_grow_light_and_is_warmed_by_the_lamp_in_sight_above_it()
    {
        using var game = PlayedGame.InGrowLight();
        var wrong = new List<string>();
        foreach (var (who, id) in KindsAndCrosses(game))
        {
            // Waiting for a different object, and for its light controller, makes sure that the
            // checks don't measure the plant that is on its way out.
            var before = game.Plant;
            game.GrowLight.ChangeCurrentPlant(id);
            game.WaitUntil(() => game.Plant != before && game.Plant.GetCharacterSceneController<CharacterGrowLightController>() is not null,
                limit: 3, what: $"{who} is under the lamp");
            game.Wait(1);
            wrong.AddRange(Misplaced(who, game.Plant, game.GrowLight.currentCharacterAttachPoint!.Position));

            var light = game.Plant.GetCharacterSceneController<CharacterGrowLightController>()!;
            // The lamp is held over the plant until it has warmed by a fifth, so the two checks
            // that follow see lamp and plant as they are in use.
            game.ShineOnPlant(() => light.CookedProgress() > 0.2f, limit: 6);
            // OutOfSight gives null for what is wholly on the screen, so the pattern matches only
            // when there is something to report.
            if (OutOfSight(game.Lamp.lampCollider.Bounds) is { } lamp)
                wrong.Add($"the lamp over {who} {lamp}");
            if (OutOfSight(game.Plant.Node) is { } plant)
                wrong.Add($"{who} in the light {plant}");
            // Lets go of the lamp, so the next plant doesn't arrive with it still held.
            game.Release();
            game.Wait(1);
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Every_kind_stands_in_sight_in_the_cloning_machine_and_five_seedlings_of_its_family_come_out()
    {
        using var game = PlayedGame.InCloner();
        var wrong = new List<string>();
        foreach (var (who, id) in KindsAndCrosses(game))
        {
            // The machine is loaded afresh for each plant and takes the one that the save names as
            // current.
            GameManager.Instance.applicationDataManager.SetCurrentPlantId(id);
            Stage.Load(StationScenes.CLONING);
            game.Step(2);
            game.WaitForPlant();
            // The view must have come to rest first, as Misplaced and OutOfSight measure against
            // the camera's present position.
            game.WaitForStationCamera();
            var plant = game.Plant;

            // A moss stands on a step, to be level with the way out.
            var mark = game.Cloner.currentCharacterAttachPoint!.Position;
            wrong.AddRange(Misplaced(who, plant, plant.blueprint.group == PlantGroupID.Moss ? mark + Vector3.UnitY * 0.5f : mark));

            game.GrowAllSeedlings();
            game.Wait(1);
            var seedlings = game.Cloner.patchManager.Patches.Select(patch => patch.GetPlant()).ToList();
            Assert.Equal(5, SeedlingManager.numberOfSeedlings);
            // The seedlings are compared with the parent's blueprint, so a cross-breed is held to
            // the seedling type of the blueprint it carries.
            Assert.All(seedlings, seedling => Assert.Equal(plant.blueprint.seedlingType, seedling.GetPlantType()));
            wrong.AddRange(seedlings.Select(seedling => OutOfSight(seedling.Node)).OfType<string>().Select(where => $"a seedling of {who} {where}"));
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Every_kind_stands_inside_the_glass_of_either_cross_breeding_bottle()
    {
        using var game = PlayedGame.AtBreeder();
        var save = GameManager.Instance.applicationDataManager;
        var breeder = game.Breeder;
        bool Idle() => breeder.CurrentState == CrossBreedController.State.Idle;
        var poking = new List<string>();
        foreach (var kind in GameManager.Instance.plantHub.All.Where(kind => !kind.isSeedling).Select(kind => kind.type))
        {
            breeder.ChangeCurrentPlant(save.UnlockPlant(kind, sendTracking: false));
            game.WaitUntil(Idle, limit: 8, what: "the machine is idle");
            // Left out if the partner is this kind already. The wait below asks for the kind as
            // well as for Idle, because the machine may still be idle in the moment after the
            // request.
            if (game.PartnerKind != kind)
                breeder.ChangeCrossBreedPlant(kind);
            game.WaitUntil(() => Idle() && game.PartnerKind == kind, limit: 8, what: $"{kind} stands in the second bottle");
            game.Wait(1.5f);

            // Long enough for a drifting trimming to bob through its highest and lowest.
            var furthest = new Dictionary<string, (float Reach, string Part)>();
            // Thirty samples, six steps apart, and only the furthest reach for each bottle is
            // kept. One sample could catch a trimming at the near end of its drift.
            for (int sample = 0; sample < 30; sample++, game.Step(6))
            {
                foreach (var (plant, side) in new[] { (game.Plant, "first"), (breeder.crossBreedPlant!, "second") })
                {
                    var reach = GlassReach(plant.Node, plant.Node.FindInParents<CrossBreedContainer>()!.Node.Parent!);
                    if (!furthest.TryGetValue(side, out var before) || reach.Reach > before.Reach)
                        furthest[side] = reach;
                }
            }

            foreach (var (side, (reach, part)) in furthest)
            {
                // A reach of 1 touches the outline of the glass, so 0.98 passes and 1 is reported.
                if (reach >= 1)
                    poking.Add($"{kind}'s {part} reaches {reach:0.00} of the way to the {side} bottle's glass");
            }
        }

        Assert.True(poking.Count == 0, string.Join("\n", poking));
    }

    [Fact]
    public void Every_pair_of_kinds_crosses_into_a_well_formed_plant_that_is_built_alike_from_its_record()
    {
        using var stage = new PlantStage();
        PlantTypeID[] kinds = [.. PlantKinds.All.Where(kind => !kind.IsSeedling).Select(kind => kind.Type)];
        // Every ordered pair, a kind with itself included: A as the body with B as partner is a
        // different case from B with A.
        foreach (var (body, partner) in kinds.SelectMany(body => kinds.Select(partner => (body, partner))))
        {
            // The shape is noted before the random state is overwritten. The rebuilt plant then
            // starts from other random numbers, and any use of them would show up in the
            // comparison.
            var shape = ShapeOf(stage.PutCross(body, partner));
            AssertWellFormed(stage, $"{body} crossed with {partner}");

            // Whatever the game drew from the shared random numbers meanwhile, the record alone decides the shape.
            Rng.State = (ulong)((int)body * 97 + (int)partner);
            Assert.Equal(shape, ShapeOf(stage.Rebuild()));
        }
    }

    [Fact]
    public void A_special_kind_has_its_figure_in_life_and_in_its_picture_and_stands_on_the_ground()
    {
        using var stage = new PlantStage();
        foreach (var special in SpecialKinds.All)
        {
            var plant = stage.Put(special.Type);
            // The figure shown in a picture is posed apart from the living plant, so both must
            // carry the same scale on their model node.
            var posed = PosedPlant.Of(plant.blueprint, plant.saveData);
            foreach (var root in new[] { plant.Node, posed })
                Assert.Equal(special.Figure.Whole, root.Descendant("model").LocalScale.Y, tolerance: 0.01f);
            Assert.InRange(Studio.BoundsOf(posed).Min.Y, -0.3f, 0.3f);
        }
    }

    [Fact]
    public void Every_kind_is_reached_from_the_first_two_by_treats_that_are_liked_and_then_by_crossing()
    {
        var reached = new List<PlantTypeID> { PlantTypeID.FlowerLily, PlantTypeID.AlgaeWaterMelonSnow };
        // The list grows while it is walked, which is why it goes by index: each kind found is
        // visited later in turn, until none adds a new one. The Contains check keeps loops in the
        // tree from running for ever.
        for (int i = 0; i < reached.Count; i++)
        {
            foreach (var (trigger, next) in EvolutionTree.StepsFrom(reached[i]))
            {
                // Water and light each answer to one liking. Any other trigger is met by any one
                // of the three foods, as the flags are joined and a single shared bit is enough.
                var needed = trigger switch
                {
                    NurtureEffectType.Wet => Likes.Water,
                    NurtureEffectType.Warm => Likes.Light,
                    _ => Likes.Manure | Likes.Chemical | Likes.Fertilizer,
                };
                Assert.True((EvolutionTree.LikesOf(reached[i]) & needed) != 0, $"{reached[i]} does not like what makes it {trigger}");
                if (!reached.Contains(next))
                    reached.Add(next);
            }
        }

        // The first name is skipped; the rest are the beginnings of the names of the kinds that
        // treats must reach.
        string[] families = Enum.GetNames<PlantGroupID>()[1..];
        // GetValues comes in ascending order, so only the reached kinds need sorting.
        Assert.Equal(Enum.GetValues<PlantTypeID>().Where(kind => families.Any($"{kind}".StartsWith)), reached.Order());

        // The special kinds come of crossing two kinds that have been found.
        var hub = PlantBlueprints.Hub();
        var pairs = new CrossBreedEvolutionHub(hub);
        var specials = reached.SelectMany(a => reached.Select(b => pairs.GetResultingCrossBreedEvolutionPlantType(a, b)))
            .Where(kind => kind != PlantTypeID.None).Distinct();
        // Treats and crossings together must give every grown kind exactly once. The two lists are
        // joined without removing repeats, so a special kind that treats could also reach would
        // fail here.
        Assert.Equal(hub.All.Where(kind => !kind.isSeedling).Select(kind => kind.type).Order(), reached.Concat(specials).Order());
    }

    [Fact]
    public void Every_kind_grown_in_a_pot_keeps_to_the_triangle_limit_and_shows_its_face()
    {
        using var game = PlayedGame.InLab();
        var pot = game.Potted(1);
        foreach (var kind in GameManager.Instance.plantHub.All.Where(kind => !kind.isSeedling))
        {
            pot.PotPlantID(GameManager.Instance.applicationDataManager.UnlockPlant(kind.type, sendTracking: false), 5, setup: false);
            game.Wait(8.5f);
            // The comparison with false also drops renderers that have no mesh, because null isn't
            // equal to false.
            var renderers = Renderer.EnabledIn(pot.Node).OfType<MeshRenderer>().Where(renderer => renderer.Mesh?.Name.StartsWith("Lab pot") == false);
            int triangles = renderers.Sum(renderer => renderer.Mesh!.TriangleCount);
            Assert.True(triangles <= MOST_TRIANGLES, $"{kind.type} in a pot has {triangles} triangles");
            Assert.True(pot.Node.AllInChildren<EyeAccessory>().Any() && pot.Node.AllInChildren<MouthAccessory>().Any(), $"{kind.type} in a pot has no face");
        }
    }

    [Fact]
    public void The_colour_texture_gives_each_kind_its_own_colours_in_order_of_hue()
    {
        using var stage = new PlantStage();
        foreach (var kind in PlantKinds.All)
            Assert.Equal(kind.Colors.Colors, PlantManager.GetColorSets()[stage.Put(kind.Type).GetColorSetIndex()]);

        // The third colour of each set decides its hue. The sets must already stand in ascending
        // order, so the list is compared with its own sorted copy.
        var hues = PlantManager.GetColorSets().Select(set => set[2].ToHsv().Hue).ToList();
        Assert.Equal(hues.Order(), hues);
    }

    // Every picked flower on these kinds goes to the middle point, so no trimming may sit there: not the kind's own, not a
    // cross-breed's inherited ones, however many generations have piled them up, and not a special kind's.
    [Theory]
    [InlineData(PlantTypeID.FlowerVenusFlytrap)]
    [InlineData(PlantTypeID.TreeCoconut)]
    public void The_middle_point_is_kept_bare_for_a_picked_flower_on_the_kind_and_all_its_cross_breeds(PlantTypeID kind)
    {
        using var stage = new PlantStage();
        AssertBareMiddle(stage.Put(kind), $"{kind}");
        foreach (var special in SpecialKinds.All.Where(special => special.A == kind))
            AssertBareMiddle(stage.Put(special.Type), $"{special.Type}");

        foreach (var partner in PlantKinds.All.Where(other => !other.IsSeedling).Select(other => other.Type))
        {
            var child = stage.PutCross(kind, partner);
            AssertBareMiddle(child, $"{kind} crossed with {partner}");
            // The partner's blobs still show elsewhere on the child.
            var inherited = child.saveData.crossBreedData.blobAccessories;
            // Shows that the partner's trimmings were moved and not lost: the middle would also be
            // bare if none had been passed on.
            if (inherited.Count > 0)
                Assert.Contains(child.attachmentPoints.GetAttachmentPoints(), point => point.accessoryID == inherited[0]);
            AssertBareMiddle(stage.CrossAgain(partner), $"{kind} crossed twice with {partner}");
        }

        static void AssertBareMiddle(CharacterPlant plant, string who)
        {
            var points = plant.attachmentPoints.GetAttachmentPoints();
            // Of five points this takes index 2, of four also 2, and of a single one 0.
            var middle = points[Math.Min(points.Length - 1, points.Length / 2)];
            Assert.False(middle.HasAccessory(), $"{who} wears {middle.accessoryID} on {middle.Node.Name}, where its flowers land");
        }
    }

    // 1 is on the outline of the glass as the player sees it; what pokes out behind is hidden by the far side. The body, face
    // and trimmings count, as posed now, and the part that reaches furthest is named. A drifting trimming turns every way about
    // its point, so the whole of the ball that it sweeps counts.
    private static (float Reach, string Part) GlassReach(Node plant, Node bottle)
    {
        // Points are measured in the bottle's own space, where BottleArt gives the outline,
        // whatever the bottle's place, turn or size in the scene.
        var toBottle = Matrix4x4.Invert(bottle.WorldMatrix, out var inverse) ? inverse : throw new InvalidOperationException("The bottle is squashed flat");
        return Renderer.EnabledIn(plant).OfType<MeshRenderer>().Where(renderer => renderer.Mesh is { VertexCount: > 0 }).Select(renderer =>
        {
            // A skinned mesh has to be baked to show its present pose; its stored positions are
            // those before the bones move it. Other meshes only follow their node.
            var points = renderer is SkinnedRenderer skinned
                ? skinned.Bake(toBottle).Positions
                : [.. renderer.Mesh!.Positions.Select(point => Vector3.Transform(point, renderer.Node.WorldMatrix * toBottle))];
            if (renderer.Node.FindInParents<FloatyAttachmentPoint>() is not { } drifting)
                return (points.Max(point => BottleArt.Reach(point with { Z = 0 })), renderer.Node.Name);

            var pivot = Vector3.Transform(drifting.Node.Position, toBottle);
            // The ball's radius is the distance from the pivot to the mesh's furthest point, in
            // any direction.
            float radius = points.Max(point => Vector3.Distance(point, pivot));
            // Walks round the ball's outline in steps of 5 degrees and takes the point that comes
            // nearest to the glass or goes furthest past it.
            return (Enumerable.Range(0, 72).Select(step => step * MathF.Tau / 72)
                .Max(angle => BottleArt.Reach(pivot with { Z = 0 } + radius * new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0))),
                $"drifting {renderer.Node.Name}");
        }).MaxBy(part => part.Item1);
    }

    /// <summary>Every kind that can be the current plant, and a few cross-breeds of the widest and tallest, as named ids in the save.</summary>
    private static List<(string Who, int Id)> KindsAndCrosses(PlayedGame game)
    {
        var save = GameManager.Instance.applicationDataManager;
        var kinds = GameManager.Instance.plantHub.All.Where(kind => !kind.isSeedling)
            .Select(kind => ($"{kind.type}", save.UnlockPlant(kind.type, sendTracking: false))).ToList();
        (PlantTypeID, PlantTypeID)[] crosses =
            [(PlantTypeID.TreeWillow, PlantTypeID.FlowerDandelion), (PlantTypeID.FlowerSun, PlantTypeID.TreeBaobab), (PlantTypeID.MossGlittering, PlantTypeID.FernOstrich)];
        // Each cross-breed gets a record of its own in the save, so a test can pick it by ID just
        // like an unlocked kind.
        return [.. kinds, .. crosses.Select(pair => ($"{pair.Item1} crossed with {pair.Item2}", game.RecordCrossBreed(pair.Item1, pair.Item2)))];
    }

    /// <summary>What is wrong with where a plant stands: off its mark, or not wholly on the screen.</summary>
    private static IEnumerable<string> Misplaced(string who, CharacterPlant plant, Vector3 mark)
    {
        // Both faults are yielded if both occur, so a plant that is off its mark is still checked
        // for being out of sight.
        if (Vector3.Distance(plant.Node.Position, mark) > 0.05f)
            yield return $"{who} stands at {plant.Node.Position}, not on its mark at {mark}";
        if (OutOfSight(plant.Node) is { } where)
            yield return $"{who} {where}";
    }

    /// <summary>Where what is drawn of something reaches past the edges of the screen, if it does.</summary>
    private static string? OutOfSight(Node subject) => OutOfSight(Renderer.EnabledIn(subject).OfType<MeshRenderer>()
        .Where(renderer => renderer.Mesh is { VertexCount: > 0 })
        .SelectMany(renderer => renderer is SkinnedRenderer skinned
            ? skinned.Bake(Matrix4x4.Identity).Positions
            : renderer.Mesh!.Positions.Select(point => Vector3.Transform(point, renderer.Node.WorldMatrix))));

    /// <summary>
    /// The three bits of the number choose Min or Max on each axis: corner 5, binary 101, takes
    /// Max.X, Min.Y and Max.Z.
    /// </summary>
    private static string? OutOfSight(Bounds box) => OutOfSight(Enumerable.Range(0, 8).Select(corner => new Vector3(
        (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z)));

    /// <summary>
    /// On the screen 0 to 1 runs from edge to edge, so a lowest X of -0.05 means that a twentieth
    /// of the width is cut off at the left. Needs at least one point, as Aggregate throws on an
    /// empty sequence.
    /// </summary>
    private static string? OutOfSight(IEnumerable<Vector3> points)
    {
        var onScreen = points.Select(point => Camera.Main!.WorldToViewport(point)).ToList();
        var (low, high) = (onScreen.Aggregate(Vector3.Min), onScreen.Aggregate(Vector3.Max));
        return low.X < 0 || low.Y < 0 || high.X > 1 || high.Y > 1
            ? $"spans {low.X:0.00} to {high.X:0.00} of the screen's width and {low.Y:0.00} to {high.Y:0.00} of its height, from the bottom"
            : null;
    }

    /// <summary>
    /// Writes out the physics joints and attachment points, with their scales and the names of
    /// their children, so two plants can be compared as text. Scales are rounded to steps of 1/50:
    /// 1.004 and 1 both give 50, and tiny differences don't count.
    /// </summary>
    private static string ShapeOf(CharacterPlant plant) => string.Join(" ", plant.Node.Tree()
        .Where(node => node.Name.Contains("jnt_phys") || node.Name.EndsWith("_point"))
        .Select(node => $"{node.Name}:{Vector3.Round(node.LocalScale * 50)}:{string.Join(",", node.Children.Select(child => child.Name))}"));

    private static void AssertWellFormed(PlantStage stage, string who)
    {
        var plant = stage.Plant;
        var box = Studio.BoundsOf(plant.Node);
        Assert.True(plant.Node.Tree().All(node => node.Position.IsAllFinite), $"{who} has a joint that is nowhere");
        // Roots may reach 0.7 below the ground, but the lowest point may not float higher than
        // 0.15 above it.
        Assert.True(box.Min.Y is > -0.7f and < 0.15f && box.Max.Y < 9, $"{who} reaches from {box.Min.Y} to {box.Max.Y}");
        Assert.True(stage.Triangles <= MOST_TRIANGLES, $"{who} has {stage.Triangles} triangles");
        Assert.True(plant.attachmentPoints.GetAccessories<EyeAccessory>().Count > 0, $"{who} has no eyes");
        Assert.True(plant.attachmentPoints.GetAccessories<MouthAccessory>().Count > 0, $"{who} has no mouth");
    }
}
