/*
 * Builds the power box with its fan and bulbs and the separate lever handle, then ties them
 * together with a LampPowerLever and a StateMachine. AddTo places the nodes, whose shapes come
 * from the model methods below it, and Graph supplies the idle clip and the three running clips
 * that move the fan and bulbs by node name. The hub, dark bulbs and fan rod modelled in PowerBox
 * repeat the positions of nodes placed in AddTo, so the two must be changed together.
 */
using static Sprig.Data.GrowLightLayout;

namespace Sprig.Data;

/// <summary>
/// The lamp's power lever on a violet power box. The handle points down for low, straight out for medium and up for
/// high, and the box shows the level with a spinning fan and one, two or three lit bulbs.
/// </summary>
internal static class LeverArt
{
    private const string FAN = "Power fan";
    private const float HANDLE = 1.9f;

    private static readonly string[] Bulbs = ["Power bulb 1", "Power bulb 2", "Power bulb 3"];

    public static LampPowerLever AddTo(Node scene)
    {
        // Stands on the floor 0.9 behind the pivot, so the pivot falls at (0, 2.7, 0.9) in the
        // box's space, where PowerBox puts the brass hub.
        Node box = scene.AddModel("Power box", PowerBox, Lever with { Z = Lever.Z - 0.9f, Y = 0 });
        Node fan = box.AddModel(FAN, Fan, new Vector3(0, 4.35f, 0.45f));
        fan.LocalEuler = new Vector3(-15, 0, 0);
        // +x is the left of the screen, so bulb 1 at x = 0.62 is leftmost and bulb 3 at -0.62 is
        // rightmost.
        for (int i = 0; i < Bulbs.Length; i++)
            box.AddModel(Bulbs[i], LitBulb, new Vector3((1 - i) * 0.62f, 1.1f, 0.78f));

        Node root = scene.AddChild("Lever pivot", Lever);
        Node handle = root.AddModel("Lever handle", Handle);
        // The handle is modelled along +Z, so zero pitch is straight out and this starts it 30
        // degrees off that.
        handle.LocalEuler = new Vector3(30, 0, 0);
        // Reaches from 0.1 to 2.4 along the handle, far wider than the thin rod, and swings with
        // it.
        var collider = handle.Add(new BoxCollider { Center = new Vector3(0, 0, 1.25f), Size = new Vector3(1.5f, 1.5f, 2.3f) });

        // Level settings run from low to high. The curve overshoots to 1.12 and dips to 0.97
        // before settling at 1.
        return box.Add(new LampPowerLever
        {
            leverRootTransform = root,
            leverTransform = handle,
            collider = collider,
            levelSettings =
            [
                new(new LightWiggleSettings(Color.Hex(0xFFA940, 0.6f), speed: 1.5f, strength: 0.3f, frequence: 1.2f)),
                new(new LightWiggleSettings(Color.Hex(0xFFD050, 0.85f), speed: 3.5f, strength: 0.55f, frequence: 2.2f)),
                new(new LightWiggleSettings(Color.Hex(0xFFF2B0, 1), speed: 7, strength: 0.85f, frequence: 3.6f)),
            ],
            animator = box.Add(new StateMachine { Graph = Graph() }),
            levelChangeCurve = Curve.Smooth((0, 0), (0.55f, 1.12f), (0.8f, 0.97f), (1, 1)),
        });
    }

    /// <summary>
    /// Idle shrinks the lit bulbs to nothing, which bares the dark ones on the box. The running
    /// states spin the fan at 0.5, 2.5 and 7.5 turns a second.
    /// </summary>
    private static StateGraph Graph() => new StateGraph()
        .State(Clip.Loop(LampPowerLever.IDLE_STATE, 1).Scale(Bulbs[0], (0, 0)).Scale(Bulbs[1], (0, 0)).Scale(Bulbs[2], (0, 0)))
        .State(Running(LampPowerLever.SLOW_STATE, turns: 1, litBulbs: 1, seconds: 2))
        .State(Running(LampPowerLever.INTERMEDIATE_STATE, turns: 3, litBulbs: 2, seconds: 1.2f))
        .State(Running(LampPowerLever.FAST_STATE, turns: 6, litBulbs: 3, seconds: 0.8f));

    /// <summary>The fan turns and the lit bulbs throb in turn.</summary>
    private static Clip Running(string name, int turns, int litBulbs, float seconds)
    {
        // Whole turns end the loop at the angle where it began, so the fan doesn't jump.
        Clip clip = Clip.Loop(name, seconds).Spin(FAN, new Vector3(0, 0, 360 * turns));
        for (int i = 0; i < Bulbs.Length; i++)
        {
            // Spreads the throbs evenly over the loop: with two lit bulbs the shares are 0 and
            // 0.5, so one swells to 1.18 while the other rests at 1. Unlit bulbs are held at zero.
            float share = (float)i / litBulbs;
            clip = i < litBulbs
                ? clip.Scale(Bulbs[i], time => new Vector3(1 + 0.18f * MathF.Max(0, MathF.Sin((time / seconds - share) * MathF.Tau))))
                : clip.Scale(Bulbs[i], (0, 0));
        }

        return clip;
    }

    private static void PowerBox(Model model)
    {
        (model.Detail, model.Occlusion, model.Ground) = (0.9f, 0.6f, 0);
        model.Add(Shape.Box(2.5f, 3.6f, 1.6f, 0.45f).Move(0, 1.8f), DeepViolet)
            .Add(Shape.Box(2.1f, 1.3f, 0.2f, 0.2f).Move(0, 2.75f, 0.78f), Paint.Upward(0x2E1C64, 0x4A3290).Glossy())
            .Add(Shape.Ring(0.42f, 0.09f).Turn(x: 90).Row(3, new Vector3(0.62f, 0, 0)).Move(0, 1.1f, 0.78f), Palette.Brass)
            .Add(Shape.Ball(0.3f).Row(3, new Vector3(0.62f, 0, 0)).Move(0, 1.1f, 0.7f), Paint.Upward(0x5A4488, 0x8C78B8).Glossy())
            .Add(Shape.Cylinder(0.75f, 0.3f, 0.1f).Turn(x: 90).Move(0, 2.7f, 0.9f), Palette.Brass)
            .Add(Shape.Cylinder(0.5f, 0.5f, 0.12f).Move(0, 3.6f) + Shape.Rod(new(0, 3.9f, 0), new(0, 4.35f, 0.45f), 0.1f), Palette.Copper)
            .Add(Shape.Puffy(Outline.Star(0.32f), 0.1f).Move(0.8f, 0.35f, 0.8f) + Shape.Puffy(Outline.Star(0.22f), 0.08f).Move(-0.85f, 0.4f, 0.8f),
                Paint.Upward(0xFFC94A, 0xFFE98A).Glowing(0.4f));
    }

    private static void Fan(Model model)
    {
        model.Occlusion = 0.2f;
        Shape blade = Shape.Leaf(length: 0.75f, width: 0.4f, curl: 0.1f);
        model.Add(Shape.Repeat(4, i => blade.Turn(z: 90 * i)), Paint.Upward(0xFF9FB8, 0xFFD2DC))
            .Add(Shape.Ball(0.16f), Palette.Brass);
    }

    private static void LitBulb(Model model)
    {
        model.Occlusion = 0;
        // Slightly bigger than the dark bulb and set further forward, so it covers it at full
        // scale.
        model.Add(Shape.Ball(0.31f), Paint.Along(0xFFD24A, 0xFFFBE0).Glowing());
    }

    private static void Handle(Model model)
    {
        (model.Detail, model.Occlusion) = (1.1f, 0.4f);
        // Everything extends from the pivot at the origin, so turning the node swings the knob
        // around the hub.
        model.Add(Shape.Cylinder(0.5f, 0.35f, 0.12f).Turn(x: 90), Palette.Brass)
            .Add(Shape.Rod(Vector3.Zero, Vector3.UnitZ * (HANDLE - 0.3f), 0.17f), Palette.Brass)
            .Add(Shape.Ellipsoid(0.5f, 0.5f, 0.55f).Move(0, 0, HANDLE), Palette.Coral)
            .Add(Shape.Ellipsoid(0.17f, 0.11f, 0.08f).Move(0.12f, 0.22f, HANDLE + 0.38f), Paint.Hex(0xFFFFFF).Glowing(0.6f));
    }
}
