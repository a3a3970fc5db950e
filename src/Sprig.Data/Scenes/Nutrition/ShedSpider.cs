/*
 * Builds a spider from a root that stays at the anchor with the thread, and a child node, Dangle,
 * that carries the body and eyes and is moved by a looping clip. AddTo makes the nodes, calls Body
 * for the model and FlyArt for the eyes, then gives the eyes, clip player and two strength curves
 * to a Spider on the root. Thread, body and eyes are all measured from THREAD, so changing it
 * moves them together.
 */
namespace Sprig.Data;

/// <summary>A plump plum-coloured spider that dangles on its thread from a corner of the shelf and watches the plant eat.</summary>
internal static class ShedSpider
{
    private const float THREAD = 1.6f;
    private const float EYE_RADIUS = 0.17f;
    private const float EYE_SPACING = 0.15f;
    /// <summary>
    /// AddEyes and the whites in Body share this point, the radius and the spacing, so change them
    /// here to keep both aligned.
    /// </summary>
    private static readonly Vector3 EyeCentre = new(0, -THREAD - 0.28f, 0.3f);
    /// <summary>Under the shelf toward its end, and far enough in that the squarest screen shows it whole.</summary>
    private static readonly Vector3 Anchor = new(-NutritionLayout.SHELF_WIDTH / 2 + 2, NutritionLayout.SHELF_TOP - 0.55f, NutritionLayout.SHELF_Z + 0.9f);

    public static Spider AddTo(Node scene)
    {
        Node root = scene.AddChild("Spider", Anchor);
        root.AddModel("Spider thread", model => model.Add(Shape.Rod(Vector3.Zero, new Vector3(0, -THREAD, 0), 0.015f), Paint.Hex(0xFFFFFF).Glowing(0.6f)),
            material: Materials.Glass(0.7f));
        // Sits at the thread's top, with the body modelled below it, so the sway swings the spider
        // about the anchor and not about its own middle.
        Node body = root.AddChild("Dangle");
        body.AddModel("Spider body", Body);
        var eyes = FlyArt.AddEyes(body, "Spider", EyeCentre, EYE_RADIUS, EYE_SPACING, Paint.Upward(0x6A2C7A, 0x9A4CB0).Glossy(0.7f));
        // The clip finds its node by name, so this must match the child added above.
        var dangle = Clip.Loop("Spider dangle", 3.2f).Sway("Dangle", new Vector3(0, 0, 6)).Bob("Dangle", new Vector3(0, 0.12f, 0), cycles: 2);
        return root.Add(new Spider
        {
            eyes = eyes,
            animation = root.Add(new ClipPlayer(dangle) { PlaysByItself = true }),
            strenghtToAnimationSpeed = Curve.Smooth((0, 1), (1, 3), (4, 6)),
            strenghtToSurpriseDuration = Curve.Smooth((0, 0.6f), (1, 1.2f), (4, 2.5f)),
        });
    }

    private static void Body(Model model)
    {
        model.Detail = 3;
        var plum = Paint.Upward(0x5A2470, 0x9A4CB8).Glossy(0.8f);
        model.Add(Shape.Ellipsoid(0.42f, 0.38f, 0.36f).Move(0, -THREAD - 0.5f, -0.05f), plum);
        // A small knot from about -1.67 to -1.57 that joins the thread's end at -1.6 to the body,
        // whose top is at -1.72.
        model.Add(Shape.Ellipsoid(0.05f, 0.05f, 0.05f).Move(0, -THREAD - 0.02f, 0), plum);
        foreach (float side in new[] { 1f, -1f })
        {
            for (int leg = 0; leg < 4; leg++)
            {
                // Each leg starts lower and further back: leg 0 at y -1.95, z 0.15 and leg 3 at y
                // -2.25, z -0.21.
                float y = -THREAD - 0.35f - leg * 0.1f, z = 0.15f - leg * 0.12f;
                var knee = new Vector3(side * 0.65f, y + 0.25f, z);
                model.Add(Shape.Rod(new(side * 0.3f, y, z), knee, 0.035f) + Shape.Rod(knee, knee + new Vector3(side * 0.25f, -0.45f, 0), 0.03f),
                    Paint.Upward(0x3A1850, 0x6A2C7A));
            }
        }

        model.Add(Shape.Ellipsoid(0.07f, 0.05f, 0.03f).Move(0.2f, -THREAD - 0.52f, 0.33f).Mirrored(), Paint.Hex(0xFF9AB8).Matte());

        // Big round whites, so that a child sees where it looks.
        model.Add(Shape.Ball(EYE_RADIUS).Move(EyeCentre + new Vector3(EYE_SPACING, 0, 0)).Mirrored(), Paint.Upward(0xE8E4F4, 0xFFFFFF).Glowing(0.5f));
    }
}
