namespace Sprig.Data;

/// <summary>Lets clips key a component's whole pose at once, as one track for each of the pose's numbers.</summary>
internal sealed class PoseControls<TOwner, TPose>(string node, Func<TOwner, TPose> getPose, Action<TOwner, TPose> setPose)
    where TOwner : Component
{
    private readonly List<(ClipProperty Property, Func<TPose, float> Read)> _controls = [];

    public PoseControls<TOwner, TPose> Control(Func<TPose, float> read, Func<TPose, float, TPose> change)
    {
        void Write(TOwner owner, float value) => setPose(owner, change(getPose(owner), value));

        _controls.Add((ClipProperty.Of<TOwner>(owner => read(getPose(owner)), Write), read));
        return this;
    }

    /// <summary>Makes a clip flow through poses at times in seconds.</summary>
    public Clip Key(Clip clip, params (float Time, TPose Pose)[] keys)
    {
        foreach ((ClipProperty property, Func<TPose, float> read) in _controls)
            clip.Set(node, property, [.. keys.Select(key => new ClipKey(key.Time, new Vector3(read(key.Pose))))]);
        return clip;
    }
}
