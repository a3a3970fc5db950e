/*
 * Keeps a button's state, pressed or not and finger over it or not, and plays the clip and sound
 * for each change. An owner tests a touch with InterestedInTouch, stores it with TakeTouch and
 * calls Press; while the finger is held it calls UpdateOnButton, and at the end Release or
 * ReleaseOutside, which let go of the touch. Setup must run before this, since it finds the
 * collider, clips and camera that the rest rely on. Without a collider no touch hits; without a
 * clip player the clips are skipped.
 */
namespace Sprig.Game;

/// <summary>A button that answers with clips and sounds. It takes no touches itself: its owner hands them over.</summary>
public class UiButton : UpdateManagedBehaviour, ISetuppable
{
    public const string APPEAR_ANIMATION = "ButtonAppearAnimation";
    public const string DISAPPEAR_ANIMATION = "ButtonDisappearAnimation";
    public const string PRESS_ANIMATION = "ButtonPressAnimation";
    public const string RELEASE_ANIMATION = "ButtonReleaseAnimation";
    public const string RELEASE_OUTSIDE_ANIMATION = "ButtonReleaseOutsideAnimation";
    public const string HINT_ANIMATION = "ButtonHintAnimation";

    /// <summary>How far from its camera a button can be touched.</summary>
    public const float REACH = 100;

    private const float FADE_LENGTH = 0.2f;

    public bool hideOnStart;
    public SAEffect? inSound;
    public SAEffect? outSound;
    public SAEffect? pressSound;
    public SAEffect? appearSound;
    public SAEffect? hintSound;

    /// <summary>The finger is over the button.</summary>
    public bool onButton;
    public bool isPressed;
    /// <summary>
    /// The finger that the owner handed over, or null; the owner reads it to know whether there is
    /// one to follow.
    /// </summary>
    public STTouch? touch;

    private Collider? _collider;
    private ClipPlayer? _animation;
    private Camera? _guiCamera;
    private float _xScreenPan;

    /// <summary>
    /// The part that a subclass may scale: the first child, or the node itself if it has no
    /// children.
    /// </summary>
    protected Node Graphics => Node.Children.Count > 0 ? Node.Children[0] : Node;

    public virtual void Setup()
    {
        _collider = Node.Find<Collider>();
        _animation = Node.FindInChildren<ClipPlayer>();
        // The camera manager's camera comes first, then the current scene's. If neither exists,
        // the pan stays at 0, the centre.
        _guiCamera = CameraManager.Instance?.guiCamera ?? GameManager.Instance.currentSceneController?.guiCamera;
        // Measured once, so a button that moves later keeps the pan of its place at setup.
        if (_guiCamera != null)
            _xScreenPan = AudioManager.GetPan(_guiCamera.WorldToScreen(Node.Position).X);

        if (hideOnStart)
            Node.Active = false;
        // The collider follows hideOnStart both ways, so one that was authored as disabled is
        // switched on when the button starts visible.
        _collider?.Enabled = !hideOnStart;
    }

    public virtual void Press(bool playAnimation = true)
    {
        isPressed = onButton = true;
        if (playAnimation)
            PlayAnimation(PRESS_ANIMATION, crossFade: true);
    }

    public virtual void Release(bool playAnimation = true)
    {
        // Both flags drop together, so the next UpdateOnButton(true) counts as a finger coming in.
        isPressed = onButton = false;
        AudioManager.PlayEffect(pressSound, pan: 0);
        if (playAnimation)
            PlayAnimation(RELEASE_ANIMATION, crossFade: true);

        ReleaseTouch();
    }

    /// <summary>
    /// Ends the press without its sound, which is how a cancelled press differs from a completed
    /// one.
    /// </summary>
    public virtual void ReleaseOutside(bool playAnimation = true)
    {
        isPressed = onButton = false;
        if (playAnimation)
            PlayAnimation(RELEASE_OUTSIDE_ANIMATION, crossFade: true);

        ReleaseTouch();
    }

    public virtual bool IsPressed() => isPressed;

    public bool IsEnabled() => _collider is { Enabled: true };

    public virtual bool RaycastTouch(STTouch touch, Camera? camera = null) => InterestedInTouch(touch, ignoreIfHasOne: false, camera);

    /// <summary>
    /// With ignoreIfHasOne, a button that holds a finger refuses every touch, its own included;
    /// that suits picking up a new finger, while RaycastTouch suits following the held one. A
    /// camera passed in replaces the one found at setup.
    /// </summary>
    public virtual bool InterestedInTouch(STTouch touch, bool ignoreIfHasOne, Camera? camera = null) =>
        !(ignoreIfHasOne && this.touch != null) && _collider != null && touch.Hits(_collider, REACH, camera ?? _guiCamera);

    /// <summary>
    /// Only stores the finger; showing the press takes a separate call to Press.
    /// </summary>
    public virtual void TakeTouch(STTouch touch) => this.touch = touch;

    public virtual void ReleaseTouch() => touch = null;

    public virtual bool Compare(Collider other) => other == _collider;

    /// <summary>Wiggles for attention.</summary>
    public virtual void DoHint()
    {
        // A button without an enabled collider gives no hint, and a hint that is still playing is
        // not restarted, nor its sound.
        if (!IsEnabled() || _animation?.IsPlaying(HINT_ANIMATION) == true)
            return;

        PlayAnimation(HINT_ANIMATION, crossFade: false);
        AudioManager.PlayEffect(hintSound, _xScreenPan);
    }

    /// <summary>
    /// Takes effect at once and plays nothing, unlike Disappear, which leaves the node active so
    /// that its clip can be seen.
    /// </summary>
    public virtual void Hide()
    {
        Node.Active = false;
        _collider?.Enabled = false;
    }

    public virtual void Appear()
    {
        _collider?.Enabled = true;
        Node.Active = true;
        PlayAnimation(APPEAR_ANIMATION, crossFade: false);
        AudioManager.PlayEffect(appearSound, _xScreenPan);
    }

    public virtual void Disappear()
    {
        // Switched off before the clip ends, so IsEnabled is already false and DoHint does nothing
        // while the button leaves.
        _collider?.Enabled = false;
        PlayAnimation(DISAPPEAR_ANIMATION, crossFade: true);
    }

    public virtual void OnOut()
    {
        onButton = false;
        AudioManager.PlayEffect(outSound, _xScreenPan);
        PlayAnimation(RELEASE_OUTSIDE_ANIMATION, crossFade: true);
    }

    public virtual void OnIn()
    {
        onButton = true;
        AudioManager.PlayEffect(inSound, _xScreenPan);
        PlayAnimation(PRESS_ANIMATION, crossFade: true);
    }

    /// <summary>Says where the held finger is now; the button reacts when that has changed.</summary>
    public virtual void UpdateOnButton(bool onButton)
    {
        // The parameter hides the field of the same name, so the field needs "this". Comparing the
        // two makes a call in every frame harmless: the sound and clip start only when the finger
        // crosses the edge.
        if (onButton && !this.onButton)
            OnIn();
        else if (!onButton && this.onButton)
            OnOut();
    }

    /// <summary>Plays a clip if the button has it. Nothing interrupts the release and disappear clips.</summary>
    public void PlayAnimation(string animationName, bool crossFade)
    {
        // Also covers a button with no clip player, since the null result is not true. A clip
        // refused here is dropped, not queued for later.
        if (_animation?.Has(animationName) != true || _animation.IsPlaying(RELEASE_ANIMATION) || _animation.IsPlaying(DISAPPEAR_ANIMATION))
            return;

        if (crossFade)
            _animation.CrossFade(animationName, FADE_LENGTH);
        else
            _animation.Play(animationName);
    }
}
