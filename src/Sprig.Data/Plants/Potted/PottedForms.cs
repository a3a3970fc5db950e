using static Sprig.Data.PottedForm;
using static Sprig.Game.PlantTypeID;

namespace Sprig.Data;


/// <summary>Each family's way of growing in a pot, and the kinds that have a way of their own.</summary>
internal static class PottedForms
{
    private static readonly Paint Green = Paint.Along(Swatch.Stem, Swatch.Stem.Lighter(0.35f)).Glowing(0.12f);
    private static readonly Paint Bright = Paint.Along(Swatch.Petal, Swatch.Petal.Lighter(0.3f)).Glowing(0.15f);
    private static readonly Paint Wood = Swatch.Face.Mixed(Swatch.Stem, 0.25f).Glowing(0.1f);

    public static PottedForm Of(PlantKind kind) => Cached.Get(kind.Name, () => OfKind(kind, OfFamily(kind)));

    private static PottedForm OfFamily(PlantKind kind) => kind.Family switch
    {
        PlantGroupID.Tree => new(Trunk(0.52f, Wood), 0.42f, Sized(kind.Branch, 1.5f), Leaf(0.95f, Bright)),
        PlantGroupID.Fern => new(Stalk(0.24f, Green), 0.15f, Sized(kind.Branch, 1.7f), Sized(kind.Branch, 1.4f)) { IsLeafSparse = true },
        PlantGroupID.Algae => new(Beads(0.52f, Bright.Glossy()), 0.4f, Sized(kind.Branch, 1.35f), Sized(kind.Blob, 0.6f)),
        PlantGroupID.Moss => new(Beads(0.66f, Bright), 0.5f, Sized(kind.Branch, 1.2f), Sized(kind.Blob, 0.85f)) { Raise = 38 },
        _ => new(Stalk(0.19f, Green), 0.1f, Sized(kind.Rig.Arm.Patches.Length > 0 ? kind.Rig.Arm : kind.Branch, 1.5f), Leaf(1.15f, Green)),
    };

    private static PottedForm OfKind(PlantKind kind, PottedForm usual) => kind.Type switch
    {
        FlowerCactus => usual with { HeadOnly = true, Bough = Sized(Cactus.PottedArm, 1.5f) },
        _ => usual,
    };

    /// <summary>A shape brought to a height.</summary>
    private static Shape Sized(Shape shape, float height) => shape.Scale(height / shape.Extent.Max.Y);

    private static Shape Leaf(float length, Paint paint) => Shape.Leaf(length, length * 0.5f, curl: 0.4f).Segments(4, 6).Painted(paint);

    /// <summary>A slim stem with a slight wave, and a knot where it meets the one below.</summary>
    private static Shape Stalk(float radius, Paint paint)
    {
        var wave = Spline.Of(t => new Vector3(0.07f * MathF.Sin(t * MathF.Tau), t * STOREY, 0), 12);
        return (Shape.Tube(wave, _ => radius, open: true).Segments(7, 5) + Shape.Ball(radius * 1.25f).Segments(7, 4)).Painted(paint);
    }

    /// <summary>A length of trunk that swells a little, and whose foot wraps round the head of the one below.</summary>
    private static Shape Trunk(float radius, Paint paint, int ribs = 5) => Shape.Lathe(
        [new(0.5f * radius, -0.3f), new(radius, -0.02f), new(1.03f * radius, 0.35f), new(0.9f * radius, 1.1f), new(0.86f * radius, STOREY + 0.15f)],
        ribs, depth: 0.1f).Segments(ribs > 0 ? ribs * 3 : 12, 5).Painted(paint);

    private static Shape Beads(float radius, Paint paint) =>
        (Shape.Ellipsoid(radius, 0.56f, radius).Move(0.07f, 0.3f) + Shape.Ellipsoid(radius * 0.85f, 0.5f, radius * 0.85f).Move(-0.07f, 1.05f))
        .Segments(11, 6).Painted(paint);
}
