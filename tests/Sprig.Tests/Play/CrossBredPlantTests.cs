/*
 * Plays the game to check what crossing two plants does to the child: its looks, its joints, its
 * walk and its return after a restart. CreateNewCrossBreedFromData records a child from two plants
 * and returns its id; the child then appears either through InstantiatePlant or by making that id
 * current and restarting. One test bypasses that path and runs the joint rules on a small
 * hand-built skeleton, and another asks for a kind that has no blueprint. Each test holds its own
 * PlayedGame in a using declaration, so the game is disposed when the test ends.
 */
namespace Sprig.Tests;

public sealed class CrossBredPlantTests
{
    /// <summary>
    /// Reads the instance again at each use, so that after a restart it does not hold on to an
    /// earlier manager.
    /// </summary>
    private static PlantManager Plants => GameManager.Instance.plantManager;

    [Fact]
    public void A_cross_breed_takes_after_its_partner_and_keeps_its_shape_across_a_restart()
    {
        using var game = PlayedGame.InLab();
        var lily = game.Plant;
        var lilyShape = JointScales(lily);
        var partner = Plants.InstantiatePlant(PlantTypeID.AlgaeWaterMelonSnow);
        game.Step();

        // The child becomes the current plant before the restart, so the restarted game loads the
        // child and not the lily.
        GameManager.Instance.applicationDataManager.SetCurrentPlantId(Plants.CreateNewCrossBreedFromData(lily, partner));
        game.Restart();
        game.WaitForPlant();

        var (child, inherited) = (game.Plant, game.Plant.saveData.crossBreedData);
        Assert.Equal(PlantTypeID.FlowerLily, child.GetPlantType());
        Assert.Equal(partner.blueprint.personalityType, child.GetPersonality());
        // The partner's accessory has to fill three entries in the child's inherited list; the
        // next check then looks for it among the accessories the child really wears.
        Assert.Equal(Enumerable.Repeat(partner.blueprint.blobAccessory, 3), inherited.blobAccessories);
        Assert.Contains(child.saveData.accessoriesInfo, info => info.accessoryId == partner.blueprint.blobAccessory);
        Assert.NotEqual(lily.blueprint.colorSetIndex, child.GetColorSetIndex());
        Assert.NotEqual(lilyShape, JointScales(child));

        // The height is taken after the first restart and compared after a second one, so the
        // shape must be rebuilt from the save alike each time, to within 0.01.
        var size = child.bodyBounds.Size;
        game.Restart();
        game.WaitForPlant();
        Assert.Equal(size.Y, game.Plant.bodyBounds.Size.Y, 0.01f);
    }

    [Theory]
    [InlineData(PlantTypeID.TreeOak)]
    [InlineData(PlantTypeID.FlowerLily)]
    [InlineData(PlantTypeID.AlgaeMarimo)]
    [InlineData(PlantTypeID.FernOstrich)]
    [InlineData(PlantTypeID.MossPeat)]
    public void A_fifth_generation_still_walks_to_where_the_floor_is_tapped(PlantTypeID founder)
    {
        using var game = PlayedGame.InLab(founder);
        // One partner per generation: the founder crossed with FlowerSun gives the first, and the
        // fifth comes from crossing the fourth with TreeBirch.
        PlantTypeID[] partners = [PlantTypeID.FlowerSun, PlantTypeID.AlgaeWaterMelonSnow, PlantTypeID.FernJapanese, PlantTypeID.MossRedBog, PlantTypeID.TreeBirch];
        CharacterPlant ancestor = game.Plant;
        foreach (var partner in partners)
        {
            var other = Plants.InstantiatePlant(partner);
            game.Step();
            // Both parents must still exist here. Only afterwards are they destroyed, except the
            // game's own plant, which is the ancestor in the first pass alone.
            int child = Plants.CreateNewCrossBreedFromData(ancestor, other);
            other.Node.Destroy();
            if (ancestor != game.Plant)
                ancestor.Node.Destroy();
            ancestor = Plants.InstantiatePlant(child);
            game.Step();
        }

        GameManager.Instance.applicationDataManager.SetCurrentPlantId(ancestor.saveData.id);
        game.Restart(SceneController.LAB_SCENE);
        game.WaitForPlant();
        game.PutToysAside();
        var plant = game.Plant;
        Assert.Equal(founder, plant.GetPlantType());
        Assert.True(plant.saveData.isCrossBred);

        game.Press(game.At(0.85f, 0.15f));
        // Read while the finger is down, because the target belongs to the touch in progress. The
        // plant is thus measured against the spot the game itself derived from the tap.
        var tapped = ((TouchLocomotion)plant.locomotion).panState!.CurrentTransformedPosition;
        game.Release();
        game.WaitForRest(limit: 5);
        // Height is left out here, where up to 0.6 units of distance are accepted, and checked on
        // its own below with the much tighter 0.05.
        Near.Equal(tapped.WithY(0), plant.Node.Position.WithY(0), 0.6f);
        Assert.Equal(0, plant.Node.Position.Y, 0.05f);
    }

    /// <summary>A flytrap's eyes are reshaped once they are attached, and nothing else of it a second time.</summary>
    [Theory]
    [InlineData(PlantTypeID.FlowerSun)]
    [InlineData(PlantTypeID.TreeBaobab)]
    [InlineData(PlantTypeID.FernOstrich)]
    public void A_cross_bred_flytrap_takes_its_genes_once_as_its_picture_does(PlantTypeID partner)
    {
        using var game = PlayedGame.InLab(PlantTypeID.FlowerVenusFlytrap);
        var other = Plants.InstantiatePlant(partner);
        game.Step();
        int child = Plants.CreateNewCrossBreedFromData(game.Plant, other);
        // These are the genes of the stored record itself, so they have to be set before
        // InstantiatePlant builds a plant from it.
        var genes = GameManager.Instance.applicationDataManager.FindDataForPlantId(child)!.crossBreedData.breedAttributes;
        (genes.bodySize, genes.branchiness) = (1, 1);

        var plant = Plants.InstantiatePlant(child);
        game.Step();
        var body = plant.Node.Descendant("root_jnt_phys");
        // The picture is posed from the same blueprint and record as the live plant. Genes applied
        // twice to the live body would show as a difference in scale or position.
        var pictured = PosedPlant.Of(plant.blueprint, plant.saveData).Descendant("root_jnt_phys");

        Near.Equal(pictured.LocalScale, body.LocalScale, 0.001f);
        Near.Equal(pictured.LocalPosition, body.LocalPosition, 0.001f);
    }

    [Fact]
    public void A_countered_joint_grows_and_moves_while_its_children_keep_their_size_and_place()
    {
        using var game = PlayedGame.InOwnScene();
        var root = new Node("root");
        var joint = root.AddChild("body_jnt_phys", Vector3.UnitY);
        var head = joint.AddChild("body_jnt_anim").AddChild("head", Vector3.Zero);
        // With a size gene of 0 the first rule has nothing to add, and the mask passed below shuts
        // out the eye rule, so only the body rule should show.
        var record = new PlantSaveData { id = 3, crossBreedData = new() { breedAttributes = new() { size = 0, bodySize = 1, eyeSize = 1 } } };
        var growAndShift = new JointConstraintContainer { maxScaleModifier = 2, offsetConstraints = Vector3.UnitX };
        // counterModification is what this test is about: the matched joint changes, while what
        // hangs below it is compensated.
        AttributeModificationInfo Rule(InfluenceType influence, string pattern) => new()
        {
            influence = influence,
            constraints = [new() { jointName = pattern, counterModification = true, constraint = growAndShift }],
        };
        AttributeModificationInfo[] rules =
            [Rule(InfluenceType.Size, "head"), Rule(InfluenceType.BodySize, "body.*phys"), Rule(InfluenceType.EyeSize, "head")];

        CrossBreedManager.SetupBreedJoints(root, record, rules, new JointBreedLimiter(root, new PlantBlueprint()), 0, 1,
            ~CrossBreedManager.MaskOf(InfluenceType.EyeSize));

        // The upper bounds are the constraint's own: a scale of 2 and a shift of one unit along X.
        // The head must stay at world scale 1 and at (0, 1, 0), where the joint stood at first.
        Assert.InRange(joint.LocalScale.X, 1.25f, 2);
        Assert.InRange(joint.Position.X, 0.25f, 1);
        Near.Equal(Vector3.One, head.WorldScale);
        Near.Equal(Vector3.UnitY, head.Position);
    }

    [Fact]
    public void A_kind_without_a_blueprint_is_reported_and_shown_as_a_magenta_stand_in()
    {
        using var game = PlayedGame.InLab();
        // Announced before the plant is requested, since the request is what logs the error.
        game.ExpectError("OldPine");

        var standIn = Plants.InstantiatePlant(PlantTypeID.OldPine);
        game.Step(2);

        Assert.True(game.HasLogged("[PROBLEM] Missing blueprint for plant OldPine"));
        Assert.Equal(PlantManager.FindImplementedPlantTypeID(), standIn.GetPlantType());
        Assert.All(standIn.colorSwappingRenderers, renderer => Assert.Equal(new Color(1, 0, 1, 1), renderer.SharedMaterial!.Color));
    }

    /// <summary>
    /// Scales are multiplied by 20 and rounded, which compares them in steps of 0.05: 1.02 becomes
    /// 20 and 1.04 becomes 21. Differences too small to cross a step do not count as a new shape.
    /// </summary>
    private static Vector3[] JointScales(CharacterPlant plant) =>
        [.. plant.Node.FindAllMatchingRecursively("jnt_phys").Select(joint => Vector3.Round(joint.LocalScale * 20))];
}
