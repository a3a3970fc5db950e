/*
 * Reshapes the joints under a root by a plant's genes. The public entry guards the shared random
 * state and hands over to a loop that pairs each active influence with the joints its rules match.
 * Every match is moved and turned first, then scaled, with each result held to the joint's limits.
 * Where a rule asks for it, the children are then countered by the change that was really made.
 */
namespace Sprig.Game;

// How genes move, turn and scale joints.
public static partial class CrossBreedManager
{
    /// <summary>An influence acts with a random share of its strength, from this up to all of it.</summary>
    public const float RANDOM_PADDING_START = 0.25f;

    /// <summary>The randomness is seeded by the record's id, so a plant has the same shape every time.</summary>
    public static void SetupBreedJoints(Node root, PlantSaveData record, AttributeModificationInfo[] modifications,
        JointBreedLimiter limiter, int extraRand, float sizeMultiplier, int influenceMask)
    {
        // Each joint is reshaped by draws from the plant's own seed, and the game's own draws go on where they were.
        ulong state = Rng.State;
        try
        {
            ReshapeJoints(root, record, modifications, limiter, extraRand, sizeMultiplier, influenceMask);
        }
        finally
        {
            // Runs even when reshaping throws, so a failure cannot leave the game drawing from a
            // plant's seed.
            Rng.State = state;
        }
    }

    private static void ReshapeJoints(Node root, PlantSaveData record, AttributeModificationInfo[] modifications,
        JointBreedLimiter limiter, int extraRand, float sizeMultiplier, int influenceMask)
    {
        // The extra number sets apart passes over the same record, such as the segments of a
        // potted plant. Seeds are handed out by modification, rule and joint, so reordering any of
        // these changes the shape of existing plants.
        var seeds = new Random(record.id + extraRand);
        bool isAlga = GameManager.Instance.plantHub.IDToBlueprint(record.baseType, logError: false)?.group == PlantGroupID.Algae;
        foreach (var modification in modifications)
        {
            float influence = record.crossBreedData.breedAttributes.GetInfluenceFactor(modification.influence);
            // Without this, an influence of zero would still scale its joints by the size
            // multiplier.
            if (influence == 0 || (influenceMask & MaskOf(modification.influence)) == 0)
                continue;

            foreach (var rule in modification.constraints)
            {
                foreach (var joint in root.FindAllMatchingRecursively(rule.jointName, true))
                {
                    // Each match gets its own seed, so the number of draws spent on one joint does
                    // not shift the next one's.
                    Rng.Seed(seeds.Next());
                    Reshape(joint, rule, influence, limiter.GetTransformLimitInfo(joint), sizeMultiplier, isAlga);
                }
            }
        }
    }

    /// <summary>A random share of the range, per axis. Unless it is sign based, a negative influence has no effect.</summary>
    public static Vector3 ComputeAffectance(Vector3 range, float influence, bool signBasedOnInfluence) =>
        range * new Vector3(RandomShare(), RandomShare(), RandomShare()) * Math.Clamp(influence, signBasedOnInfluence ? -1 : 0, 1);

    private static float RandomShare() => Rng.Range(RANDOM_PADDING_START, 1f);

    private static void Reshape(Node joint, JointModicationInfo rule, float influence, JointBreedLimitInfo limits,
        float sizeMultiplier, bool isAlga)
    {
        // Read before the move, since the counter step needs the differences. Position is in world
        // space, LocalScale relative to the parent.
        Vector3 oldPosition = joint.Position, oldScale = joint.LocalScale;
        MoveAndTurn(joint, rule.constraint, influence, limits);

        var growth = Growth(rule.constraint, influence) * sizeMultiplier;
        bool isUniform = growth.X == growth.Y && growth.Y == growth.Z;
        var holder = HolderOfChildren(joint);
        // Has to come before the joint takes its uneven scale. The loop walks a copy of the child
        // list, so the list itself may change meanwhile.
        if (rule.counterModification && !isUniform)
        {
            foreach (var child in holder.Children.ToArray())
                child.Find<AttachmentPoint>()?.FixNonUniformNonAlignedScaling();
        }

        joint.LocalScale = limits.LimitScale(oldScale * growth);
        // Divides by the limited scale, not by the wanted growth: from 1 with a growth of 3 and a
        // limit of 2, the children get 1/2 and not 1/3.
        if (rule.counterModification)
            CounterChildren(joint, holder, oldScale / joint.LocalScale, oldPosition - joint.Position, isUniform, isAlga);

        if (joint.Find<JiggleBone>() is { } jiggle)
            Realign(jiggle);
    }

    private static void MoveAndTurn(Node joint, JointConstraintContainer constraint, float influence, JointBreedLimitInfo limits)
    {
        float strength = MathF.Abs(influence);
        // Mirrored, -0.5 and 0.5 give the same offset. Otherwise the sign is passed on, and a
        // negative influence counts as 0 unless the constraint is sign based.
        var offset = ComputeAffectance(
            constraint.offsetConstraints, constraint.mirrorInfluence ? strength : influence, constraint.offsetSignBasedOnInfluenceSign);
        var turn = ComputeAffectance(constraint.rotationConstraints, strength, signBasedOnInfluence: false);
        joint.LocalPosition = limits.LimitPosition(joint.LocalPosition + offset);
        joint.LocalRotation = limits.LimitRotation(joint.LocalRotation * Rotations.Euler(turn));
    }

    /// <summary>
    /// Strength counts twice, once in the factor and once in the random blend. At an influence of
    /// 0.5 with a maximum of 2, the factor is 1.5 and the result lies between 1.0625 and 1.25,
    /// before the axis weights. Unmirrored weights run from the minimum set at -1 to the maximum
    /// set at 1, so 0 sits halfway between them.
    /// </summary>
    private static Vector3 Growth(JointConstraintContainer constraint, float influence)
    {
        float strength = MathF.Abs(influence);
        float factor = Maths.Lerp(1, influence < 0 ? constraint.minScaleModifier : constraint.maxScaleModifier, strength);
        var axisWeights = constraint.mirrorInfluence
            ? Maths.Lerp(Vector3.One, influence < 0 ? constraint.minScaleAxisAffectance : constraint.maxScaleAxisAffectance, strength)
            : Maths.Lerp(constraint.minScaleAxisAffectance, constraint.maxScaleAxisAffectance, influence * 0.5f + 0.5f);
        return axisWeights * Maths.Lerp(1, factor, strength * RandomShare());
    }

    // A procedural joint carries its children through its animated twin.
    private static Node HolderOfChildren(Node joint) =>
        joint.Children.Count > 0 && joint.Name.Contains("phys") && joint.Children[0].Name.Contains("anim") ? joint.Children[0] : joint;

    private static void CounterChildren(Node joint, Node holder, Vector3 counterScale, Vector3 counterShift, bool isUniform, bool isAlga)
    {
        // A uniform factor is equal on every axis and must stay unturned; an uneven one is turned
        // into the twin's axes, then into each child's below.
        if (!isUniform && holder != joint)
            counterScale = holder.Rotation.Inverse() * counterScale;

        foreach (var child in holder.Children)
        {
            // What grows on an alga's bubble grows with it.
            if (isAlga && child.Find<AttachmentPoint>()?.type is AttachmentPointType.Branch or AttachmentPointType.Blob)
                continue;

            child.LocalScale *= isUniform ? counterScale : child.LocalRotation.Inverse() * counterScale;
            // Undoes the joint's own shift in world space: if the joint rose by 0.3, the child
            // goes down by 0.3.
            child.Position += counterShift;
        }
    }

    /// <summary>
    /// The jiggle axes are derived from the joint's rotation, so they are taken anew once it has
    /// turned.
    /// </summary>
    private static void Realign(JiggleBone jiggle)
    {
        jiggle.boneUpAxis = jiggle.Node.LocalRotation * Vector3.UnitY;
        jiggle.boneAxis = jiggle.Node.LocalRotation * Vector3.UnitZ;
        jiggle.boneFixRotation = Vector3.Zero;
    }
}
