/*
 * Models a ball whose look is governed by one measure, FromFace, the distance of a direction from
 * the front. Model colours the skin by it, then uses it to keep tufts off the face and to set
 * their length. Skin and tufts follow Middle and RADIUS, but the face, the bubble and its spring
 * have coordinates of their own, which must be changed along with them. Blob and Branch are small
 * pompoms in the same Fuzz paint.
 */
namespace Sprig.Data;

/// <summary>A round, velvety ball of fuzz on eight tiny legs, who balances a bubble with a pet fish in it.</summary>
internal sealed class Marimo : PlantKind
{
    private const float RADIUS = 1.42f;
    private const int TUFTS = 740;

    private static readonly Vector3 Middle = new(0, 1.95f, 0);
    private static readonly Paint Fuzz = Paint.Along(Swatch.Petal, Swatch.Face.Mixed(Swatch.Petal, 0.25f)).Matte().Glowing(0.18f);

    public Marimo() : base(PlantTypeID.AlgaeMarimo)
    {
        Colors = new(Stem: 0x1F8F7A, Face: 0x8EDC6E, Petal: 0x38B850, Accent: 0xFF6A14);
        Stance = new(Legs: 8, Length: 0.75f, Spread: 1);
        Gait = Gait.Scurry with { Speed = 4.4f, Sway = 6 };
        Personality = PersonalityType.Happy;
        Density = 1.25f;
        Eye = AccessoryID.Eye06;
        Genes = new(Size: -0.4f, Body: 0.9f, Head: 0.8f, Eyes: 0.9f, Mouth: -0.5f, Crooked: -0.4f, Branchy: -0.6f, Blobby: 0.8f,
            Speed: -0.1f);
    }

    public override Shape Blob => Pompom(0.22f, 44).Move(0, 0.2f);

    public override Shape Branch =>
        Shape.Stem(0.75f, lean: 0.12f, radius: 0.04f).Segments(5, 4).Painted(Swatch.Stem) + Pompom(0.2f, 36).Move(0.12f, 0.85f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4600;
        rig.Flesh.Occlusion = 0.25f;
        rig.Joints(spine: 0.8f, head: 1.2f);
        var foot = Shape.Ellipsoid(0.17f, 0.12f, 0.22f).Segments(8, 5).Move(0, 0.11f, 0.06f);
        rig.Legs(radius: 0.1f, Swatch.Stem, foot, Swatch.Accent.Lighter(0.2f).Glossy().Glowing(0.15f), hips: 0.68f, bow: 0.08f);

        // Takes a unit vector and gives 0 straight ahead, 1.31 to the side, 1.47 at the top and 2
        // straight behind.
        static float FromFace(Vector3 outward) => Vector3.Distance(outward * new Vector3(0.85f, 1.08f, 1), Vector3.UnitZ);
        // The blend value is 0 at a distance of 0.44 and 1 at 0.84. Dividing by RADIUS gives a
        // unit vector only for positions about the ball's own centre, so the paint goes on before
        // Move.
        var skin = Paint.Blend(point => 2.5f * FromFace(point.Position / RADIUS) - 1.1f, Swatch.Face, Swatch.Petal).Glowing(0.1f);
        rig.Head.Add(Shape.Ball(RADIUS).Segments(24, 14).Painted(skin).Move(Middle));
        rig.Head.Face(y: 2.14f, eyes: 0.72f, gap: 0.92f, mouth: 0.52f, drop: 0.52f);

        rig.Head.Blob(-1.25f, 2.85f, 0.7f, size: 2.6f, spare: true).Blob(1, 1.8f, 1.05f, size: 2, spare: true)
            .FloatingBlob(-2.1f, 3.2f, 0, 2.4f, spare: true);
        rig.Head.Branch(1.6f, 2, -0.3f, size: 1.9f, spare: true).Branch(-1.6f, 2.2f, -0.3f, size: 1.9f, spare: true);

        // The fuzz is combed away from the face, and grows longer as it goes.
        var coat = Enumerable.Range(0, TUFTS).Select(i => Geometry.Spread(i, TUFTS))
            .Where(outward => FromFace(outward) > 0.7f && outward.Y > -0.9f);
        rig.Head.Add(Shape.Group(coat.Select((outward, i) =>
        {
            // Leaving out the wobble, a tuft is 0.21 long at the edge of the bare face and 0.33
            // from a distance of 1.1 on.
            float length = MathF.Min(FromFace(outward), 1.1f) * (0.3f + 0.05f * Shape.Wobble(i));
            var stray = new Vector3(Shape.Wobble(2 * i), Shape.Wobble(2 * i + 1), -1.2f) * 0.3f;
            // Aim comes before Move, since the tuft leans away from the direction in which it is
            // rooted. The root lies 0.06 under the skin.
            return Tuft(length, 0.125f, outward).Aim(outward + stray).Move(Middle + outward * (RADIUS - 0.06f));
        })));

        var bubble = new Vector3(0.45f, 3.98f, 0.1f);
        rig.Head.Spring(pivot: new(0.3f, 3.2f, 0), toward: bubble, floppy: 0.6f)
            .Add(Fish().Scale(1.15f).Move(bubble))
            .AddJelly(AlgaParts.Bubble(0.58f).Move(bubble) + AlgaParts.Bubble(0.17f).Move(1.2f, 4.55f, 0.1f));
    }

    private static Shape Tuft(float length, float radius, Vector3 outward) =>
        Shape.Wisp(length, radius).Painted(Fuzz.Mixed(Swatch.Stem, 0.05f - 0.3f * outward.Y));

    /// <summary>
    /// Each wisp is lifted to 0.8 of the radius before Aim, so the turn also carries it to its
    /// place on the ball.
    /// </summary>
    private static Shape Pompom(float radius, int tufts) => Shape.Ball(radius).Segments(6, 4).Painted(Swatch.Petal) + Shape.Repeat(tufts, i =>
        Shape.Wisp(radius * 0.5f, radius * 0.42f).Painted(Fuzz).Move(0, radius * 0.8f).Aim(Geometry.Spread(i, tufts)));

    private static Shape Fish() =>
        Shape.Ellipsoid(0.26f, 0.19f, 0.13f).Segments(10, 6).Move(-0.08f, 0).Painted(Swatch.Accent.Glowing(0.35f))
        + Shape.Ellipsoid(0.08f, 0.14f, 0.04f).Segments(6, 4).Fan(2, 70, radius: 0.13f).Turn(z: -90).Move(0.14f, 0)
            .Painted(Swatch.Accent.Glowing(0.35f))
        + Shape.Ball(0.04f).Segments(6, 3).Move(-0.2f, 0.04f, 0.1f).Painted(0x2A1A38);
}
