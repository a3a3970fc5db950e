/*
 * Builds the pull-down sheet as a small physics rig and hands its parts to a ChartOpener. AddTo
 * hangs a cord from a board that slides up and down, and a handle from the cord, each by a hinge
 * made in Hang. The paper is a skinned mesh whose bones are a chain of nodes under the board, so
 * turning one segment carries those above it along. The veil in ChartScene uses TilingWhenDown to
 * continue the same print, so both depend on the size constants here.
 */
namespace Sprig.Data;

/// <summary>The rolled-up chart: a sheet of paper with a wooden batten, and a flower on a cord to pull it down by.</summary>
public static class ChartOpenerArt
{
    /// <summary>Across the screen, the place that mirrors the back button.</summary>
    public const float CORNER = 0.875f;

    private const float HANDLE_FROM_TOP = 1.35f;
    private const float HANDLE_RADIUS = 0.74f;

    /// <summary>The board's origin is level with the handle, so that a finger landing on the handle pulls no way.</summary>
    private const float BATTEN_HEIGHT = 1.62f;

    /// <summary>
    /// How far the batten ends below the screen's bottom edge. The margin given to the opener is
    /// 1.62 + 1.4 = 3.02 from the board's origin, and TilingWhenDown shifts the print by the same
    /// 1.4, so the two must change together.
    /// </summary>
    private const float HEM_HEIGHT = 1.4f;
    private const float SHEET_WIDTH = SceneKit.GUI_WIDTH + 4;
    private const float SHEET_HEIGHT = 24;
    private const float TILE_SIZE = 9;
    private const int SEGMENTS = 4;

    /// <summary>Hangs it with its handle at a share of the screen's width. Give the result to the scene's controller.</summary>
    public static ChartOpener AddTo(SceneKit kit, float across)
    {
        Node root = kit.Gui.AddChild("ChartOpener", SceneKit.GuiPoint(across, 1, new Vector2(0, -HANDLE_FROM_TOP)).WithZ(6));
        // With every axis but vertical position frozen, the board cannot swing or drift sideways
        // when the handle is dragged.
        RigidBody board = root.AddChild("Board").Add(new RigidBody
        {
            Mass = 10,
            Drag = 13,
            UsesGravity = false,
            DetectsCollisions = false,
            Frozen = Freeze.All & ~Freeze.PositionY,
        });
        // The root hangs at a share of the screen's width, so its own x is taken off again to
        // centre the sheet on the GUI.
        Node[] segments = AddSheet(board.Node, middle: -root.LocalPosition.X);

        Node handleRoot = root.AddChild("HandleRoot");
        float cordLength = BATTEN_HEIGHT - HANDLE_RADIUS;
        // The cord is 1.62 - 0.74 = 0.88 long. Its node sits at 1.62 - 0.44 = 1.18 with the hinge
        // 0.44 higher, on the batten; the handle at 0 has its hinge at 0.74, the cord's lower end.
        RigidBody cord = Hang(handleRoot.AddModel("Chart cord", AddCord, new Vector3(0, BATTEN_HEIGHT - cordLength / 2, 0)), board, cordLength / 2);
        RigidBody handle = Hang(handleRoot.AddModel("Chart handle", AddHandle), cord, HANDLE_RADIUS);
        ButtonParts.AddShadow(handle.Node, HANDLE_RADIUS);
        cord.Node.Add(new SphereCollider { Radius = 0.4f });

        root.SetLayerInTree(SceneKit.GuiLayer);
        return root.Add(new ChartOpener
        {
            handleCollider = handle.Node.Add(new SphereCollider { Radius = 1.15f }),
            handleRigidBody = handle,
            connectorRigidBody = cord,
            chartRigidBody = board,
            handleRootTransform = handleRoot,
            chartDivisions = segments,
            chartAngleDivision = Curve.Ease(from: 1, to: 0, duration: SEGMENTS - 1),
            angleClampingCurve = Curve.Smooth((0, 0), (3, 1), (10, 2.5f)),
            chartRotationSpeed = 3,
            backToTopForce = 9000,
            downToBottomForce = 26000,
            marginToBottom = BATTEN_HEIGHT + HEM_HEIGHT,
        });
    }

    /// <summary>The tiling and offset that put the paper's print on a screen-sized quad just where the lowered sheet has it.</summary>
    public static Vector4 TilingWhenDown(Vector2 screen) => new Vector4(screen, (SHEET_WIDTH - screen.X) / 2, HEM_HEIGHT) / TILE_SIZE;

    /// <summary>
    /// Expects the node to be in place already, since the hinge is set at a point belowPivot above
    /// the node's own origin.
    /// </summary>
    private static RigidBody Hang(Node node, RigidBody from, float belowPivot)
    {
        var body = node.Add(new RigidBody { Mass = 2, Drag = 2, AngularDrag = 3, GravityScale = 3, DetectsCollisions = false, Frozen = Freeze.Depth });
        node.Add(new Hinge { Connected = from, Anchor = Vector3.Up * belowPivot, Limits = (-55, 55) });
        return body;
    }

    private static Node[] AddSheet(Node board, float middle)
    {
        Node sheet = board.AddChild("Sheet", new Vector3(middle, BATTEN_HEIGHT, -1));
        sheet.AddModel("Chart batten", AddBatten, new Vector3(0, 0, 0.3f));

        var segments = new Node[SEGMENTS];
        // Each segment is a child of the one before, so the same step of 2.5 puts them at 0, 2.5,
        // 5 and 7.5 above the batten.
        for (int i = 0; i < SEGMENTS; i++)
            segments[i] = i == 0 ? sheet.AddChild("Segment") : segments[i - 1].AddChild("Segment", Vector3.Up * SegmentHeight(1));

        // Divides the sheet's size by the tile's, so a tile covers 9 by 9 units and the print is
        // not stretched.
        var paper = Materials.Unlit(ChartPaper.Tile).With("_TilingAndOffset", new Vector4(SHEET_WIDTH / TILE_SIZE, SHEET_HEIGHT / TILE_SIZE, 0, 0));
        sheet.Add(new SkinnedRenderer { Mesh = Cached.Get("Chart sheet", SheetMesh), Bones = segments, SharedMaterial = paper });
        return segments;
    }

    private static float SegmentHeight(int index) => 2.5f * index;

    private static Mesh SheetMesh()
    {
        var model = new Model { Occlusion = 0 };
        var skin = Skin.ByHeight([.. Enumerable.Range(0, SEGMENTS).Select(i => (i, SegmentHeight(i)))]);
        model.Add(Shape.Panel(SHEET_WIDTH, SHEET_HEIGHT).Move(0, SHEET_HEIGHT / 2).Segments(2, 12), Paint.Hex(0xFFFFFF).Even(), skin);

        Mesh mesh = model.ToMesh("Chart sheet");
        // Each bind pose undoes its segment's resting height. These heights must match the chain
        // in AddSheet, or the sheet would be distorted before anything bends it.
        mesh.BindPoses = [.. Enumerable.Range(0, SEGMENTS).Select(i => Matrix4x4.CreateTranslation(0, -SegmentHeight(i), 0))];
        return mesh;
    }

    private static void AddBatten(Model model)
    {
        model.Occlusion = 0;
        model.Add(Shape.Rod(new(-SHEET_WIDTH / 2, 0.12f, 0), new(SHEET_WIDTH / 2, 0.12f, 0), 0.24f).Segments(10, 8), Paint.Hex(0xEFAE5E).Glossy(0.5f));

        // A hem of leaves, which shows once the sheet is pulled down.
        Shape leaf = Shape.Face(ChartPaper.SmallLeaf);
        model.Add(leaf.Scale(1.25f).Painted(Paint.Upward(0x3FA85A, 0x7FCF6A).Glowing(0.6f)).Row(19, new(0.7f, 0, 0)).Move(0, 0.1f, -0.25f));
        model.Add(leaf.Scale(0.85f).Painted(Paint.Upward(0x7CC94F, 0xBCE871).Glowing(0.6f)).Row(20, new(0.7f, 0, 0)).Move(0, 0.1f, -0.2f));
    }

    private static void AddCord(Model model)
    {
        model.Occlusion = 0;
        // The rod is 0.96 long against a cord of 0.88, so its ends reach a little into the batten
        // and the handle and no gap opens as the hinges turn.
        model.Add(Shape.Rod(new(0, -0.5f, 0), new(0, 0.46f, 0), 0.055f).Segments(6, 4), Palette.Rope);
        model.Add(Shape.Ball(0.15f).Segments(10, 7).Move(0, -0.27f), Palette.Coral);
    }

    private static void AddHandle(Model model)
    {
        model.Occlusion = 0;
        Outline leaves = ChartPaper.Leaf.Scale(0.7f).Turn(58).Move(0, -0.42f) + ChartPaper.Leaf.Scale(0.7f).Turn(-58).Move(0, -0.42f);
        Shape flower = ButtonParts.Icon(Outline.Flower(0.36f, lobes: 6, depth: 0.45f).Move(0, 0.26f)).Detail(0.5f)
            + Shape.Ellipsoid(0.14f, 0.14f, 0.1f).Segments(10, 5).Move(0, 0.26f, 0.13f).Painted(Paint.Upward(0xFF9F2E, 0xFFD94A).Glowing(0.3f))
            + (Shape.Face(leaves) + Shape.Face(Outline.Rectangle(0.09f, 0.7f).Move(0, -0.28f))).Painted(ButtonParts.Cream);
        // The flower stands 0.02 in front of the cushion's depth so that its back does not sink
        // into the surface. The badge is modelled at unit size and scaled to the handle's radius
        // afterwards.
        Shape badge = ButtonParts.Cushion(Paint.Upward(0x1E9E6A, 0x6FD85A)).Detail(0.65f) + flower.Move(0, 0, ButtonParts.CUSHION_DEPTH + 0.02f);
        model.Add(badge.Scale(HANDLE_RADIUS).Move(0, 0, 0.3f));
    }
}
