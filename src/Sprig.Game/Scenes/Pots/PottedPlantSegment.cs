/*
 * Holds a segment to its place in the stack, sizes it for the silhouette and hands out its
 * attachment points. OnCreated gathers the points, clip player, model and pivot from the node's
 * children, and Setup relies on that when it ties the segment to its pot. From then on
 * PottedPlant.LateTick ticks the stack from the bottom up, so each segment copies a pivot that the
 * one beneath has already moved. The random picks read _shuffledAttachmentIndices, whose order
 * lasts from one call to the next.
 */
namespace Sprig.Game;

/// <summary>One storey of a potted plant. It stands on the pivot of the one below, and its owner ticks it.</summary>
public sealed partial class PottedPlantSegment : Component
{
    public const string SIDEWAYS_TRANSFORMS_PATTERN = "(leaf.*_mesh|leaf.*_jnt_phys|branch.*_jnt_attach.*)";

    private const string PIVOT_PATTERN = "locator.*|zz";

    /// <summary>The degrees about each axis by which a new segment may be turned.</summary>
    public Vector3 startRotation;

    /// <summary>Where the next segment up stands. When not set, it is found by name.</summary>
    public Node? growingPivot;
    public PottedPlantSegmentBlueprint? segmentBlueprint;
    public PottedPlant? pottedPlant;

    private Node? _parentPivot;
    private List<AttachmentPoint> _attachmentPoints = [];
    private int[] _shuffledAttachmentIndices = [];
    private SidewaysTransform[]? _sidewaysTransforms;

    /// <summary>The segment as a whole.</summary>
    public SidewaysTransform originalTransformInfo { get; private set; } = null!;

    /// <summary>
    /// Built on first use and then kept, so the scales of that moment become the original ones, and
    /// nodes added later are not included.
    /// </summary>
    public SidewaysTransform[] sidewaysTransforms =>
        _sidewaysTransforms ??= [.. Node.FindAllMatchingRecursively(SIDEWAYS_TRANSFORMS_PATTERN).Select(node => new SidewaysTransform(node))];

    public void Setup(PottedPlant owner, PottedPlantSegmentAnimationOverride animations)
    {
        pottedPlant = owner;
        // Without a clip player, as on the manager's bare nullSegment, only the owner is recorded.
        if (_animation == null)
            return;

        SetupAttachmentPoints(_attachmentPoints);
        animations.AddToAnimation(_animation);
    }

    public void SetParentPivot(Node pivot)
    {
        _parentPivot = pivot;
        Node.Position = pivot.Position;
    }

    public void Tick()
    {
        TickPendingPoke();
        if (_parentPivot != null)
            Node.Position = _parentPivot.Position;
        foreach (var point in _attachmentPoints)
            point.Tick();
        // Fades faster the higher it is: at 60 frames a second it loses 5% a frame, so a poke's 1
        // is down to about 0.05 after a second.
        _movementRef = Maths.Lerp(_movementRef, 0, Clock.Delta * 3);
    }

    public Vector3 GetBasePosition() => Node.Position;

    public Vector3 GetTopPosition() => (growingPivot ?? Node).Position;

    public Vector3 GetCenterPosition() => (GetBasePosition() + GetTopPosition()) / 2;

    public void MultiplyScale(float scale)
    {
        Node.LocalScale *= scale;
        // The remembered sizes must grow with the node, or the next Resize or Animate would bring
        // back the old scale.
        originalTransformInfo.originalScale *= scale;
        originalTransformInfo.targetScale *= scale;
    }

    public void AnimateSillhouete(float lerp)
    {
        // Reads the field and not the property, so a segment whose parts were never asked for is
        // not searched here.
        foreach (var part in _sidewaysTransforms ?? [])
            part.Animate(lerp);
        originalTransformInfo.Animate(lerp);
    }

    public void SetupAttachmentPoints(IEnumerable<AttachmentPoint> points)
    {
        foreach (var point in points)
            point.plantTypeID = pottedPlant?.GetPottedPlantTypeID() ?? PlantTypeID.None;
    }

    /// <summary>
    /// Points added here are ticked and counted, but the random picks pass them over because the
    /// index array keeps its length from OnCreated.
    /// </summary>
    public void AddAttachmentPoints(AttachmentPoint[] points)
    {
        SetupAttachmentPoints(points);
        _attachmentPoints.AddRange(points);
    }

    public int AttachmentPointsCount() => _attachmentPoints.Count;

    public AttachmentPoint GetAttachmentPoint(int index) => _attachmentPoints[index];

    public AttachmentPoint? GetAttachmentPoint(AttachmentPointType type) => _attachmentPoints.Find(point => point.type == type);

    /// <summary>One bit for each type of point that the segment has.</summary>
    public int GetAttachmentPointsTypeMask() => _attachmentPoints.Aggregate(0, (mask, point) => mask | 1 << (int)point.type);

    /// <summary>One of the template's own points that is free and can hold the accessory.</summary>
    public AttachmentPoint? GetRandomAvailableAttachmentPointForAccessory(AccessoryID id, Random random)
    {
        // Starts again from an unshuffled array, so the result depends only on the state of the
        // given random and not on earlier shuffles.
        _shuffledAttachmentIndices = Utils.PopulateIndexArray(_shuffledAttachmentIndices.Length);
        Utils.ShuffleArray(_shuffledAttachmentIndices, random);
        return FreePoints().FirstOrDefault(point => point.InterestedIn(id));
    }

    /// <summary>
    /// Does not shuffle: it takes the first free point in the order that the last shuffle left.
    /// </summary>
    public AttachmentPoint? GetRandomAvailableAttachmentPoint() => FreePoints().FirstOrDefault();

    protected override void OnCreated()
    {
        _attachmentPoints = Node.AllInChildren<AttachmentPoint>();
        _animation = Node.FindInChildren<ClipPlayer>();
        _shuffledAttachmentIndices = Utils.PopulateIndexArray(_attachmentPoints.Count);
        Node.Euler = Utils.RandomRange(startRotation);

        _model = Node.Children.FirstOrDefault();
        _idleLocalPosition = _model?.LocalPosition ?? Vector3.Zero;
        originalTransformInfo = new SidewaysTransform(Node) { leftSide = true };
        _uniqueRandToTarget = Rng.Range(1f, 3f);
        _uniqueRandRotSpeed = Rng.Range(0.8f, 1.2f);
        // A pivot that was set beforehand wins; if none is found either, GetTopPosition falls back
        // to the segment's own node.
        growingPivot ??= Node.FindMatchingRecursively(PIVOT_PATTERN);
    }

    private IEnumerable<AttachmentPoint> FreePoints() =>
        _shuffledAttachmentIndices.Select(GetAttachmentPoint).Where(point => !point.HasAccessory());
}
