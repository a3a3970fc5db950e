namespace Sprig.Game;

public sealed partial class SimplyAudio
{
    /// <summary>Keeps a loop alive for this frame. Pass the result back with the next request; it is null while no source is free.</summary>
    public SASource? PlayLoop(SALoop? loop, SASource? currentSource) => _listener.IsAlive() ? null : KeepAlive(loop, currentSource);

    public SASource? PlayLoop(SALoop? loop, SASource? currentSource, Vector3 position)
    {
        var source = loop is not null && IsInEarshot(loop, position) ? KeepAlive(loop, currentSource) : null;
        source?.Node.Position = position;
        return source;
    }

    /// <summary>Keeps a loop alive for this frame, at a volume and pitch of the caller's.</summary>
    public SASource? PlayLoop(SALoop? loop, SASource? currentSource, float volumeMultiplier, float pitch)
    {
        var source = KeepAlive(loop, currentSource);
        source?.VolumeMultiplier = volumeMultiplier;
        source?.Source.Pitch = pitch;
        return source;
    }

    public SASource? PlayLoop(SALoop? loop, SASource? currentSource, Vector3 pos, float volumeMultiplier, float pitch)
    {
        var source = PlayLoop(loop, currentSource, volumeMultiplier, pitch);
        source?.Node.Position = pos;
        return source;
    }

    public void ReturnLoopSource(SASource loopSrc)
    {
        loopSrc.Source.Stop();
        loopSrc.PlayingLoop = false;
        loopSrc.CurrentLoop = null;
        _loopSrcPool.Push(loopSrc);
    }

    private SASource? KeepAlive(SALoop? loop, SASource? currentSource)
    {
        if (loop is null)
            return null;

        var source = currentSource.OrNull() is { PlayingLoop: true } held && held.CurrentLoop == loop ? held : StartLoop(loop);
        source?.LastLoopTime = Clock.Now;
        return source;
    }

    private SASource? StartLoop(SALoop loop)
    {
        if (!_loopSrcPool.TryPop(out var source))
            return null;

        ConfigSource(source.Source, loop, loop: true, volume: 1, OWN_PITCH);
        source.PlayingLoop = true;
        source.CurrentLoop = loop;
        source.LoopBaseVolume = source.Source.Volume;
        source.VolumeMultiplier = 1;
        source.FirstLoopTime = Clock.Now;
        source.PlayID = getPlayID();
        source.ContinueFromLastPosition = loop.ContinueFromLastPosition;

        // Asked for late in a frame, it would otherwise sound at full volume once before its fade-in began.
        source.Source.Volume = 0;
        source.Play();
        return source;
    }
}
