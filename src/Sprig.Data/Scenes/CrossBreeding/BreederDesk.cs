/*
 * Builds the upper view's desk out of code-drawn shapes and wires its controls. AddTo draws the
 * cabinet and dial into one model, then adds the two buttons and the lever as nodes of their own,
 * since those move or take touches. A button's tap reaches its component on the button's node, and
 * Answer then plays the bounce and the sound. The lever component is returned because
 * BreederMachine.AddTo needs it, so the desk has to be built before the machine.
 */
using static Sprig.Data.BreederLayout;

namespace Sprig.Data;

/// <summary>The desk that the bottles stand on, with the lever between its two buttons.</summary>
internal static class BreederDesk
{
    private const float HEIGHT = 5;
    private const float LEVER_LENGTH = 3.1f;
    private const float BUTTON_RADIUS = 1.25f;

    /// <summary>
    /// The dial is drawn round this point and the lever turns about it, a little nearer the viewer,
    /// so moving it moves both.
    /// </summary>
    private static readonly Vector3 Hinge = new(0, DESK_TOP - 3.75f, DESK_FRONT);

    /// <summary>
    /// Jumps to 0.78 at the press, overshoots to 1.18 and ends at 1, so the face is left at its
    /// modelled size.
    /// </summary>
    private static readonly Clip Bounce = Clip.Once("Bounce", 0.5f).Scale(Clip.SELF, (0, 0.78f), (0.16f, 1.18f), (0.32f, 0.95f), (0.5f, 1));

    public static CrossBreedLever AddTo(Node scene)
    {
        Node desk = scene.AddChild("Desk");
        desk.AddModel("Breeder desk", model =>
        {
            (model.Detail, model.OcclusionReach) = (0.8f, 0.8f);
            model.Add(Cabinet()).Add(Dial());
        });

        var (perform, performFace) = AddButton(desk, "Perform", 6.35f, Heart, Outline.Heart(0.5f).Move(0, 0.03f));
        perform.Node.Add(new PerformCrossBreedButton { collider = perform }).Tapped += () => Answer(performFace);
        var (change, changeFace) = AddButton(desk, "Change", -6.35f, Paint.Upward(0xFF7A1E, 0xFFB03A).Glowing(0.3f), Swap());
        change.Node.Add(new ChangeCrossBreedButton { collider = change }).Tapped += () => Answer(changeFace);
        return AddLever(desk);
    }

    private static void Answer(ClipPlayer face)
    {
        face.Play(Bounce.Name);
        AudioManager.PlayEffect(ButtonSounds.Press, face.Node.Position);
    }

    /// <summary>
    /// The arrow is moved off the centre before the copy is turned, so the half turn puts the copy
    /// 0.27 below and pointing the other way. Without the move the two would lie on top of each
    /// other.
    /// </summary>
    private static Outline Swap()
    {
        Outline arrow = Outline.Arrow(0.85f, 0.44f).Move(0.08f, 0.27f);
        return arrow + arrow.Turn(180);
    }

    private static Shape Cabinet()
    {
        const float WIDTH = 17.4f, DEPTH = 8;
        float middle = DESK_FRONT - DEPTH / 2;
        Shape body = Shape.Box(WIDTH - 0.5f, HEIGHT, DEPTH, 0.9f).Move(0, DESK_TOP - HEIGHT / 2, middle).Painted(Plum);
        Shape top = Shape.Box(WIDTH, 0.5f, DEPTH + 0.3f, 0.24f).Move(0, DESK_TOP - 0.2f, middle).Painted(Palette.Brass);
        Shape plinth = Shape.Box(WIDTH - 0.2f, 0.5f, DEPTH + 0.2f, 0.24f).Move(0, DESK_TOP - HEIGHT + 0.1f, middle).Painted(Palette.Brass);
        // These heights are plain numbers in the scene's space: the bracket starts at -13.6, just
        // under the body's lower edge at DESK_TOP - HEIGHT = -13.5, and runs back to the wall. A
        // change to DESK_TOP has to be carried over by hand.
        Shape bracket = Shape.Tube([new(7.6f, -13.6f, 0), new(7.9f, -14.6f, -6), new(8.4f, -18, WALL)], 0.3f).Mirrored().Painted(Palette.Brass);
        return body + top + plinth + bracket;
    }

    /// <summary>An enamel half moon with arrows that grow toward the heart at the end of the pull.</summary>
    private static Shape Dial()
    {
        Outline moon = Outline.Circle(1, 40).Scale(4.2f, 2.95f) - Outline.Rectangle(10, 4).Move(0, -2.45f);
        Shape plate = Shape.Puffy(moon, 0.2f).Move(0, 0, 0.08f).Painted(Enamel) + Shape.Puffy(moon, 0.24f, 0.32f).Painted(Palette.Brass);
        // For i = 0, 1, 2 the arrows go from x = 1.4 through 0 to -1.4, turn by -24, 0 and 24
        // degrees, and shift from pale pink to the full heart colour.
        Shape arrows = Shape.Repeat(3, i => Shape.Puffy(Outline.Arrow(0.75f + 0.15f * i, 0.6f + 0.12f * i), 0.1f)
            .Turn(z: (i - 1) * 24).Move((1 - i) * 1.4f, i == 1 ? 2.15f : 1.85f, 0.2f).Painted(Paint.Hex(0xFF9EB8).Mixed(Heart, i / 2f).Glowing(0.5f)));
        Shape heart = Shape.Puffy(Outline.Heart(0.55f), 0.2f).Move(-3, 0.55f, 0.25f).Painted(Heart);
        return (plate + arrows + heart).Move(Hinge);
    }

    private static (Collider Collider, ClipPlayer Face) AddButton(Node desk, string name, float x, Paint paint, Outline icon)
    {
        Node button = desk.AddChild(name, new Vector3(x, DESK_TOP - 2.6f, DESK_FRONT + 0.1f));
        Node face = button.AddModel($"Breeder's {name} button", model => model.Add(
            (Shape.Ellipsoid(0.92f, 0.92f, 0.3f).Painted(paint) + Shape.Ring(0.92f, 0.13f).Segments(26, 6).Painted(Palette.Brass)
                + Shape.Puffy(icon, 0.14f, 0.06f).Move(0, 0, 0.3f).Painted(Enamel)).Scale(BUTTON_RADIUS)));
        // The collider sits on the button and the clip on its child, so the bounce does not resize
        // the touch area. The art reaches (0.92 + 0.13) * 1.25 = 1.31, just inside the collider's
        // 1.35.
        return (button.Add(new SphereCollider { Radius = BUTTON_RADIUS + 0.1f, IsTrigger = true }), face.Add(new ClipPlayer(Bounce)));
    }

    private static CrossBreedLever AddLever(Node desk)
    {
        Node lever = desk.AddModel("Breeder lever", model => model
            .Add(Shape.Rod(Vector3.Zero, Vector3.Up * LEVER_LENGTH, 0.3f, 0.22f), Palette.Brass)
            .Add(Shape.Ellipsoid(0.8f, 0.8f, 0.5f), Plum)
            .Add(Stud(0.36f, Palette.Brass).Move(0, 0, 0.42f))
            .Add(Shape.Ball(1).Detail(1.3f).Move(0, LEVER_LENGTH, 0.2f), Palette.Coral.Glossy().Glowing(0.3f)), Hinge + Vector3.Forward * 0.8f);
        // The lever starts at the negative end of its drag range, leaning to the side away from
        // the dial's heart.
        lever.LocalEuler = new Vector3(0, 0, -CrossBreedLever.DRAG_ROTATION_CLAMP);
        return lever.Add(new CrossBreedLever
        {
            touchCollider = lever.Add(new CapsuleCollider { Radius = 1.8f, Height = 6, Center = Vector3.Up * 2, IsTrigger = true }),
            resistanceOverLength = Curve.Smooth((0, 0), (0.45f, 0.36f), (1, 0.62f)),
            vibrationOverLength = Curve.Smooth((0, 0), (0.4f, 0.4f), (1, 3)),
            scaleOverLength = Curve.Ease(1, 1.06f),
            holdScaleCurve = Curve.Smooth((0, 0), (0.3f, 1.5f), (0.65f, 0.85f), (1, 1)),
            finalSnapCurve = Curve.Smooth((0, 0.62f), (0.25f, 1.14f), (0.6f, 0.93f), (0.9f, 1.03f), (1.2f, 1)),
            finalSnapSizeCurve = Curve.Smooth((0, 1.15f), (0.3f, 1.25f), (0.65f, 0.94f), (1, 1)),
            interactionHintCurve = Curve.Smooth((0, 0), (0.22f, 24), (0.42f, 2), (0.64f, 32), (0.86f, -4), (1, 0)),
            baseHoldScale = new Vector3(1.1f),
        });
    }
}
