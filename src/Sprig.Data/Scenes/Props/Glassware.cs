/*
 * Models glass vessels as single shapes whose liquid is only a coloured band in their paint, so
 * there is no inner surface to keep in step with the outline. The public methods draw a profile or
 * rod and pass it to Filled; the flasks and the jar then add a Cork near the rim.
 */
namespace Sprig.Data;

/// <summary>Painted, corked laboratory glass. Each piece stands on the origin and is about two units tall.</summary>
public static class Glassware
{
    private static readonly Paint Glass = Paint.Hex(0xE4F8F6).Glossy().Glowing(0.25f);

    public static Shape RoundFlask(Paint liquid) =>
        Filled(Shape.Lathe([new(0, 0), new(0.55f, 0.1f), new(0.78f, 0.7f), new(0.3f, 1.42f), new(0.22f, 2.1f)]), liquid, 0.56f)
        + Cork(2.05f, 0.25f);

    public static Shape ConeFlask(Paint liquid) =>
        Filled(Shape.Turned([new(0, 0), new(0.9f, 0), new(0.22f, 1.35f), new(0.22f, 1.9f)], 0.3f), liquid, 0.55f) + Cork(1.85f, 0.25f);

    public static Shape Jar(Paint contents) =>
        Filled(Shape.Turned([new(0, 0), new(0.6f, 0), new(0.6f, 1.25f), new(0.4f, 1.4f)], 0.2f), contents, 0.72f) + Cork(1.33f, 0.48f);

    /// <summary>A wooden rack with a test tube for each liquid.</summary>
    public static Shape TubeRack(params Paint[] liquids)
    {
        const float PITCH = 0.52f;
        // Three liquids give 1.86: three pitches plus 0.3 to leave room for the end posts.
        float width = liquids.Length * PITCH + 0.3f;
        var rack = Shape.Box(width, 0.2f, 0.7f, 0.08f).Row(2, new Vector3(0, 0.9f, 0)).Move(0, 0.55f)
            + Shape.Box(0.16f, 1, 0.6f, 0.06f).Move(width / 2 - 0.1f, 0.55f).Mirrored();
        // Tubes are centred on the rack, so three stand at x -0.52, 0 and 0.52; Wobble varies
        // their levels by index.
        return rack.Painted(Palette.Honey) + Shape.Repeat(liquids.Length, i =>
            Filled(Shape.Rod(new(0, 0.35f, 0), new(0, 1.7f, 0), 0.19f), liquids[i], 0.68f + 0.1f * Shape.Wobble(i))
                .Move((i - (liquids.Length - 1) / 2f) * PITCH, 0));
    }

    private static Shape Filled(Shape vessel, Paint liquid, float level) =>
        vessel.Painted(Glass.WithBand(0, level, liquid.Glossy().Glowing(0.2f)));

    /// <summary>
    /// Callers pass a height just under the vessel's rim, such as 2.05 for a rim at 2.1, so that no
    /// gap shows.
    /// </summary>
    private static Shape Cork(float height, float radius) =>
        Shape.Cylinder(radius * 0.92f, 0.3f, 0.1f, radius * 1.1f).Move(0, height).Painted(0xC98A56);
}
