namespace Sprig.Data;

/// <summary>Three feed bottles on a rack, jiggling in turn behind a bowl of pellets.</summary>
internal static class NutritionDoor
{
    public static void AddTo(Node miniature)
    {
        miniature.AddBody("Mini feed rack", () => Rack() + Bowl().Move(0, 0, 1.15f));
        miniature.AddPart("Mini bottle left", new Vector3(1.27f, 0.95f, -0.3f), () => Bottle(0xFF5C8A, Outline.Heart(0.26f)).Scale(0.95f));
        miniature.AddPart("Mini bottle middle", new Vector3(0, 1.35f, -0.4f), () => Bottle(0xFF8F1F, Outline.Star(0.3f)).Scale(1.1f));
        miniature.AddPart("Mini bottle right", new Vector3(-1.27f, 0.95f, -0.3f), () => Bottle(0x58C93C, Outline.Drop(0.28f)).Scale(0.95f));

        var idle = Clip.Loop("Idle", 6);
        Jiggle(idle, "Mini bottle left", 0.4f);
        Jiggle(idle, "Mini bottle middle", 2.4f);
        Jiggle(idle, "Mini bottle right", 4.4f);
        miniature.Playing(idle);
    }

    private static Shape Rack() =>
        (Shape.Box(3.9f, 0.95f, 1.6f, 0.2f).Move(0, 0.475f, -0.35f) + Shape.Box(1.35f, 0.6f, 1.4f, 0.15f).Move(0, 1.05f, -0.4f))
            .Painted(Paint.Upward(0xB9562C, 0xE8853F));

    private static Shape Bowl()
    {
        Paint[] flavours = [0xFF5C8A, 0xFFA526, 0x6FD945];
        var heap = Shape.Repeat(9, i => Shape.Ball(0.24f).Painted(flavours[i % 3].Glossy())
            .Move(i < 5 ? 0.38f * (i - 2) : 0.36f * (i - 6.5f), i < 5 ? 0.8f : 1.02f, i < 5 ? 0.3f : 0));
        return Shape.Turned([new(0.55f, 0), new(1.15f, 0.5f), new(1.2f, 0.8f), new(0, 0.7f)], 0.2f).Scale(1, 1, 0.7f)
            .Painted(Palette.Cream.WithBand(0.28f, 0.38f, 0xFF8F1F).Glossy()) + heap;
    }

    private static Shape Bottle(Paint feed, Outline badge) =>
        Shape.Turned([new(0.3f, 0), new(0.6f, 0), new(0.6f, 1.45f), new(0.3f, 1.85f)], 0.25f).Painted(feed.Glossy())
        + Shape.Turned([new(0.4f, 1.75f), new(0.4f, 2.1f), new(0.14f, 2.2f), new(0.1f, 2.55f), new(0, 2.55f)], 0.07f).Detail(0.8f)
            .Painted(Palette.Cream)
        + Shape.Dome(0.38f, 0.1f).Segments(14, 2).Turn(x: 90).Move(0, 0.8f, 0.6f).Painted(Palette.Cream.Glowing(0.4f))
        + Shape.Face(badge).Move(0, 0.8f, 0.72f).Painted(feed.Even());

    private static void Jiggle(Clip idle, string bottle, float at) => idle
        .TurnZ(bottle, (at, 0), (at + 0.15f, 7), (at + 0.3f, -7), (at + 0.45f, 5), (at + 0.6f, -2), (at + 0.8f, 0))
        .MoveY(bottle, (at, 0), (at + 0.25f, 0.18f), (at + 0.6f, 0));
}
