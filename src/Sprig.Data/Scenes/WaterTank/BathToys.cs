/*
 * Makes two floating toys as rigid bodies by one shared recipe, for which Duck and Boat supply the
 * shapes. The body moves the outer node while a looping clip rocks the art beneath it, so physics
 * and animation do not compete for one transform. A box collider provides the lift, and a larger
 * trigger around it takes the touch.
 */
using static Sprig.Data.TankLayout;

namespace Sprig.Data;

/// <summary>A duck and a sailing boat that float in the tank and can be towed about.</summary>
internal static class BathToys
{
    private const float MASS = 0.35f;
    private const float LANE = 1.2f;

    /// <summary>A box's depth sets its lift; this much floats the mass with the box's middle just above the surface.</summary>
    private const float FLOAT_DEPTH = 0.59f;

    public static RigidBody[] AddTo(Node parent) => [Add(parent, "Duck", Duck(), x: 3.35f), Add(parent, "Boat", Boat(), x: -3.35f)];

    private static RigidBody Add(Node parent, string name, Shape shape, float x)
    {
        Node toy = parent.AddChild(name, new Vector3(x, FULL_WATER / 2, LANE));
        toy.Layer = Layer.Named(WaterTankObjectManipulator.LAYER);
        Node art = toy.AddModel($"Bath {name}", model => model.Add(shape), material: Materials.Lit().With("_Glow", 0.12f));
        toy.Playing(Clip.Loop("Rock", 2.6f).Sway(art.Name, new Vector3(0, 9, 3), phase: x));
        // Both shapes reach down to y = -0.5, which is the foot of this box of height 1.
        // FLOAT_DEPTH is tuned to MASS, so a change to either needs a change to the other.
        toy.Add(new BoxCollider { Size = new Vector3(1.6f, 1, FLOAT_DEPTH) });

        // Only the hull floats, but a finger may take the toy by any part.
        toy.AddChild("Grip").Add(new SphereCollider { Center = Vector3.Up * 0.45f, Radius = 1.2f, IsTrigger = true });
        // With turning about x and y frozen, the toy can tip about z alone, and a centre of mass
        // 0.45 below the middle brings it upright again.
        RigidBody body = toy.Add(new RigidBody
        {
            Mass = MASS,
            Drag = 0.7f,
            AngularDrag = 3,
            Friction = 0.15f,
            Bounciness = 0.3f,
            CenterOfMass = Vector3.Down * 0.45f,
            Frozen = Freeze.RotationX | Freeze.RotationY,
        });
        // Movement along z is not frozen above; Lane receives the body together with the depth at
        // which the toy starts.
        toy.Add(new Lane(body, LANE));
        return body;
    }

    /// <summary>
    /// The beak points towards -x, which is the middle of the tank from the duck's starting side.
    /// Eye, wing and cheek are on the +z side alone, which suffices because the body cannot turn
    /// about y.
    /// </summary>
    private static Shape Duck()
    {
        Paint yellow = Paint.Upward(0xFFC21F, 0xFFE84E).Glossy(0.7f);
        Shape eye = Shape.Ellipsoid(0.085f, 0.11f, 0.06f).Painted(Paint.Hex(0x3A2440).Glossy())
            + Shape.Ball(0.035f).Move(0.025f, 0.04f, 0.05f).Painted(Paint.Hex(0xFFFFFF).Glowing());
        return (Shape.Ellipsoid(0.85f, 0.55f, 0.62f).Move(0, 0.05f) + Shape.Ball(0.5f).Move(-0.38f, 0.85f, 0.05f)
                + Shape.Dome(0.3f, 0.7f).Turn(z: -48).Move(0.5f, 0.2f)).Painted(yellow)
            + Shape.Ellipsoid(0.42f, 0.24f, 0.12f).Turn(z: 18).Move(0.15f, 0.2f, 0.56f).Painted(Paint.Hex(0xFFB81F).Glossy(0.7f))
            + Shape.Ellipsoid(0.3f, 0.11f, 0.24f).Move(-0.86f, 0.76f, 0.2f).Painted(Paint.Hex(0xFF7A2E).Glossy(0.7f))
            + eye.Move(-0.5f, 0.98f, 0.5f)
            + Shape.Ellipsoid(0.11f, 0.07f, 0.04f).Move(-0.3f, 0.76f, 0.53f).Painted(0xFF9A6A);
    }

    private static Shape Boat()
    {
        Shape hull = Shape.Lathe([new(0, -0.5f), new(0.62f, -0.38f), new(0.92f, 0.3f), new(0.8f, 0.36f), new(0, 0.28f)]).Scale(1, 1, 0.62f);
        Outline sail = Outline.Smooth(new(0.08f, 0.55f), new(0.45f, 0.5f), new(0.85f, 0.58f), new(0.6f, 1.15f), new(0.1f, 1.7f),
            new(0.06f, 1.2f));
        // The mirrored second sail has 0.75 of the size; raised by 0.14, its foot comes to about
        // 0.52, level with the big sail's 0.5.
        return hull.Painted(Paint.Hex(0xF0444A).WithBand(0.48f, 0.62f, 0xFFF6E4).Glossy(0.8f))
            + Shape.Rod(new(0, 0.2f, 0), new(0, 1.95f, 0), 0.055f).Painted(Palette.Honey)
            + Shape.Puffy(sail, 0.16f).Painted(Paint.Upward(0xFFE9C4, 0xFFFFFF).Glowing(0.2f))
            + Shape.Puffy(sail, 0.14f).Flipped().Scale(0.75f).Move(0, 0.14f).Painted(Paint.Upward(0xFF9A2E, 0xFFD23C))
            + Shape.Puffy(Outline.Polygon(new(0, 1.68f), new(0.45f, 1.84f), new(0, 1.98f)), 0.07f).Painted(Palette.Coral);
    }
}
