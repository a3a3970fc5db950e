namespace Sprig.Game;

/// <summary>A sound that plays on through a scene change, and then removes itself.</summary>
public sealed class SoundOverScenes : Component
{
    public required SoundSource source;
    public float duration;

    private float _timer;

    public void Play()
    {
        source.Play();
        Enabled = true;
    }

    protected override void OnFirstFrame()
    {
        Node.SetParent(null);
        Stage.Keep(Node);
        Enabled = false;
    }

    protected override void OnFrame()
    {
        _timer += Clock.Delta;
        if (_timer > duration)
            Node.Destroy();
    }
}
