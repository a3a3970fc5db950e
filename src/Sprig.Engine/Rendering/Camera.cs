namespace Sprig.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    /// <summary>The picture, with the background colour, and the depth.</summary>
    Color,

    /// <summary>The depth alone, so that the camera draws over those before it.</summary>
    Depth,
    Nothing,
}

/// <summary>
/// Looks along its node's forward axis; the node's scale is ignored. Viewport points run from (0, 0) at the bottom left to (1, 1),
/// screen points are in logical pixels, and the z of both is the depth in front of the camera in world units.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Running = [];

    /// <summary>Raised for every camera once its scene is listed; what is drawn then goes on top, in the order of the calls.</summary>
    public static event Action<DrawList>? AnyPostRender;

    /// <summary>Like <see cref="AnyPostRender"/>, for this camera alone and after it.</summary>
    public event Action<DrawList>? PostRender;

    /// <summary>The first enabled camera that is marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => Running.Find(static camera => camera.IsMain);

    /// <summary>Every enabled camera, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Running;

    public bool IsMain { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    /// <summary>The layers that this camera draws.</summary>
    public LayerMask Mask { get; set; } = LayerMask.All;

    public ClearMode Clear { get; set; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>Colours the light on every lit surface that this camera draws.</summary>
    public Color Light { get; set; } = Color.White;

    /// <summary>For a camera that takes pictures of another shape than the screen's.</summary>
    public float? FixedAspect { get; set; }

    /// <summary>Width over height.</summary>
    public float Aspect => FixedAspect ?? ScreenSize.X / ScreenSize.Y;

    /// <summary>From world space to a space with x to the right of the picture, y up and z ahead.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>From view space to clip space, in which depth runs from -1 to 1.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var half = HalfSizeAt(1);
            float range = Far - Near;
            var matrix = new Matrix4x4 { M11 = 1 / half.X, M22 = 1 / half.Y };
            if (Orthographic)
                (matrix.M33, matrix.M43, matrix.M44) = (2 / range, -(Far + Near) / range, 1);
            else
                (matrix.M33, matrix.M43, matrix.M34) = ((Far + Near) / range, -2 * Far * Near / range, 1);
            return matrix;
        }
    }

    private static Vector3 ScreenSize => new(Screen.Width, Screen.Height, 1);

    /// <summary>Takes every setting of another camera, except for being the main one.</summary>
    public void CopyFrom(Camera other)
    {
        Orthographic = other.Orthographic;
        OrthographicSize = other.OrthographicSize;
        FieldOfView = other.FieldOfView;
        Near = other.Near;
        Far = other.Far;
        Depth = other.Depth;
        Mask = other.Mask;
        Clear = other.Clear;
        Background = other.Background;
        Light = other.Light;
        FixedAspect = other.FixedAspect;
    }

    /// <summary>Half the width and height of the view at a depth, in world units.</summary>
    public Vector2 HalfSizeAt(float depth)
    {
        float height = Orthographic ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        return new Vector2(height * Aspect, height);
    }

    /// <summary>The direction in which the camera sees a point.</summary>
    public Vector3 DirectionTo(Vector3 world) => Orthographic ? Node.Forward : (world - Node.Position).Normalized();

    public Vector3 WorldToViewport(Vector3 world)
    {
        var view = Vector3.Transform(world - Node.Position, Quaternion.Conjugate(Node.Rotation));
        var half = HalfSizeAt(view.Z);
        return half.Y == 0 ? Vector3.Zero : new Vector3(0.5f + view.X / (2 * half.X), 0.5f + view.Y / (2 * half.Y), view.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport) => Node.Position + OffsetTo(viewport);

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(ScreenToViewport(screen));

    public Vector3 ScreenToViewport(Vector3 screen) => screen / ScreenSize;

    public Vector3 ViewportToScreen(Vector3 viewport) => viewport * ScreenSize;

    /// <summary>The ray through a viewport point, starting on the near plane.</summary>
    public Ray ViewportToRay(Vector2 viewport)
    {
        var direction = Orthographic ? Node.Forward : OffsetTo(new Vector3(viewport, 1)).Normalized();
        return new Ray(ViewportToWorld(new Vector3(viewport, Near)), direction);
    }

    /// <summary>The ray through a screen point, starting on the near plane.</summary>
    public Ray ScreenToRay(Vector2 screen) => ViewportToRay(screen / new Vector2(Screen.Width, Screen.Height));

    internal void RaisePostRender(DrawList list)
    {
        AnyPostRender?.Invoke(list);
        PostRender?.Invoke(list);
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);

    [OnStartup]
    private static void Reset()
    {
        Running.Clear();
        AnyPostRender = null;
    }

    private Vector3 OffsetTo(Vector3 viewport)
    {
        var across = (new Vector2(viewport.X, viewport.Y) * 2 - Vector2.One) * HalfSizeAt(viewport.Z);
        return Vector3.Transform(new Vector3(across, viewport.Z), Node.Rotation);
    }
}
