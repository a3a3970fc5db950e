/*
 * Builds the ball as a template: body and collider on the root, the visible mesh on a child, and a
 * PotatoBall component that holds the renderer and the whole set of coloured meshes. Each row of
 * colours becomes one cached mesh through Model, and the renderer starts with the first. Collider
 * and mesh both take their radius from LabLayout.BALL_RADIUS, so the two stay matched.
 */
namespace Sprig.Data;

/// <summary>A soft beach ball in one of three sets of colours, that bounces about the lab floor.</summary>
internal static class BallArt
{
    /// <summary>
    /// Each row of Colourings holds this many colours, so a change here needs the rows changed too.
    /// </summary>
    private const int GORES = 6;

    private static readonly int[][] Colourings =
    [
        [0xFFFFFF, 0xF2424A, 0x3D8CF0, 0xFFFFFF, 0xFFC52E, 0x42C28A],
        [0xFFF4E0, 0xFF8A3D, 0xFFF4E0, 0x8A55D8, 0xFFF4E0, 0x45B8E8],
        [0xFFD3E4, 0xFFFFFF, 0x55C96A, 0xFFFFFF, 0xF25C9C, 0xFFFFFF],
    ];

    public static readonly Template Template = new("Lab ball", root =>
    {
        root.Add(new RigidBody { Mass = 1, Bounciness = 0.55f, Friction = 0.5f, Drag = 0.15f, AngularDrag = 0.4f });
        root.Add(new SphereCollider { Radius = LabLayout.BALL_RADIUS });
        Node graphics = root.AddChild("Graphics");
        var meshes = Colourings.Select((colours, i) => Cached.Mesh($"Lab ball {i}", model => Model(model, colours))).ToArray();
        Node look = graphics.AddMesh("Ball", meshes[0]);
        root.Add(new PotatoBall
        {
            graphicsTransform = graphics,
            meshFilter = look.Get<MeshRenderer>(),
            meshes = meshes,
            bounceScaleCurve = Curve.Smooth((0, -0.3f), (0.08f, 0.22f), (0.18f, -0.1f), (0.3f, 0.04f), (0.42f, 0)),
            pickupScaleCurve = Curve.Smooth((0, 1), (0.1f, 1.18f), (0.25f, 0.94f), (0.4f, 1.06f), (0.55f, 1.04f)),
            shadowScaleBasedOnBallY = Curve.Smooth((0, 1), (4, 0.45f), (12, 0)),
        });
    });

    private static void Model(Model model, int[] colours)
    {
        float r = LabLayout.BALL_RADIUS;
        model.Detail = 1.4f;
        var gores = Paint.Stripes(GORES, [.. colours.Select(colour => Paint.Upward(Paint.Hex(colour).Darker(0.22f), Paint.Hex(colour)))]);
        var cap = Shape.Dome(0.3f * r, 0.05f * r).Detail(2).Move(0, 0.985f * r);
        // One tilt serves ball and caps. The caps are set on the poles first and turned
        // afterwards, so they stay centred on them.
        var tilt = (X: 62f, Z: 18f);
        model.Add(Shape.Ball(r).Painted(gores.Glossy(0.9f).Glowing(0.1f)).Turn(x: tilt.X, z: tilt.Z));
        model.Add((cap + cap.Turn(x: 180)).Turn(x: tilt.X, z: tilt.Z), Paint.Upward(0xE8E2F0, 0xFFFFFF).Glossy(0.9f));
    }
}
