using static Sprig.Game.InfluenceType;

namespace Sprig.Data;

/// <summary>
/// How genes reshape the shared rig. Every scale is uniform and about a pivot that lies inside its neighbour,
/// so no cross-breed comes apart or shears.
/// </summary>
internal static class BreedRules
{
    private const string WHOLE = "^model$", BODY = "^root_jnt_phys$", SPINE = "^spine.*_phys$", HEAD = "^head_jnt_phys$";
    private const string LEAVES = "^(leaf|arm)_.*_phys$", EYES = "^eye_.*point", MOUTH = "^mouth_point";
    private const string BLOBS = "^blob_point", BRANCHES = "^branch_point";
    private const string TUFTS = "^tuft_.*_phys$", BLADES = "^leaf_.*_phys$", ARMS = "^arm_.*_phys$", SEATS = "^seat_";

    /// <summary>No limit lets a joint grow by more than this.</summary>
    private const float MOST_GROWTH = 2;

    /// <summary>Carries a joint past its limit even with a weak gene and the worst luck.</summary>
    private const float OVERSHOOT = 1000;

    // A gene acts by its square and by chance, so the factors are bold; the limits keep the rare extremes in bounds.
    public static readonly BreedConstraintsBlueprint Shared = new()
    {
        name = "SharedBreedConstraints",
        breedConstraints = Container(
            Gene(Size, Scale(WHOLE, 0.72f, 1.5f)),
            Gene(Crookedness, Bend(SPINE, 16), Bend(HEAD, -24), Bend(LEAVES, 18)),
            Gene(Branchiness, Scale(LEAVES, 0.7f, 1.9f), Scale(BRANCHES, 0.7f, 2.2f)),
            Gene(HeadSize, Scale(HEAD, 0.78f, 1.7f)),
            Gene(EyeSize, Scale(EYES, 0.68f, 1.8f)),
            Gene(MouthSize, Scale(MOUTH, 0.65f, 1.9f)),
            Gene(Blobbiness, Scale(BLOBS, 0.7f, 2.4f))),
    };

    /// <summary>What only a plant on legs can take: a fatter body, and a lift that lengthens the legs.</summary>
    public static BreedConstraintsContainer For(Stance stance) => stance.Crawls ? new() : Container(
        Gene(BodySize, Scale(BODY, 0.85f, 1.7f, keepChildren: true)),
        Gene(Branchiness, Lift(BODY, stance.Length * 0.5f)));

    public static BreedConstraintsLimiterBlueprint Limiter(AccessoryID[] refused) => new()
    {
        excludedEyes = refused,
        excludedMouths = refused,
        jointLimiters =
        [
            Limit(WHOLE, 1.1f), Limit(BODY, 1.2f), Limit(SPINE, 1.3f, degrees: 12), Limit(HEAD, 1.14f, degrees: 18),
            Limit(LEAVES, 1.2f, degrees: 14), Limit(EYES, 1.18f), Limit(MOUTH, 1.3f), Limit(BLOBS, 1.35f), Limit(BRANCHES, 1.3f),
        ],
    };

    /// <summary>Genes act by chance, but every child wins the same prize: these drive each joint hard against its limit.</summary>
    public static BreedConstraintsContainer For(Figure figure) => Container(
        Gene(Branchiness, [.. Proportions(figure).Select(part => Scale(part.Joints, OVERSHOOT, OVERSHOOT)), Lift(BODY, OVERSHOOT)]));

    public static BreedConstraintsLimiterBlueprint Limiter(AccessoryID[] refused, Figure figure) => new()
    {
        excludedEyes = refused,
        excludedMouths = refused,
        jointLimiters =
        [
            .. Proportions(figure).Select(part => Limit(part.Joints, LimitFor(part.Factor), degrees: 6)),
            new() { jointName = BODY, offsetLimits = new(0, figure.Lift, 0) },
            Limit(SPINE, 1, degrees: 4), Limit(EYES, 1.12f), Limit(MOUTH, 1.2f),
        ],
    };

    // A plant applies its limits twice as it is set up, each time from its present size, so one below 1 bites twice.
    private static float LimitFor(float factor) => factor < 1 ? MathF.Sqrt(factor) : factor;

    /// <summary>A giant trimming shares its growth with its seat: this is the seat's.</summary>
    public static float SeatOf(Figure figure) => MathF.Max(1, MathF.Max(figure.Blobs, figure.Branches) / MOST_GROWTH);

    internal static (string Joints, float Factor)[] Proportions(Figure figure)
    {
        float seats = SeatOf(figure);
        return
        [
            (WHOLE, figure.Whole), (HEAD, figure.Head), (TUFTS, figure.Tufts), (BLADES, figure.Leaves), (ARMS, figure.Arms),
            (SEATS, seats), (BLOBS, figure.Blobs / seats), (BRANCHES, figure.Branches / seats),
        ];
    }

    private static BreedConstraintsContainer Container(params AttributeModificationInfo[] genes) => new() { attributeModificables = genes };

    private static AttributeModificationInfo Gene(InfluenceType influence, params JointModicationInfo[] effects) =>
        new() { influence = influence, constraints = effects };

    private static JointModicationInfo Scale(string joints, float min, float max, bool keepChildren = false) => new()
    {
        jointName = joints, counterModification = keepChildren, constraint = new() { minScaleModifier = min, maxScaleModifier = max },
    };

    private static JointModicationInfo Lift(string joints, float height) =>
        new() { jointName = joints, constraint = new() { offsetConstraints = new(0, height, 0) } };

    private static JointModicationInfo Bend(string joints, float degrees) =>
        new() { jointName = joints, constraint = new() { rotationConstraints = new(0, 0, degrees) } };

    private static JointConstraintLimiter Limit(string joints, float largest, float degrees = 360) =>
        new() { jointName = joints, scaleLimits = new(0.2f, largest), rotationLimits = new(degrees) };
}
