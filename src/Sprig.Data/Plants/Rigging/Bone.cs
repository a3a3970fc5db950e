namespace Sprig.Data;

/// <summary>A part of a plant that moves as one. Shapes and places are all in the plant's space: the origin is between its feet.</summary>
/// <param name="jointNear">The joint that carries what is fixed at a place.</param>
internal sealed partial class Bone(PlantRig rig, Func<Vector3, Joint> jointNear, Func<Skin> skin)
{
    private readonly Model _surface = rig.NewSurface();
    private readonly List<Bone> _springs = [];
    private Shape _shape = Shape.Empty;

    public Bone(PlantRig rig, Joint joint) : this(rig, _ => joint, () => Skin.Rigid(rig.SkinIndex(joint)))
    {
    }

    /// <summary>Everything on this bone and its springs, painted: for potted forms and pictures.</summary>
    public Shape Shape => _shape + Shape.Group(_springs.Select(spring => spring.Shape));

    /// <summary>The bones made by <see cref="Spring"/>, in order.</summary>
    public IReadOnlyList<Bone> Springs => _springs;

    /// <summary>The point that the bone turns about.</summary>
    public Vector3 Pivot => jointNear(Vector3.Zero).Position;

    /// <summary>Adds a shape that moves with the bone. Eyes, mouths, blobs and branches are seated on these.</summary>
    public Bone Add(Shape shape, Paint? paint = null)
    {
        shape = Keep(shape, paint);
        _surface.Add(shape);
        rig.Flesh.Add(shape, skin: skin());
        return this;
    }

    /// <summary>
    /// Adds small things that stand off the bone's shapes, such as prickles: they move with it, but nothing is seated on them,
    /// since a seat on one would face whichever way that spike's side happens to.
    /// </summary>
    public Bone AddStuck(Shape shape, Paint? paint = null)
    {
        rig.Flesh.Add(Keep(shape, paint), skin: skin());
        return this;
    }

    /// <summary>Adds a see-through shape, such as an alga's jelly. A face is seated on it too.</summary>
    public Bone AddJelly(Shape shape, Paint? paint = null)
    {
        shape = Keep(shape, paint);
        _surface.Add(shape);
        rig.Jelly.Add(shape, skin: skin());
        return this;
    }

    /// <summary>Adds leaves or petals that are already in place, and gives them springs that bend them from their bases.</summary>
    /// <param name="pieces">The number of springs; for a ring or a fan, its count or a divisor of it.</param>
    /// <param name="floppy">From 0, barely moving, to 1.</param>
    public Bone AddSpringy(Shape shape, Paint? paint = null, int pieces = 1, float floppy = 0.5f)
    {
        foreach (var piece in Keep(shape, paint).Split(pieces))
            rig.AddOnSpring(NewLeafJoint(piece.At(0, 0).Position), piece, floppy);
        return this;
    }

    /// <summary>A new bone that wobbles on this one as a whole, such as a bloom on its stalk.</summary>
    /// <param name="toward">The middle of its weight.</param>
    public Bone Spring(Vector3 pivot, Vector3 toward, float floppy = 0.5f)
    {
        var root = jointNear(pivot).Add($"tuft_{rig.NextNumber()}_jnt_phys", pivot);
        _springs.Add(new Bone(rig, PlantRig.SpringOn(root, toward, floppy)));
        return _springs[^1];
    }

    internal Joint JointNear(Vector3 place) => jointNear(place);

    private Joint NewLeafJoint(Vector3 pivot) => jointNear(pivot).Add($"leaf_{rig.NextNumber()}_jnt_phys", pivot);

    private Shape Keep(Shape shape, Paint? paint)
    {
        shape = paint is null ? shape : shape.Painted(paint);
        _shape += shape;
        return shape;
    }
}
