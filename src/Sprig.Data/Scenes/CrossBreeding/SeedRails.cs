/*
 * Draws the two chutes and lays invisible boxes along them for seeds to roll on. Both come from
 * Slopes, so moving a slope moves its art and its collider together. The art goes on the bags'
 * layer, which seeds pass through, while the rails are given no layer here.
 */
using static Sprig.Data.BreederLayout;

namespace Sprig.Data;

/// <summary>The two chutes under the bags, which slope down to the partner's funnel.</summary>
internal static class SeedRails
{
    /// <summary>A rolling seed's middle is on the collider's top, so the drawn chute lies this much lower.</summary>
    private const float SEED_RADIUS = 0.55f;

    private static readonly (Vector3 Top, Vector3 Bottom)[] Slopes =
    [
        (new(14, 4.75f, -0.9f), new(1.3f - BOTTLE_X, 3.85f, -0.9f)),
        (new(-14, 4.6f, -0.9f), new(-1.3f - BOTTLE_X, 3.85f, -0.9f)),
    ];

    public static Renderer AddArt(Node scene)
    {
        Node art = scene.AddModel("Seed chutes", model =>
        {
            (model.Detail, model.Occlusion) = (0.75f, 0);
            model.Add(Shape.Group(Slopes.Select(Chute)));
        });
        art.Layer = Layer.Named(CrossBreedController.SEEED_BAGS_LAYER_NAME);
        return art.Get<Renderer>();
    }

    public static BoxCollider[] AddColliders(Node scene) => Array.ConvertAll(Slopes, slope =>
    {
        Vector3 down = slope.Bottom - slope.Top;
        // The box is 1 thick, so half a unit down puts its top on the slope line.
        Node rail = scene.AddChild("Rail", (slope.Top + slope.Bottom) / 2 + Vector3.Down * 0.5f);
        // The chute that runs toward negative x gets an angle near half a turn, which is harmless
        // because the box looks the same either way up.
        rail.LocalEuler = new Vector3(0, 0, MathF.Atan2(down.Y, down.X) * Maths.RAD_TO_DEG);
        return rail.Add(new BoxCollider { Size = new Vector3(down.Length(), 1, 3) });
    });

    private static Shape Chute((Vector3 Top, Vector3 Bottom) slope)
    {
        Vector3 top = slope.Top + Vector3.Down * SEED_RADIUS, bottom = slope.Bottom + Vector3.Down * SEED_RADIUS;
        Shape rails = Shape.Rod(top, bottom, 0.15f).Row(2, Vector3.Forward * 0.8f).Painted(Palette.Brass);
        Shape bed = Shape.Rod(top, bottom, 0.3f).Move(0, -0.18f).Painted(Paint.Hex(0x4FC4B4).Glossy(0.7f).Glowing(0.3f));
        // Rounded down: a chute 11 long gets 5 clamps, at 0.02, 0.22 and so on to 0.82 of the way
        // up from the bottom.
        int clamps = (int)(Vector3.Distance(top, bottom) / 2.2f);
        return rails + bed + Shape.Repeat(clamps, i =>
            Shape.Ring(0.45f, 0.13f).Segments(10, 5).Turn(y: 90).Move(Maths.Lerp(bottom, top, (i + 0.1f) / clamps)).Move(0, -0.1f).Painted(Palette.Brass));
    }
}
