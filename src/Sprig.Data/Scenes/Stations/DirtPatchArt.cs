namespace Sprig.Data;

/// <summary>The mound of soil that an evolution's seed lands in.</summary>
internal static class DirtPatchArt
{
    /// <summary>It starts switched off.</summary>
    public static Node AddTo(Node parent, Vector3 position)
    {
        Node patch = parent.AddModel("Evolution patch", Model, position);
        patch.LocalScale = Vector3.Zero;
        patch.Active = false;
        return patch;
    }

    /// <summary>It fills the view while the seed opens in it, so it is cut finely enough that no lump or pebble shows a facet.</summary>
    private const float DETAIL = 2.4f;

    private static void Model(Model model)
    {
        Paint soil = Paint.Upward(0x8A5038, 0xC08458).Mottled(0x9A5E40, 0.5f).Matte();
        Paint clod = Paint.Upward(0x8E5434, 0xC98E62).Glossy(0.15f);
        Paint pebble = Paint.Upward(0xA995CE, 0xF4EEFC).Glossy(0.5f);
        Shape mound = Shape.Lathe([new(0, -0.1f), new(2, -0.05f), new(2.05f, 0.1f), new(1.9f, 0.25f), new(1.2f, 0.62f), new(0, 0.6f)], ribs: 9, depth: 0.1f);
        Shape lump = Shape.Ellipsoid(0.21f, 0.15f, 0.19f).Move(0, 0.03f, 0);
        Shape tuft = Shape.Leaf(0.8f, 0.2f, -0.3f).Fan(3, 70, outerScale: 0.75f).Painted(Paint.Along(0x4DB84A, 0xB4EC5A));
        Shape daisy = Shape.Petal(0.3f, 0.22f).Rosette(6, 0.04f).Painted(0xFFB0CC) + Shape.Dome(0.11f, 0.1f).Turn(x: 90).Painted(0xFFD23C);

        (model.Detail, model.Budget) = (DETAIL, 7000);
        model.Add(mound, soil)
            .Add(mound.Scatter(26, lump, place => place.Position.Y > 0.15f), clod)
            .Add(Shape.Ellipsoid(0.3f, 0.2f, 0.26f).Move(1.3f, 0.15f, 1.7f) + Shape.Ellipsoid(0.18f, 0.15f, 0.17f).Move(-0.8f, 0.12f, 2), pebble)
            .Add(tuft.Move(1.85f, 0.15f, 0.5f) + tuft.Scale(0.8f).Move(-1.6f, 0.15f, 1.2f) + tuft.Scale(1.15f).Move(-1.7f, 0.2f, -0.6f))
            .Add(daisy.Turn(x: -20).Move(1.75f, 0.85f, 0.7f) + daisy.Scale(0.8f).Turn(x: -20).Move(-1.5f, 0.7f, 1.4f));
    }
}
