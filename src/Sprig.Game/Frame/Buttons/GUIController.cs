/*
 * Takes the touches that land on the back button and turns a release over it, or the Escape key,
 * into one departure from the scene. ReceiveTouch hands the finger to the button, and Tick then
 * follows it each frame until it ends. Both ways out meet in PressBackButton, which holds the
 * checks.
 */
namespace Sprig.Game;

/// <summary>Works a scene's back button, and the back key with it.</summary>
public sealed class GUIController : UpdateManagedBehaviour, ITouchReceiver, ITickable
{
    public required UiButton backButton;

    private bool _isGUIShowing;
    /// <summary>
    /// Set by the first press that gets through and not cleared again, so one controller starts the
    /// way back at most once.
    /// </summary>
    private bool _hasPressedBack;

    public void AppearGUI()
    {
        _isGUIShowing = true;
        backButton.Appear();
    }

    public void DisappearGUI()
    {
        // Without this check a repeated call would start the disappear clip again.
        if (!_isGUIShowing)
            return;

        _isGUIShowing = false;
        backButton.Disappear();
    }

    /// <summary>Leaves the scene, if the button is showing and the scene is not leaving already.</summary>
    public void PressBackButton()
    {
        if (!_isGUIShowing || _hasPressedBack || GameManager.Instance.currentSceneController is not { } scene || scene.IsPreparingSceneLoad())
            return;

        _hasPressedBack = true;
        // Release also clears the button's touch, so Tick stops following the finger.
        backButton.Release(playAnimation: true);
        AudioManager.PlayEffect(AudioHub.general?.backButton, pan: 0);
        scene.TransitionBack();
    }

    public bool ShouldReceiveTouch(STTouch touch) => backButton.InterestedInTouch(touch, ignoreIfHasOne: true);

    public void ReceiveTouch(STTouch touch)
    {
        AudioManager.PlayEffect(AudioHub.general?.buttonDown, pan: 0);
        backButton.TakeTouch(touch);
        backButton.Press(playAnimation: true);
    }

    public int GetTouchPriority() => 7;

    public void Tick()
    {
        if (backButton.touch is { } touch)
            Follow(touch);
        if (Input.WasPressed(Key.Escape))
            PressBackButton();
    }

    private void Follow(STTouch touch)
    {
        // The button already holds this touch, so the test must be the one that doesn't refuse a
        // button with a finger on it.
        var inside = backButton.RaycastTouch(touch);
        if (!touch.Ended)
            backButton.UpdateOnButton(inside);
        else if (inside)
            PressBackButton();
        else
            backButton.ReleaseOutside(playAnimation: true);
    }
}
