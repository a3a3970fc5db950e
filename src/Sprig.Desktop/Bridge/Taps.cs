namespace Sprig.Desktop.Bridge;

/// <summary>Follows the fingers of one screen and tells where each touch began and where it ended.</summary>
internal sealed class Taps
{
    private readonly Dictionary<int, Vector2> _startedAt = [];
    private readonly List<(Vector2 From, Vector2 To)> _ended = [];

    /// <summary>Touches that ended in this frame, from where they began to where they lifted.</summary>
    public IReadOnlyList<(Vector2 From, Vector2 To)> Ended => _ended;

    /// <summary>Where a finger that is down now began, if one is.</summary>
    public Vector2? Holding { get; private set; }

    /// <summary>Reads this frame's fingers; with <paramref name="claim"/>, the game sees none of them.</summary>
    public void Read(bool claim)
    {
        _ended.Clear();
        Holding = null;
        foreach (Finger finger in Input.EveryFinger)
        {
            if (finger.Phase == FingerPhase.Began)
                _startedAt[finger.Id] = finger.Position;
            if (!_startedAt.TryGetValue(finger.Id, out Vector2 from))
                continue;

            if (finger.IsLifted)
            {
                _startedAt.Remove(finger.Id);
                if (finger.Phase == FingerPhase.Ended)
                    _ended.Add((from, finger.Position));
            }
            else
            {
                Holding = from;
            }
        }

        if (claim)
            Input.ClaimAll();
    }

    /// <summary>Whether a touch began and ended inside the rectangle in this frame.</summary>
    public bool Clicked(Rect button)
    {
        foreach ((Vector2 from, Vector2 to) in _ended)
        {
            if (button.Contains(from) && button.Contains(to))
                return true;
        }

        return false;
    }

    public bool IsPressing(Rect button) => Holding is { } from && button.Contains(from);

    public void Forget()
    {
        _startedAt.Clear();
        _ended.Clear();
        Holding = null;
    }
}
