/*
 * Checks how two parents make a child and how its genes then act on size and joints. Parent builds
 * bare plants from a kind and a set of genes, and Always replaces the random source, so each
 * expected number can be worked out by hand. The later tests use the same genes through a save
 * record, or leave plants aside and limit a small joint tree.
 */
namespace Sprig.Tests;

public sealed class GeneticsTests
{
    /// <summary>
    /// From 0 to 10 the short way is two steps back, so the middle is 11. Between 1 and 7 both ways
    /// are six long and the upward one wins, giving 4. From 11 to 2 is three steps, of which one is
    /// taken, wrapping to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 11)]
    [InlineData(2, 6, 4)]
    [InlineData(1, 7, 4)]
    [InlineData(11, 2, 0)]
    public void Colours_meet_along_the_shorter_arc(int a, int b, int expected) =>
        Assert.Equal(expected, PlantManager.MidwayOnCircle(a, b, count: 12));

    /// <summary>
    /// Luck 0 adds half of the partner's value and luck 1 twice of it. The base's own value counts
    /// only if it is cross-bred: 0.5 - 0.25 = 0.25. Sums stay within -1 and 1, so 0.9 + 0.25 ends
    /// at 1 and -0.5 - 1 at -1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9f, 0.5f, 0, 0.25f)]
    [InlineData(false, 0.9f, 0.4f, 1, 0.8f)]
    [InlineData(true, 0.9f, 0.5f, 0, 1)]
    [InlineData(true, 0.5f, -0.5f, 0, 0.25f)]
    [InlineData(true, -0.5f, -0.5f, 1, -1)]
    public void A_child_adds_a_share_of_its_partner_to_a_cross_bred_base(bool isCrossBred, float own, float partner, double luck, float expected)
    {
        var basePlant = Parent(PlantTypeID.FlowerLily, new() { size = own }, isCrossBred);

        var child = BreedAttributesContainer.Combine(basePlant, Parent(PlantTypeID.TreeOak, new() { size = partner }), new Always(luck));

        Assert.Equal(expected, child.size, 0.0001f);
        Assert.Equal(PlantTypeID.TreeOak, child.plantIdCurves);
        Assert.Equal(0.6f, child.curveCombineValue, 0.0001f);
    }

    /// <summary>
    /// High luck picks the partner's side: its voice donor, or its own kind if the donor is None or
    /// 667. At 0.5 the base's side wins and None is stored. A FlowerVenusFlytrap base keeps its own
    /// voice even at 0.9.
    /// </summary>
    [Theory]
    [InlineData(PlantTypeID.FlowerLily, PlantTypeID.None, 0.9, PlantTypeID.TreeOak)]
    [InlineData(PlantTypeID.FlowerLily, PlantTypeID.MossPeat, 0.9, PlantTypeID.MossPeat)]
    [InlineData(PlantTypeID.FlowerLily, (PlantTypeID)667, 0.9, PlantTypeID.TreeOak)]
    [InlineData(PlantTypeID.FlowerLily, PlantTypeID.MossPeat, 0.5, PlantTypeID.None)]
    [InlineData(PlantTypeID.FlowerVenusFlytrap, PlantTypeID.MossPeat, 0.9, PlantTypeID.FlowerVenusFlytrap)]
    public void The_voice_comes_from_either_parent(PlantTypeID baseKind, PlantTypeID partnersDonor, double luck, PlantTypeID expected)
    {
        var partner = Parent(PlantTypeID.TreeOak, new() { plantIdVoiceHub = partnersDonor });

        Assert.Equal(expected, BreedAttributesContainer.Combine(Parent(baseKind, new()), partner, new Always(luck)).plantIdVoiceHub);
    }

    /// <summary>
    /// The two sides have different slopes: 0.2 per unit below zero and 0.5 above, so -0.5 gives
    /// 0.9 but 0.5 gives 1.25. Values past 1 are cut, and 2 gives the same 1.5 as 1 would.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.8f)]
    [InlineData(-0.5f, 0.9f)]
    [InlineData(0, 1)]
    [InlineData(0.5f, 1.25f)]
    [InlineData(2, 1.5f)]
    public void An_influence_scales_between_the_usual_bounds(float size, float expected)
    {
        var record = Parent(PlantTypeID.FlowerLily, new() { size = size }).saveData;

        Assert.Equal(expected, CrossBreedManager.GetSizeChangeBasedOnInfluenceType(record, InfluenceType.Size), 0.0001f);
    }

    [Fact]
    public void A_joint_keeps_the_tightest_of_its_limits_and_stays_above_its_marker()
    {
        var root = new Node("root");
        root.AddChild("belly", new Vector3(0, 1, 0));
        var head = root.AddChild("head_jnt", new Vector3(0, 2, 0));
        // Both names are patterns that match head_jnt, so the limits of both entries apply to that
        // one joint.
        var limiter = new JointBreedLimiter(root, new PlantBlueprint
        {
            breedConstraintLimiter = new()
            {
                jointLimiters =
                [
                    new() { jointName = "head", rotationLimits = new(10, 360, 360), atLeastAsHighAsJointName = "belly" },
                    new() { jointName = "_jnt$", scaleLimits = new(0.5f, 1.5f) },
                ],
            },
        });
        (head.LocalPosition, head.LocalEuler, head.LocalScale) = (new(25, -3, 0), new(-30, 5, 0), new(3, 0.1f, 1));

        limiter.ApplyLimits();

        // The height rises from -3 to 1, the height of the belly.
        Near.Equal(new Vector3(20, 1, 0), head.LocalPosition);
        // A turn of -30 is held at -10, which reads as 350. Z is blanked out and not compared.
        Near.Equal(new Vector3(350, 5, 0), head.LocalEuler.WithZ(0), 0.01f);
        Near.Equal(new Vector3(1.5f, 0.2f, 1), head.LocalScale);
    }

    /// <summary>
    /// Blueprint and save record share one genes object, so both give the same values.
    /// </summary>
    private static CharacterPlant Parent(PlantTypeID kind, BreedAttributesContainer genes, bool isCrossBred = false) => new()
    {
        blueprint = new() { type = kind, breedAttributes = genes },
        saveData = new() { baseType = kind, isCrossBred = isCrossBred, crossBreedData = new() { breedAttributes = genes } },
    };

    /// <summary>
    /// Pins NextDouble alone; the inherited Next methods do not go through it.
    /// </summary>
    private sealed class Always(double luck) : Random
    {
        public override double NextDouble() => luck;
    }
}
