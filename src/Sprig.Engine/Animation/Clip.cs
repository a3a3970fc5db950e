namespace Sprig.Engine;

/// <summary>A piece of animation: tracks that move named nodes away from their rest pose, and calls made along the way.</summary>
/// <example>
/// <code>
/// Clip.Once("Hop", 0.8f)
///     .Squash("body", (0.15f, 0.8f), (0.3f, 1.2f), (0.8f, 1, Ease.Spring))
///     .MoveY("body", (0.15f, 0), (0.35f, 1, Ease.Out), (0.55f, 0, Ease.In))
///     .Call&lt;Frog&gt;(0.55f, frog => frog.Land());
/// </code>
/// </example>
public sealed partial class Clip : Motion
{
    /// <summary>The node name that means the animated node itself.</summary>
    public const string SELF = "";

    private readonly List<ClipTrack> _tracks = [];
    private readonly List<ClipEvent> _events = [];

    private Clip(string name, float length, ClipWrap wrap)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Name = name;
        Length = length;
        Wrap = wrap;
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public ClipWrap Wrap { get; }

    public bool Loops => Wrap == ClipWrap.Loop;

    internal List<ClipTrack> Tracks => _tracks;

    /// <summary>A clip that stops at its end and leaves its last pose.</summary>
    public static Clip Once(string name, float seconds) => new(name, seconds, ClipWrap.Once);

    /// <summary>A clip that repeats. A track whose last key comes early flows back to its start.</summary>
    public static Clip Loop(string name, float seconds) => new(name, seconds, ClipWrap.Loop);

    /// <summary>A clip that goes on playing its last pose.</summary>
    public static Clip Hold(string name, float seconds) => new(name, seconds, ClipWrap.Hold);

    /// <summary>A copy that leaves alone the nodes whose track names are picked.</summary>
    public Clip Without(Func<string, bool> dropsNode)
    {
        var copy = new Clip(Name, Length, Wrap);
        copy._tracks.AddRange(_tracks.Where(track => !dropsNode(track.NodeName)));
        copy._events.AddRange(_events);
        return copy;
    }

    /// <summary>The names of the tracks that find nothing to move under this node. Such tracks are passed over in play.</summary>
    public IEnumerable<string> MissingFrom(Node root) =>
        _tracks.Where(track => !PoseMixer.NodesNamed(root, track.NodeName).Any(node => track.Property.TargetOn(node) != null))
            .Select(track => track.NodeName)
            .Distinct();

    /// <summary>Puts a tree into the pose at a time in seconds, at once and without raising events.</summary>
    public void Sample(Node root, float time)
    {
        var mixer = new PoseMixer(root, leavesLastPose: true);
        mixer.Add(this, Math.Clamp(time, 0, Length), 1);
        mixer.Apply();
    }

    /// <summary>Where in the clip a playback is that has run for this many seconds.</summary>
    internal float TimeAfter(float seconds) => Loops ? seconds - MathF.Floor(seconds / Length) * Length : Math.Clamp(seconds, 0, Length);

    /// <summary>Collects the events from one normalised time up to, but not including, another.</summary>
    internal void CollectEvents(float from, float to, List<ClipEvent> due)
    {
        foreach (ClipEvent clipEvent in _events)
        {
            float at = clipEvent.Time / Length;
            if (Loops)
                at += MathF.Max(0, MathF.Ceiling(from - at));

            // An event on the very end belongs to the step that reaches the end, since there may be no later one.
            bool onEnd = !Loops && at >= 1;
            if (onEnd ? from < 1 && to >= 1 : from <= at && at < to)
                due.Add(clipEvent);
        }
    }

    internal override float LengthIn(StateMachine machine) => Length;

    internal override Clip LeadIn(StateMachine machine) => this;

    internal override void AddTo(PoseMixer mixer, StateMachine machine, float normalizedTime, float weight) =>
        mixer.Add(this, TimeAfter(normalizedTime * Length), weight);
}
