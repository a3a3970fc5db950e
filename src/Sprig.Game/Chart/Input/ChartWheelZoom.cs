/*
 * Eases the camera towards a zoom target that Listen sets and Update pursues, about the spot where
 * the pointer was at the last turn of the wheel; a null target means that no zoom is under way.
 */
namespace Sprig.Game;

/// <summary>A mouse's way to pinch: the wheel zooms the board smoothly about the pointer.</summary>
public sealed class ChartWheelZoom(LabCamera labCamera)
{
    private const float ZOOM_PER_NOTCH = 1.2f;
    private const float RESPONSE = 14;
    private const float CLOSE_ENOUGH = 0.002f;

    private float? _target;
    private Vector2 _pointer;

    public bool IsZooming => _target != null;

    /// <summary>Takes this frame's turn of the wheel, if there is one.</summary>
    public void Listen()
    {
        if (Input.WheelTurn == 0)
            return;

        // Builds on the pending target, so quick notches multiply: two from zoom 5 ask for 5 * 1.2
        // * 1.2 = 7.2 before clamping.
        float wanted = (_target ?? labCamera.GetCurrentZoom()) * MathF.Pow(ZOOM_PER_NOTCH, Input.WheelTurn);
        _target = Maths.Clamp(wanted, labCamera.minZoom, labCamera.maxZoom);
        _pointer = Input.WheelPosition;
    }

    public void Stop() => _target = null;

    public void Update()
    {
        if (_target is not { } target)
            return;

        // Read before the zoom changes and compared with the same spot after it: a shift from x 3
        // to 3.4 moves the camera by -0.4.
        Vector3 grabbed = UnderPointer();
        float zoom = Maths.Lerp(labCamera.GetCurrentZoom(), target, RESPONSE * Clock.Delta);
        if (MathF.Abs(zoom - target) < CLOSE_ENOUGH)
            (zoom, _target) = (target, null);

        labCamera.SetOrthographicZoom(zoom);
        labCamera.SetPosition(labCamera.GetPosition() + grabbed - UnderPointer(), constrain: true);
    }

    private Vector3 UnderPointer() => labCamera.camera.ScreenToWorld(_pointer.WithZ(0));
}
