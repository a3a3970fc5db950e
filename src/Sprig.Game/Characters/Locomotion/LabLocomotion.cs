namespace Sprig.Game;

/// <summary>Touch control for the lab: the plant also walks to a tap, keeps up with the camera and stays clear of a shelf's edge.</summary>
public partial class LabLocomotion : TouchLocomotion
{
    private const float ARRIVAL_DISTANCE = 1;
    private const float PATIENCE_SECONDS = 0.5f;
    private const float CAMERA_LEASH = 4;
    private const float TOY_REACH = 2;

    public bool shouldFollowCamera = true;

    protected LabController? _labController;

    /// <summary>A walk to a tapped point is under way.</summary>
    protected bool _followingTarget;

    private Vector3 _targetPos;
    private float _stalledTime;
    private bool _followingCam;
    private float _followCamRandomWidth;

    /// <summary>Shared by the walk to a tap and the walk after the camera.</summary>
    private float _reachedTargetTime;
    private float _reachedShelfTargetTime;

    public override void Setup()
    {
        base.Setup();
        _labController = GameManager.Instance.GetCurrentSceneController<LabController>();
    }

    public override void Tick()
    {
        if (_followingTarget)
        {
            FollowTargetTick();
        }
        else
        {
            if (shouldFollowCamera)
                FollowCameraTick();
            ShelfTick();
        }

        base.Tick();
        if (panState is not null && !_touchStartedOnCharacter)
            _labController?.groundDeformer?.SetTarget(panState.CurrentTransformedPosition);
    }

    /// <summary>Starts a walk to a point, or as near to it as the walls allow.</summary>
    public void SetTarget(Vector3 targetPosition)
    {
        CollisionManager.Instance!.ClampPositionToWalls(ref targetPosition, plant.localBounds);
        _targetPos = targetPosition;
        _followingTarget = true;
        _stalledTime = 0;
    }

    protected override void OnTouchStart(PanState pan) => _followingTarget = _followingCam = false;

    protected override void OnTouchEnd(PanState pan)
    {
        if (_labController is null || !pan.Touch!.Tapped)
            return;

        // A tap on a toy as it is seen leads to it; a tap on the floor leads to the nearest toy close to that spot, or to the spot.
        var point = pan.CurrentTransformedPosition;
        var toys = ToyManager.Instance;
        SetTarget((toys?.GetToyUnder(pan.Touch.ToRay()) ?? toys?.GetClosestToy(point, TOY_REACH))?.Position ?? point);
    }

    private bool HasLasted(bool condition)
    {
        _reachedTargetTime = condition ? _reachedTargetTime + Clock.Delta : 0;
        return _reachedTargetTime > PATIENCE_SECONDS;
    }

    private void FollowTargetTick()
    {
        // A tap on the plant's head means a point in the air, and one under a shelf a point that it cannot reach.
        var target = _targetPos.WithY(PlantPosition.Y);
        _stalledTime = plant.NormalizedSpeed < 0.05f ? _stalledTime + Clock.Delta : 0;
        if (HasLasted(Vector3.Distance(PlantPosition, target) < ARRIVAL_DISTANCE) || _stalledTime > PATIENCE_SECONDS)
            _followingTarget = false;
        SetTarget(target, Vector3.UnitZ, overrideTouch: false);
    }

    private void FollowCameraTick()
    {
        if (_labCamController is null || plant.IsInAirState())
            return;

        var camera = _labCamController.labCamera.Node.Position;
        float gap = MathF.Abs(PlantPosition.X - camera.X);
        if (!_followingCam)
        {
            _followingCam = HasLasted(gap > CAMERA_LEASH && _labCamController.state != LabCameraController.State.TemporaryFollowing);
            return;
        }

        RunAfter(camera, gap);
        if (HasLasted(gap < ARRIVAL_DISTANCE))
        {
            _followingCam = false;
            _reachedTargetTime = 0;
            _followCamRandomWidth = Rng.Range(-0.2f, 0.2f);
        }
    }

    // The farther behind the plant is, the more it weaves as it runs.
    private void RunAfter(Vector3 camera, float gap)
    {
        if (plant.floorInfo.collider?.Bounds is not { } floor)
            return;

        float weave = Maths.Lerp(0, 0.75f, (gap - 1) / 5) * (Maths.PingPong(Clock.Now * 4, 2) - 1);
        var target = new Vector3(camera.X, PlantPosition.Y, floor.Center.Z + floor.Extents.Z * (_followCamRandomWidth + weave));
        SetTarget(target, plant.Node.Rotation.Inverse() * (camera - target), overrideTouch: false);
    }

    private void ShelfTick()
    {
        var floor = plant.floorInfo;
        if (_followingCam || _labController is null || plant.IsInAirState() || !floor.isValid || floor.isMainFloor)
        {
            _reachedShelfTargetTime = 0;
            return;
        }

        if (plant.NormalizedSpeed < 0.01f)
            _reachedShelfTargetTime += Clock.Delta;

        float centerLine = floor.collider.Bounds.Center.Z;
        if (_reachedShelfTargetTime < 1 && MathF.Abs(PlantPosition.Z - centerLine) > 1)
            SetTarget(PlantPosition with { Z = centerLine }, -Vector3.UnitZ, overrideTouch: false);
        else
            _reachedShelfTargetTime = 0;
    }
}
