/*
 * Places four characters in the garden and gives each a pair of movable eyes. Watcher adds a body
 * with its shadow and breathing clip; AddEyes then hangs the eye parts on that node, so they sway
 * along with it, and adds the controller that gets them. The model builders sculpt the bodies, and
 * each calls Smile once the surface that the face must lie on has been added.
 */
namespace Sprig.Data;

/// <summary>The garden's inhabitants, whose eyes follow the child's finger.</summary>
internal static class TitleWatchers
{
    // An eye is modelled with this radius, to suit how far its pupil may travel, and then scaled.
    private const float EYE_RADIUS = 0.4f;

    public static void AddTo(Node scene)
    {
        // Eye positions are set by hand in the body's own space and do not follow its shape. The
        // bush's front at y = 2.25 lies at a z of about 1.76, close to the 1.72 used below;
        // reshape a body and its eyes must be moved too.
        Node bush = Watcher(scene, "Title bush", Bush, new Vector3(4.75f, -7.7f, 1), sway: 1.2f);
        AddEyes(bush, new Vector3(-0.15f, 2.25f, 1.72f), spacing: 1.3f, radius: 0.58f, lids: 0x58BC52);

        Node tulip = Watcher(scene, "Title tulip", Tulip, new Vector3(-5.2f, -7.3f, 0.5f), sway: 3);
        AddEyes(tulip, new Vector3(0.3f, 5.55f, 1.08f), spacing: 1, radius: 0.46f, lids: 0xFF7FA6).eyeFollowTouchSpeed = 1.4f;

        Node stone = Watcher(scene, "Title stone", MossyStone, new Vector3(-3.5f, -8.75f, 3), sway: 0.5f);
        AddEyes(stone, new Vector3(0.15f, 1.05f, 1.16f), spacing: 1.05f, radius: 0.42f, lids: 0xB5A8DC, isSleepy: true);

        Node toadstool = Watcher(scene, "Title toadstool", Toadstool, new Vector3(1.95f, -8.7f, 4), sway: 2.5f);
        AddEyes(toadstool, new Vector3(0, 0.85f, 0.52f), spacing: 0.54f, radius: 0.25f, lids: 0xFFEBCB).eyeIdleChangeDirectionIntervalFactor = 0.6f;
    }

    /// <summary>A pair of eyes about a point, with the controller that moves them.</summary>
    public static TitleEyeController AddEyes(Node owner, Vector3 centre, float spacing, float radius, int lids, bool isSleepy = false)
    {
        // The lid hangs down from its own origin, so scaling y draws it from the rim like a blind.
        // It is cached by colour: anything else that came to vary its shape would have to enter
        // the name as well.
        Mesh lid = Cached.Mesh($"Title lid {lids}", model => model.Add(Shape.Ellipsoid(0.44f, 0.44f, 0.36f).Move(0, -0.44f), Paint.Hex(lids).Even()));
        List<Node> pupils = [], upper = [], lower = [];
        foreach (float side in (float[])[-0.5f, 0.5f])
        {
            Node socket = owner.AddModel("Title eye", Eyeball, centre + new Vector3(side * spacing, 0, 0));
            socket.LocalScale = new Vector3(radius / EYE_RADIUS);
            pupils.Add(socket.AddModel("Title pupil", Pupil));
            upper.Add(socket.AddMesh("Upper lid", lid, new Vector3(0, 0.44f, 0)));
            // At full scale a lid is 0.88 tall, from 0.44 down to -0.44. At 0.56 it reaches y =
            // -0.05, so a sleepy eye starts a little more than half shut.
            upper[^1].LocalScale = new Vector3(1, isSleepy ? 0.56f : 0, 1);
            lower.Add(socket.AddMesh("Lower lid", lid, new Vector3(0, -0.44f, -0.02f)));
            lower[^1].LocalScale = new Vector3(1, 0, 1);
            // Turned over, the same mesh grows upwards from the lower rim.
            lower[^1].LocalEuler = new Vector3(0, 0, 180);
        }

        foreach (Node node in upper.Concat(lower))
            node.Add(new HiddenWhenFlat());

        // The three lists were filled in the same order, so one index means the same eye in each.
        return owner.Add(new TitleEyeController
        {
            eyes = [.. pupils],
            upperLids = [.. upper],
            lowerLids = [.. lower],
            isSleepy = isSleepy,
            eyeIdleDirectionSpeed = isSleepy ? 0.3f : 1,
            startFollowTouchSpeedCurve = Curve.Ease(0.3f, 1, 0.25f),
        });
    }

    private static Node Watcher(Node scene, string name, Action<Model> build, Vector3 position, float sway)
    {
        Node watcher = scene.AddModel(name, build, position);
        // The shadow is a child of the scene, so it does not sway with the body. Its width comes
        // from the mesh cached under the watcher's name, so two different bodies must not share a
        // name.
        TitleGarden.AddShadow(scene, position + new Vector3(-0.1f, -0.75f, -1.5f), Cached.Mesh(name, build).Bounds.Size.X * 1.4f);
        // More sway goes with a quicker cycle: 3 gives 3.5 s, 0.5 gives 4.75 s. It must stay below
        // 10 for the length to be positive.
        return watcher.Playing(Clip.Loop("Breathe", 5 - sway * 0.5f)
            .Sway(Clip.SELF, new Vector3(0, 0, sway))
            .Breathe(Clip.SELF, 0.015f, cycles: 2));
    }

    private static void Eyeball(Model model) =>
        model.Add(Shape.Ellipsoid(EYE_RADIUS, EYE_RADIUS * 1.05f, 0.2f).Detail(1.6f), Paint.Upward(0xDCD6F2, 0xFFFFFF, 0xFFFFFF).Glowing(0.6f));

    private static void Pupil(Model model)
    {
        model.Occlusion = 0;
        model.Add(Shape.Ellipsoid(0.21f, 0.23f, 0.07f).Move(0, 0, 0.18f).Detail(1.8f), Paint.Upward(0x5A3050, 0x24122C).Glossy());
        model.Add(Shape.Ball(0.065f).Move(0.07f, 0.09f, 0.22f) + Shape.Ball(0.03f).Move(-0.08f, -0.09f, 0.235f), Paint.Hex(0xFFFFFF).Glowing());
    }

    /// <summary>A smile with cheeks, on the front of what the model holds so far.</summary>
    public static void Smile(Model model, float x, float y, float width)
    {
        // Lays a point of the face on the surface, lifted by 0.02 so that it does not sink in.
        // Where FrontAt finds nothing the point falls back to the model's origin, so the whole
        // face must lie within the body's outline.
        Vector3 On(float across, float down) => (model.FrontAt(x + across * width, y - down * width)?.Position ?? default) + new Vector3(0, 0, 0.02f);
        // Both rows are sampled before anything is added, so the mouth cannot lift the cheeks. A
        // positive down lowers a point: on the bush the corners are at y = 1.35 and the middle is
        // 0.22 * 0.95 = 0.21 lower.
        Vector3[] line = [On(-0.5f, 0), On(-0.25f, 0.22f), On(0.25f, 0.22f), On(0.5f, 0)];
        Vector3[] cheeks = [On(-1.15f, -0.1f), On(1.15f, -0.1f)];
        model.Add(Shape.Tube(line, width * 0.08f).Detail(1.6f), 0x55203A);
        foreach (Vector3 cheek in cheeks)
            model.Add(Shape.Ellipsoid(0.28f, 0.19f, 0.12f).Scale(width).Move(cheek).Detail(2), 0xFF8E96);
    }

    private static void Bush(Model model)
    {
        model.Detail = 0.7f;
        Shape body = Shape.Ellipsoid(2.3f, 2.1f, 1.8f).Move(0, 1.8f);
        model.Add(body, Paint.Upward(0x2F9860, 0x6CCB52));
        // The limits on the normal's z keep tufts off the front, where the face goes, and off the
        // back.
        model.Add(body.Scatter(22, Shape.Dome(0.72f, 0.55f).Move(0, -0.12f), place => place.Normal.Z is > -0.3f and < 0.62f), Paint.Upward(0x27905F, 0x8EDB55));
        Smile(model, -0.15f, 1.35f, 0.95f);
        model.Add(body.Scatter(7, Shape.Ball(0.2f).Move(0, 0.5f), place => place.Normal is { Z: > 0.1f and < 0.6f, Y: > -0.1f }), Paint.Hex(0xFF5A5F).Glossy());
    }

    private static void Tulip(Model model)
    {
        model.Detail = 0.8f;
        model.Add(Shape.Stem(4.6f, 0.3f, 0.17f), 0x55B04C);
        model.Add(Shape.Leaf(3.5f, 1.2f, curl: -0.4f).Turn(z: 24) + Shape.Leaf(2.9f, 1.1f, curl: -0.4f).Turn(z: -30), Paint.Along(0x3C9E55, 0x8AD659));
        model.Add(Shape.Ellipsoid(1.35f, 1.3f, 1.15f).Move(0.3f, 5.3f), Paint.Upward(0xF2558C, 0xFF9DBB));
        model.Add(Shape.Leaf(1.7f, 1.25f, cup: -0.4f).Fan(3, 56, 0.55f).Move(0.3f, 5.3f, 0.15f), Paint.Along(0xFF86AB, 0xFFC4D6));
        // The face comes after the petals because it has to lie on them; added earlier, it could
        // end up beneath.
        Smile(model, 0.3f, 4.85f, 0.66f);
    }

    private static void MossyStone(Model model)
    {
        model.Detail = 0.8f;
        Shape stone = Shape.Ellipsoid(1.8f, 1.25f, 1.25f).Move(0, 0.75f);
        model.Add(stone, Paint.Upward(0x8577B8, 0xC4B8E6));
        Smile(model, 0.15f, 0.42f, 0.6f);
        model.Add(stone.Scatter(9, Shape.Dome(0.52f, 0.32f).Move(0, -0.05f), place => place.Normal.Y > 0.72f), Paint.Upward(0x58AE4A, 0xB1E35C));
        model.Add(TitleGarden.Flower(0.9f, 0xFFFFFF, -0.2f).Scale(0.8f).Move(-0.6f, 2.05f));
    }

    private static void Toadstool(Model model)
    {
        model.Add(Shape.Ellipsoid(0.68f, 0.95f, 0.6f).Move(0, 0.65f), 0xFFEFD6);
        Smile(model, 0, 0.45f, 0.36f);
        // The spots go on before the tilt, so they turn with the cap, and the limit on the normal
        // keeps them off its underside.
        model.Add(Shape.Lathe([new(0, 0), new(1, 0), new(1.15f, 0.22f), new(0.75f, 0.8f), new(0, 1)])
            .Painted(Paint.Hex(0xF8514C).Glossy(0.6f)).WithSpots(9, 0.17f, 0xFFF8EC, place => place.Normal.Y > 0.1f).Turn(x: -8).Move(0, 1.3f));
    }

    /// <summary>A wide-open lid would otherwise show as a thin line.</summary>
    private sealed class HiddenWhenFlat : Component
    {
        protected override void OnLateFrame() => Node.Get<Renderer>().Enabled = Node.LocalScale.Y > 0.15f;
    }
}
