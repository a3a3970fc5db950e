namespace Sprig.Data;

/// <summary>Where a station's evolution is staged. The timing and the art are the same in every station.</summary>
public sealed record EvolutionRig
{
    private const float SEED_REST_HEIGHT = 1.15f;

    /// <summary>Where the plant stands, the seed lands and the new plant grows.</summary>
    public Vector3 Ground { get; init; }

    /// <summary>
    /// Where the seed waits for its tap, from <see cref="Ground"/>. Its x is from the plant, and then from the world's
    /// middle.
    /// </summary>
    public Vector3 Hang { get; init; } = new(-1.3f, 5.8f, 3.5f);

    /// <summary>How far above <see cref="Ground"/> the camera looks as it closes in on the plant.</summary>
    public float FocusHeight { get; init; } = 3.4f;

    /// <summary>The height of that close view, on the squarest screen.</summary>
    public float CloseViewHeight { get; init; } = 12;

    /// <summary>Where the seed's flight starts when no plant lets it out.</summary>
    public Vector3? SeedStart { get; init; }

    /// <summary>Makes the seed's and the patch's meshes ahead. Any thread may call it.</summary>
    public static void WarmUp()
    {
        var scratch = new Node("Evolution");
        SeedArt.Template.Build();
        DirtPatchArt.AddTo(scratch, default);
        EvolutionGlory.AddTo(scratch, default);
    }

    public EvolutionManager AddTo(Node scene, CameraRig camera)
    {
        Node rig = scene.AddChild("Evolution");
        EvolutionGlory.AddTo(rig, Ground);
        return rig.Add(new EvolutionManager
        {
            cameraZoomInTarget = AddCameraTarget(rig, "Close view", camera, FocusHeight, CloseViewHeight),
            cameraZoomInTargetSeedFlyDown = AddCameraTarget(rig, "Landing view", camera, height: 2.6f, viewHeight: 11),
            cameraZoomInY = Curve.Linear((0, 0), (1, 1)),
            zoomInCurve = Curve.Smooth((0, 0), (0.45f, 0.6f), (0.92f, 1), (1, 1)),
            zoomOutCurve = Curve.Smooth((0, 0), (0.08f, 0), (0.5f, 1)),
            zoomInCurveSeedFlyDown = Curve.Ease(),
            zoomOutCurvePlantScaleUp = Curve.Smooth((0, 0), (0.35f, 0.08f), (0.6f, 0.3f), (1, 1)),

            seedPrefab = SeedArt.Template,
            seedParticlesPrefab = SeedArt.Sparkles,
            spitSpline = Spit(rig),
            fartSpline = Fart(rig),
            flyDownSpline = FlyDown(rig),
            seedIdleX = Curve.Smooth((0, 0), (1.1f, 0.45f), (3.3f, -0.45f), (4.4f, 0)),
            seedIdleY = Curve.Smooth((0, 0), (0.6f, 0.28f), (1.9f, -0.28f), (2.5f, 0)),

            // Two thumps, in time with the heartbeat's sound.
            seedIdleScale = Curve.Smooth((0, 1), (0.22f, 1), (0.31f, 1.24f), (0.42f, 1.03f), (0.52f, 1.14f), (0.74f, 1), (1, 1)),
            landingBounceX = Curve.Smooth((0, 0.85f), (0.07f, 1.4f), (0.22f, 0.84f), (0.38f, 1.14f), (0.55f, 0.94f), (0.75f, 1.03f), (1, 1)),
            landingBounceY = Curve.Smooth((0, 1.1f), (0.07f, 0.55f), (0.22f, 1.3f), (0.38f, 0.84f), (0.55f, 1.1f), (0.75f, 0.96f), (1, 1)),
            waitAfterFlyDown = 0.9f,

            dirtPatch = DirtPatchArt.AddTo(rig, Ground),
            patchScaleUpCurveX = Curve.Smooth((0, 0), (0.25f, 0), (0.55f, 1.15f), (0.75f, 0.95f), (1, 1)),
            patchScaleUpCurveY = Curve.Smooth((0, 0), (0.3f, 0), (0.62f, 1.4f), (0.82f, 0.9f), (1, 1)),
            patchScaleDownCurveX = Curve.Smooth((0, 1), (0.3f, 1.12f), (1, 0)),
            patchScaleDownCurveY = Curve.Smooth((0, 1), (0.4f, 0.6f), (1, 0)),

            // Up like a shoot, and then it fills out.
            plantScaleUpCurveX = Curve.Smooth((0, 0.05f), (0.2f, 0.62f), (0.4f, 1.14f), (0.58f, 0.95f), (0.77f, 1.04f), (1, 1)),
            plantScaleUpCurveY = Curve.Smooth((0, 0.05f), (0.22f, 1.3f), (0.4f, 0.9f), (0.58f, 1.07f), (0.77f, 0.96f), (1, 1)),
        });
    }

    private static BezierSpline AddSpline(Node rig, string name, params Vector3[] points) =>
        rig.AddChild(name).Add(new BezierSpline { Points = points });

    private Vector3 HangPoint => Ground.WithX(0) + Hang;

    private Vector3 FlightStart => SeedStart ?? Ground + Vector3.Up * 2;

    private Node AddCameraTarget(Node rig, string name, CameraRig camera, float height, float viewHeight)
    {
        float distance = viewHeight / 2 / MathF.Tan(camera.FieldOfView / 2 * Maths.DEG_TO_RAD);
        return rig.AddChild(name, Ground + new Vector3(0, height + distance * MathF.Tan(camera.Pitch * Maths.DEG_TO_RAD), distance));
    }

    /// <summary>Out toward the player and up in a loop.</summary>
    private EvolutionManager.SeedFlyingSpline Spit(Node rig) =>
        FlyIn(AddSpline(rig, "Spit", FlightStart, HangPoint + new Vector3(2, -3, 3), HangPoint + new Vector3(4, 2.5f, 1), HangPoint),
            seconds: 1.2f);

    /// <summary>Out behind, round the plant's side and up.</summary>
    private EvolutionManager.SeedFlyingSpline Fart(Node rig) =>
        FlyIn(AddSpline(rig, "Fart", FlightStart, HangPoint + new Vector3(-1, -6.5f, -9), HangPoint
            + new Vector3(-3, 2.5f, -1), HangPoint), seconds: 1.4f);

    private static EvolutionManager.SeedFlyingSpline FlyIn(BezierSpline spline, float seconds) => new()
    {
        time = seconds,
        spline = spline,
        rotationAngle = new Vector3(0.2f, 1, 0.3f),
        rotationIntensity = Curve.Smooth((0, 620), (0.6f, 300), (1, 70)),
        sizeCurve = Curve.Smooth((0, 0.15f), (0.25f, 0.7f), (0.7f, 1), (1, 1)),
        splineInterpolationCurve = Curve.From(t => 1 - MathF.Pow(1 - t, 2.2f)),
    };

    /// <summary>A hop for joy, and a dive into the patch.</summary>
    private EvolutionManager.SeedFlyingSpline FlyDown(Node rig)
    {
        Vector3 landing = Ground + Vector3.Up * SEED_REST_HEIGHT;
        return new EvolutionManager.SeedFlyingSpline
        {
            time = 1.1f,
            spline = AddSpline(rig, "Fly down", HangPoint, landing + new Vector3(0, 8, 2), landing + Vector3.Up * 7, landing),
            rotationIntensity = Curve.Smooth((0, 0), (0.6f, 1.25f), (1, 1)),
            sizeCurve = Curve.Smooth((0, 0), (0.5f, 0), (1, 0.1f)),
            splineInterpolationCurve = Curve.From(t => 0.55f * t + 0.45f * t * t * t),
        };
    }
}
