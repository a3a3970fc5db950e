namespace Sprig.Game;

/// <summary>An authored sound: its variants, and how loud and high they play.</summary>
public abstract class SABase
{
    public required SoundClip[] Clips;
    public float PitchOffset;
    public bool RandomPitch;
    public Vector2 PitchRange = Vector2.One;
    public float BaseVolume = 1;
    public bool RandomVolume;
    public Vector2 VolumeRange;
    public float Pan;

    /// <summary>The nearest and farthest distance; beyond the farthest from a listener, a positioned sound is not played.</summary>
    public Vector2 Distance = new(1, 500);

    private static int sLaunch;

    private readonly List<SoundClip> _unusedClips = [];
    private int _launch;

    /// <summary>A random variant. Each plays once before any repeats.</summary>
    public SoundClip? GetRandomClip()
    {
        if (Clips.Length <= 1)
            return Clips.Length == 1 ? Clips[0] : null;

        if (_unusedClips.Count == 0 || _launch != sLaunch)
            RefillUnusedClips();

        int index = Rng.Range(0, _unusedClips.Count);
        var clip = _unusedClips[index];
        _unusedClips.RemoveAt(index);
        return clip;
    }

    private void RefillUnusedClips()
    {
        _launch = sLaunch;
        _unusedClips.Clear();
        _unusedClips.AddRange(Clips);
    }

    // Sounds are made once per process, and a restarted game must not inherit what an earlier one had played.
    [OnStartup]
    private static void CountLaunch() => sLaunch++;
}
