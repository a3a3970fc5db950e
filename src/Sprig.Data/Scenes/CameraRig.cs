namespace Sprig.Data;

/// <summary>How a scene's main camera sees it. The rig keeps the view inside the bounds, at any shape of screen.</summary>
/// <example><code>
/// var rig = new CameraRig { Center = new(0, 6), Distance = 24 };
/// kit.AddController(new WaterTankController { cameraController = rig.AddForStation(kit) });
/// </code></example>
public sealed record CameraRig
{
    /// <summary>The point of the plane z = 0 in the middle of the view.</summary>
    public Vector2 Center { get; init; } = new(0, 6);

    /// <summary>The camera's z.</summary>
    public float Distance { get; init; } = 24;

    /// <summary>Degrees that the camera looks down. It stands above <see cref="Center"/> to make up for it.</summary>
    public float Pitch { get; init; } = 6;

    /// <summary>On the squarest screen, 2:3.</summary>
    public float FieldOfView { get; init; } = 40;

    /// <summary>On the longest screen. By default it shows the same width as on the squarest.</summary>
    public float? LongFieldOfView { get; init; }

    /// <summary>Half the view's height on the squarest screen, for a camera without perspective.</summary>
    public float? OrthographicSize { get; init; }

    /// <summary>The part of the plane z = 0 that a follow or a pan may show. By default the view does not move.</summary>
    public Rect? Bounds { get; init; }

    /// <summary>Makes the rig an unturned parent of the camera, for a scene that moves the camera itself while the rig zooms.</summary>
    public bool CarriesCamera { get; init; }

    /// <summary>A rig that a controller of the scene's own drives.</summary>
    public LabCamera Add(SceneKit kit)
    {
        const float LENGTHENING = (float)Screen.MAX_HEIGHT / Screen.DEFAULT_HEIGHT;
        float sameWidth = 2 * MathF.Atan(MathF.Tan(FieldOfView / 2 * Maths.DEG_TO_RAD) * LENGTHENING) * Maths.RAD_TO_DEG;

        Node node = kit.Camera.Node;
        node.LocalPosition = Center.WithZ(Distance);
        node.LocalEuler = new Vector3(Pitch, 180, 0);
        kit.Camera.Orthographic = OrthographicSize != null;
        node.Add(new AspectRatioFOV
        {
            mode = AspectRatioFOV.Mode.PORTRAIT,
            baseFov = FieldOfView,
            maxFov = LongFieldOfView ?? sameWidth,
            baseSize = OrthographicSize ?? 1,
            maxSize = (OrthographicSize ?? 1) * LENGTHENING,
        });
        if (CarriesCamera)
        {
            node = node.Root.AddChild("CameraRig", node.LocalPosition);
            kit.Camera.Node.SetParent(node);
        }

        return node.Add(new LabCamera
        {
            camera = kit.Camera,
            sceneBounds = Bounds ?? Rect.Centered(Center, Vector2.Zero),
            followObject = new CameraFollowObject { zoomDuration = 1.3f },
            maxFollowOffset = 2.2f,
            velocityToFollowOffsetMultiplier = 0.02f,
            zoomRubberBanding = new Vector2(0.1f, 0.4f),
        });
    }

    /// <summary>A rig that arrives from 10 further out as the scene fades in: the set must fill that wider view too.</summary>
    public WorkStationCameraController AddForStation(SceneKit kit)
    {
        // A following rig finds its own height, but a station's camera stays where it is put.
        var rig = Add(kit);
        rig.Node.LocalPosition += Vector3.Up * Distance * MathF.Tan(Pitch * Maths.DEG_TO_RAD);
        return rig.Node.Add(new WorkStationCameraController { labCamera = rig });
    }
}
