namespace Sprig.Game;

// While the can is held, the camera follows a point that runs ahead of it, faster the nearer the finger is to the screen's edge.
public sealed partial class WateringCan
{
    /// <summary>The share of the screen's width, at either side, in which a finger pushes the view along.</summary>
    private const float EDGE = 0.05f;

    /// <summary>Both from -1 to 1 across the screen.</summary>
    public required Curve draggingSpeedX, draggingSpeedY;

    private Node _cameraFollowTransform = null!;
    private Vector3 _draggingTargetOffset;
    private float _wateringDragOffsetLerp;

    private bool IsLeadingCamera => _lab.labCameraController.GetCurrentCameraFollow() == _cameraFollowTransform;

    public bool ShouldSetCameraFollow() => !_lab.PlantHasTouch() && !IsLeadingCamera;

    private void StartLeadingCamera()
    {
        _draggingTargetOffset = Vector3.Zero;
        _cameraFollowTransform.Position = Cam.ViewportToWorld(new Vector3(0.5f, 0.5f, 20));
        ClaimCamera();
    }

    private void StopLeadingCamera()
    {
        if (!IsLeadingCamera || _lab.currentPlant is not { } plant)
            return;

        _lab.labCameraController.SetFixedCameraFollow(plant.Node);
        _lab.labCameraController.ForceFollow(2);
    }

    private void ClaimCamera()
    {
        if (!ShouldSetCameraFollow())
            return;

        _lab.labCameraController.SetFixedCameraFollow(_cameraFollowTransform);
        _lab.labCameraController.ForceFollow(0);
    }

    private void SetCameraFollow(STTouch touch)
    {
        var finger = Cam.WorldToViewport(touch.PositionAtZ(DRAGGING_Z_POSITION));
        float across = draggingSpeedX.Evaluate(finger.X), upward = draggingSpeedY.Evaluate(finger.Y);
        float lead, speed = 0, haste = 1;
        if (_isWatering && _curWateringPlant != null)
        {
            lead = _curWateringPlant.Node.Position.X - touchPivot.Position.X;
            _wateringDragOffsetLerp = Maths.Lerp(_wateringDragOffsetLerp, 1, 4 * Clock.Delta);
        }
        else
        {
            float push = EdgePush(finger.X);
            lead = 12 * push;
            haste = 1 + MathF.Abs(push);
            speed = 6 * Maths.InverseLerp(0.4f, 1, MathF.Max(MathF.Abs(across), MathF.Abs(upward))) * (Node.Up.Z > 0.4f ? 0.2f : 1);
            _wateringDragOffsetLerp = Maths.Lerp(_wateringDragOffsetLerp, 0, 10 * Clock.Delta);
        }

        _draggingTargetOffset = Maths.Lerp(_draggingTargetOffset, new Vector3(lead - 2.5f * across, 0.5f * upward, 0), 7 * Clock.Delta);
        var toGoal = touchPivot.Position + new Vector3(0, -4, 0) + _draggingTargetOffset - _cameraFollowTransform.Position;
        float share = Maths.Clamp01(haste * Clock.Delta * (speed + _wateringDragOffsetLerp) * Maths.Clamp01(0.5f * _draggingTime));
        _cameraFollowTransform.Position += (toGoal * share).ClampedTo(haste * Clock.Delta * 10);
        ClaimCamera();
    }

    /// <summary>Up to 1 at the screen's left edge and down to -1 at its right, unless the finger is on its way back in.</summary>
    private float EdgePush(float fingerX)
    {
        if (fingerX < EDGE && _draggingVelocity.X <= 0)
            return Maths.InverseLerp(EDGE, 0, fingerX);
        return _draggingVelocity.X >= 0 ? -Maths.InverseLerp(1 - EDGE, 1, fingerX) : 0;
    }
}
