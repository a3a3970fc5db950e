namespace Sprig.Data;

// The places where a face and trimmings sit. Add the shapes first: each point finds its own seat on them.
internal sealed partial class Bone
{
    /// <summary>How far a branch may spring from the way it grows, in degrees.</summary>
    internal const float BRANCH_SWING = 30;

    private static readonly Paint Blush = Swatch.Face.Mixed(0xFF5C7A, 0.68f).Even().Matte();

    /// <summary>Two eyes about (x, y), a mouth below them and rosy cheeks.</summary>
    /// <param name="eyes">The width of an eye.</param>
    /// <param name="gap">From the middle of one eye to the other's; by default they almost touch.</param>
    /// <param name="mouth">The width of the mouth.</param>
    /// <param name="drop">From the eyes down to the mouth.</param>
    public Bone Face(float y, float eyes = 0.68f, float? gap = null, float mouth = 0.76f, float? drop = null, float x = 0, bool cheeks = true)
    {
        float side = (gap ?? eyes * 1.22f) / 2, below = drop ?? eyes * 0.5f + mouth * 0.28f;
        Eye(x + side, y, eyes).Eye(x - side, y, eyes).Mouth(x, y - below, mouth);
        return cheeks ? Cheeks(y - eyes * 0.7f, 2 * side + eyes * 0.62f, eyes * 0.42f, x) : this;
    }

    public Bone Eye(float x, float y, float size)
    {
        var seat = Front(x, y);

        // Eyes look more at the viewer than the surface does.
        rig.AddEye(jointNear(seat.Position), seat.Position, seat.Normal + Vector3.UnitZ * 0.8f, size);
        return this;
    }

    public Bone Mouth(float x, float y, float size)
    {
        var seat = Front(x, y);
        jointNear(seat.Position).Add(new Joint("mouth_point", seat.Position)
        {
            Rotation = Rotations.Look(seat.Normal), Size = size, Equip = node => node.Add(new MouthAttachmentPoint()),
        });
        return this;
    }

    public Bone Cheeks(float y, float gap, float size, float x = 0)
    {
        var cheek = Shape.Ellipsoid(size / 2, size * 0.36f, size * 0.14f).Segments(10, 5)
            .Painted(Blush);
        rig.Flesh.Add(cheek.LayOn(Front(x + gap / 2, y)) + cheek.LayOn(Front(x - gap / 2, y)), skin: skin());
        return this;
    }

    /// <summary>
    /// A seat for a blob, on the surface nearest to a place. A spare one stays bare until a cross-breed fills it or the plant
    /// picks up a flower, so it faces the viewer as much as the plant's own trimmings face out.
    /// </summary>
    public Bone Blob(float x, float y, float z, float size = 1, bool spare = false)
    {
        var seat = Nearest(new Vector3(x, y, z)).Lifted(-0.04f);
        Seat(spare ? TowardViewer(seat) : seat, AttachmentPointType.Blob, size, spare, node => node.Add(new AttachmentPoint()));
        return this;
    }

    /// <summary>How far up at least a bare seat faces: a little, or the game turns a lopsided flower round.</summary>
    private const float SEAT_LEAST_RISE = 0.25f;

    /// <summary>The widest angle, in degrees, that a bare branch seat grows round from the viewer.</summary>
    private const float BRANCH_WIDEST_TURN = 70;

    /// <summary>How far up at least a kind's one flower seat faces, since its flower is worn on cross-breeds that lean too.</summary>
    private const float ONE_SEAT_LEAST_RISE = 0.55f;

    /// <summary>About the radius of a worn flower's bloom: a seat turned from the surface sits out by as much as its rim dips.</summary>
    private const float BLOOM_REACH = 0.4f;

    /// <summary>The widest angle, in degrees, that a bare seat faces round from the viewer.</summary>
    private const float SEAT_WIDEST_TURN = 40;

    /// <summary>
    /// A bare seat turned to face the viewer, who looks down into the lab: round toward the front and tipped up. A plant at
    /// rest is turned toward where it last walked, and a flower on a seat that faced out sideways, back or down would then
    /// show its back or the side of its bloom. It stands out as far as it was turned, so that its rim stays out of the plant.
    /// </summary>
    private static SurfacePoint TowardViewer(
        SurfacePoint seat, float leastRise = SEAT_LEAST_RISE, float widest = SEAT_WIDEST_TURN, float reach = BLOOM_REACH)
    {
        // A thin sheet's or a spike's normal may point either way; one that points back in toward the middle of the plant is
        // that of the sheet's far side, and the seat faces straight out from the middle instead.
        var level = seat.Normal with { Y = 0 };
        var outward = seat.Position with { Y = 0 };
        if (Vector3.Dot(level, outward) < 0)
            level = outward;
        float round = level.LengthSquared() < 1e-6f ? 0 : MathF.Atan2(level.X, level.Z);
        round = Math.Clamp(round, -float.DegreesToRadians(widest), float.DegreesToRadians(widest));
        float rise = MathF.Max(MathF.Asin(Math.Clamp(seat.Normal.Y, -1, 1)), MathF.Asin(leastRise));
        var (sinRound, cosRound) = MathF.SinCos(round);
        var facing = new Vector3(sinRound * MathF.Cos(rise), MathF.Sin(rise), cosRound * MathF.Cos(rise));
        float turned = MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow(Math.Clamp(Vector3.Dot(facing, seat.Normal), 0, 1), 2)));
        return new SurfacePoint(seat.Position + facing * (reach * turned), facing);
    }

    /// <summary>
    /// A bare seat on the surface nearest to a place, of no trimming's type, so that nothing inherited ever fills it: a kind
    /// whose picked flowers all go to one point keeps that point here. A flower that the game turns half about on its seat
    /// (as it does on a flytrap) wants a seat turned half about the other way, so that its bloom still faces out of the plant.
    /// </summary>
    public Bone FlowerSeat(float x, float y, float z, bool halfTurned = false)
    {
        var seat = Nearest(new Vector3(x, y, z)).Lifted(halfTurned ? 0.1f : -0.04f);
        Quaternion? turn = null;

        // A seat facing level or lower would also have the game turn a lopsided flower round to show its back.
        if (!halfTurned)
            seat = TowardViewer(seat, ONE_SEAT_LEAST_RISE);
        if (halfTurned)
        {
            // Facing into the plant and rolled so that its side points back: the game's half turn, and the quarter turn that it
            // gives a lopsided flower on top, then both leave the bloom facing out and toward the viewer.
            var inward = Rotations.AngleAxis(180, Vector3.UnitY) * seat.Normal;
            var back = (-Vector3.UnitZ - Vector3.Dot(-Vector3.UnitZ, inward) * inward).Normalized();
            turn = Rotations.Look(inward, Vector3.Cross(back, inward));
        }

        Seat(seat, AttachmentPointType.None, size: 1, spare: true, node => node.Add(new AttachmentPoint()), turn: turn);
        return this;
    }

    /// <summary>A blob that drifts in the air about a place, at half its size, as bubbles and spores do.</summary>
    public Bone FloatingBlob(float x, float y, float z, float size = 2, bool spare = false)
    {
        var place = new SurfacePoint(new Vector3(x, y, z), Vector3.UnitY);
        Seat(place, AttachmentPointType.Blob, size, spare, node => node.Add(new FloatyAttachmentPoint()), shown: 0.5f);
        return this;
    }

    /// <summary>A seat for a springy branch, on the surface nearest to a place. It grows out and a little up, unless aimed.</summary>
    public Bone Branch(float x, float y, float z, float size = 1, bool spare = false, Vector3? aim = null)
    {
        var seat = Nearest(new Vector3(x, y, z)).Lifted(-0.06f);
        seat = seat with { Normal = (aim ?? seat.Normal + Vector3.UnitY * 0.6f).Normalized() };

        // A bare one grows no further back than out to the side, so that what it carries stays in view of the viewer.
        if (spare)
            seat = TowardViewer(seat, leastRise: -1, widest: BRANCH_WIDEST_TURN, reach: 0);
        Seat(seat, AttachmentPointType.Branch, size, spare, node => node.Add(new JigglyAttachmentPoint
        {
            jiggleBone = node.Add(new JiggleBone { updateManually = true, bDamping = 0.6f, clampAngle = BRANCH_SWING }),
        }));
        return this;
    }

    /// <summary>Where a line from the viewer through (x, y) meets the bone's shapes.</summary>
    public SurfacePoint Front(float x, float y) =>
        _surface.FrontAt(x, y) ?? throw new InvalidOperationException($"{rig.Kind.Name} has nothing at ({x}, {y}) on that bone");

    /// <summary>The point of the bone's outside that is nearest to a place outside it.</summary>
    public SurfacePoint Nearest(Vector3 place) =>
        _surface.Nearest(place) ?? throw new InvalidOperationException($"{rig.Kind.Name} seats something on a bone that has no shapes");

    // The turn is on a seat of its own, so that springs and genes find the point itself unturned.
    private void Seat(
        SurfacePoint place, AttachmentPointType type, float size, bool spare, Func<Node, AttachmentPoint> makePoint, float shown = 1,
        Quaternion? turn = null)
    {
        var front = MathF.Abs(place.Normal.Z) > 0.95f ? -Vector3.UnitY : Vector3.UnitZ;
        var rotation = turn ?? Rotations.Look(place.Normal, -front);
        int number = rig.NextNumber();
        var carrier = jointNear(place.Position);
        var seat = carrier.Add(new Joint($"seat_{number}", place.Position) { Rotation = rotation });
        string holds = type == AttachmentPointType.None ? "flower" : type.ToString().ToLowerInvariant();
        var point = seat.Add(new Joint($"{holds}_point_{number}", place.Position)
        {
            Rotation = rotation,
            Size = size,
            Equip = node =>
            {
                var attachment = makePoint(node);
                (attachment.type, attachment.prefilled) = (type, !spare);
            },
        });

        rig.Seats.Add(new TrimmingSeat(seat.Name, type, place.Position, rotation, size, Drifts: shown < 1, spare, rig.Carriers(carrier)));

        // The game shrinks what an alga wears.
        shown *= rig.Kind.Family == PlantGroupID.Algae ? 0.7f : 1;
        if (spare)
            return;

        rig.Trimmings.Add(KindAccessories.ShapeOf(rig.Kind, type).Scale(size * shown).Turn(point.Rotation).Move(point.Position));
        rig.Wear(rig.Trimmings[^1]);
    }
}
