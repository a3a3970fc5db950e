/*
 * Moves a physical board between its place at the top and the bottom of the screen, and loads the
 * chart when it lands. FixedTick picks one of three modes: pinned at the bottom after a return
 * from the chart, dropping, or hanging. While it hangs, ReceiveTouch hands a finger to
 * FollowFinger, which on release either calls AnimateDownChart or lets PullBackUp raise the board.
 * Drop then pulls it down, Land pins it, and the scene loads once the board rests and its sound
 * has had time to end. ChartBetweenScenesData carries flags to and from the chart scene.
 */
namespace Sprig.Game;

/// <summary>The chart as a roller blind at the top of a scene. Pulling or tapping its handle drops it and opens the chart scene.</summary>
public sealed partial class ChartOpener : UpdateManagedBehaviour, ITouchReceiver, ISetuppable, IFixedTickable, ILateTickable
{
    private const float FIRST_HINT_INTERVAL = 10;
    /// <summary>
    /// Also the wait after the player lets go of the handle, because a pull counts as a hint.
    /// </summary>
    private const float FOLLOWING_HINTS_INTERVAL = 5;
    private const float HINT_TORQUE = 400;
    private const float FLICK_SPEED = 1;
    /// <summary>
    /// The share of the way down past which a slow release still opens the chart.
    /// </summary>
    private const float OPENING_SHARE = 0.3f;
    private const float HIDDEN_HANDLE_HEIGHT = 4;
    /// <summary>
    /// Below this the board is caught and pinned. Pinning brings its height to about 0, which then
    /// meets the stricter RESTING_HEIGHT that loading asks for.
    /// </summary>
    private const float LANDING_HEIGHT = 0.1f;
    private const float RESTING_HEIGHT = 0.001f;

    /// <summary>Long enough for the sound of the drop to end.</summary>
    private const float SHORTEST_DROP_SECONDS = 0.8f;

    /// <summary>
    /// While this is null, the handle takes no touches.
    /// </summary>
    public Collider? handleCollider;
    public required RigidBody handleRigidBody;
    public required RigidBody connectorRigidBody;
    public required RigidBody chartRigidBody;
    public required Node handleRootTransform;

    /// <summary>Seconds that the board rests at the foot of the screen when the player comes back from the chart.</summary>
    public float releaseDelay = 0.3f;

    /// <summary>How far below the screen's edge the board comes to rest.</summary>
    public float marginToBottom = 0.5f;

    private State _state;
    /// <summary>
    /// Held from ReceiveTouch until the finger ends. It is retained, so it has to be unretained
    /// before the reference is dropped.
    /// </summary>
    private PanState? _panState;
    private Vector3 _smoothedPanSpeed;
    private Plane _interactionPlane;
    private SceneController? _sceneController;
    private Vector3 _originalChartPosition;
    private float _bottomOfScreen;
    private float _topOfScreen;
    /// <summary>
    /// Set in the lab, where a plant that reaches above this height pushes the handle out of view.
    /// </summary>
    private float _yToStartHandleAutoHide;
    private float _moveToBottomStartTime;
    /// <summary>
    /// Takes precedence over _state in FixedTick: while it is set, no forces, tilt or sound are
    /// updated.
    /// </summary>
    private bool _isMovedToBottom;
    private bool _isHidingHandle;
    private float _lastHandleHintTime;
    private bool _isHandleHinting;
    private SASource? _pullSource;
    private float _chartAnimateDownPlayTime;

    public enum State { Normal, Transitioning }

    public bool IsHandleHidden => _isHidingHandle;

    /// <summary>How far down the board is: 0 where it hangs and 1 at the bottom.</summary>
    public float PulledShare => 1 - BoardHeight / (_originalChartPosition.Y - _bottomOfScreen);

    /// <summary>
    /// Measured from the resting level, which lies marginToBottom below the screen's edge, so it is
    /// still positive as the board passes the edge.
    /// </summary>
    private float BoardHeight => chartRigidBody.Position.Y - _bottomOfScreen;

    private SceneController Scene => _sceneController ?? throw new InvalidOperationException("The chart opener has no scene controller");

    private Camera GuiCamera => Scene.guiCamera ?? throw new InvalidOperationException("The chart opener needs a GUI camera");

    /// <summary>
    /// The hanging position and the screen have to be measured before MoveToBottom: it moves the
    /// board away from the place that PullBackUp returns it to, and it needs _bottomOfScreen.
    /// </summary>
    public void Setup()
    {
        _sceneController = GameManager.Instance.currentSceneController;
        _originalChartPosition = chartRigidBody.Position;
        _interactionPlane = new Plane(Vector3.Back, _originalChartPosition.Z);
        MeasureScreen();
        // Nine tenths of the way up the room: for a room from 0 to 10 this is 9.
        if (Scene is LabController && CollisionManager.Instance is { sceneBounds: var room })
            _yToStartHandleAutoHide = room.Min.Y + 0.9f * room.Size.Y;

        if (ChartBetweenScenesData.shouldMoveUpCurtain)
        {
            // Cleared at once, so that one departure from the chart gives one rising board.
            ChartBetweenScenesData.shouldMoveUpCurtain = false;
            MoveToBottom();
        }
    }

    public void HideHandle() => _isHidingHandle = true;

    public void ShowHandle() => _isHidingHandle = false;

    /// <summary>Drops the board and then loads the chart, unless the scene is being left already.</summary>
    public void AnimateDownChart(bool isEvolution)
    {
        // Also makes a second call during the drop do nothing, so the sound and its timer don't
        // restart.
        if (GameManager.Instance.currentSceneController is not { } scene || scene.IsPreparingSceneLoad())
            return;

        scene.PrepareSceneLoad();
        scene.guiController?.DisappearGUI();
        Node.Active = true;
        // ChartController.OpenOn reads this to choose between the plain arrival and the reveal of
        // a discovery.
        ChartBetweenScenesData.openWithEvolvedPlant = isEvolution;
        _state = State.Transitioning;
        _pullSource = AudioManager.PlayEffect(AudioHub.general?.chartDown);
        _chartAnimateDownPlayTime = Clock.Now;
    }

    public int GetTouchPriority() => 7;

    // Opening the chart in the middle of an evolution would lose the plant that is about to appear.
    public bool ShouldReceiveTouch(STTouch touch) =>
        _state == State.Normal && _panState == null && handleCollider != null && _sceneController != null
        && EvolutionManager.Instance?.IsRevealing() != true && touch.Hits(handleCollider, 100, GuiCamera);

    /// <summary>
    /// The pan state converts the touch with TouchToPosition, so FollowFinger gets points on the
    /// board's own plane.
    /// </summary>
    public void ReceiveTouch(STTouch touch)
    {
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, TouchToPosition);
    }

    public Vector3 TouchToPosition(STTouch touch) => touch.PositionOnPlane(_interactionPlane, GuiCamera);

    public void MoveToBottom()
    {
        _isMovedToBottom = true;
        _moveToBottomStartTime = Clock.Now;
        PinToBottom();
        // Brings the handle down along with the board, which alone is pinned.
        handleRootTransform.Position = chartRigidBody.Position;
    }

    public void FixedTick()
    {
        if (_isMovedToBottom)
        {
            RiseWhenDue();
            return;
        }

        if (_state == State.Transitioning)
            Drop();
        else
            Hang();

        UpdateSound();
    }

    public void LateTick()
    {
        // A physics step can carry the board past its resting level; this puts it back after the
        // step.
        if (BoardHeight < 0)
            chartRigidBody.Position = chartRigidBody.Position.WithY(_bottomOfScreen);
    }

    /// <summary>
    /// Gives the touch back if the scene ends in the middle of a pull.
    /// </summary>
    protected override void Destroy() => _panState?.Unretain();

    protected override void OnScreenResized()
    {
        if (_sceneController == null)
            return;

        // The camera is refitted first because MeasureScreen reads the edges through it.
        ScreenFit.RefitNode(GuiCamera.Node);
        MeasureScreen();
    }

    /// <summary>Where the bottom of the screen, and the top, lie for the board.</summary>
    private void MeasureScreen()
    {
        _bottomOfScreen = GuiCamera.ViewportToWorld(new Vector3(0, 0, GuiCamera.Far)).Y - marginToBottom;
        _topOfScreen = GuiCamera.ScreenToWorld(new Vector3(0, Screen.Height, 0)).Y;
    }

    private void RiseWhenDue()
    {
        if (Clock.Now - _moveToBottomStartTime <= releaseDelay)
            return;

        // Lets forces move the board again. From the next step on, Hang pulls it up.
        chartRigidBody.IsKinematic = false;
        _isMovedToBottom = false;
        AudioManager.PlayEffect(AudioHub.general?.chartUp);
    }

    /// <summary>
    /// Takes at least two steps to finish. At a height of 0.05 the board is pinned; on a later step
    /// its height is 0, and the chart loads if 0.8 seconds have passed since the drop began. Until
    /// then Land just pins it again.
    /// </summary>
    private void Drop()
    {
        RotateChart();
        float height = BoardHeight;
        PullDown(height);

        if (MathF.Abs(height) < RESTING_HEIGHT && _chartAnimateDownPlayTime < Clock.Now - SHORTEST_DROP_SECONDS)
            Scene.LoadScene(SceneController.CHART_SCENE);
        else if (height < LANDING_HEIGHT)
            Land();
    }

    private void Land()
    {
        // A board that is already kinematic has landed before, so the landing sound plays on the
        // first contact. The check has to come before PinToBottom, which sets that flag.
        if (!chartRigidBody.IsKinematic)
        {
            AudioManager.PlayEffect(AudioHub.general?.chartDownEnd);
            _pullSource?.Stop();
        }

        PinToBottom();
    }

    private void PinToBottom()
    {
        chartRigidBody.IsKinematic = true;
        chartRigidBody.Position = chartRigidBody.Position.WithY(_bottomOfScreen);
    }

    /// <summary>
    /// The upward pull works against the finger too, but PullBackUp weakens it while a finger holds
    /// the handle.
    /// </summary>
    private void Hang()
    {
        if (_panState != null)
        {
            FollowFinger(_panState);
        }
        else
        {
            KeepOutOfTheWay();
            HintWhenDue();
        }

        PullBackUp();
    }

    private void FollowFinger(PanState finger)
    {
        // Averages with the previous value, so one jerky step doesn't decide the release: from 0,
        // two steps at -4 give -2 and then -3.
        _smoothedPanSpeed = Maths.Lerp(_smoothedPanSpeed, finger.GetSpeed(), 0.5f);
        MoveToTargetPosition(finger.CurrentTransformedPosition, clampPosition: true, makeSound: true);
        RotateChart();
        PostponeHint();
        if (!finger.IsEnded())
            return;

        float speed = _smoothedPanSpeed.Y;
        // Opens on a tap, on a downward flick faster than 1, or when the board is over 30% down
        // and not moving up. At 40% down, a release at -0.2 opens the chart and one at 0.1
        // doesn't; at 20% down, -0.2 doesn't either.
        if (finger.Touch.Tapped || speed < -FLICK_SPEED || (speed <= 0 && PulledShare > OPENING_SHARE))
            AnimateDownChart(isEvolution: false);
        finger.Unretain();
        _panState = null;
    }

    private void KeepOutOfTheWay()
    {
        if (Scene is not LabController)
            return;

        // How far the plant's top is above the limit: a top at 9.5 with a limit of 9 gives a lift
        // of 0.5. It is negative while the plant is lower and 0 before there is a plant, and then
        // the handle is left alone.
        float plantAbove = Scene.IsCharacterSetup() ? Scene.Plant.collider.Bounds.Max.Y - _yToStartHandleAutoHide : 0;
        float lift = _isHidingHandle ? HIDDEN_HANDLE_HEIGHT : plantAbove;
        // Not clamped, because the target lies above the top of the screen and the clamp would
        // hold the handle at the board's height.
        if (lift > 0)
            MoveToTargetPosition(handleRigidBody.Position.WithY(_topOfScreen + lift), clampPosition: false, makeSound: false);
    }

    private void HintWhenDue()
    {
        if (Clock.Now - _lastHandleHintTime <= (_isHandleHinting ? FOLLOWING_HINTS_INTERVAL : FIRST_HINT_INTERVAL))
            return;

        PostponeHint();
        handleRigidBody.AddTorque(Vector3.Forward * HINT_TORQUE);
    }

    /// <summary>
    /// Called on each step of a pull as well as after a hint, so the wait starts when the finger
    /// lets go.
    /// </summary>
    private void PostponeHint()
    {
        _isHandleHinting = true;
        _lastHandleHintTime = Clock.Now;
    }
}
