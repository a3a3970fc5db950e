/*
 * Models the tank, its pipes, tap and round window as one mesh whose origin is the tap, so heights
 * taken from the room have the tap's height subtracted first.
 */
namespace Sprig.Data;

/// <summary>The copper rain tank under the roof, with its tap over the watering can.</summary>
internal static class CisternArt
{
    public const float UNDERSIDE = 21.9f;

    private const float RADIUS = 1.7f;

    public static void AddTo(Node parent) => parent.AddModel("Cistern tank", model =>
    {
        // The tank's axis lies one radius above its underside, and the roof line is 0.4 above the
        // ceiling.
        float middle = UNDERSIDE + RADIUS - LabLayout.CisternTap.Y, roof = LabLayout.Room.Ceiling + 0.4f - LabLayout.CisternTap.Y;
        // Starts inside the tank's end, since 2.6 is less than its half length of 2.9, and rises
        // past the roof.
        var gutter = Spline.Rounded(0.9f, new(2.6f, middle, 0), new(4.4f, middle, 0), new(4.4f, roof + 1, 0));
        model.Detail = 0.8f;
        // Centred on its length before it is laid sideways, then lifted to the axis.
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
