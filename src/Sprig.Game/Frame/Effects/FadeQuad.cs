/*
 * Animates the colour of its own material copy and draws it over the camera's picture once the
 * camera has rendered. The timed fades choose the two end colours and hand them to StartFade,
 * which replaces the running routine; the routine writes the colour frame by frame and Draw reads
 * it. Fading out means that the colour covers the picture, fading in that it clears. OnCreated has
 * to find the camera before OnEnabled can hook Draw to it.
 */
namespace Sprig.Game;

/// <summary>Covers its camera's picture with a colour that fades in and out. The timed fades return their duration.</summary>
public sealed class FadeQuad : Component
{
    private const int QUEUE_LIFT = 100;
    private const float LOADING_SHARE = 0.2f;

    public required Curve fadeCurve;
    public required Color loadingColor;
    public required Material material;

    private readonly float _fadeInDuration = 0.82f;
    private readonly float _fadeOutDuration = 0.82f;
    /// <summary>
    /// True from the start, so a material authored with some alpha covers the picture before any
    /// fade has run.
    /// </summary>
    private bool _draw = true;
    private Camera? _camera;
    private bool _isFading;

    public static FadeQuad? Instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsFading => _isFading;

    public float FadeOutDuration => _fadeOutDuration;

    public Color GetCurrentColor() => material.Color;

    /// <summary>How opaque the colour is, 0 to 1.</summary>
    public float GetFadeValue() => material.Color.A;

    public float FadeInWhite(bool stopDrawAfterFade) => FadeInColor(Color.White, stopDrawAfterFade);

    /// <summary>
    /// Starts from transparent white, so that only the alpha changes on the way and no other tint
    /// shows.
    /// </summary>
    public float FadeOutWhite(bool stopDrawAfterFade) =>
        StartFade(Color.White.WithAlpha(0), Color.White, _fadeOutDuration, stopDrawAfterFade);

    public float FadeInColor(Color color, bool stopDrawAfterFade) =>
        StartFade(color, color.WithAlpha(0), _fadeInDuration, stopDrawAfterFade);

    /// <summary>Takes over from a running fade without a jump, whatever <paramref name="fromCurrentColor"/> says.</summary>
    public float FadeOutColor(Color color, bool stopDrawAfterFade, bool fromCurrentColor) =>
        StartFade(_isFading ? material.Color : color.WithAlpha(0), color, _fadeOutDuration, stopDrawAfterFade);

    public float FadeInLoading(bool stopDrawAfterFade) => FadeInColor(loadingColor, stopDrawAfterFade);

    public float FadeOutLoading(bool stopDrawAfterFade) => FadeOutLoading(_fadeOutDuration, stopDrawAfterFade);

    /// <summary>Is opaque after a fifth of <paramref name="duration"/>, yet returns the whole.</summary>
    public float FadeOutLoading(float duration, bool stopDrawAfterFade)
    {
        // With the default 0.82 seconds the ramp takes 0.164, while the caller is still told 0.82.
        StartFade(loadingColor.WithAlpha(0), loadingColor, duration * LOADING_SHARE, stopDrawAfterFade);
        return duration;
    }

    public void FadeOutWhiteNow(bool stopDrawAfterFade) => FadeOutColorNow(Color.White, stopDrawAfterFade);

    public void FadeOutColorNow(Color color, bool stopDrawAfterFade)
    {
        material.Color = color;
        _draw = !stopDrawAfterFade;
    }

    /// <summary>
    /// Hides the quad without touching the material, so GetFadeValue still reports the last alpha.
    /// </summary>
    public void FadeInNow() => _draw = false;

    protected override void OnCreated()
    {
        Instance = this;
        // The copy keeps fades from recolouring the shared material. It must come before the queue
        // change, which would otherwise add up on the shared one.
        material = material.Copy();
        material.Queue += QUEUE_LIFT;
        _camera = Node.Get<Camera>();
    }

    protected override void OnEnabled() => _camera?.PostRender += Draw;

    protected override void OnDisabled() => _camera?.PostRender -= Draw;

    private float StartFade(Color from, Color to, float duration, bool stopDrawAfterFade)
    {
        // Two routines would overwrite each other's colour, so the old one goes first. Stopped
        // midway, it leaves _isFading set, and the new one clears it when it ends.
        StopRoutines();
        Run(_Fade(from, to, duration, stopDrawAfterFade));
        return duration;
    }

    private IEnumerable<Wait> _Fade(Color from, Color to, float duration, bool stopDrawAfterFade)
    {
        material.Color = from;
        _draw = _isFading = true;

        // A new scene gets two frames to set itself up out of sight.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;

        // A duration of zero skips the loop, and with it the division by zero.
        for (var time = 0f; time < duration; time += Clock.Delta)
        {
            material.Color = Maths.Lerp(from, to, fadeCurve.Evaluate(time / duration));
            yield return Wait.NextFrame;
        }

        // The loop ends before the curve is read at 1, so the exact end colour is set here.
        material.Color = to;
        _isFading = false;
        _draw = !stopDrawAfterFade;
    }

    private void Draw(DrawList list)
    {
        if (_draw && GetFadeValue() > 0)
            list.DrawScreenQuad(material);
    }
}
