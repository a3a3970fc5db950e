namespace Sprig.Data;

/// <summary>The grassy bank at the foot of the screen, on which the live plant stands, and the camera that shows them.</summary>
internal static class ChartForeground
{
    private const float VIEW_WIDTH = 15;
    private const float PITCH = 12;
    private const float CAMERA_DISTANCE = 30;

    /// <summary>Where the plant's feet are, in world units from the screen's bottom left.</summary>
    private static readonly Vector2 Feet = new(3.2f, 1.25f);

    /// <summary>How high above the screen's bottom the tallest kind reaches as it stands there, in world units.</summary>
    private const float TALLEST_REACH = 7.7f;

    /// <summary>How high above the screen's bottom the tallest kind reaches, in screen widths.</summary>
    public static float PlantReach => TALLEST_REACH / VIEW_WIDTH;

    private static Vector3 Spot => ChartController.PlantSpot;

    /// <summary>Off the screen's left edge, for even the widest plant.</summary>
    public static Vector3 Wings => Spot + Vector3.UnitX * 7.5f;

    /// <summary>Makes the main camera draw the plant over the board, with its feet near the screen's bottom left at any shape.</summary>
    public static void Aim(Camera camera)
    {
        camera.Node.LocalEuler = new Vector3(PITCH, 180, 0);
        camera.Orthographic = true;
        camera.Clear = ClearMode.Depth;
        camera.Mask &= ~LayerMask.Of(ChartScene.BOARD_LAYER, ChartScene.POSTER_LAYER);
        camera.Node.Add(new ScreenFit
        {
            Fit = node =>
            {
                float height = VIEW_WIDTH / Screen.Aspect;
                node.LocalPosition = Spot + node.Right * (VIEW_WIDTH / 2 - Feet.X) + node.Up * (height / 2 - Feet.Y) - node.Forward * CAMERA_DISTANCE;
                camera.OrthographicSize = height / 2;
            },
        });
    }

    public static Node AddFloor(Node scene)
    {
        Node floor = Room.AddPlatform(scene, Room.FLOOR_NAME, Spot - new Vector3(30, 4, 8), Spot + new Vector3(30, 0, 8)).Node;
        Node middle = scene.AddChild("CollisionManager", Spot + Vector3.Up);
        middle.Add(new CollisionManager { center = middle });
        return floor;
    }

    public static Node AddGround(Node scene) => scene.AddModel("Chart bank", AddBank, Spot);

    private static void AddBank(Model model)
    {
        model.Occlusion = 0;
        model.Detail = 0.8f;

        // Level where the plant's shadow falls, and rolling away behind.
        static Vector3 Turf(float across, float back) => new(6 - 20 * across, -0.02f - 3 * MathF.Pow(MathF.Max(0, back - 0.8f), 2), 7.5f - 13 * back);
        model.Add(Shape.Surface(Turf, wraps: false).Segments(20, 12).TwoSided(), Paint.Along(0x58B548, 0x8FD655, 0xB5E66E).Matte());

        // A low hedge parts the bank from the poster.
        model.Add(Shape.Repeat(15, i => Shape.Dome(0.85f, 0.62f + 0.22f * Shape.Wobble(i)).Segments(12, 5).Move(4 - 1.15f * i, -0.2f, -4.6f - i % 2 * 0.5f)),
            Paint.Upward(0x3FA85A, 0x8FD655).Matte());

        foreach (var (x, z, size) in new[] { (2.7f, -3f, 1.2f), (-2.9f, -3.1f, 0.9f), (2.9f, 3.6f, 0.6f), (-2.4f, 4.4f, 0.55f) })
            model.Add(Shape.Leaf(1, 0.26f, outline: LeafOutline.Pointed).Segments(4, 5).Fan(5, 100, outerScale: 0.65f).Scale(size).Move(x, 0, z), Palette.Leaf);

        foreach (var (x, z, petals) in new[] { (1.9f, 4.3f, 0xFFFDF4), (-1.5f, 4.9f, 0xFF8FA8), (-2.2f, -3.6f, 0xFFD23F), (0.5f, 5.2f, 0xFFD23F) })
        {
            Shape head = Shape.Face(Outline.Flower(0.27f, depth: 0.45f)).Painted(Paint.Hex(petals).Glowing(0.4f))
                + Shape.Ball(0.085f).Segments(8, 4).Painted(0xFF9F2E);
            model.Add(head.Turn(x: -15).Move(x, 0.28f, z));
        }
    }
}
