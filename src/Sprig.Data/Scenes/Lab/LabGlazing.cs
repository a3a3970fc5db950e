/*
 * Builds the window frames and the roof from two pieces, a straight Bar and a half-circle Arch,
 * both open tubes. AddTo makes one model for each window and one for the roof, and the shared Add
 * paints them all with the same woodwork. Window nodes stand at floor height, so each window shape
 * lifts itself to its own Spring; the roof is drawn directly in the parent's space.
 */
using static Sprig.Data.LabLayout;

namespace Sprig.Data;

/// <summary>The cream woodwork of the windows and of the glass roof.</summary>
internal static class LabGlazing
{
    private const float FRAME = 0.3f;
    private const float BAR = 0.1f;
    /// <summary>
    /// A ninth of the drawn width. The roof's ten rafters at this spacing span that width exactly,
    /// with nine arches of half this radius filling the gaps between them.
    /// </summary>
    private const float BAY = 2 * DRAWN_HALF_WIDTH / 9;

    private static readonly Paint Woodwork = Palette.Cream.Glowing(0.3f);

    public static void AddTo(Node parent)
    {
        foreach (var window in LabWindow.All)
            Add(parent, $"Lab window at {window.X}", new Vector3(window.X, 0, DRAWN_BACK),
                () => window.IsRound ? Porthole(window) : Arched(window));
        Add(parent, "Lab roof", Vector3.Zero, Roof);
    }

    private static void Add(Node parent, string name, Vector3 position, Func<Shape> shape) => parent.AddModel(name, model =>
    {
        model.Detail = 0.5f;
        model.Occlusion = 0;
        model.Add(shape(), Woodwork);
    }, position);

    /// <summary>
    /// A single spoke from the centre to the rim is repeated four times round to make the cross.
    /// Spring is the height of the circle's centre here.
    /// </summary>
    private static Shape Porthole(LabWindow window) =>
        (Shape.Ring(window.Radius, FRAME * 1.2f).Segments(36, 8) + Bar(Vector3.Zero, Vector3.Up * window.Radius).Rosette(4))
            .Move(0, window.Spring);

    /// <summary>
    /// Drawn with y 0 at the line where the arch meets the straight sides, then lifted to Spring.
    /// Rows are as near to 3.6 tall as fits evenly: a height of 8 gives 2 rows of 4, with crossbars
    /// at 0 and -4. The bottom edge has no bar, as the sill covers it. A height below 1.8 rounds to
    /// no rows and so no crossbars.
    /// </summary>
    private static Shape Arched(LabWindow window)
    {
        float radius = window.Radius, height = window.Spring - window.Bottom;
        int rows = (int)MathF.Round(height / 3.6f);
        var fanlight = Arch(radius, FRAME, 24) + Arch(radius * 0.4f, BAR, 12)
            + Bar(Vector3.Up * radius * 0.4f, Vector3.Up * radius).Fan(3, 90);
        var sash = Bar(new(radius, 0, 0), new(radius, -height, 0), FRAME).Mirrored() + Bar(Vector3.Zero, Vector3.Down * height)
            + Shape.Repeat(rows, row => Bar(new(-radius, 0, 0), new(radius, 0, 0)).Move(0, -row * height / rows));
        return (fanlight + sash).Move(0, window.Spring) + Shape.Box(window.Width + 1, 0.45f, 1.7f, 0.2f).Move(0, window.Bottom - 0.18f, 0.6f);
    }

    /// <summary>
    /// Each rafter climbs the back wall, bends, and rises a further 0.6 towards the front. The
    /// purlins go up by 0.13 at each step of 5 to keep to that slope, so a change to either must be
    /// matched in the other. Side pieces are drawn at positive x and mirrored.
    /// </summary>
    private static Shape Roof()
    {
        float eaves = LabLayout.Room.Ceiling + 0.3f, half = DRAWN_HALF_WIDTH;
        var rafter = Spline.Rounded(2.5f, new(0, WALL_HEIGHT, DRAWN_BACK), new(0, eaves + 0.6f, DRAWN_BACK),
            new(0, eaves + 1.2f, DRAWN_FRONT));
        var rafters = Shape.Tube(rafter, _ => 0.2f, open: true).Row(10, new Vector3(BAY, 0, 0));
        var arches = Arch(BAY / 2, BAR, 12).Row(9, new Vector3(BAY, 0, 0)).Move(0, WALL_HEIGHT + 0.9f, DRAWN_BACK);
        var purlins = Shape.Repeat(4,
            i => Bar(new(-half, 0, 0), new(half, 0, 0), 0.14f).Move(0, eaves + 0.55f + 0.13f * i, DRAWN_BACK + 2.5f + 5 * i));
        var plate = Bar(new(-half, WALL_HEIGHT, DRAWN_BACK), new(half, WALL_HEIGHT, DRAWN_BACK), 0.42f)
            + Bar(new(half, WALL_HEIGHT, DRAWN_BACK), new(half, WALL_HEIGHT, DRAWN_FRONT), 0.42f).Mirrored();
        var posts = Bar(new(half, WALL_HEIGHT, 0), new(half, eaves + 0.6f, 0), 0.16f).Row(4, new Vector3(0, 0, 5)).Move(0, 0, 2).Mirrored();
        return rafters + arches + purlins + plate + posts;
    }

    private static Shape Bar(Vector3 from, Vector3 to, float radius = BAR) =>
        Shape.Tube(Spline.Through(from, to), _ => radius, open: true).Segments(SidesFor(radius), 1);

    /// <summary>
    /// Runs from positive x over the top to negative x, with both ends at y 0, so the caller moves
    /// it to the height where it should spring.
    /// </summary>
    private static Shape Arch(float radius, float thickness, int steps) =>
        Shape.Tube(Spline.Of(t => new Vector3(MathF.Cos(t * MathF.PI), MathF.Sin(t * MathF.PI), 0) * radius), _ => thickness, open: true)
            .Segments(SidesFor(thickness), steps);

    /// <summary>
    /// Only the thick pieces, FRAME at 0.3 and the wall plate at 0.42, get eight sides; thin bars
    /// of 0.1 to 0.16 make do with four.
    /// </summary>
    private static int SidesFor(float radius) => radius > 0.25f ? 8 : 4;
}
