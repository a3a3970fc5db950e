namespace Sprig.Game;

/// <summary>Widens a camera's view on longer screens.</summary>
public sealed class AspectRatioFOV : Component
{
    public enum Mode
    {
        LANDSCAPE,
        PORTRAIT,
    }

    /// <summary>A screen size, always given as landscape.</summary>
    public readonly record struct ScreenAspectReference(float width, float height);

    public ScreenAspectReference referenceMaxAspect = new(2688, 1242);
    public ScreenAspectReference referenceMinAspect = new(960, 640);
    public Mode mode;
    public float baseSize = 1;
    public float maxSize = 1;
    public float baseFov = 40;
    public float maxFov;
    public float currentAspect;
    public bool isInitialized;

    /// <summary>Set it to have the fit applied once more.</summary>
    public bool debug;

    /// <summary>The node's own camera when not set.</summary>
    public Camera? thisCamera;

    public void Setup()
    {
        debug = false;
        thisCamera ??= Node.Get<Camera>();
        currentAspect = Screen.Aspect;

        float length = Maths.InverseLerp(AspectOf(referenceMinAspect), AspectOf(referenceMaxAspect), currentAspect);
        if (thisCamera.Orthographic)
            thisCamera.OrthographicSize = Maths.Lerp(baseSize, maxSize, length);
        else
            thisCamera.FieldOfView = Maths.Lerp(baseFov, maxFov, length);
        isInitialized = true;
    }

    protected override void OnFrame()
    {
        if (!isInitialized || debug)
            Setup();
    }

    protected override void OnScreenResized() => Setup();

    private float AspectOf(ScreenAspectReference screen) =>
        mode == Mode.LANDSCAPE ? screen.width / screen.height : screen.height / screen.width;
}
