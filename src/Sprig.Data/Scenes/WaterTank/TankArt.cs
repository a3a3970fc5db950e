/*
 * Builds the aquarium from modelled shapes, flat quads and painted textures, measured by
 * TankLayout with the sand at y = 0. AddTo sets up the carcass, panes, sand, weed and gleam, and
 * hands back the front parts as a node of their own. AddWater and AddReturningGleam are separate
 * calls that take the same tank node. What covers what rests on material queues: AddPane puts a
 * gleam one step after the water, and TankParticles goes one step further. Carcass, Front, Panes
 * and the painters are passed as callbacks to the calls that need them.
 */
using static Sprig.Data.TankLayout;

namespace Sprig.Data;

/// <summary>The aquarium: a coral frame on a wooden stand, pale glass, a sandy bottom with weed and shells, and the water.</summary>
internal static class TankArt
{
    /// <summary>
    /// The frame's centre lines and the glass run 0.12 outside the water, at 4.62 and 2.62, so that
    /// no pane shares a plane with the water's sides.
    /// </summary>
    private const float X = HALF_WIDTH + 0.12f;
    private const float Z = HALF_DEPTH + 0.12f;

    private static Texture Gleam => Cached.Texture("Tank gleam", 512, 384, PaintGleam, shrinks: false);

    /// <summary>Gives the parts that stand in front of the water.</summary>
    public static Node AddTo(Node tank)
    {
        tank.AddModel("Tank", Carcass);
        tank.AddModel("Tank panes", Panes, material: Materials.Sprite());
        Node sand =
            tank.AddMesh("Sand", Mesh.Quad(2 * X, 2 * Z), material: Materials.Unlit(Cached.Texture("Tank sand", 768, 448, PaintSand)));
        // A quad stands upright, so it is tipped onto its back to lie at y = 0.
        sand.LocalEuler = new Vector3(-90, 0, 0);
        AddWeed(tank.AddChild("Weed"));
        AddPane(tank, "Gleam", Materials.Sprite(Gleam));
        return tank.AddModel("Tank front", Front);
    }

    /// <summary>The glass's gleam once more, to fade in over a new plant while an evolution's mask still has it in front.</summary>
    public static Renderer AddReturningGleam(Node tank)
    {
        // This pane has the same size and place as the first gleam but a fading material of its
        // own, so that its fade leaves the standing gleam alone.
        Renderer gleam = AddPane(tank, "Returning gleam", EvolutionGlory.Fading(Gleam));
        gleam.Node.Layer = Layer.Named(CameraMask.MASK_LAYER_NAME);
        // It starts hidden; the caller enables it when the fade begins.
        gleam.Enabled = false;
        return gleam;
    }

    /// <summary>
    /// The mask hangs under the water node, so moving or scaling the returned node carries both
    /// along.
    /// </summary>
    public static Node AddWater(Node tank)
    {
        Node water = tank.AddMesh("Water", WaterMaterials.Body(2 * HALF_WIDTH, FULL_WATER, 2 * HALF_DEPTH),
            material: WaterMaterials.MaskedWater());

        // Round, so that the last of the water shrinks as a puddle does, and tall enough for the waves.
        water.AddModel("Water mask", model =>
        {
            model.Occlusion = 0;
            // The unit cylinder becomes an ellipse of 7.65 by 3.375, which at full size still
            // takes in the water's corners: (4.5 / 7.65)² + (2.5 / 3.375)² is about 0.89, below 1.
            // Narrower factors could cut the corners off a full tank. Its height of 8.4 leaves 2.4
            // above the full surface.
            model.Add(Shape.Cylinder(1, FULL_WATER * 1.4f, 0.01f).Scale(HALF_WIDTH * 1.7f, 1, HALF_DEPTH * 1.35f));
        }, material: WaterMaterials.Mask());
        return water;
    }

    private static Renderer AddPane(Node tank, string name, Material material)
    {
        // The queue is written to the material handed in, so that the glass is drawn after the
        // water behind it. The quad lies 0.02 in front of the water's face, with its lower edge on
        // the sand.
        material.Queue = WaterMaterials.QUEUE + 1;
        return tank.AddMesh(name, Mesh.Quad(2 * HALF_WIDTH, RIM), new Vector3(0, RIM / 2, HALF_DEPTH + 0.02f),
            material.With("_PushZ", -0.2f)).Get<Renderer>();
    }

    /// <summary>
    /// Modelled at +X only; Mirrored supplies the post at -X.
    /// </summary>
    private static Shape Post(float z) => Shape.Tube(Spline.Through(new(X, 0, z), new(X, RIM, z)), _ => 0.2f, open: true).Mirrored();

    private static Shape Knobs(float z) => Shape.Ball(0.4f).Detail(2.2f).Move(X, RIM, z).Mirrored().Painted(Palette.Brass);

    private static void Carcass(Model model)
    {
        (model.Detail, model.Ground, model.OcclusionReach) = (0.7f, FLOOR, 0.9f);
        // Rails run along the back and both sides. The front is left to Front, which is a separate
        // model.
        Shape rails = Shape.Rod(new(-X, RIM, -Z), new(X, RIM, -Z), 0.19f) + Shape.Rod(new(X, RIM, -Z), new(X, RIM, Z), 0.19f).Mirrored();
        // The coral slab is 0.7 high about y = -0.38, so its top is at -0.03, just under the sand.
        // Nine planks of 0.98 at a pitch of 1.04 leave gaps of 0.06, where the soil-coloured box
        // shows, and span 8 * 1.04 + 0.98 = 9.3, about the frame's 9.24.
        model.Add(Post(-Z) + rails, Palette.Coral).Add(Knobs(-Z))
            .Add(Shape.Box(2 * X + 0.9f, 0.7f, 2 * Z + 0.7f, 0.3f).Move(0, -0.38f), Palette.Coral)
            .Add(Shape.Box(2 * X, 1.4f, 2 * Z - 0.2f, 0.1f).Move(0, FLOOR + 0.8f), Palette.Soil)
            .Add(Shape.Box(0.98f, 1.45f, 0.3f, 0.12f).Detail(0.6f).Row(9, new Vector3(1.04f, 0, 0)).Move(0, FLOOR + 0.72f, Z), Palette.Honey)
            .Add(Shape.Rod(new(-X, FLOOR + 0.45f, Z + 0.14f), new(X, FLOOR + 0.45f, Z + 0.14f), 0.11f), Palette.Brass);
        AddSeabed(model);
    }

    private static void AddSeabed(Model model)
    {
        int[] pebbles = [0xC9B6F0, 0xFFB9A8, 0xFFF1D8, 0xA9DDEB, 0xF5A3C6];
        Shape coral = Shape.Stem(1.9f, 0.2f, 0.2f, 0.15f) + Shape.Stem(1.1f, 0.7f, 0.16f, 0.13f).Move(0, 0.4f)
            + Shape.Stem(0.9f, -0.6f, 0.15f, 0.12f).Move(0, 0.6f);
        Shape scallop = Shape.Petal(0.8f, 0.26f, 0.1f).Fan(6, 105, outerScale: 0.85f).Painted(Paint.Along(0xFFE9DC, 0xFF9DB4));
        // Corals, shell and pebbles keep to the back, near z = -2, behind the swimming space; the
        // star alone lies forward. The pebbles run from x = -4.08 to 4.08, and their shifted
        // Wobble arguments keep width, height and depth from varying in step.
        model.Add(coral.Move(2.7f, 0, -2.1f), Paint.Upward(0xFF7FB8, 0xFFC2DC).Glowing(0.4f))
            .Add(coral.Flipped().Scale(0.7f).Move(-2.5f, 0, -2.15f), Paint.Upward(0xC08AF5, 0xE8C4FF).Glowing(0.4f))
            .Add(scallop.Turn(x: -15).Move(-1.7f, 0, -2))
            .Add(Shape.Puffy(Outline.Star(0.5f), 0.22f).Turn(x: -58, z: 15).Move(2, 0.3f, 1.3f),
                Paint.Upward(0xFF7AB8, 0xFFB0D8).Glowing(0.4f))
            .Add(Shape.Repeat(13, i => Shape.Dome(0.36f + 0.12f * Shape.Wobble(i), 0.32f + 0.12f * Shape.Wobble(i + 3))
                .Move((i - 6) * 0.68f, 0, -2.05f + 0.2f * Shape.Wobble(i + 7))
                    .Painted(Paint.Hex(pebbles[i % pebbles.Length]).Glowing(0.3f))));
    }

    private static void AddWeed(Node weed)
    {
        var sway = Clip.Loop("Sway", 5);
        foreach (var (i, (x, size)) in new[] { (3.8f, 1), (-3.6f, 1.15f), (1.8f, 0.55f) }.Index())
        {
            // The clumps are built alike, so size comes from the node's scale. Each node then gets
            // a name of its own, because the sway finds its target by name.
            Node clump = weed.AddModel("Tank weed", model =>
            {
                model.Detail = 0.7f;
                model.Add(Shape.Leaf(3.2f, 0.5f, 0.05f, ruffles: 1).Fan(3, 26, outerScale: 0.68f),
                    Paint.Along(0x28B08C, 0x9BF0A0).Glowing(0.15f));
            }, new Vector3(x, 0, -2.3f));
            (clump.Name, clump.LocalScale) = ($"Weed {i}", new Vector3(size));
            // The phases 0, 0.3 and 0.6 keep the clumps from swaying in step.
            sway.Sway(clump.Name, new Vector3(0, 8, 4), phase: i * 0.3f);
        }

        weed.Playing(sway);
    }

    private static void Front(Model model)
    {
        (model.Detail, model.Occlusion) = (0.8f, 0.4f);
        // Marks stand at y = 1 to 5 and run inward from the right post: those at 1, 3 and 5 end at
        // X - 0.8, those at 2 and 4 at X - 0.55.
        Shape marks = Shape.Repeat(5, i =>
            Shape.Rod(new(X - 0.1f, i + 1, Z), new(X - (i % 2 == 0 ? 0.8f : 0.55f), i + 1, Z), 0.05f).Detail(0.5f));

        // The front has only a thin lip of glass, since a rail would cross the face of whoever floats in a full tank.
        model.Add(Post(Z) + Shape.Rod(new(-X, 0, Z), new(X, 0, Z), 0.2f), Palette.Coral)
            .Add(Shape.Rod(new(-X, RIM, Z), new(X, RIM, Z), 0.026f), Paint.Hex(0xDDF6FF).Glowing(0.7f))
            .Add(Knobs(Z))
            .Add(marks, Paint.Hex(0xFFFFFF).Glowing(0.7f));
    }

    /// <summary>
    /// Milky, so that the tiles behind do not compete with the plant, yet tinted a soft sea blue, so that a white or pale plant
    /// does not melt into it.
    /// </summary>
    private static void Panes(Model model)
    {
        // Only the back and sides get milky glass. The sides are a little darker, which lets the
        // corners show.
        Paint milk = Paint.Upward(Paint.Hex(0x9CD2EE).SeeThrough(0.9f), Paint.Hex(0xC4E6F6).SeeThrough(0.72f)).Even();
        model.Occlusion = 0;
        model.Add(Shape.Panel(2 * X, RIM).Move(0, RIM / 2, -Z), milk)
            .Add(Shape.Panel(2 * Z, RIM).Turn(y: -90).Move(X, RIM / 2).Mirrored(), milk.Darker(0.08f));
    }

    private static void PaintGleam(Painter p)
    {
        // The frame matches the pane's 9 by 6.4, so strokes are measured in world units. The 9 is
        // 2 * HALF_WIDTH written out and has to change with it.
        p.Frame(0, 0, 9, RIM);
        foreach (var (x, width) in new[] { (0.4f, 0.75f), (1.45f, 0.22f) })
        {
            // The streak leans 2.3 to the right on its way up: for x = 0.4 it goes from -0.6 at y
            // = 2.6 to 1.7 at the rim. What falls left of 0 is outside the picture.
            Outline streak = Outline.Polygon(new(x - 1, 2.6f), new(x - 1 + width, 2.6f), new(x + 1.3f + width, RIM), new(x + 1.3f, RIM));
            p.Fill(streak, Ink.Upward(Ink.Hex(0xFFFFFF, 0), Ink.Hex(0xFFFFFF, 0.42f)));
        }

        p.Line([new(8.5f, 5.7f), new(8.5f, 4.4f)], 0.13f, Ink.Hex(0xFFFFFF, 0.6f));
        p.Circle(8.5f, 4.05f, 0.075f, Ink.Hex(0xFFFFFF, 0.6f));
    }

    private static void PaintSand(Painter p)
    {
        p.Frame(-X, -Z, X, Z);
        p.Fill(Ink.Upward(0xFFF8DC, 0xFFF4D2, 0xF5E2C8));
        for (int i = 0; i < 9; i++)
        {
            // Nine ripples lie from z = -2.4 to 2.4. Their points run from x = -5 to 5, past the
            // frame's 4.62, so no line end shows, and 11 * i gives each ripple its own stretch of
            // Wobble.
            float z = (i - 4) * 0.6f;
            p.Line([.. Enumerable.Range(0, 11).Select(x => new Vector2(x - 5, z + 0.14f * Shape.Wobble(x + 11 * i)))], 0.09f,
                Ink.Hex(0xE8C090, 0.35f));
        }

        // Even arguments place a grain across and odd ones in depth, so the two never share a
        // value. Light and dark grains alternate.
        for (int i = 0; i < 140; i++)
            p.Circle(X * Shape.Wobble(2 * i), Z * Shape.Wobble(2 * i + 1), 0.05f, i % 2 == 0
                ? Ink.Hex(0xFFFBEA, 0.8f) : Ink.Hex(0xC98F74, 0.5f));
    }
}
