namespace Sprig.Engine;

// A track names the first node of that name at or under the animated node, or, with one '*' in the name, every node that fits.
// A track whose first key comes late starts from rest. Tracks on the same property of one node add up (scales multiply).
// Finish a clip before it is first played: players remember its tracks.
public sealed partial class Clip
{
    /// <summary>Keys an offset from the rest position, in the parent's space.</summary>
    public Clip Move(string node, params ClipKey[] keys) => Move(node, Path(keys, neutral: 0));

    public Clip MoveX(string node, params ClipKey[] keys) => Move(node, Along(Vector3.UnitX, keys));

    public Clip MoveY(string node, params ClipKey[] keys) => Move(node, Along(Vector3.UnitY, keys));

    public Clip MoveZ(string node, params ClipKey[] keys) => Move(node, Along(Vector3.UnitZ, keys));

    /// <summary>Offsets the position by a function of the time in seconds.</summary>
    public Clip Move(string node, Func<float, Vector3> offsetAt) => Track(node, ClipProperty.Position, offsetAt);

    /// <summary>Keys a turn from the rest rotation, in Euler degrees about the node's own axes.</summary>
    public Clip Turn(string node, params ClipKey[] keys) => Turn(node, Path(keys, neutral: 0));

    public Clip TurnX(string node, params ClipKey[] keys) => Turn(node, Along(Vector3.UnitX, keys));

    public Clip TurnY(string node, params ClipKey[] keys) => Turn(node, Along(Vector3.UnitY, keys));

    public Clip TurnZ(string node, params ClipKey[] keys) => Turn(node, Along(Vector3.UnitZ, keys));

    /// <summary>Turns by a function of the time in seconds.</summary>
    public Clip Turn(string node, Func<float, Vector3> degreesAt) => Track(node, ClipProperty.Rotation, degreesAt);

    /// <summary>Keys a factor on the rest scale.</summary>
    public Clip Scale(string node, params ClipKey[] keys) => Scale(node, Path(keys, neutral: 1));

    /// <summary>Scales by a function of the time in seconds.</summary>
    public Clip Scale(string node, Func<float, Vector3> factorAt) => Track(node, ClipProperty.Scale, factorAt);

    /// <summary>Keys a factor on the height while the width makes up the volume: below 1 squashes, above 1 stretches.</summary>
    public Clip Squash(string node, params ClipKey[] keys)
    {
        Func<float, Vector3> height = Path(keys, neutral: 1);
        return Scale(node, time => KeepingVolume(height(time).X));
    }

    /// <summary>Swings to and fro through these degrees. The phase is in cycles.</summary>
    public Clip Sway(string node, Vector3 degrees, float cycles = 1, float phase = 0) => Turn(node, time => degrees * Wave(time, cycles, phase));

    /// <summary>Drifts to and fro through this offset.</summary>
    public Clip Bob(string node, Vector3 offset, float cycles = 1, float phase = 0) => Move(node, time => offset * Wave(time, cycles, phase));

    /// <summary>Stretches and squashes by this share of the height.</summary>
    public Clip Breathe(string node, float amount, float cycles = 1, float phase = 0) =>
        Scale(node, time => KeepingVolume(1 + amount * Wave(time, cycles, phase)));

    /// <summary>Turns steadily through these degrees over the clip's length.</summary>
    public Clip Spin(string node, Vector3 degrees) => Turn(node, time => degrees * (time / Length));

    /// <summary>Keeps a node active between two times and inactive outside them.</summary>
    public Clip Show(string node, float from = 0, float until = float.PositiveInfinity) =>
        Track(node, ClipProperty.Active, time => new(time >= from && time < until ? 1 : 0));

    /// <summary>Keys a number of a component. Its first key holds from the start.</summary>
    public Clip Set(string node, ClipProperty property, params ClipKey[] keys) => Track(node, property, Path(keys, keys[0].Value.X));

    /// <summary>Sets a number of a component by a function of the time in seconds.</summary>
    public Clip Set(string node, ClipProperty property, Func<float, float> valueAt) => Track(node, property, time => new(valueAt(time)));

    /// <summary>Calls a component of the animated node (or the nearest under or above it) when playback passes a time.</summary>
    public Clip Call<T>(float time, Action<T> call) where T : Component
    {
        int place = _events.FindLastIndex(other => other.Time <= time) + 1;
        _events.Insert(place, new ClipEvent(time, node =>
        {
            if (ReceiverNear<T>(node) is { } receiver)
                call(receiver);
            else
                Log.Error($"The clip \"{Name}\" on \"{node.Name}\" has no {typeof(T).Name} to call.");
        }));
        return this;
    }

    private static T? ReceiverNear<T>(Node node) where T : Component
    {
        T? receiver = node.FindInChildren<T>();
        for (Node? above = node; receiver == null && above != null; above = above.Parent)
            receiver = above.Find<T>();
        return receiver;
    }

    private Clip Track(string node, ClipProperty property, Func<float, Vector3> at)
    {
        int index = _tracks.FindIndex(track => track.NodeName == node && track.Property == property);
        if (index < 0)
        {
            _tracks.Add(new ClipTrack(node, property, at));
            return this;
        }

        Func<float, Vector3> under = _tracks[index].At;
        _tracks[index] = new ClipTrack(node, property, time => property.Stack(under(time), at(time)));
        return this;
    }

    private Func<float, Vector3> Path(ClipKey[] keys, float neutral)
    {
        if (keys[0].Time > 0)
            keys = [new ClipKey(0, new(neutral)), .. keys];
        if (Loops && keys[^1].Time < Length)
            keys = [.. keys, new ClipKey(Length, keys[0].Value)];
        return new KeyedPath(keys, Loops).At;
    }

    private Func<float, Vector3> Along(Vector3 axis, ClipKey[] keys) => Path([.. keys.Select(key => key with { Value = key.Value * axis })], 0);

    private float Wave(float time, float cycles, float phase) => MathF.Sin((time / Length * cycles + phase) * MathF.Tau);

    private static Vector3 KeepingVolume(float height)
    {
        float width = 1 / MathF.Sqrt(MathF.Max(height, 0.05f));
        return new(width, height, width);
    }
}
