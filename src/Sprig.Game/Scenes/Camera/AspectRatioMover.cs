namespace Sprig.Game;

/// <summary>Moves or scales a node to suit the screen's shape.</summary>
public sealed class AspectRatioMover : Component
{
    public enum Fix
    {
        SCALE,
        POSITION,
        BOTH,
    }

    public Fix fix;

    /// <summary>The longest screen, which has the smaller aspect.</summary>
    public float referenceMaxAspect = 1242f / 2688;
    public float referenceMinAspect = 640f / 960;
    public Vector3 referencePosition;
    public Vector3 maxOffsetPosition;
    public Vector3 referenceScale;
    public Vector3 maxOffsetScale;
    public float currentAspect;
    public bool isInitialized;

    /// <summary>Set it to have the fit applied once more.</summary>
    public bool debug;

    public void Setup()
    {
        debug = false;
        currentAspect = Screen.Aspect;

        float length = Maths.InverseLerp(referenceMinAspect, referenceMaxAspect, currentAspect);
        if (fix != Fix.SCALE)
            Node.LocalPosition = Maths.Lerp(referencePosition, maxOffsetPosition, length);
        if (fix != Fix.POSITION)
            Node.LocalScale = Maths.Lerp(referenceScale, maxOffsetScale, length);
        isInitialized = true;
    }

    protected override void OnFrame()
    {
        if (!isInitialized || debug)
            Setup();
    }

    protected override void OnScreenResized() => Setup();
}
