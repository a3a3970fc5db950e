using System.Text.RegularExpressions;

namespace Sprig.Data;

/// <summary>
/// Works out from a kind's own meshes whether it fits the cross-breeding bottles with all that it wears, and that the special
/// kinds built on it wear, and shrinks there what does not: the trimmings that poke out, and the whole plant where a trimming
/// would have to shrink out of sight.
/// </summary>
internal static class BottleFit
{
    /// <summary>Room for swaying, and for what genes add.</summary>
    private const float MARGIN = 1.1f;

    /// <summary>So deep that the correction is the same wherever in the bottle the plant is.</summary>
    private const float FADE_DEPTH = 1000;

    /// <summary>A trimming kept smaller than this would look lost: the whole plant shrinks instead.</summary>
    private const float LEAST_TRIMMING = 0.5f;

    /// <summary>The plant shrinks in steps of this until its trimmings keep a fair size.</summary>
    private const float STEP = 0.02f;

    /// <summary>Corrections smaller than this are left out.</summary>
    private const float UNSEEN = 0.03f;

    // What the game does with the trimmings as it dresses a plant: an alga wears them smaller, and a drifting one is halved and
    // hung below its point by half a unit, and bobs by a share of its own size times its point's.
    private const float ALGA = 0.7f, DRIFT_SHOWN = 0.5f, DRIFT_DROP = 0.5f;

    private static readonly float Bob = Enumerable.Range(0, 241)
        .Max(step => MathF.Abs(DefaultMotion.UpAndDownIdle.Evaluate(step * DefaultMotion.UpAndDownIdle.Duration / 240)));

    /// <summary>A branch springs about its point, as far as its spring lets it, every way from where it grows.</summary>
    private static readonly Quaternion[] Swings =
    [
        Quaternion.Identity,
        .. Enumerable.Range(0, 8).Select(step => Rotations.AngleAxis(
            Bone.BRANCH_SWING, new Vector3(MathF.Cos(step * MathF.Tau / 8), MathF.Sin(step * MathF.Tau / 8), 0))),
    ];

    public static void AddTo(Node root, PlantRig rig)
    {
        var fit = Cached.Get($"{rig.Kind.Name} in a bottle", () => Fit(rig));
        if (fit.Count == 0)
            return;

        root.Add(new BottleFitter
        {
            fixedTransforms =
            [
                .. fit.Select(group => new BottleFixedTransform
                {
                    jointInfo = $"^{group.Joint}$", bottleTarget = BottleTargetEnum.Both, maxScaleCorrection = new Vector3(group.Correction),
                    maxDistanceLerp = FADE_DEPTH, toPivotOffset = -BottleArt.HEIGHT,
                }),
            ],
        });
    }

    /// <summary>The joints to scale and what to add to each one's scale.</summary>
    private static List<(string Joint, float Correction)> Fit(PlantRig rig)
    {
        var wearers = WearersOf(rig).ToList();
        float scale = 1 / MARGIN / rig.BottleReach;
        scale = scale < 1 - UNSEEN ? scale : 1;
        while (true)
        {
            var seats = rig.Seats.Select(seat => (seat, Correction: SeatCorrection(seat, wearers, scale))).ToList();
            bool fair = seats.All(entry => entry.Correction.Least >= LEAST_TRIMMING);
            if (fair || scale <= LEAST_TRIMMING)
            {
                return
                [
                    .. scale < 1 - UNSEEN ? [("model", scale - 1)] : Array.Empty<(string, float)>(),
                    .. seats.Where(entry => entry.Correction.Add < -UNSEEN).Select(entry => (entry.seat.Joint, entry.Correction.Add)),
                ];
            }

            scale -= STEP;
        }
    }

    /// <summary>How far the body reaches toward the glass, measured once when the rig is finished.</summary>
    internal static float BodyReach(PlantRig rig) => rig.FleshMesh.Positions
        .Concat(rig.JellyMesh?.Positions ?? [])
        .Append(Vector3.Up * rig.Height)
        .Max(point => BottleArt.Reach(point * BottleArt.PLANT_SCALE));

    /// <summary>
    /// What to add to a seat's scale for every trimming that may sit there to stay inside the glass, and the least share of its size
    /// that a trimming keeps. Scales add, so a special kind's bigger seat shrinks by a smaller share.
    /// </summary>
    private static (float Add, float Least) SeatCorrection(TrimmingSeat seat, List<Wearer> wearers, float scale)
    {
        var here = wearers.Where(wearer => wearer.Type == seat.Type && (!seat.Spare || wearer.OnSpares)).ToList();
        float add = here.Select(wearer => wearer.Seat * (LargestShare(seat, wearer, scale) - 1)).DefaultIfEmpty(0).Min();
        float least = here.Select(wearer => 1 + add / wearer.Seat).DefaultIfEmpty(1).Min();
        return (add, least);
    }

    private static float LargestShare(TrimmingSeat seat, Wearer wearer, float scale)
    {
        if (ReachOf(seat, wearer, scale, 1) <= 1 / MARGIN)
            return 1;
        float low = 0, high = 1;
        for (int i = 0; i < 20; i++)
        {
            float middle = (low + high) / 2;
            (low, high) = ReachOf(seat, wearer, scale, middle) <= 1 / MARGIN ? (middle, high) : (low, middle);
        }

        return low;
    }

    /// <summary>How far out a trimming reaches in the bottle with the plant's scale corrected and the trimming kept at a share.</summary>
    private static float ReachOf(TrimmingSeat seat, Wearer wearer, float scale, float share)
    {
        // A scale is added to the special kind's own, which is the smaller of the two.
        float whole = wearer.Whole + scale - 1;
        var (position, grown) = Grown(seat, wearer);
        var place = BottleArt.PLANT_SCALE * whole * (position + Vector3.UnitY * wearer.Lift);
        float size = seat.Size * wearer.Factor * grown * share;
        var points = wearer.Mesh.Positions;
        if (!seat.Drifts)
        {
            var swings = seat.Type == AttachmentPointType.Branch ? Swings : [Quaternion.Identity];
            return swings.Max(swing => points.Max(point =>
                BottleArt.Reach(place + BottleArt.PLANT_SCALE * whole * size * Vector3.Transform(point, seat.Rotation * swing))));
        }

        // A drifting trimming hangs below its point and turns every way about it, so it may reach anywhere in a ball.
        float dressed = DRIFT_SHOWN * seat.Size * wearer.Factor * grown * BottleArt.PLANT_SCALE * wearer.Whole;
        float hung = BottleArt.PLANT_SCALE * whole * size * DRIFT_SHOWN, drop = DRIFT_DROP * whole * share / wearer.Whole;
        float bob = Bob * dressed * BottleArt.PLANT_SCALE * whole * size;
        float radius = points.Max(point => MathF.Max(
            (hung * point - Vector3.UnitY * (drop + bob)).Length(), (hung * point - Vector3.UnitY * (drop - bob)).Length()));
        float across = place.WithY(0).Length();
        return Enumerable.Range(0, 72).Select(step => step * MathF.Tau / 72)
            .Max(angle => BottleArt.Reach(new Vector3(across + radius * MathF.Cos(angle), place.Y + radius * MathF.Sin(angle), 0)));
    }

    /// <summary>Where a seat is, and how much bigger it is, once a special kind's figure has grown the joints that carry it.</summary>
    private static (Vector3 Position, float Grown) Grown(TrimmingSeat seat, Wearer wearer)
    {
        var (position, grown) = (seat.Position, 1f);
        foreach (var joint in seat.Carriers)
        {
            float factor = wearer.Growth.FirstOrDefault(part => Regex.IsMatch(joint.Name, part.Joints)).Factor;
            if (factor > 0)
                (position, grown) = (joint.Position + factor * (position - joint.Position), grown * factor);
        }

        return (position, grown);
    }

    /// <summary>The plain kind with its own trimmings, and each special kind built on it with its second parent's.</summary>
    private static IEnumerable<Wearer> WearersOf(PlantRig rig)
    {
        float alga = rig.Kind.Family == PlantGroupID.Algae ? ALGA : 1;
        if (!rig.Kind.IsSeedling)
        {
            foreach (var type in new[] { AttachmentPointType.Blob, AttachmentPointType.Branch })
                yield return new Wearer(type, KindAccessories.MeshOf(rig.Kind, type), OnSpares: false, Whole: 1, alga, Seat: 1, Lift: 0, []);
        }

        foreach (var special in SpecialKinds.All.Where(special => special.A == rig.Kind.Type))
        {
            var (figure, donor) = (special.Figure, PlantKinds.Of(special.B));
            float seat = BreedRules.SeatOf(figure);
            // The whole plant, its trimmings and their seats are reckoned with on their own.
            var growth = BreedRules.Proportions(figure).Where(part => !Regex.IsMatch("model", part.Joints)).ToArray();
            yield return new Wearer(AttachmentPointType.Blob, KindAccessories.MeshOf(donor, AttachmentPointType.Blob), OnSpares: true,
                figure.Whole, alga * figure.Blobs, seat, figure.Lift, growth);
            yield return new Wearer(AttachmentPointType.Branch, KindAccessories.MeshOf(donor, AttachmentPointType.Branch), OnSpares: true,
                figure.Whole, alga * figure.Branches, seat, figure.Lift, growth);
        }
    }

    /// <param name="Factor">The trimming's size against its seat's plain one.</param>
    /// <param name="Seat">The seat's own scale, which a correction is added to.</param>
    /// <param name="Growth">What grows the joints that carry the seats, each about its own place.</param>
    private sealed record Wearer(
        AttachmentPointType Type, Mesh Mesh, bool OnSpares, float Whole, float Factor, float Seat, float Lift,
        (string Joints, float Factor)[] Growth);
}
