/*
 * Measures the collider's box once, answers hit tests from that copy, and holds a single touch
 * from OnTouchStart until Tick sees that it has ended.
 */
namespace Sprig.Game;

/// <summary>A part of the logo that ducks under a finger and springs back when it lifts.</summary>
public sealed class LogoInteractiveObject : Component
{
    private const float FADE_SECONDS = 0.3f;

    public Clip? onTouchDownClip;
    public Clip? onTouchUpClip;
    public Clip? idleClip;
    public required BoxCollider collider;

    private Vector3 _touchSize;
    private Vector3 _centerLocalPos;
    private STTouch? _touch;

    private ClipPlayer Player => Node.Get<ClipPlayer>();

    /// <summary>The box keeps the size that it had at first, however the part is squashed.</summary>
    public bool IsInterestedInTouchRay(Ray ray) =>
        _touch == null && new Bounds(collider.Node.ToWorld(_centerLocalPos), _touchSize).IsHitBy(ray);

    public void OnTouchStart(STTouch touch)
    {
        // Logo skips touches that are marked as used, so this claims the press.
        touch.Used = true;
        _touch = touch;
        PlayAnimation(onTouchDownClip, queued: false);
    }

    public void Tick()
    {
        if (_touch is { Ended: true })
            OnTouchEnd();
    }

    public void PlayIdle() => PlayAnimation(idleClip, queued: false);

    protected override void OnCreated()
    {
        // The size is kept in world units and the centre in local ones, so the box moves with the
        // node but doesn't shrink with it. Both are read before the collider is switched off.
        Bounds bounds = collider.Bounds;
        _touchSize = bounds.Size;
        _centerLocalPos = collider.Node.ToLocal(bounds.Center);
        collider.Enabled = false;
    }

    private void OnTouchEnd()
    {
        PlayAnimation(onTouchUpClip, queued: false);
        // Queued, so that idling waits for the clip before it instead of cutting it short.
        PlayAnimation(idleClip, queued: true);
        _touch = null;
    }

    private void PlayAnimation(Clip? clip, bool queued)
    {
        if (clip == null)
            return;

        if (queued)
            Player.Queue(clip.Name, FADE_SECONDS);
        else
            Player.CrossFade(clip.Name, FADE_SECONDS);
    }
}
