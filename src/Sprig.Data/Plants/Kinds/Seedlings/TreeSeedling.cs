/*
 * Describes a two-legged seedling with thicker legs than its sisters and a ribbed cap. Model
 * builds legs, head and face, then sets the cap and the sprouting stalk on the head through one
 * shared tilt.
 */
namespace Sprig.Data;

/// <summary>An acorn in a leafy cap, with its first leaf on the stalk.</summary>
internal sealed class TreeSeedling : Seedling
{
    public TreeSeedling() : base(PlantTypeID.SeedlingTree)
    {
        Stance = new(Legs: 2, Length: 0.62f, Spread: 0.3f);
        Eye = AccessoryID.SeedlingEye03;
        Mouth = AccessoryID.Mouth03;
    }

    protected override void Model(PlantRig rig)
    {
        rig.Joints(spine: 0.65f, head: 0.75f);
        rig.Legs(radius: 0.11f, Greens, Bootee(0.19f), Swatch.Stem.Darker(0.15f));
        rig.Head.Add(Shape.Ellipsoid(0.66f, 0.68f, 0.6f).Segments(32, 18).Move(0, 1.14f), Skin);
        rig.Head.Face(y: 1.2f, eyes: 0.44f, mouth: 0.38f);

        // Cap and stalk both pass through here, so they keep the same tilt and seat. The turn
        // comes before the move, so each tips about its own base and not about the ground.
        static Shape Worn(Shape shape) => shape.Turn(x: -16, z: 7).Move(0, 1.52f, -0.06f);
        var cap = Shape.Lathe([new(0.4f, 0.02f), new(0.76f, 0.08f), new(0.58f, 0.36f), new(0, 0.5f)], ribs: 7, depth: 0.1f, droop: 0.1f);
        rig.Head.Add(Worn(cap.Segments(56, 10)), Brights);

        var stalk = Shape.Stem(0.36f, lean: 0.06f, radius: 0.07f).Segments(10, 5).Painted(Swatch.Stem);
        var leaf = Shape.Leaf(0.62f, 0.4f, curl: -0.3f).Segments(8, 12).Turn(z: 55).Move(0.04f, 0.26f).Painted(Brights.Lighter(0.2f));
        // The inner move is made in the cap's own space: 0.42 is just under the cap's top at 0.5,
        // so the stalk starts inside it.
        rig.Head.AddSpringy(Worn((stalk + leaf).Move(0, 0.42f)), floppy: 0.7f);
    }
}
