namespace Vimo.Outpost;

/// <summary>Directions of a swipe, as flags.</summary>
[Flags]
public enum SwipeDirection
{
    None = 0,
    Right = 1,
    Left = 2,
    Up = 4,
    Down = 8,
}

/// <summary>
/// The one recogniser of finger gestures: reports fingers going down and up, and swipes made with two fingers together.
/// The first start-up object makes it, and it stays for the rest of the run: however many there are, there is one recogniser.
/// </summary>
public sealed class FingerGestures : Component
{
    public const string STARTUP_NAME = "FingerGestures";

    /// <summary>How far, in screen pixels, two fingers must move together to make a swipe.</summary>
    public const float SWIPE_DISTANCE = 60;

    private static FingerGestures? sInstance;

    private readonly Dictionary<int, float> _downAt = [];
    private Vector2 _swipeStart;
    private float _swipeStartTime;
    private bool _isTrackingPair;

    public delegate void FingerDownHandler(int fingerIndex, Vector2 position);

    public delegate void FingerUpHandler(int fingerIndex, Vector2 position, float timeHeldDown);

    public delegate void SwipeHandler(Vector2 startPosition, SwipeDirection direction, float velocity);

    public static event FingerDownHandler? OnFingerDown;
    public static event FingerUpHandler? OnFingerUp;
    public static event SwipeHandler? OnTwoFingerSwipe;

    /// <summary>Fingers on the screen now.</summary>
    public static int FingerCount => sInstance.OrNull()?._downAt.Count ?? 0;

    /// <summary>Makes a start-up object, which keeps the recogniser running until it is destroyed.</summary>
    public static Node Startup()
    {
        Node startup = Stage.Add(STARTUP_NAME);
        if (!sInstance.IsAlive())
        {
            Node recogniser = Stage.Add("Gesture recogniser");
            Stage.Keep(recogniser);
            sInstance = recogniser.Add(new FingerGestures());
        }

        return startup;
    }

    /// <summary>The direction of a movement along its main axis; up is up on the screen.</summary>
    public static SwipeDirection DirectionOf(Vector2 movement) => MathF.Abs(movement.X) >= MathF.Abs(movement.Y)
        ? movement.X >= 0 ? SwipeDirection.Right : SwipeDirection.Left
        : movement.Y >= 0 ? SwipeDirection.Up : SwipeDirection.Down;

    protected override int CallOrder => -1000;

    protected override void OnFrame()
    {
        foreach (Finger finger in Input.Fingers)
        {
            if (finger.Phase == FingerPhase.Began)
                FingerWentDown(finger);
        }

        TrackPair();
        foreach (Finger finger in Input.Fingers)
        {
            if (finger.IsLifted && _downAt.Remove(finger.Id, out float since))
            {
                _isTrackingPair = false;
                OnFingerUp?.Invoke(finger.Id, finger.Position, Clock.Now - since);
            }
        }
    }

    protected override void OnDestroyed()
    {
        (OnFingerDown, OnFingerUp, OnTwoFingerSwipe) = (null, null, null);
        sInstance = null;
    }

    private void FingerWentDown(Finger finger)
    {
        _downAt[finger.Id] = Clock.Now;
        _isTrackingPair = false;
        OnFingerDown?.Invoke(finger.Id, finger.Position);
    }

    // Two fingers moving together swipe each time they pass the distance, so a swipe is made before they lift.
    private void TrackPair()
    {
        if (_downAt.Count != 2 || !TryPairCentre(out Vector2 centre))
            return;

        if (!_isTrackingPair)
        {
            (_isTrackingPair, _swipeStart, _swipeStartTime) = (true, centre, Clock.Now);
            return;
        }

        Vector2 moved = centre - _swipeStart;
        if (moved.Length() < SWIPE_DISTANCE)
            return;

        float velocity = moved.Length() / MathF.Max(Clock.Now - _swipeStartTime, Clock.Delta);
        OnTwoFingerSwipe?.Invoke(_swipeStart, DirectionOf(moved), velocity);
        (_swipeStart, _swipeStartTime) = (centre, Clock.Now);
    }

    private bool TryPairCentre(out Vector2 centre)
    {
        (centre, int count) = (Vector2.Zero, 0);
        foreach (Finger finger in Input.Fingers)
        {
            if (_downAt.ContainsKey(finger.Id))
                (centre, count) = (centre + finger.Position, count + 1);
        }

        centre /= Math.Max(count, 1);
        return count == 2;
    }

    [OnStartup]
    private static void Forget() => (sInstance, OnFingerDown, OnFingerUp, OnTwoFingerSwipe) = (null, null, null, null);
}
