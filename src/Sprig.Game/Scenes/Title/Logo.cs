/*
 * Starts the parts' idle clips once a frame finds the intro clip not playing, and from then on
 * gives each fresh press to the first part whose box it hits.
 */
namespace Sprig.Game;

/// <summary>The game's name on the title. Once it has made its entrance, it hands unclaimed touches to its parts.</summary>
public sealed class Logo : SingleBehaviour<Logo>
{
    public const string INTRO_CLIP = "LogoIntro";
    public const string BUMP_CLIP = "LogoBump";

    public required ClipPlayer animation;

    private List<LogoInteractiveObject> _interactiveObjects = [];
    private bool _isIdling;

    public void Show() => animation.Play(INTRO_CLIP);

    public void Bump() => animation.Play(BUMP_CLIP);

    protected override void OnFirstFrame()
    {
        _interactiveObjects = Node.AllInChildren<LogoInteractiveObject>();
        SimplyTouch.Instance?.AddTouchDelegate(OnTouch, int.MinValue);
    }

    protected override void OnFrame()
    {
        if (_isIdling || animation.IsPlaying(INTRO_CLIP))
            return;

        _isIdling = true;
        foreach (LogoInteractiveObject part in _interactiveObjects)
            part.PlayIdle();
    }

    private void OnTouch(List<STTouch> touches)
    {
        if (!_isIdling)
            return;

        foreach (STTouch touch in touches)
        {
            if (!touch.Used && touch.State == STTouchState.Press)
                TouchToInterestedObject(touch)?.OnTouchStart(touch);
        }

        // Comes after the presses and covers all the parts, since a part has no frame handler and
        // learns only here that its finger has lifted.
        foreach (LogoInteractiveObject part in _interactiveObjects)
            part.Tick();
    }

    private LogoInteractiveObject? TouchToInterestedObject(STTouch touch)
    {
        Ray ray = touch.ToRay(Camera.Main);
        // Where boxes overlap, the earlier part in the list wins. A part that already holds a
        // touch declines, so a second finger can reach the next one.
        foreach (LogoInteractiveObject part in _interactiveObjects)
        {
            if (part.IsInterestedInTouchRay(ray))
                return part;
        }

        return null;
    }
}
