/*
 * Chooses the nodes that particles, onlookers and a picked-up flower use on a plant. Setup calls
 * SetupOptionalAttachmentTransforms once the character and the list of points are known, and that
 * keeps authored nodes and derives the rest from the points and the node tree. The choice rests on
 * the points themselves, so it works before any accessory is attached. Reading an unset anchor
 * before Setup throws, because the fallback goes through Plant.
 */
using System.Diagnostics.CodeAnalysis;

namespace Sprig.Game;

public sealed partial class CharacterAttachmentPoints
{
    private PickedAccessoryAttachmentPointInfo _pickedAccessoryAttachmentPointInfo;

    /// <summary>Where particles above the plant start: its highest node, unless authored.</summary>
    [AllowNull]
    public Node topParticleSystemAttachmentTransform { get => field ?? Plant.Node; set; }

    /// <summary>Where the plant's own particles start: its mouth or an eye, unless authored.</summary>
    [AllowNull]
    public Node mainParticleSystemAttachTransform { get => field ?? Plant.Node; set; }

    /// <summary>What others look at: the middle of the face, unless authored.</summary>
    [AllowNull]
    public Node lookAtTransform { get => field ?? Plant.Node; set; }

    public Node? GetMouthTransform()
    {
        // Searches filled points only, so the result is null until a mouth has been attached.
        foreach (AttachmentPoint point in _activeAttachmentPoints)
        {
            if (point.GetAccessory<MouthAccessory>() is { } mouth)
                return mouth.Node;
        }

        return null;
    }

    /// <summary>The middle of the plant's mouth points, or the plant's position when it has none.</summary>
    public Vector3 CentroidOfMouthAndEyeAttachments()
    {
        List<Node> mouths = PointsOf(AttachmentPointType.Mouth);
        // Reads the field rather than Plant, so a call before Setup gives zero instead of
        // throwing.
        return mouths.Count > 0 ? Middle(mouths) : _character?.Node.Position ?? Vector3.Zero;
    }

    public Node? DefaultMainParticleSystemAttachmentTransform() =>
        PointsOf(AttachmentPointType.Mouth).FirstOrDefault() ?? PointsOf(AttachmentPointType.Eye).FirstOrDefault();

    private void SetupOptionalAttachmentTransforms()
    {
        Node root = Plant.Node;
        // An unset anchor reads as the plant's root, so equality with the root means "not
        // authored". An anchor authored as the root is therefore derived too, and a null result
        // leaves the root in force.
        if (mainParticleSystemAttachTransform == root)
            mainParticleSystemAttachTransform = DefaultMainParticleSystemAttachmentTransform();
        if (topParticleSystemAttachmentTransform == root)
            topParticleSystemAttachmentTransform = Highest(root, _ => true);
        if (lookAtTransform == root)
            lookAtTransform = LookAtTransform();

        Node? slot = Highest(root, node => node.Position.Y > -1 && IsAvailableAttachmentPoint(node));
        AttachmentPoint? slotPoint = slot?.Find<AttachmentPoint>();
        // Attaching null only marks the point as taken, which makes InterestedIn refuse ordinary
        // accessories there. The slot may also be a bare node without a point.
        slotPoint?.AttachPickedAccessory(null, out _);
        _pickedAccessoryAttachmentPointInfo = new PickedAccessoryAttachmentPointInfo(slot, slotPoint);
    }

    private Node? LookAtTransform()
    {
        List<Node> mouths = PointsOf(AttachmentPointType.Mouth);
        List<Node> eyes = PointsOf(AttachmentPointType.Eye);
        // An even number of eyes, zero included, gives way to the last mouth. With one mouth and
        // three eyes, the eye nearest their middle is chosen instead; with two eyes, the mouth.
        if (mouths.Count > 0 && eyes.Count % 2 == 0)
            return mouths[^1];
        if (eyes.Count == 0)
            return null;

        Vector3 middle = Middle(eyes);
        return eyes.MinBy(eye => Vector3.DistanceSquared(eye.Position, middle));
    }

    private List<Node> PointsOf(AttachmentPointType type) =>
        [.. attachmentPoints.Where(point => point.type == type).Select(point => point.Node)];

    /// <summary>
    /// Needs at least one node, since the sum is divided by the count; callers check first.
    /// </summary>
    private static Vector3 Middle(List<Node> nodes) => nodes.Aggregate(Vector3.Zero, (sum, node) => sum + node.Position) / nodes.Count;

    private static bool IsAvailableAttachmentPoint(Node node) =>
        node.Find<AttachmentPoint>() is null or { prefilled: false, type: not (AttachmentPointType.Eye or AttachmentPointType.Mouth) };

    /// <summary>
    /// Searches the whole subtree by world height, going on below nodes that do not count. On a tie
    /// the earlier find stays, a parent before its children; null means that no node counts.
    /// </summary>
    private static Node? Highest(Node parent, Func<Node, bool> counts)
    {
        Node? best = counts(parent) ? parent : null;
        foreach (Node child in parent.Children)
        {
            if (Highest(child, counts) is { } candidate && (best == null || candidate.Position.Y > best.Position.Y))
                best = candidate;
        }

        return best;
    }
}
