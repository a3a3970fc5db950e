namespace Sprig.Game;

/// <summary>Hears all touches of a frame, claimed or not.</summary>
public delegate void OnTouchDelegate(List<STTouch> touches);

public delegate bool TouchCondition(STTouch touch);

/// <summary>The root of a scene's touch input: hands each frame's touches to its listeners, highest priority first.</summary>
public sealed class SimplyTouch : SingleBehaviour<SimplyTouch>
{
    /// <summary>The camera that touches are seen through unless a caller names another.</summary>
    public Camera? MainCamera;

    private readonly List<TouchDelegate> _touchDelegates = [];
    private List<STTouch> _activeTouch = [];
    private STTouchProxy? _proxy;

    /// <summary>False for a scene's first two frames, and between <see cref="Deactivate"/> and <see cref="Reactivate"/>.</summary>
    public bool IsRunning { get; private set; }

    // Touches reach their receivers before anything ticks.
    protected override int CallOrder => -20;

    /// <summary>Where a camera's ray through a screen point meets the upright plane at a depth.</summary>
    public static Vector3 PositionAtZPerspective(Vector2 touchPos, float z, Camera? camera = null) =>
        PointOnPlane(STTouch.ScreenPosToRay(touchPos, camera), new Plane(Vector3.UnitZ, -z));

    public static Vector3 PositionAtZPerspective(Vector3 touchPos, float z, Camera? camera = null) =>
        PositionAtZPerspective(new Vector2(touchPos.X, touchPos.Y), z, camera);

    public static Vector3 PositionAtZOrthographic(Vector3 touchPos, float z, Camera? camera = null)
    {
        camera = CameraOrDefault(camera);
        return camera.ScreenToWorld(touchPos with { Z = camera.Node.Position.Z - z });
    }

    /// <summary>The first touch that fits, from this frame's unless others are given.</summary>
    public static STTouch? FilterTouch(
        List<STTouch>? touches = null, STTouchState? state = null, TouchCondition? condition = null, bool useUsedTouches = false)
    {
        foreach (var touch in touches ?? Instance?._activeTouch ?? [])
        {
            if ((useUsedTouches || !touch.Used) && (state == null || touch.State == state) && condition?.Invoke(touch) != false)
                return touch;
        }

        return null;
    }

    /// <summary>Adds a listener, unless it is listening already.</summary>
    public void AddTouchDelegate(OnTouchDelegate dg, int priority)
    {
        if (GetIndexOfTouchDelegate(dg) >= 0)
            return;

        var firstLower = _touchDelegates.FindIndex(other => other.Priority < priority);
        _touchDelegates.Insert(firstLower < 0 ? _touchDelegates.Count : firstLower, new TouchDelegate(dg, priority));
    }

    public bool RemoveTouchDelegate(OnTouchDelegate dg) => _touchDelegates.RemoveAll(entry => entry.Delegate == dg) > 0;

    public int GetIndexOfTouchDelegate(OnTouchDelegate dg) => _touchDelegates.FindIndex(entry => entry.Delegate == dg);

    /// <summary>Cancels every finger that is down.</summary>
    public void ReleaseAll()
    {
        if (_proxy == null)
            return;

        _proxy.ReleaseAllTouches();

        // A new list, since the caller may be a listener in the middle of the old one.
        _activeTouch = [];
        NotifyListeners();
    }

    public void Deactivate()
    {
        ReleaseAll();
        IsRunning = false;
    }

    public void Reactivate() => IsRunning = true;

    internal static Camera CameraOrDefault(Camera? camera) =>
        camera ?? Instance?.MainCamera ?? throw new InvalidOperationException("The scene's touch root has no camera");

    /// <summary>Also answers for a plane behind the ray; a parallel ray gives its origin.</summary>
    internal static Vector3 PointOnPlane(Ray ray, Plane plane)
    {
        var approach = Vector3.Dot(ray.Direction, plane.Normal);
        return MathF.Abs(approach) < 1e-7f ? ray.Origin : ray.Origin - ray.Direction * (Plane.DotCoordinate(plane, ray.Origin) / approach);
    }

    internal void SubmitTouch(STTouch touch) => _activeTouch.Add(touch);

    protected override void OnFirstFrame() => Run(StartUp());

    protected override void OnFrame()
    {
        if (!IsRunning || _proxy == null)
            return;

        _activeTouch.Clear();
        if (!_proxy.Update())
            return;

        // The developer's log and the parental gate each lie over the whole game, and a widget in use keeps the touches.
        if (LogViewer.isEnabled || Vimo.Outpost.ParentalLock.visible || WidgetCanvas.Selected != null)
            ReleaseAll();
        else
            NotifyListeners();
    }

    protected override void OnAppPaused(bool paused)
    {
        if (paused)
            ReleaseAll();
    }

    private IEnumerable<Wait> StartUp()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        _proxy = new STTouchProxy(this);
        IsRunning = true;
    }

    private void NotifyListeners()
    {
        for (var i = 0; i < _touchDelegates.Count; i++)
            _touchDelegates[i].Delegate(_activeTouch);
    }

    private readonly record struct TouchDelegate(OnTouchDelegate Delegate, int Priority);
}
