namespace Sprig.Data;

/// <summary>The back button: a tangerine with two leaves, showing a house or an arrow.</summary>
internal static class BackButtonArt
{
    private const float RADIUS = 0.82f;

    /// <summary>Wider than the picture, for small fingers that land beside it.</summary>
    public const float TOUCH_RADIUS = 1.15f;

    private const string GRAPHICS = "Graphics";
    private const string LEAVES = "Back button leaves";
    private const float PRESSED = 0.8f;

    private static readonly Clip[] Clips =
    [
        Clip.Once(UiButton.APPEAR_ANIMATION, 0.7f)
            .Scale(GRAPHICS, (0, 0), (0.2f, 1.05f, 1.3f, 1, Ease.Out), (0.34f, 1.12f, 0.88f, 1), (0.5f, 0.97f, 1.04f, 1), (0.7f, 1))
            .TurnZ(GRAPHICS, (0, -50), (0.26f, 12), (0.48f, -4), (0.7f, 0))
            .TurnZ(LEAVES, (0, -30), (0.32f, 26), (0.52f, -12), (0.7f, 0)),

        Clip.Once(UiButton.DISAPPEAR_ANIMATION, 0.3f)
            .Scale(GRAPHICS, (0.1f, 1.15f), (0.3f, 0, Ease.In))
            .TurnZ(GRAPHICS, (0.1f, 6), (0.3f, -50, Ease.In)),

        Clip.Hold(UiButton.PRESS_ANIMATION, 0.3f)
            .Scale(GRAPHICS, (0, 0.9f), (0.1f, 0.86f, 0.68f, PRESSED), (0.3f, PRESSED))
            .TurnZ(LEAVES, (0.12f, 24), (0.3f, 14)),

        // Nothing may interrupt this clip, so it takes the button away itself.
        Clip.Once(UiButton.RELEASE_ANIMATION, 0.55f)
            .Scale(GRAPHICS, (0, PRESSED), (0.16f, 1.15f, 1.35f, 1, Ease.Out), (0.28f, 1.25f, 1.1f, 1), (0.55f, 0, Ease.In))
            .TurnZ(GRAPHICS, (0.22f, 10), (0.55f, -70, Ease.In))
            .TurnZ(LEAVES, (0.2f, -25), (0.55f, 20)),

        Clip.Once(UiButton.RELEASE_OUTSIDE_ANIMATION, 0.5f)
            .Scale(GRAPHICS, (0, PRESSED), (0.16f, 1.04f, 1.14f, 1), (0.32f, 1.02f, 0.95f, 1), (0.5f, 1))
            .TurnZ(GRAPHICS, (0.5f, 0))
            .TurnZ(LEAVES, (0.18f, -18), (0.34f, 8), (0.5f, 0)),

        Clip.Once(UiButton.HINT_ANIMATION, 0.9f)
            .Scale(GRAPHICS, (0.15f, 1.18f), (0.65f, 1.15f), (0.9f, 1))
            .TurnZ(GRAPHICS, (0.15f, 14), (0.32f, -14), (0.49f, 11), (0.66f, -7), (0.9f, 0))
            .TurnZ(LEAVES, (0.22f, 18), (0.39f, -18), (0.56f, 14), (0.73f, -8), (0.9f, 0)),
    ];

    // It ends on a rest, since a station may ask for it again and again.
    private static readonly Clip Flip = Clip.Once(BackButton.FLIP_ANIMATION, 1.6f)
        .TurnX(Clip.SELF, (0.15f, -20), (0.65f, 375), (0.85f, 360))
        .MoveZ(Clip.SELF, (0.2f, 0.6f), (0.6f, 0.6f), (0.85f, 0))
        .Scale(Clip.SELF, (0.4f, 1.3f), (0.85f, 1));

    private static Outline House =>
        Outline.Polygon(
            new(-0.33f, -0.4f), new(-0.15f, -0.4f), new(-0.15f, -0.12f), new(-0.08f, -0.02f), new(0.08f, -0.02f), new(0.15f, -0.12f),
            new(0.15f, -0.4f), new(0.33f, -0.4f), new(0.33f, 0.05f), new(0.5f, 0.05f), new(0, 0.5f), new(-0.5f, 0.05f), new(-0.33f, 0.05f))
        + Outline.Rectangle(0.04f, 0.22f).Move(0.29f, 0.31f);

    /// <summary>Adds the button, hidden until its scene has faded in.</summary>
    public static UiButton AddTo(Node gui, Vector3 position)
    {
        Node node = gui.AddChild("BackButton", position);
        Node graphics = node.AddChild(GRAPHICS);
        graphics.LocalScale = new Vector3(RADIUS);
        ButtonParts.AddShadow(graphics, 1);
        graphics.AddModel("Back button face", model => model.Add(ButtonParts.Cushion(Paint.Upward(0xF2502E, 0xFF9F2E))));
        graphics.AddModel(LEAVES, AddLeaves, new Vector3(-0.5f, 0.76f, -0.1f));

        MeshRenderer home = AddPicture(graphics, "home", () => House);
        MeshRenderer arrow = AddPicture(graphics, "arrow", () => Outline.Arrow(0.96f, 0.82f).Turn(180).Move(-0.03f, 0));
        arrow.Node.Add(new ClipPlayer(Flip));

        node.SetLayerInTree(SceneKit.GuiLayer);
        node.Add(new SphereCollider { Radius = TOUCH_RADIUS });
        node.Add(new ClipPlayer(Clips));
        node.Add(new BackButton { homeButton = home, goBackButton = arrow });
        return node.Add(new UiButton
        {
            hideOnStart = true,
            appearSound = ButtonSounds.Appear,
            inSound = ButtonSounds.In,
            outSound = ButtonSounds.Out,
            hintSound = ButtonSounds.Hint,
        });
    }

    private static MeshRenderer AddPicture(Node graphics, string name, Func<Outline> outline) => graphics
        .AddModel($"Back button {name}", model => model.Add(ButtonParts.Icon(outline())), new Vector3(0, 0, ButtonParts.CUSHION_DEPTH))
        .Get<MeshRenderer>();

    private static void AddLeaves(Model model)
    {
        Paint green = Paint.Along(0x3FA047, 0x9BDB4D).Glossy(0.4f);
        model.Add(Shape.Leaf(0.7f, 0.38f, curl: 0.3f).Turn(z: 66).Detail(1.5f), green);
        model.Add(Shape.Leaf(0.52f, 0.3f, curl: 0.3f).Turn(z: 6).Detail(1.5f), green);
    }
}
