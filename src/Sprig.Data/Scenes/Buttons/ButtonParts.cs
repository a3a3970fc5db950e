namespace Sprig.Data;

/// <summary>What the round buttons have in common. Each is modelled with a radius of 1.</summary>
internal static class ButtonParts
{
    /// <summary>How far the middle of <see cref="Cushion"/> stands out.</summary>
    public const float CUSHION_DEPTH = 0.3f;

    public static Paint Cream => Paint.Upward(0xFFE9C4, 0xFFFDF4).Glossy(0.5f).Glowing(0.35f);

    /// <summary>A glossy face in a cream rim.</summary>
    public static Shape Cushion(Paint face) =>
        Shape.Ellipsoid(0.92f, 0.92f, CUSHION_DEPTH).Painted(face.Glossy(0.6f)).Detail(1.6f)
        + Shape.Ring(0.9f, 0.11f).Move(0, 0, 0.05f).Painted(Cream).Detail(1.6f);

    /// <summary>A picture that stands proud of a cushion.</summary>
    public static Shape Icon(Outline outline) => Shape.Puffy(outline, 0.16f, 0.07f).Painted(Cream).Detail(1.6f);

    /// <summary>A soft shadow, which lifts a button off whatever is behind it.</summary>
    public static void AddShadow(Node parent, float radius)
    {
        Texture blur = Cached.Texture("Button shadow", 64, 64, painter => painter.Circle(0.5f, 0.5f, 0.36f, Ink.Hex(0x4A2F73, 0.4f).Blurred(0.04f)));
        Node shadow = parent.AddModel("Button shadow", Square, new Vector3(-0.04f, -0.12f, -0.6f) * radius, Materials.Sprite(blur));
        shadow.LocalScale = new Vector3(radius * 2.8f);
    }

    private static void Square(Model model)
    {
        model.Occlusion = 0;
        model.Add(Shape.Panel(1, 1), Paint.Hex(0xFFFFFF).Even());
    }
}
