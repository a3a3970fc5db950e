/*
 * Turns SDL events into calls on Input, with the mouse treated as one more finger. Handle sorts
 * events by type, and ToScreen converts their window positions to logical ones before anything is
 * passed on. A press counts only inside the picture, while moves, releases and wheel turns are
 * clamped to its edge. A Shift press adds a second finger that follows the mouse until release.
 */
using SDL;

namespace Sprig.Engine.Sdl;

/// <summary>Hands the window's fingers, mouse and keys to the engine, in logical screen coordinates.</summary>
internal static class WindowInput
{
    /// <summary>
    /// The mouse shares the pointer ids of Input with touch fingers, so it takes the two lowest
    /// values of long.
    /// </summary>
    private const long MOUSE = long.MinValue;
    private const long SECOND_MOUSE_FINGER = MOUSE + 1;

    // Shift held as the left button goes down makes the mouse two fingers side by side, for gestures that need two.
    private static readonly Vector2 SecondFingerOffset = new(48, 0);
    /// <summary>
    /// Decided at the press and kept until release, so letting go of Shift during a drag does not
    /// lift the second finger.
    /// </summary>
    private static bool _isTwoFingers;

    /// <param name="e">Any event; those that are not input are ignored.</param>
    /// <param name="windowSize">In the units that the mouse is reported in.</param>
    public static void Handle(in SDL_Event e, Vector2 windowSize)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Left unclamped, unlike the moves and releases below, so that PressIfOnScreen can
                // still tell a press outside the picture.
                PressMouse(ToScreen(new Vector2(e.button.x, e.button.y), windowSize));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveMouse(Clamped(ToScreen(new Vector2(e.motion.x, e.motion.y), windowSize)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                ReleaseMouse(Clamped(ToScreen(new Vector2(e.button.x, e.button.y), windowSize)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.TurnWheel(e.wheel.y, Clamped(ToScreen(new Vector2(e.wheel.mouse_x, e.wheel.mouse_y), windowSize)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                PressIfOnScreen((long)e.tfinger.fingerID, PositionOf(e.tfinger, windowSize));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Input.Move((long)e.tfinger.fingerID, Clamped(PositionOf(e.tfinger, windowSize)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                Input.Release((long)e.tfinger.fingerID, Clamped(PositionOf(e.tfinger, windowSize)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Input.Cancel((long)e.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                Input.SetKey(key, e.key.down);
                break;
        }
    }

    private static void PressMouse(Vector2 position)
    {
        // A press outside the picture must not count, or the second finger would go down without
        // the first.
        _isTwoFingers = (SDL3.SDL_GetModState() & SDL_Keymod.SDL_KMOD_SHIFT) != 0 && position == Clamped(position);
        PressIfOnScreen(MOUSE, position);
        if (_isTwoFingers)
            Input.Press(SECOND_MOUSE_FINGER, Clamped(position + SecondFingerOffset));
    }

    private static void MoveMouse(Vector2 position)
    {
        Input.Move(MOUSE, position);
        if (_isTwoFingers)
            Input.Move(SECOND_MOUSE_FINGER, Clamped(position + SecondFingerOffset));
    }

    private static void ReleaseMouse(Vector2 position)
    {
        Input.Release(MOUSE, position);
        if (_isTwoFingers)
            Input.Release(SECOND_MOUSE_FINGER, Clamped(position + SecondFingerOffset));
        // Cleared only after the second finger is released; left set, plain mouse motion would go
        // on moving that finger.
        _isTwoFingers = false;
    }

    /// <summary>
    /// Clamping changes only positions outside the screen, so equality means inside, edges
    /// included.
    /// </summary>
    private static void PressIfOnScreen(long pointer, Vector2 position)
    {
        if (position == Clamped(position))
            Input.Press(pointer, position);
    }

    /// <summary>
    /// SDL gives finger positions as fractions of the window, so 0.5 in a window 800 wide becomes
    /// 400 before conversion.
    /// </summary>
    private static Vector2 PositionOf(in SDL_TouchFingerEvent finger, Vector2 windowSize) =>
        ToScreen(new Vector2(finger.x, finger.y) * windowSize, windowSize);

    private static Vector2 ToScreen(Vector2 fromTopLeft, Vector2 windowSize)
    {
        Rect picture = Screen.FitInto(windowSize);
        // Flips y to count from the bottom, then rescales from picture to screen. With a picture
        // of 800 by 600 starting at (100, 0) in a window of 1000 by 600, and a screen of 400 by
        // 300, (300, 150) becomes (300, 450), then (200, 450), then (100, 225).
        return (fromTopLeft.WithY(windowSize.Y - fromTopLeft.Y) - picture.Min) / picture.Size * Screen.Size;
    }

    // A dragged mouse can leave the picture, which no finger could.
    private static Vector2 Clamped(Vector2 position) => Vector2.Clamp(position, Vector2.Zero, Screen.Size);

    /// <summary>
    /// Null for a key without a mapping makes the case in Handle fail to match, so the event is
    /// ignored.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,
        SDL_Keycode.SDLK_Q => Key.Q,
        SDL_Keycode.SDLK_A => Key.A,
        _ => null,
    };
}
