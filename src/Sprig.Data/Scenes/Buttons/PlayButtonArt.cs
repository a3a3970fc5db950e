namespace Sprig.Data;

/// <summary>The title's play button: a slowly turning flower with a triangle at its heart.</summary>
internal static class PlayButtonArt
{
    private const int PETAL_COUNT = 10;

    /// <summary>From the middle to a petal's tip, where the heart has a radius of 1.</summary>
    private const float BLOOM_RADIUS = 1.6f;

    private static readonly Clip Turning = Clip.Loop("Turning", 24).Spin(Clip.SELF, new Vector3(0, 0, 360));

    /// <summary>Adds the button on its parent's layer, hidden until it is told to appear. The radius is to the petals' tips.</summary>
    public static UiAnimationCurveButton AddTo(Node parent, Vector3 position, float radius)
    {
        Node node = parent.AddChild("PlayButton", position);
        Node bloom = node.AddChild("Graphics").AddChild("Bloom");
        bloom.LocalScale = new Vector3(radius / BLOOM_RADIUS);
        ButtonParts.AddShadow(bloom, BLOOM_RADIUS * 0.95f);
        bloom.AddModel("Play button heart", AddHeart);
        bloom.AddModel("Play button petals", AddPetals, new Vector3(0, 0, -0.2f)).Playing(Turning);

        node.SetLayerInTree(parent.Layer);
        node.Add(new SphereCollider { Radius = radius * 1.1f });
        return node.Add(new UiAnimationCurveButton
        {
            scaleInCurve = Curve.Smooth((0, 0), (0.55f, 1.25f), (1, 1)),
            scaleOutCurve = Curve.Smooth((0, 0), (0.65f, 1.2f), (1, 1)),
            appearCurve = Curve.Smooth((0, 0), (0.55f, 1.18f), (0.82f, 0.96f), (1, 1)),
            removeCurve = Curve.Smooth((0, 0), (0.3f, -0.12f), (1, 1)),
            removeByPressCurve = Curve.Smooth((0, 0), (0.35f, -0.55f), (1, 1)),

            // Two beats and a rest, like a heart.
            idlingCurve = Curve.Smooth((0, 0), (0.12f, 0.08f), (0.25f, 0.01f), (0.37f, 0.06f), (0.6f, 0), (1, 0)),
            appearSound = ButtonSounds.Appear,
            inSound = ButtonSounds.In,
            outSound = ButtonSounds.Out,
        });
    }

    private static void AddHeart(Model model)
    {
        // Baked shade would be blotchy on so smooth a face.
        model.Occlusion = 0;
        model.Add(ButtonParts.Cushion(Paint.Upward(0x1E9E4A, 0x7FDB3C)));
        Outline triangle = Outline.Polygon(new(-0.27f, -0.42f), new(0.48f, 0), new(-0.27f, 0.42f));
        model.Add(ButtonParts.Icon(triangle).Move(0, 0, ButtonParts.CUSHION_DEPTH + 0.06f));
        model.Add(Shape.Puffy(triangle, 0.02f, 0.08f).Move(-0.02f, -0.05f, ButtonParts.CUSHION_DEPTH), 0x1B8A4A);
    }

    private static void AddPetals(Model model)
    {
        model.Occlusion = 0.35f;
        Shape petal = Shape.Ellipsoid(0.3f, 0.46f, 0.17f).Taper(1.15f, 0.7f).Segments(8, 14).Move(0, 0.46f);
        model.Add(petal.Painted(Paint.Along(0xFF8A1F, 0xFFC92E, 0xFFE95E).Glossy(0.5f).Glowing(0.2f)).Rosette(PETAL_COUNT, 0.58f));
        model.Add(petal.Painted(Paint.Along(0xF2502E, 0xFF9A2E).Glowing(0.2f)).Rosette(PETAL_COUNT, 0.7f, phase: 0.5f).Move(0, 0, -0.2f));
    }
}
