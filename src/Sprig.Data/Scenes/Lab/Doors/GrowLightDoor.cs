/*
 * Builds the grow light's miniature: a still stand with pot and lever, a sprout, and a lamp head
 * that carries its beam as a child node. The clip sways only the head and the sprout, and the beam
 * follows through its parent. The sprout shares the pot's x and z, 0.35 and 0.1, so the two must
 * be moved together.
 */
namespace Sprig.Data;

/// <summary>A violet lamp that shines on a basking sprout, with a red lever at its foot.</summary>
internal static class GrowLightDoor
{
    private static readonly Paint Violet = Paint.Upward(0x6A3FD6, 0xA579FF).Glossy(0.8f);

    public static void AddTo(Node miniature)
    {
        miniature.AddBody("Mini lamp stand", Stand);
        miniature.AddPart("Mini lamp sprout", new Vector3(0.35f, 1.15f, 0.1f), () => Greenery.Sprout().Scale(1.15f));
        // The head's origin is its pivot. It lies close to the end of the stand's arm at (0.1,
        // 4.15, 0), which stays hidden inside the shade as the head sways.
        Node head = miniature.AddPart("Mini lamp head", new Vector3(0.2f, 4.1f, 0), Head);
        head.LocalEuler = new Vector3(-12, 0, 4);
        head.AddPart("Mini lamp beam", Vector3.Zero, Beam, Materials.Sprite());

        miniature.Playing(Clip.Loop("Idle", 4).Sway("Mini lamp head", new Vector3(0, 0, 5))
            .Sway("Mini lamp sprout", new Vector3(0, 0, 8), phase: 0.4f).Breathe("Mini lamp sprout", 0.07f, 2));
    }

    private static Shape Stand() =>
        Shape.Cylinder(1.85f, 0.5f, 0.22f, 1.7f).Scale(1, 1, 0.65f).Painted(Violet)
        + Shape.Tube([new(-1.3f, 0.4f, -0.3f), new(-1.75f, 2.4f, -0.3f), new(-1.2f, 4, -0.2f), new(0.1f, 4.15f, 0)], 0.16f)
            .Painted(Palette.Brass)
        + Greenery.Pot().Scale(1, 0.8f, 1).Move(0.35f, 0.45f, 0.1f)
        + Shape.Rod(new(-0.9f, 0.45f, 0.6f), new(-1.05f, 1.15f, 0.8f), 0.07f).Painted(Palette.Cream)
        + Shape.Ball(0.26f).Move(-1.07f, 1.25f, 0.82f).Painted(Palette.Coral);

    private static Shape Head() =>
        Shape.Lathe([new(1.3f, -1.05f), new(1.05f, -0.4f), new(0.45f, 0.05f), new(0, 0.15f)]).Painted(Violet)
        + Shape.Ring(1.3f, 0.11f).Turn(x: 90).Move(0, -1.05f).Painted(Palette.Brass)
        + Shape.Disc(1.28f).Turn(x: 90).Move(0, -1.03f).Painted(Paint.Along(0xFFC94A, 0xFFF6B0).Glowing())
        + Shape.Dome(0.55f, 0.55f).Turn(x: 180).Move(0, -1.03f).Painted(Paint.Along(0xFFE55C, 0xFFFDE0).Glowing());

    /// <summary>
    /// Drawn in the head's space: it starts just under the rim at y -1.1 and widens down to -3.5,
    /// which is about 0.6 above the miniature's base. No point of the profile touches the axis, so
    /// both ends are open.
    /// </summary>
    private static Shape Beam()
    {
        var light = Paint.Hex(0xFFF08A).Even();
        return Shape.Lathe([new(1.65f, -3.5f), new(1.15f, -1.1f)]).Segments(12, 1).Scale(1, 1, 0.7f)
            .Painted(Paint.Along(light.SeeThrough(0), light.SeeThrough(0.45f)));
    }
}
