/*
 * Builds the tank's model and the tap's drip, and joins them to the watering can through a Cistern
 * component. The Cistern sits on the drip's own node and shares one plane with the drops: they
 * collide with it, and the Cistern holds it as particleHitPlane.
 */
namespace Sprig.Data;

/// <summary>The copper rain tank under the roof, with its tap over the watering can.</summary>
internal static class CisternArt
{
    /// <summary>
    /// Also sets how high the ropes of the can's shelf reach, in LabShelves.
    /// </summary>
    public const float UNDERSIDE = 21.9f;

    private const float RADIUS = 1.7f;

    public static Cistern AddTo(Node scene, WateringCan can)
    {
        AddTank(scene);
        Node hitPlane = scene.AddChild("Drop catcher");
        var splash = Spray.Drops.Burst(4).Life(0.35f, 0.5f).Size(0.25f, 0.38f).Speed(4, 6.5f).InFront(1.5f);
        // One drop a burst, let go with no speed and pulled down by gravity. It does not bounce,
        // and the collision sets off the splash.
        var tap = Spray.Drops.Burst(1).Life(2, 2).Size(0.8f, 0.9f).Speed(0, 0).Gravity(20).From(EmitterShape.Cone(0, 0, Vector3.Down))
            .Then(ParticleMoment.Collision, splash)
            .With(drop => (drop.CollisionPlane, drop.Bounciness) = (hitPlane, 0))
            .AddTo(scene, LabLayout.CisternTap);
        return tap.Node.Add(new Cistern { can = can, particleHitPlane = hitPlane, franticDripFillDistributionCurve = Curve.Ease(1.5f, 0.6f) });
    }

    private static void AddTank(Node parent) => parent.AddModel("Cistern tank", model =>
    {
        // Heights are measured from the tap's mouth at 20.6, where the model's node stands. The
        // tank's middle is at 23.6, so middle is 3, and roof is 26.4 - 20.6 = 5.8.
        float middle = UNDERSIDE + RADIUS - LabLayout.CisternTap.Y, roof = LabLayout.Room.Ceiling + 0.4f - LabLayout.CisternTap.Y;
        // Starts at 2.6, inside the tank's end at 2.9, so the joint leaves no gap.
        var gutter = Spline.Rounded(0.9f, new(2.6f, middle, 0), new(4.4f, middle, 0), new(4.4f, roof + 1, 0));
        model.Detail = 0.8f;
        model.Add(Shape.Cylinder(RADIUS, 5.8f, 0.9f).Move(0, -2.9f).Turn(z: 90).Move(0, middle), Palette.Copper);
        model.Add(Shape.Ring(RADIUS, 0.15f).Segments(20, 4).Turn(y: 90).Move(1.9f, middle).Mirrored(), Palette.Brass);
        model.Add(Shape.Tube(gutter, _ => 0.36f, open: true).Mirrored(), Palette.Copper);
        model.Add(Shape.Cylinder(0.36f, 1.1f, 0.15f, 1.1f).Move(4.4f, roof + 0.6f).Mirrored(), Palette.Brass);
        model.Add(Shape.Turned([new(0, 0), new(0.36f, 0), new(0.22f, 0.5f), new(0.22f, 1), new(0.6f, 1.4f)]), Palette.Brass);
        model.Add(Shape.Puffy(Outline.Flower(0.36f), 0.16f).Move(0, 0.75f, 0.4f), Palette.Coral);
        model.Add(Shape.Ring(0.85f, 0.14f).Segments(20, 5).Move(0, middle, RADIUS - 0.05f), Palette.Brass);
        model.Add(Shape.Dome(0.85f, 0.3f).Turn(x: 90).Move(0, middle, RADIUS - 0.1f), Paint.Upward(0x2A96EE, 0x8FE4FF).Glossy().Glowing(0.3f));
    }, LabLayout.CisternTap);
}
