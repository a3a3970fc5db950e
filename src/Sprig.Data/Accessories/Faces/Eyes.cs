/*
 * Turns a table of eye designs into accessory blueprints, whose templates build a small node tree,
 * an EyeRig that poses it and three meshes for each eye. The white is drawn on the ball node
 * itself, while the pupil and the lids are skinned to nodes under the ball, so they move when the
 * rig turns or scales those nodes. The meshes are made through FaceMesh from angles and radii
 * around the ball's centre, and fetched by style, corner count and part. DrawSmall can later swap
 * the three meshes of a built eye for coarser ones without touching its nodes or its pose.
 */
namespace Sprig.Data;

/// <summary>The eyes: a glossy ball one unit across, centred on its point and facing +z, with a pupil and two lids.</summary>
internal static class Eyes
{
    public const string BALL = "eye_ball";

    // The layers are nested shells, far enough apart that their flat facets never cut through each other.
    private const float WHITE = 0.5f;
    /// <summary>
    /// Also the distance of the pupil's node from the ball's centre. Build places the node with it
    /// and the pupil's bind pose takes it away again, so both must use the same value.
    /// </summary>
    private const float IRIS = 0.516f;
    private const float GLINT = 0.526f;
    private const float LOWER_LID = 0.55f;
    /// <summary>
    /// Lies outside the lower lid, so the upper one covers it where the two overlap in a shut eye.
    /// </summary>
    private const float UPPER_LID = 0.558f;

    // A potted plant's eye is a few pixels across, where ten corners already read as round under the lids.
    // The dark pupil on the white shows its outline most, and keeps a few more.
    private const int SMALL_SIDES = 10;

    // A seedling is nearly all eyes and is shown close in the cloning station, so its outline needs more corners.
    private const int SEEDLING_SIDES = 16;
    private const int FEWEST_PUPIL_SIDES = 12;

    private static readonly Paint Ink = Paint.Hex(0x24122E).Matte().Glowing(0.6f);
    private static readonly Paint Lash = Paint.Hex(0x3E1B3A).Matte();

    /// <summary>
    /// An id must not appear twice with the same corner count, because the meshes are looked up by
    /// those two and DrawSmall takes the first style whose id matches.
    /// </summary>
    public static IReadOnlyList<EyeStyle> Styles { get; } =
    [
        new(AccessoryID.Eye01, Iris: 0x7A3F5E, IrisRadius: 0.29f, PupilShare: 0.66f),
        new(AccessoryID.Eye02, Iris: 0x46C26A, IrisRadius: 0.31f, Height: 1.2f, Lashes: 3),
        new(AccessoryID.Eye03, Iris: 0xE89A2E, IrisRadius: 0.29f, Height: 0.98f, Liner: 11),
        new(AccessoryID.Eye04, Iris: 0x49A8F5, IrisRadius: 0.32f, Height: 1.1f, Lashes: 4),
        new(AccessoryID.Eye05, Iris: 0x4A2A4E, IrisRadius: 0.21f, PupilShare: 0.7f, Height: 1.02f, Liner: 5),
        new(AccessoryID.Eye06, Iris: 0xB070F0, IrisRadius: 0.345f, PupilShare: 0.58f, Height: 1.14f),
        new(AccessoryID.AlgaeEye01, Iris: 0x2CC4BC, IrisRadius: 0.3f, PupilShare: 0.66f, Height: 1.03f, Depth: 0.85f, Liner: 5),
        new(AccessoryID.SeedlingEye01, Iris: 0x7A3F5E, IrisRadius: 0.33f, Sides: SEEDLING_SIDES),
        new(AccessoryID.SeedlingEye02, Iris: 0x46C26A, IrisRadius: 0.34f, Height: 1.18f, Sides: SEEDLING_SIDES),
        new(AccessoryID.SeedlingEye03, Iris: 0xE89A2E, IrisRadius: 0.33f, Height: 1, Sides: SEEDLING_SIDES),
        new(AccessoryID.SeedlingEye04, Iris: 0x49A8F5, IrisRadius: 0.34f, Depth: 0.8f, Sides: SEEDLING_SIDES),
    ];

    public static AccessoryBlueprint Blueprint(EyeStyle style) => new()
    {
        name = style.Id.ToString(),
        id = style.Id,
        attachmentPointType = AttachmentPointType.Eye,
        basePrefab = new Template(style.Id.ToString(), root => Build(root, style)),
        weight = 10,
    };

    private static void Build(Node root, EyeStyle style)
    {
        // Looking at a target turns the gaze node and the pose turns the aim node inside it, so
        // neither overwrites the other. The lids hang from the ball instead, and stay put when the
        // eye looks around.
        Node ball = root.AddChild(BALL);
        Node gaze = ball.AddChild("eye_gaze");
        Node aim = gaze.AddChild("eye_aim");
        EyeRig rig = root.Add(new EyeRig
        {
            Ball = ball,
            UpperLid = ball.AddChild("eye_lid_upper"),
            LowerLid = ball.AddChild("eye_lid_lower"),
            Aim = aim,
            Pupil = aim.AddChild("eye_pupil", Vector3.UnitZ * IRIS),
            Proportions = new Vector3(1, style.Height, style.Depth) * 0.96f,
        });
        // The rig's initial pose is set without running its setter, so the parts must be posed
        // here once. The side of the nose is left unsettled, and the first pose set later will
        // search for it.
        rig.Show(rig.Pose, side: 0);

        Renderer white = ball.Add(new MeshRenderer { Mesh = Part(style, "white", White), SharedMaterial = PlantMaterials.Eye });
        Renderer pupil = Skinned(root.AddChild("eye_pupil_mesh"), Part(style, "pupil", Pupil), rig.Pupil);
        // The order of the bones matters: the lid mesh refers to the upper lid as bone 0 and the
        // lower as bone 1.
        Renderer lids = Skinned(root.AddChild("eye_lid_mesh"), Part(style, "lids", Lids), rig.UpperLid, rig.LowerLid);
        root.Add(new EyeAccessory
        {
            animator = root.Add(new StateMachine { Graph = EyeAnimationGraph.Graph }),
            scleraRenderer = white,
            pupilRenderer = pupil,
            eyeLidRenderer = lids,
            colorSwapRenderers = [white, pupil, lids],
            lookAtTransforms = [new LookAtTransform { transform = gaze, lerpSpeed = 50, clampAngle = 20 }],
        });
    }

    /// <summary>Redraws the eyes under a node with fewer corners, for a face that is only ever seen small.</summary>
    public static void DrawSmall(Node face)
    {
        foreach (var eye in face.AllInChildren<EyeAccessory>())
        {
            // The node's name is the link back to the style, so it must equal the id's text. An
            // eye without a match, or whose style has ten corners or fewer, keeps its meshes.
            if (Styles.FirstOrDefault(style => style.Id.ToString() == eye.Node.Name) is not { Sides: > SMALL_SIDES } style)
                continue;

            var small = style with { Sides = SMALL_SIDES };
            ((MeshRenderer)eye.scleraRenderer!).Mesh = Part(small, "white", White);
            ((MeshRenderer)eye.pupilRenderer!).Mesh = Part(small, "pupil", Pupil);
            ((MeshRenderer)eye.eyeLidRenderer!).Mesh = Part(small, "lids", Lids);
        }
    }

    /// <summary>
    /// The key must name whatever may differ between two meshes. A copy of a style that changes
    /// anything besides its corner count would need that in the key too.
    /// </summary>
    private static Mesh Part(EyeStyle style, string part, Func<EyeStyle, Mesh> make) =>
        Cached.Get($"{style.Id} {style.Sides} {part}", () => make(style));

    private static SkinnedRenderer Skinned(Node node, Mesh mesh, params Node[] bones) =>
        node.Add(new SkinnedRenderer { Mesh = mesh, Bones = bones, SharedMaterial = PlantMaterials.EyeLid });

    private static Mesh White(EyeStyle style)
    {
        Paint bright = Paint.Hex(0xFFFDF8).Glossy(0.5f).Glowing(0.72f);
        Paint shaded = Paint.Hex(0xCDBBE2).Glossy(0.5f).Glowing(0.45f);
        // Four rings and the centre point. The first lies at 140 degrees, well behind the widest
        // part at 90, so the open back stays out of sight from the front.
        float[] degreesFromFront = [140, 90, 62, 32, 0];

        var mesh = new FaceMesh();
        // The shade is stronger toward the bottom: on ring 2 it is 0.3 × 0.4 = 0.12 at the top and
        // 0.3 × 1.6 = 0.48 at the bottom.
        mesh.Cap(style.Sides, rings: 4,
            (round, ring) => new Vector3(round * Sin(degreesFromFront[ring]), Cos(degreesFromFront[ring])) * WHITE,
            (round, ring) => ring >= 3 ? bright : bright.Mixed(shaded, (ring == 2 ? 0.3f : 0.8f) * (1 - 0.6f * round.Y)));
        return mesh.ToMesh("Eye white");
    }

    private static Mesh Pupil(EyeStyle style)
    {
        float radius = style.IrisRadius;
        // From the rim inward, so PupilShare must stay below 0.88 or the rings would fold over
        // each other. The ink mixed into ring 1 falls from 0.83 at the top to 0.38 at the sides,
        // which leaves the iris's colour below.
        float[] shares = [1, 0.88f, style.PupilShare, 0];
        Paint iris = Paint.Hex(style.Iris).Matte().Glowing(0.7f);

        var mesh = new FaceMesh();
        mesh.Cap(Math.Max(style.Sides - 2, FEWEST_PUPIL_SIDES), rings: 3,
            (round, ring) => OnBall(round * radius * shares[ring], IRIS),
            (round, ring) => ring == 1 ? iris.Mixed(Ink, 0.38f + 0.45f * round.Y) : ring == 0 ? iris.Mixed(Ink, 0.8f) : Ink);
        // Placed in shares of the iris's radius, so the highlight stays inside it at any size: its
        // far edge reaches about 0.52 + 0.31 = 0.83 of the way out.
        AddGlint(mesh, new Vector2(0.34f, 0.4f) * radius, radius * 0.31f, sides: Math.Max(style.Sides * 2 / 3, 8));
        AddGlint(mesh, new Vector2(-0.4f, -0.36f) * radius, radius * 0.14f, sides: 8);
        // The vertices are built around the ball's centre. Shifting them back by IRIS makes the
        // pupil scale about its own middle on the surface, not about the centre of the ball.
        return mesh.ToMesh("Pupil", Matrix4x4.CreateTranslation(0, 0, -IRIS));
    }

    private static void AddGlint(FaceMesh mesh, Vector2 centre, float radius, int sides) =>
        mesh.Cap(sides, rings: 1, (round, _) => OnBall(centre + round * radius, GLINT), (_, _) => Paint.Hex(0xFFFFFF).Glowing());

    private static Mesh Lids(EyeStyle style)
    {
        Paint skin = Swatch.Face.Darker(0.08f).Glossy(0.2f).Glowing(0.3f);
        Paint cheek = Swatch.Face.Darker(0.08f).Matte().Glowing(0.55f);
        Paint crease = Swatch.Face.Darker(0.24f).Matte().Glowing(0.3f);
        float liner = style.Liner + 3;
        int columns = style.Sides / 2 + 1;

        var mesh = new FaceMesh();
        // The first row drops to the white's radius and gives the lid's edge some thickness. Rows
        // one degree apart keep the change from liner to skin sharp.
        AddLid(mesh, columns, bone: 0, side: 1,
            (-1, WHITE, Lash), (0, UPPER_LID, Lash), (liner, UPPER_LID, Lash), (liner + 1, UPPER_LID, crease),
            (36, UPPER_LID, skin), (64, UPPER_LID, skin), (92, UPPER_LID, skin), (125, UPPER_LID, crease));
        // Listed from the back to the edge, since the negative side flips the angles. They then
        // rise from -124 to 0, as the upper lid's rise, and the faces still point outward.
        AddLid(mesh, columns, bone: 1, side: -1,
            (124, LOWER_LID, cheek), (94, LOWER_LID, cheek), (64, LOWER_LID, cheek), (34, LOWER_LID, cheek),
            (6, LOWER_LID, cheek), (5, LOWER_LID, Lash), (0, LOWER_LID, Lash));
        // Spreads the lashes evenly about the middle at 90 degrees: three stand at 55, 90 and 125.
        for (int lash = 0; lash < style.Lashes; lash++)
            AddLash(mesh, 90 + (lash - (style.Lashes - 1) / 2f) * 105 / style.Lashes);
        return mesh.ToMesh("Lids", Matrix4x4.Identity, Matrix4x4.Identity);
    }

    /// <summary>A hood hinged at the eye's two corners, with its edge across the middle. Rows are degrees back from that edge.</summary>
    private static void AddLid(FaceMesh mesh, int columns, int bone, float side, params (float Degrees, float Radius, Paint Paint)[] rows) =>
        mesh.Grid(columns + 1, rows.Length,
            (column, row) => OnLid(180f * column / columns, rows[row].Degrees * side) * Tapered(rows[row].Radius, 180f * column / columns),
            (_, row) => rows[row].Paint, bone: bone);

    // A lid that thins toward the corners draws a brush stroke over the eye, not the rim of a pair of spectacles.
    private static float Tapered(float radius, float along) => Maths.Lerp(WHITE + 0.004f, radius, MathF.Sqrt(Sin(along) + 0.001f));

    private static void AddLash(FaceMesh mesh, float along)
    {
        // The tip leans away from the middle: a lash at 55 degrees ends at 90 - 35 × 1.2 = 48.
        Vector3 tip = OnLid(90 + (along - 90) * 1.2f, 12) * (UPPER_LID + 0.15f);
        Vector3[] foot = [OnLid(along - 6, 1), OnLid(along + 6, 1), OnLid(along, 11)];
        // With three steps around, the direction's signs pick the foot: (1, 0) takes the first,
        // (-0.5, 0.87) the second and (-0.5, -0.87) the third. The feet are sunk below the lid's
        // surface so that no gap shows, and the default bone 0 ties them to the upper lid.
        mesh.Cap(3, rings: 1, (round, ring) =>
            ring == 1 ? tip : foot[round.X > 0 ? 0 : round.Y > 0 ? 1 : 2] * (UPPER_LID - 0.02f), (_, _) => Lash);
    }

    /// <summary>
    /// Along runs from 0 at the -x corner to 180 at the +x corner; back is 0 at the front and 90 at
    /// the top. At the corners the sine is 0, so the rows meet there whatever their angle, which
    /// makes them the hinge.
    /// </summary>
    private static Vector3 OnLid(float along, float back) => new(-Cos(along), Sin(along) * Sin(back), Sin(along) * Cos(back));

    /// <summary>
    /// Lifts a flat place onto the front of a sphere. The place must lie within the radius, or the
    /// root is of a negative number and gives NaN; the widest iris, 0.345, is well within 0.516.
    /// </summary>
    private static Vector3 OnBall(Vector2 place, float radius) => new(place, MathF.Sqrt(radius * radius - place.LengthSquared()));

    private static float Sin(float degrees) => MathF.Sin(degrees * Maths.DEG_TO_RAD);

    private static float Cos(float degrees) => MathF.Cos(degrees * Maths.DEG_TO_RAD);
}
