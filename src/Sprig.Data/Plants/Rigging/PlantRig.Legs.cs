namespace Sprig.Data;

// Legs: as many, as long and as far apart as the kind's stance says.
internal sealed partial class PlantRig
{
    /// <summary>The first two are the left and the right leg that clips know.</summary>
    private const string LEG_LETTERS = "lrabcdefgh";

    private readonly List<Shape> _legShapes = [];

    /// <summary>All of the flesh but the legs and feet, piece by piece.</summary>
    internal IEnumerable<Shape> ShapesAboveLegs => Flesh.Shapes.Except(_legShapes);

    /// <summary>The letters in the names of the legs' joints.</summary>
    internal string LegLetters => LEG_LETTERS[..Stance.Legs];

    /// <summary>Adds the legs, with plump feet unless others are given. The body must cover the hips.</summary>
    /// <param name="radius">At the hip; the leg narrows to <paramref name="ankle"/> of it.</param>
    /// <param name="foot">Stands on the origin with its toes toward +z.</param>
    /// <param name="hips">How far the hips are from the middle, as a share of the feet's spread.</param>
    /// <param name="bow">How far the knees bow outward.</param>
    public void Legs(
        float radius, Paint paint, Shape? foot = null, Paint? footPaint = null, float hips = 0.8f, float ankle = 0.8f, float bow = 0.04f)
    {
        foot = (foot ?? PlumpFoot(radius)).Painted(footPaint ?? paint);
        foreach (var (index, letter) in LegLetters.Index())
        {
            float angle = LegAngle(index);
            var outward = Rotations.Euler(0, angle, 0) * Vector3.UnitZ;
            Vector3 top = (outward * Stance.Spread * hips).WithY(Stance.Length), bottom = outward * Stance.Spread;
            var middle = (top + bottom) / 2;

            var thigh = _trunk.Add($"leg_{letter}_jnt_phys", top).Add($"leg_{letter}_jnt_anim");
            var shin = thigh.Add($"knee_{letter}_jnt_phys", middle).Add($"knee_{letter}_jnt_anim");
            var ankleJoint = shin.Add($"foot_{letter}_jnt_phys", bottom);
            var sole = ankleJoint.Add($"sole_{letter}");

            // Drawn from the foot up, so that a paint's "along" agrees with its "upward".
            var path = Spline.Through(bottom.WithY(radius * ankle), middle + outward * bow, top + (top - middle).Normalized() * radius);
            var leg = Shape.Tube(path, t => radius * Maths.Lerp(ankle, 1, t), open: true);
            var hip = Shape.Ball(radius).Move(path.At(1));
            var limb = Stance.Legs > 4 || Kind.IsSeedling ? leg.Segments(6, 5) + hip.Segments(5, 3) : leg.Segments(9, 8) + hip.Segments(7, 4);
            AddToLeg(limb.Painted(paint), LegSkin(thigh, shin, sole));

            float toeOut = Stance.Legs == 2 ? angle * 0.2f : angle * 0.6f;
            AddToLeg(foot.Turn(y: toeOut).Move(bottom), Skin.Rigid(SkinIndex(sole)));
        }
    }

    private void AddToLeg(Shape shape, Skin skin)
    {
        _legShapes.Add(shape);
        Flesh.Add(shape, skin: skin);
    }

    private static Shape PlumpFoot(float radius) =>
        Shape.Ellipsoid(radius * 1.6f, radius * 1.15f, radius * 2.3f).Move(0, radius * 1.0f, radius * 0.8f);

    // Pairs from front to back, each pair left then right; an odd leg stands behind. No leg hides straight behind another.
    private float LegAngle(int index)
    {
        if (Stance.Legs == 2)
            return index == 0 ? 90 : -90;

        float angle = (index / 2 + (Stance.Legs % 2 == 0 ? 0.38f : 0.5f)) * 360 / Stance.Legs;
        return index % 2 == 0 ? angle : -angle;
    }

    // Even blends let the leg bend and stretch like a rubber hose.
    private Skin LegSkin(Joint thigh, Joint shin, Joint sole)
    {
        var (upper, middle, lower) = (SkinIndex(thigh), SkinIndex(shin), SkinIndex(sole));
        float length = Stance.Length;
        return new Skin(position => position.Y > length / 2
            ? BoneWeights.Between(middle, upper, Maths.InverseLerp(length * 0.5f, length * 0.9f, position.Y))
            : BoneWeights.Between(lower, middle, Maths.InverseLerp(length * 0.12f, length * 0.45f, position.Y)));
    }
}
