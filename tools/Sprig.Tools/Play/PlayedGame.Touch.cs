using System.Runtime.CompilerServices;

namespace Sprig.Tools;

// Positions are on the logical screen. Every gesture plays the frames that it takes.
public sealed partial class PlayedGame
{
    private readonly Dictionary<int, Vector2> _fingers = [];

    /// <summary>A point given as fractions of the screen, from its bottom left.</summary>
    public Vector2 At(float x, float y) => Screen.Size * new Vector2(x, y);

    /// <summary>Where a finger is, or was last.</summary>
    public Vector2 FingerPosition(int finger = 0) => _fingers.GetValueOrDefault(finger);

    public void Press(Vector2 at, int finger = 0)
    {
        _fingers[finger] = at;
        Input.Press(finger, at);
        Step();
    }

    /// <summary>Moves a finger that is down in a straight line; in one frame unless a time is given.</summary>
    public void MoveTo(Vector2 to, float seconds = 0, int finger = 0)
    {
        Vector2 from = FingerPosition(finger);
        int frames = Math.Max(FramesIn(seconds), 1);
        for (int i = 1; i <= frames; i++)
        {
            _fingers[finger] = Maths.Lerp(from, to, i / (float)frames);
            Input.Move(finger, _fingers[finger]);
            Step();
        }
    }

    public void Release(int finger = 0)
    {
        Input.Release(finger, FingerPosition(finger));
        Step();
    }

    public void Tap(Vector2 at, int finger = 0)
    {
        Press(at, finger);
        Step(3);
        Release(finger);
    }

    /// <summary>Presses, moves and lets go while still moving.</summary>
    public void Swipe(Vector2 from, Vector2 to, float seconds = 0.15f, int finger = 0)
    {
        Press(from, finger);
        MoveTo(to, seconds, finger);
        Release(finger);
    }

    /// <summary>Presses, moves, comes to rest and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.6f, int finger = 0)
    {
        Press(from, finger);
        MoveTo(to, seconds, finger);
        Wait(0.2f);
        Release(finger);
    }

    /// <summary>Keeps a finger that is down on a point, which may move, until something is true.</summary>
    public float Follow(Func<Vector2> point, Func<bool> until, float limit = 30, int finger = 0,
        [CallerArgumentExpression(nameof(until))] string what = "")
    {
        bool IsDone()
        {
            if (until())
                return true;
            _fingers[finger] = point();
            Input.Move(finger, _fingers[finger]);
            return false;
        }

        return WaitUntil(IsDone, limit, what);
    }

    public void PressKey(Key key)
    {
        Input.SetKey(key, down: true);
        Input.SetKey(key, down: false);
        Step(2);
    }
}
