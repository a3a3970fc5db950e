namespace Sprig.Tests;

/// <summary>The lab's toys, played by touch: mushrooms, flowers, the ball and the bulging floor.</summary>
public sealed class ToyTests
{
    [Theory]
    [InlineData(ExplodingMushroom.Size.Small, false, "labMushroomExplodes_01", 5, 14)]
    [InlineData(ExplodingMushroom.Size.Medium, false, "labMushroomExplodes_02", 12, 24)]
    [InlineData(ExplodingMushroom.Size.Small, true, "labMushroomExplodes_02", 12, 24)]
    public void A_tap_beside_a_mushroom_walks_the_plant_onto_it_and_it_throws_the_plant_up(
        ExplodingMushroom.Size size, bool warm, string sound, float lowest, float highest)
    {
        using var game = PlayedGame.InLab();
        NurtureEffects.SavedType = warm ? NurtureEffectType.Warm : NurtureEffectType.None;
        var mushroom = game.Mushroom(size);
        float top = 0;
        game.Stepped += () => top = MathF.Max(top, game.Plant.Node.Position.Y);

        var sounds = game.SoundsDuring(() =>
        {
            game.TapBeside(mushroom.Node);
            game.WaitUntil(() => !mushroom.Node.Active, limit: 8);
            game.Wait(0.5f);
        });

        Assert.Contains(sound, sounds);
        Assert.DoesNotContain(game.Toys.Mushrooms, toy => toy == mushroom);
        Assert.InRange(top, lowest, highest);
        Assert.True(game.Plant.IsInAirState() || game.Plant.Node.Position.Y > 1);
    }

    [Theory]
    [InlineData(ExplodingMushroom.Size.Large, false)]
    [InlineData(ExplodingMushroom.Size.Medium, true)]
    public void The_largest_boost_throws_the_plant_into_the_ceiling_which_sets_the_cistern_dripping(ExplodingMushroom.Size size, bool warm)
    {
        using var game = PlayedGame.InLab();
        NurtureEffects.SavedType = warm ? NurtureEffectType.Warm : NurtureEffectType.None;
        var mushroom = game.Mushroom(size);

        var sounds = game.SoundsDuring(() =>
        {
            game.TapBeside(mushroom.Node);
            game.WaitUntil(() => !mushroom.Node.Active, limit: 8);
            game.Wait(2.5f);
        });

        Assert.Contains("labMushroomExplodes_03", sounds);
        Assert.True(sounds.Count(name => name == "labWaterDrop") >= 5, string.Join(", ", sounds));
    }

    /// <summary>
    /// A child taps the toy itself, high on a cap or a bloom, where the finger's ray meets the floor well behind the toy; the
    /// plant must still go to that toy.
    /// </summary>
    [Theory]
    [InlineData("Small")]
    [InlineData("Medium")]
    [InlineData("Large")]
    [InlineData("flower")]
    public void A_tap_on_a_toy_as_seen_walks_the_plant_to_it_and_sets_it_off(string toyName)
    {
        using var game = PlayedGame.InLab();
        var flower = game.Toys.AvailableFlowers.MaxBy(flower => Vector3.Distance(flower.Node.Position, game.Ball.Node.Position))!;
        var toy = toyName == "flower" ? flower.Node : game.Mushroom(Enum.Parse<ExplodingMushroom.Size>(toyName)).Node;
        var seen = toy.TotalBounds();
        var top = new Vector3(seen.Center.X, Maths.Lerp(seen.Min.Y, seen.Max.Y, 0.75f), seen.Center.Z);

        var sounds = game.SoundsDuring(() =>
        {
            game.Tap(game.OnScreen(top));
            game.WaitUntil(() => toy == flower.Node ? !flower.Available() : !toy.Active, limit: 8);
            game.Wait(1.6f);
        });

        if (toy == flower.Node)
        {
            Assert.Equal(AttachingFlower.State.Attached, flower.CurrentState);
            Assert.Equal(game.Plant, flower.Node.FindInParents<CharacterPlant>());
        }
        else
        {
            Assert.Contains(sounds, sound => sound.StartsWith("labMushroomExplodes_"));
            Assert.DoesNotContain(game.Toys.Mushrooms, mushroom => mushroom.Node == toy);
        }
    }

    /// <summary>Every kind that walks on feet, on the chart or from a special cross; a moss glides and takes no steps.</summary>
    public static IEnumerable<TheoryDataRow<PlantTypeID>> SteppingKinds =>
        PlantKinds.All.Where(kind => !kind.IsSeedling && kind.Family != PlantGroupID.Moss).Select(kind => kind.Type)
            .Concat(SpecialKinds.All.Select(kind => kind.Type)).Select(kind => new TheoryDataRow<PlantTypeID>(kind));

    /// <summary>
    /// A child taps a toy and sees the plant go and stand on it, whatever the kind, however wide. The toys lie where the lab puts
    /// them: mostly along the front edge of the open floor, where any toy drawn in the middle of the room goes, and one further
    /// in. Each walk notes where the plant stood when the toy went off, or where it stopped, and its nearest footstep.
    /// </summary>
    [Theory]
    [MemberData(nameof(SteppingKinds))]
    public void Every_kind_tapped_onto_a_mushroom_sets_it_off_and_tapped_beside_a_flower_picks_it_up(PlantTypeID kind)
    {
        using var game = PlayedGame.InLab(kind);
        game.PutToysAside();
        var plant = game.Plant;
        List<Vector3> steps = [];
        plant.OnStep += (foot, _) => steps.Add(foot);
        List<string> figures = [];
        float front = LabLayout.ToyArea.Max.Y - 0.05f;

        var flower = game.Toys.AvailableFlowers[0];
        Walk(flower.Node, front, () => game.TapBeside(flower.Node), () => !flower.Available(), "flower");
        foreach (var (size, z) in new[] { (ExplodingMushroom.Size.Small, front), (ExplodingMushroom.Size.Medium, 3f), (ExplodingMushroom.Size.Large, front) })
        {
            var mushroom = game.Mushroom(size);
            Walk(mushroom.Node, z, () => game.Tap(game.OnScreen(mushroom.Node.TotalBounds().Center)), () => !mushroom.Node.Active, $"{size} mushroom");
        }

        string report = $"{kind}: " + string.Join("; ", figures);
        TestContext.Current.TestOutputHelper?.WriteLine(report);
        Assert.DoesNotContain("stayed", report);

        // Lays the toy a walk away from the resting plant and taps it; a toy that goes off throws the plant, so it lands first.
        void Walk(Node toy, float z, Action tap, Func<bool> isSetOff, string name)
        {
            game.WaitForRest();
            var from = plant.Node.Position;
            game.MoveToy(toy, new Vector3(from.X > 0 ? from.X - 5 : from.X + 5, 0, z));
            var spot = toy.Position;
            steps.Clear();
            tap();
            bool setOff = false;
            var stood = from;
            for (float waited = 0; waited < 8 && !setOff; waited += Clock.Delta)
            {
                game.Step();
                setOff = isSetOff();
                stood = plant.Node.Position;
                if (!setOff && waited > 1 && plant.state == CharacterPlant.State.Idle && !plant.legs.IsDoingFootstep())
                    break;
            }

            var off = (stood - spot).WithY(0);
            string nearest = steps.Count == 0 ? "none" : $"{steps.Min(step => Vector3.Distance(step, spot)):0.00}";
            figures.Add($"{name} at z {z:0.0} {(setOff ? "went" : "stayed")}, plant {off.Length():0.00} off ({off.X:0.0}, {off.Z:0.0}), nearest step {nearest}");
            // A toy left lying could go off under a later walk, which would hide whether that walk's own toy did.
            if (setOff)
                game.WaitUntil(() => plant.state == CharacterPlant.State.Idle, limit: 10);
            else
                game.MoveToy(toy, new Vector3(-15, 0, -0.5f));
        }
    }

    [Fact]
    public void The_first_visit_lays_one_mushroom_of_each_size_two_flowers_and_the_ball_apart_on_the_floor()
    {
        using var game = PlayedGame.InLab();
        var toys = game.Toys;

        Assert.Equal(Enum.GetValues<ExplodingMushroom.Size>(), toys.Mushrooms.Select(mushroom => mushroom.size).Order());
        Assert.Equal(2, toys.AvailableFlowers.Count);
        Assert.True(game.Ball.Node.Active);
        var spots = toys.Mushrooms.Select(mushroom => mushroom.Node.Position).Concat(toys.AvailableFlowers.Select(flower => flower.Node.Position)).ToList();
        foreach (var (spot, i) in spots.Select((spot, i) => (spot, i)))
            Assert.All(spots.Skip(i + 1), other => Assert.True(Vector3.Distance(spot, other) >= 2, $"Toys at {spot} and {other}"));
        // Every toy lies in the opening view, where a child sees it.
        Assert.All(spots.Append(game.Ball.Node.Position), spot => Assert.True(Camera.Main!.IsPositionWithinFrustum(spot), $"A toy at {spot} is out of view"));
    }

    /// <summary>
    /// However the first visit lays them out, no mushroom stands in front of the plant's feet as the lab opens: each one's cap
    /// stays clearly below them on the screen, or off to the side.
    /// </summary>
    [Fact]
    public void The_first_visit_lays_no_mushroom_in_front_of_the_plant_s_feet()
    {
        const float GAP = 24;
        List<string> crowded = [];
        for (int seed = 1; seed <= 12; seed++)
        {
            using var game = PlayedGame.WithPlant(PlantTypeID.FlowerLily, new PlayOptions { Scene = SceneController.LAB_SCENE, Seed = seed });
            // The feet stand under the middle of the plant, which its leaves and arms may overhang far to the sides.
            var plant = ScreenBox(Studio.BoundsOf(game.Plant.Node));
            var feet = game.OnScreen(game.Plant.Node.Position);
            float reach = 0.3f * (plant.Max.X - plant.Min.X);
            foreach (var mushroom in game.Toys.Mushrooms)
            {
                var cap = ScreenBox(Studio.BoundsOf(mushroom.Node));
                bool besideThem = cap.Min.X > feet.X + reach || cap.Max.X < feet.X - reach;
                if (!besideThem && cap.Max.Y > feet.Y - GAP)
                    crowded.Add($"seed {seed}: the {mushroom.size} mushroom's cap reaches {cap.Max.Y:0} px, the feet stand at {feet.Y:0} px");
            }
        }

        Assert.True(crowded.Count == 0, string.Join("\n", crowded));
    }

    // The box on the screen around the upright slice through the middle of a box of the world, near enough to a round thing's outline.
    private static (Vector2 Min, Vector2 Max) ScreenBox(Bounds box)
    {
        var corners = Enumerable.Range(0, 4).Select(i => Camera.Main!.WorldToScreen(
            new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, box.Center.Z)).XY).ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    [Fact]
    public void After_a_station_visit_the_toys_lie_where_they_were_and_a_burst_size_grows_back()
    {
        using var game = PlayedGame.InLab();
        var burst = game.Mushroom(ExplodingMushroom.Size.Small);
        game.TapBeside(burst.Node);
        game.WaitUntil(() => !burst.Node.Active, limit: 8);
        var mushrooms = game.Toys.Mushrooms.Select(mushroom => (mushroom.size, mushroom.Node.Position)).ToList();
        var flowers = game.Toys.AvailableFlowers.Select(flower => flower.Node.Position).ToList();
        game.WaitForRest();

        game.GoToStation(StationScenes.WATER_TANK);
        game.WaitForStationCamera();
        game.TapBack();
        game.WaitForScene(SceneController.LAB_SCENE);
        game.WaitForPlant();

        var back = game.Toys.Mushrooms.Select(mushroom => (mushroom.size, mushroom.Node.Position)).ToList();
        foreach (var (size, position) in mushrooms)
            Assert.Contains(back, mushroom => mushroom.size == size && Vector3.Distance(mushroom.Position, position) < 0.01f);
        foreach (var position in flowers)
            Assert.Contains(game.Toys.AvailableFlowers, flower => Vector3.Distance(flower.Node.Position, position) < 0.01f);
        Assert.Contains(back, mushroom => mushroom.size == ExplodingMushroom.Size.Small);
        Assert.DoesNotContain(back, mushroom => Vector3.Distance(mushroom.Position, burst.Node.Position) < 0.01f
            && !mushrooms.Exists(kept => Vector3.Distance(kept.Position, mushroom.Position) < 0.01f));
    }

    [Fact]
    public void A_wet_plant_walking_about_leaves_popping_toys_a_second_behind_it_mostly_small_mushrooms()
    {
        using var game = PlayedGame.WithPlant(PlantTypeID.FlowerLily,
            new PlayOptions { Scene = SceneController.LAB_SCENE, Arrange = () => NurtureEffects.SavedType = NurtureEffectType.Wet });
        game.PutToysAside();
        Rng.Seed(12);
        var seen = game.Toys.Mushrooms.Select(mushroom => mushroom.Node).Concat(game.Toys.AvailableFlowers.Select(flower => flower.Node)).ToHashSet();
        List<(float Time, Vector3 Place)> trail = [];
        List<(string Kind, Node Toy, float Time, float Gap, float Scale)> sprouted = [];
        game.Stepped += () =>
        {
            trail.Add((Clock.Now, game.Plant.Node.Position.WithY(0)));
            foreach (var mushroom in game.Toys.Mushrooms.Where(mushroom => seen.Add(mushroom.Node)))
                Note(mushroom.Node, $"{mushroom.size} mushroom");
            foreach (var flower in game.Toys.AvailableFlowers.Where(flower => seen.Add(flower.Node)))
                Note(flower.Node, "flower");
        };

        float tallest = 0;
        for (int leg = 0; leg < 40 && sprouted.Count < 5; leg++)
        {
            game.Tap(game.OnScreen(new Vector3(leg % 2 == 0 ? 7 : -7, 0, 2 + leg % 3)));
            for (int frame = 0; frame < 240 && (frame < 30 || game.Plant.state != CharacterPlant.State.Idle); frame++)
            {
                game.Step();
                if (sprouted.Count > 0 && Clock.Now - sprouted[^1].Time < 1)
                    tallest = MathF.Max(tallest, sprouted[^1].Toy.FindDescendant("Pop")!.LocalScale.Y);
            }
        }

        string seenToys = string.Join(", ", sprouted.Select(toy => (toy.Kind, toy.Gap, toy.Scale)));
        Assert.True(sprouted.Count >= 5, $"Only {sprouted.Count} toys sprouted");
        // The toy comes up where the plant stood a second ago.
        Assert.All(sprouted, toy => Assert.InRange(toy.Gap, 0, 1.2f));
        Assert.All(sprouted, toy => Assert.Contains(toy.Kind, new[] { "Small mushroom", "flower" }));
        Assert.True(sprouted.Count(toy => toy.Kind == "flower") <= 2, seenToys);
        // Each pops up out of the floor, overshooting, rather than standing there at once.
        Assert.All(sprouted, toy => Assert.InRange(toy.Scale, 0, 0.5f));
        Assert.InRange(tallest, 1.15f, 1.5f);

        void Note(Node toy, string kind)
        {
            var then = trail.MinBy(step => MathF.Abs(step.Time - (Clock.Now - 1)));
            sprouted.Add((kind, toy, Clock.Now, Vector3.Distance(then.Place, toy.Position.WithY(0)), toy.FindDescendant("Pop")?.LocalScale.Y ?? 1));
        }
    }

    [Fact]
    public void Stepping_near_a_flower_lifts_it_onto_the_plant_which_likes_it()
    {
        using var game = PlayedGame.InLab();
        var flower = game.Toys.AvailableFlowers.MaxBy(flower => Vector3.Distance(flower.Node.Position, game.Ball.Node.Position))!;
        var sounds = game.SoundsDuring(() =>
        {
            game.TapBeside(flower.Node);
            game.WaitUntil(() => !flower.Available(), limit: 8);
            float start = flower.Node.Position.Y;
            game.Wait(0.6f);
            Assert.InRange(flower.Node.Position.Y - start, 3, 4.5f);
            game.WaitUntil(() => flower.CurrentState == AttachingFlower.State.Attached, limit: 1.2f);
            game.Wait(0.2f);
        });

        Assert.Equal(["labToyFlowerPicked", "labToyFlowerAttached"], sounds.Where(name => name.StartsWith("labToyFlower")));
        Assert.Equal(game.Plant, flower.Node.FindInParents<CharacterPlant>());
        Assert.Equal(ReactionEnum.StationLike, game.Plant.characterReactor.currentReaction.reaction);

        // On a branch its stalk grows out of the plant, as the plant's own trimmings do, with the bloom turned to the viewer.
        var point = flower.Node.Parent!;
        Assert.Equal(AttachmentPointType.Branch, point.Get<AttachmentPoint>().type);
        Assert.True(Vector3.Dot(flower.Node.Up, point.Forward) > 0.9f, $"The stalk points along {flower.Node.Up}, out of the plant is {point.Forward}");
        Assert.True(Vector3.Dot(flower.Node.Forward, Vector3.UnitZ) > 0, $"The bloom faces {flower.Node.Forward}");

        // The plant rests turned toward where it walked, and the flower still reads on it from the lab's view.
        game.WaitForRestPose();
        var turn = float.RadiansToDegrees(MathF.Atan2(game.Plant.Node.Forward.X, game.Plant.Node.Forward.Z));
        var (where, share, facing) = Seen(game.Plant, [flower], $"turned {turn:0}").Single();
        Assert.True(share >= LEAST_SHOWN && facing > 0, $"{where}: {share:P0} shown, facing {facing:0.00}");
    }

    /// <summary>Half of a worn flower in view is the least that a child still plainly sees.</summary>
    private const float LEAST_SHOWN = 0.5f;

    /// <summary>
    /// Every kind on the chart, and a few cross-breeds of the kinds on which every flower takes the middle point. A cross-bred
    /// plant wears inherited trimmings on its spare points and a picked flower on top.
    /// </summary>
    public static IEnumerable<TheoryDataRow<PlantTypeID, PlantTypeID>> ChartKinds =>
        PlantKinds.All.Where(kind => !kind.IsSeedling).Select(kind => kind.Type).Concat(SpecialKinds.All.Select(kind => kind.Type))
            .Select(kind => new TheoryDataRow<PlantTypeID, PlantTypeID>(kind, PlantTypeID.None))
            .Concat(OneSeatCrossBreeds);

    private static readonly TheoryDataRow<PlantTypeID, PlantTypeID>[] OneSeatCrossBreeds =
        [new(PlantTypeID.TreeCoconut, PlantTypeID.FernAmaumau), new(PlantTypeID.FlowerVenusFlytrap, PlantTypeID.TreeCoconut)];

    [Theory]
    [MemberData(nameof(ChartKinds))]
    public void A_picked_flower_shows_its_bloom_and_leaves_the_face_clear_wherever_on_the_plant_it_lands(PlantTypeID kind, PlantTypeID partner)
    {
        var (seen, faces, figures) = WearFlowers(kind, partner);
        Assert.All(seen, flower => Assert.True(flower.Share >= LEAST_SHOWN && flower.Facing > 0, figures));
        Assert.All(faces, face => Assert.True(face >= LEAST_FACE_SHOWN, figures));
    }

    /// <summary>A flower may brush the edge of an eye or a cheek, never sit across the eyes or the mouth.</summary>
    private const float LEAST_FACE_SHOWN = 0.95f;

    /// <summary>
    /// Has the plant pick up a flower for each free point and stand at rest wearing them; for each, at each resting turn, how
    /// much of it the plant leaves in view and how squarely its bloom faces the camera. A bloom turned away shows its green
    /// back, which no child takes for a flower however much of it is in view.
    /// </summary>
    private static (List<(string Point, float Share, float Facing)> Seen, List<float> Faces, string Figures) WearFlowers(
        PlantTypeID kind, PlantTypeID partner)
    {
        using var game = PlayedGame.InLab(kind);
        if (partner != PlantTypeID.None)
        {
            GameManager.Instance.applicationDataManager.SetCurrentPlantId(game.RecordCrossBreed(kind, partner));
            game.Restart(SceneController.LAB_SCENE);
            game.WaitForPlant();
        }

        game.PutToysAside();
        Rng.Seed((int)kind);
        var flowers = game.PickUpFlowers();
        game.WaitUntil(() => flowers.TrueForAll(flower => flower.CurrentState == AttachingFlower.State.Attached), limit: 3);
        game.WaitForRestPose();

        // A plant that walked to a flower rests turned toward where it went, up to as far as it ever turns from the viewer, so
        // a worn flower must read at either end of that turn as well as squarely. A moss never turns.
        var plant = game.Plant;
        List<(string, float, float)> seen = [];
        List<float> faces = [];
        foreach (float turn in new[] { 0, -plant.maxYRotation, plant.maxYRotation }.Distinct())
        {
            // A plant at rest keeps whatever turn its walk left it with.
            plant.Node.Rotation = Rotations.AngleAxis(turn, Vector3.UnitY);
            game.Wait(0.5f);
            seen.AddRange(Seen(plant, flowers, $"turned {turn}"));
            faces.Add(FaceShown(plant, flowers));
        }

        string who = partner == PlantTypeID.None ? $"{kind}" : $"{kind} crossed with {partner}";
        string figures = $"{who}: " + string.Join("; ", seen.Select(flower => $"{flower.Item1} {flower.Item2:P0} shown, facing {flower.Item3:0.00}"))
            + "; the face " + string.Join(", ", faces.Select(face => $"{face:P0}")) + " shown";
        TestContext.Current.TestOutputHelper?.WriteLine(figures);
        return (seen, faces, figures);
    }

    /// <summary>How much of the plant's eyes and mouth the flowers that it wears leave in view.</summary>
    private static float FaceShown(CharacterPlant plant, List<AttachingFlower> flowers)
    {
        var face = plant.attachmentPoints.GetAccessories<EyeAccessory>().Cast<Accessory>().Concat(plant.attachmentPoints.GetAccessories<MouthAccessory>())
            .SelectMany(feature => Renderer.EnabledIn(feature.Node)).ToList();
        var worn = flowers.SelectMany(flower => Renderer.EnabledIn(flower.Node)).ToList();
        return Studio.ShownShares(worn, [face])[0] ?? 1;
    }

    /// <summary>For each worn flower, how much of it the plant leaves in view and how squarely its bloom faces the camera.</summary>
    private static IEnumerable<(string Point, float Share, float Facing)> Seen(CharacterPlant plant, List<AttachingFlower> flowers, string pose)
    {
        // Only the plant can hide a flower here, not the other flowers nor the lab.
        var drawn = Renderer.All.Where(renderer => renderer.Node.FindInParents<CharacterPlant>() == plant).ToList();
        var worn = flowers.Select(flower => (IReadOnlyList<Renderer>)drawn.FindAll(renderer => renderer.Node.FindInParents<AttachingFlower>() == flower)).ToList();
        var shares = Studio.ShownShares(drawn.FindAll(renderer => renderer.Node.FindInParents<AttachingFlower>() is null), worn);
        var eye = Camera.Main!.Node.Position;
        return flowers.Zip(shares, (flower, share) =>
        {
            var bloom = flower.Node.FindInChildren<MeshRenderer>()!;
            var at = Vector3.Round(plant.Node.ToLocal(flower.Node.Position) * 10) / 10;
            string point = $"{bloom.Mesh?.Name} on {flower.Node.Parent!.Name} at {at} {pose}";
            return (point, share ?? 0, Vector3.Dot(bloom.Node.Forward, (eye - bloom.Node.Position).Normalized()));
        }).ToList();
    }

    [Fact]
    public void A_finger_dragged_across_the_floor_raises_a_rubbing_bulge_that_dies_away()
    {
        using var game = PlayedGame.InLab();
        var bulge = game.Lab.groundDeformer!;
        float highest = 0;
        game.Stepped += () => highest = MathF.Max(highest, bulge.Strength);
        var from = game.OnScreen(new Vector3(5, 0, 3));

        var sounds = game.SoundsDuring(() =>
        {
            game.Press(from);
            game.MoveTo(from + new Vector2(120, 0), seconds: 0.3f);
            game.Release();
        });

        Assert.Contains("labDirtTouch", sounds);
        Assert.InRange(highest, 0.6f, 1.8f);
        game.Wait(4);
        Assert.InRange(bulge.Strength, 0, 0.02f);
    }

    [Fact]
    public void A_flower_worn_by_a_plant_that_goes_returns_to_its_pool_and_can_lie_on_the_floor_again()
    {
        using var game = PlayedGame.InLab();
        var flower = game.Toys.AvailableFlowers.MaxBy(flower => Vector3.Distance(flower.Node.Position, game.Ball.Node.Position))!;
        game.TapBeside(flower.Node);
        game.WaitUntil(() => flower.CurrentState == AttachingFlower.State.Attached, limit: 10);
        // It hangs on one of the plant's own points, not only in the slot for a picked-up accessory.
        Assert.Contains(game.Plant.attachmentPoints.GetAttachmentPoints(), point => point.GetAccessory<AttachingFlower>() == flower);

        game.Plant.Node.Destroy();
        game.Step(2);

        Assert.True(flower.Node.IsAlive());
        Assert.False(flower.Node.Active);
        Assert.Null(flower.Node.Parent);
        Assert.Single(game.Toys.AvailableFlowers);
    }

    [Fact]
    public void The_ball_follows_a_dragging_finger_while_the_plant_watches_and_flies_on_when_flung()
    {
        using var game = PlayedGame.InLab();
        var ball = game.Ball;
        game.MoveToy(ball.Node, new Vector3(-3, 1, 6));
        game.Wait(0.5f);

        var eye = game.Plant.attachmentPoints.GetAccessories<EyeAccessory>()[0];
        var pupil = eye.lookAtTransforms[0].transform;
        var restingTurn = pupil.LocalRotation;
        var grip = game.OnScreen(ball.Node.Position);
        game.Press(grip);
        game.MoveTo(grip + new Vector2(-150, 250), seconds: 0.6f);
        game.Wait(0.8f);
        // The pupil turns within its eye toward the ball, beyond what the head's turn does.
        var toBall = (ball.Node.Position - pupil.Position).Normalized();
        float glance = Quaternion.Dot(restingTurn, pupil.LocalRotation);
        Assert.True(MathF.Abs(glance) < 0.9999f, $"The pupil did not turn ({pupil.LocalRotation})");
        Assert.True(Vector3.Dot(pupil.Forward, toBall) > 0.5f, $"The pupil looks along {pupil.Forward}, the ball is toward {toBall}");
        var finger = Camera.Main!.ScreenToRay(grip + new Vector2(-150, 250));
        Assert.True(ball.IsDragged);
        Assert.InRange(Vector3.Cross(finger.Direction, ball.Node.Position - finger.Origin).Length(), 0, 0.8f);
        Assert.Equal(ball.Node, game.Plant.characterReactor.currentReaction.lookAtTransform);

        game.MoveTo(grip + new Vector2(-400, 300), seconds: 0.08f);
        game.Release();
        game.Step(2);
        Assert.False(ball.IsDragged);
        Assert.True(ball.Node.Get<RigidBody>().Velocity.X > 5, $"The ball left at {ball.Node.Get<RigidBody>().Velocity}");
    }

    [Fact]
    public void A_ball_let_go_while_the_lab_has_no_plant_falls_rather_than_hanging_in_the_air()
    {
        using var game = PlayedGame.InLab();
        var ball = game.Ball;
        game.MoveToy(ball.Node, new Vector3(-3, 1, 6));
        game.Wait(0.5f);
        var grip = game.OnScreen(ball.Node.Position);
        game.Press(grip);
        game.MoveTo(grip + new Vector2(0, 250), seconds: 0.4f);
        game.Wait(0.5f);
        Assert.True(ball.IsDragged);
        Assert.True(ball.Node.Position.Y > 3, $"The ball was lifted only to {ball.Node.Position}");

        game.Plant.Node.Destroy();
        float lowest = float.MaxValue;
        game.Stepped += () => lowest = MathF.Min(lowest, ball.Node.Position.Y);
        game.Release();
        game.Wait(1.5f);

        Assert.False(ball.IsDragged);
        Assert.InRange(lowest, 0, LabLayout.BALL_RADIUS + 0.3f);
    }

    [Fact]
    public void A_ball_dropped_on_the_plant_surprises_it_and_a_second_hit_before_the_floor_makes_it_jump()
    {
        using var game = PlayedGame.InLab();
        var ball = game.Ball;
        game.WalkPlantTo(new Vector3(-2, 0, 3));
        var body = game.Plant.Node.AllInChildren<StateMachine>().First();
        HashSet<int> clips = [];
        game.Stepped += () => clips.UnionWith([body.Current.Id, body.Next.Id]);
        var head = game.Plant.Node.Position + new Vector3(0, 7, 0);

        game.MoveToy(ball.Node, head);
        game.WaitUntil(() => ball.Volley == 1, limit: 3);
        game.Wait(0.4f);
        Assert.Contains(StateMachine.Hash("ReactionSurprised"), clips);
        Assert.DoesNotContain(StateMachine.Hash("Jump"), clips);

        game.MoveToy(ball.Node, head);
        game.WaitUntil(() => ball.Volley == 2, limit: 3);
        game.Wait(0.4f);
        Assert.Contains(StateMachine.Hash("Jump"), clips);
    }

    /// <summary>
    /// A swiped plant has trotted off and is slowing to a stop when something lands on it from straight above. Nothing of that bump
    /// is sideways, so wherever in the room the plant stands, it stops just where it would have stopped unbumped.
    /// </summary>
    [Theory]
    [InlineData(-7)]
    [InlineData(7)]
    public void A_bump_from_straight_above_does_not_push_a_slowing_plant_aside(float x)
    {
        var unbumped = StopAfterASwipeAt(x, bump: null);
        var bumped = StopAfterASwipeAt(x, bump: new Vector3(0, -12, 0));

        Near.Equal(unbumped.WithY(0), bumped.WithY(0), 0.1f);
    }

    /// <summary>Where the plant comes to rest after a swipe toward the middle of the room, bumped as it slows down.</summary>
    private static Vector3 StopAfterASwipeAt(float x, Vector3? bump)
    {
        using var game = PlayedGame.InLab();
        game.PutToysAside();
        var plant = game.Plant;
        game.WalkPlantTo(new Vector3(x, 0, 3));
        bool slowing = false;
        game.Stepped += () =>
        {
            bool wasSlowing = slowing;
            slowing = plant.state == CharacterPlant.State.Walking && !plant.locomotion.IsControllingPlant() && plant.velocity.Length() < 1;
            if (slowing && !wasSlowing && bump is { } velocity)
                plant.OnContact(new Contact(game.Ball.Node.Get<Collider>(), plant.Node.Position + Vector3.UnitY * 4, Vector3.UnitY, velocity));
        };

        game.Swipe(game.OnPlant, game.OnPlant + new Vector2(-MathF.Sign(x) * 60, 0));
        game.Wait(3);
        return plant.Node.Position;
    }

    [Theory]
    [InlineData(-2.5f, 1)]
    [InlineData(PotatoBall.MIN_X_POS + 0.2f, 1)]
    [InlineData(PotatoBall.MAX_X_POS - 0.2f, -1)]
    public void A_plant_that_walks_into_the_ball_kicks_it_and_at_a_wall_it_flies_back_over_the_plant(float x, float plantSide)
    {
        using var game = PlayedGame.InLab();
        game.PutToysAside(keepBall: true);
        var ball = game.Ball;
        var body = ball.Node.Get<RigidBody>();
        game.WalkPlantTo(new Vector3(x + plantSide * 3.5f, 0, 2));
        game.MoveToy(ball.Node, new Vector3(x, LabLayout.BALL_RADIUS, 2));
        game.Wait(0.3f);

        Vector3? kick = null;
        game.Stepped += () => kick ??= ball.Volley > 0 ? body.Velocity : null;
        var sounds = game.SoundsDuring(() =>
        {
            game.Tap(game.OnScreen(new Vector3(x, 0, 3.2f)));
            game.WaitUntil(() => kick != null, limit: 6);
            game.Wait(0.1f);
        });

        Assert.Contains("labToyCollision", sounds);
        if (MathF.Abs(x) < 16)
            Assert.True(-plantSide * kick!.Value.X > 2, $"The ball went off at {kick}");
        else
            Near.Equal(new Vector3(plantSide * 7.5f, 7.5f, 0), kick!.Value, 0.5f);
    }

    [Fact]
    public void Lightning_flashes_in_the_windows_with_thunder_every_ten_to_thirty_seconds()
    {
        using var game = PlayedGame.InLab();
        var storm = game.Find<Storm>();
        var sky = storm.Node.Get<MeshRenderer>();
        float brightest = 0;
        game.Stepped += () => brightest = sky.Enabled ? MathF.Max(brightest, sky.Material.GetColor("_Color").Rgb.Length()) : brightest;
        var body = game.Plant.Node.AllInChildren<StateMachine>().First();
        int[] startled = [StateMachine.Hash("ReactionLookLeft"), StateMachine.Hash("ReactionLookRight"), StateMachine.Hash("ReactionSurprised")];
        int reactions = 0, framesToReact = 0;
        bool wasFlashing = false;
        game.Stepped += () =>
        {
            // Each flash makes the idle plant look about or start, within half a second.
            if (storm.IsAnimating() && !wasFlashing)
                framesToReact = 30;
            if (framesToReact > 0 && (startled.Contains(body.Current.Id) || startled.Contains(body.Next.Id)))
                (reactions, framesToReact) = (reactions + 1, 0);
            framesToReact = Math.Max(0, framesToReact - 1);
            wasFlashing = storm.IsAnimating();
        };

        float waited = 0;
        List<string> sounds = [];
        for (int flash = 0; flash < 2; flash++)
        {
            sounds.AddRange(game.SoundsDuring(() => waited = game.WaitUntil(storm.IsAnimating, limit: 31)));
            Assert.InRange(waited, flash == 0 ? 0 : 9, 31);
            game.WaitUntil(() => !storm.IsAnimating(), limit: 2);
            Assert.False(sky.Enabled);
        }

        Assert.Equal(2, sounds.Count(name => name.StartsWith("thunder")));
        Assert.Equal(2, reactions);
        Assert.InRange(brightest, 0.5f, 2.3f);
    }
}
