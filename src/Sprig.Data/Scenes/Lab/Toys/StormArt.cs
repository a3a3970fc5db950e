/*
 * Builds one additive panel at the place LabLayout.Storm gives, textured with a painted sky and
 * bolt, and hands its timing and colours to a Storm component. The gradient begins at black, which
 * adds no light, and each lighting curve starts and ends at 0.
 */
namespace Sprig.Data;

/// <summary>The storm beyond the glass: a sheet of light behind the back wall that shows in every window when lightning strikes.</summary>
internal static class StormArt
{
    private static Texture Flash => Cached.Texture("Lab lightning", 512, 384, PaintSky);

    public static Storm AddTo(Node scene)
    {
        var sheet = LabLayout.Storm;
        Node node = scene.AddModel("Lab lightning", model => model.Add(Shape.Panel(sheet.Size.X, sheet.Size.Y), Paint.Hex(0xFFFFFF).Even()),
            sheet.Center, Materials.Additive(Flash));
        return node.Add(new Storm
        {
            thunderFx = CritterSounds.Thunder,
            gradient = new Gradient((0, Color.Hex(0x000000)), (0.35f, Color.Hex(0x5A6FD8)), (0.7f, Color.Hex(0xB8C8FF)), (1, Color.Hex(0xFFFFFF))),
            lightingAnimations =
            [
                Curve.Linear((0, 0), (0.04f, 1), (0.1f, 0.3f), (0.16f, 0.9f), (0.5f, 0)),
                Curve.Linear((0, 0), (0.05f, 0.8f), (0.12f, 0.1f), (0.2f, 1), (0.28f, 0.4f), (0.34f, 0.85f), (0.8f, 0)),
                Curve.Linear((0, 0), (0.06f, 1), (0.7f, 0)),
            ],
            addhitiveWeight = 1.3f,
        });
    }

    // The sky brightens most near the top, where a forked bolt runs down behind the clouds.
    private static void PaintSky(Painter p)
    {
        p.Fill(Ink.Upward(Ink.Hex(0x30386A, 0.4f), Ink.Hex(0x8090E0, 0.8f), Ink.Hex(0xE8ECFF, 1)));
        Vector2[] bolt = [new(0.62f, 1), new(0.55f, 0.78f), new(0.61f, 0.74f), new(0.5f, 0.5f), new(0.57f, 0.47f), new(0.44f, 0.18f)];
        // Starts at the bolt's second point, (0.55, 0.78), so that it branches from a bend; move
        // one and the other must follow. Heights count upward, with 1 at the top.
        Vector2[] fork = [new(0.55f, 0.78f), new(0.66f, 0.6f), new(0.64f, 0.55f), new(0.72f, 0.4f)];
        foreach (var (path, width) in new[] { (bolt, 0.012f), (fork, 0.007f) })
        {
            for (int i = 1; i < path.Length; i++)
            {
                var (a, b) = (path[i - 1], path[i]);
                // Each pair of points becomes a sliver of a triangle, its third corner only 0.001
                // aside, so that a closed outline strokes as a line. The faint halo, four times as
                // wide (0.048 round the bolt's 0.012), goes down first so that the white core lies
                // over it.
                p.Stroke(Outline.Polygon(a, b, b + new Vector2(0.001f, 0)), width * 4, Ink.Hex(0xB8C8FF, 0.35f));
                p.Stroke(Outline.Polygon(a, b, b + new Vector2(0.001f, 0)), width, Ink.Hex(0xFFFFFF));
            }
        }
    }
}
