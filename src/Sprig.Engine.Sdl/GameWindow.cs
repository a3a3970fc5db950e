/*
 * Opens an SDL window with OpenGL and drives the game's frames from it. The constructor settles
 * size and shape, and Run then loops until closing: it handles waiting events, measures the time
 * gone by and asks the pacer how many frames are due. Events that concern the window are dealt
 * with here and the others go to WindowInput. Host must be started before Run, which calls its
 * frames, resizing and hiding.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Sprig.Engine.Sdl;

/// <summary>The window that the game is played in, and the loop that runs it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    /// <summary>
    /// A signal only sets a flag and wakes nothing, so a minimised window may take about this long
    /// to notice one.
    /// </summary>
    private const int MINIMISED_POLL_MILLISECONDS = 100;
    private const float SHARE_OF_DISPLAY = 0.88f;

    private readonly GlWindow _window;
    private readonly FramePacer _pacer = new();
    private readonly PosixSignalRegistration[] _signals;
    /// <summary>
    /// Volatile because signal handlers run on another thread than the loop that reads it.
    /// </summary>
    private volatile bool _isClosing;
    private bool _isMinimised;

    /// <summary>Makes the window, still hidden. Without a size it is 2:3 and as tall as suits the display.</summary>
    /// <exception cref="GraphicsException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title, (int Width, int Height)? size, bool fullscreen)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        // Keeps SDL from installing its own handlers for interrupt and terminate, which CloseOn
        // takes care of.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        // Otherwise SDL would report a finger as a mouse as well, and one touch would arrive
        // twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        _window = GlWindow.Open(title, Screen.Width, Screen.DEFAULT_HEIGHT);

        SDL_Rect display;
        SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window.Handle), &display);
        (int width, int height) = size ?? SizeToFit(display);
        // In fullscreen the display's shape counts, not the size that the window has when it
        // leaves fullscreen.
        ScreenHeight = fullscreen ? Screen.HeightFor(display.w, display.h) : Screen.HeightFor(width, height);

        SDL_SetWindowSize(_window.Handle, width, height);
        SDL_SetWindowPosition(_window.Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        SDL_SetWindowFullscreen(_window.Handle, fullscreen);
        SDL_GL_SetSwapInterval(1);
        _signals = [CloseOn(PosixSignal.SIGTERM), CloseOn(PosixSignal.SIGINT), CloseOn(PosixSignal.SIGHUP)];
    }

    /// <summary>The logical height that suits the shape in which the window opens.</summary>
    public int ScreenHeight { get; }

    public string GraphicsChip => _window.Renderer.DeviceName;

    /// <summary>Whether the computer has a touch screen, whose fingers the game takes beside the mouse.</summary>
    public bool HasTouchScreen
    {
        get
        {
            int count;
            // Only the count is wanted, but SDL hands over an allocated array that the caller must
            // free.
            SDL_free(SDL_GetTouchDevices(&count));
            return count > 0;
        }
    }

    private Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_window.Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    public void SetIcon(Texture icon)
    {
        // The surface uses these pixels in place and the flip rewrites them, so a clone keeps the
        // texture's own picture upright. They must stay pinned until the surface is destroyed.
        fixed (byte* pixels = (byte[])icon.Pixels.Clone())
        {
            SDL_Surface* surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * 4);
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(_window.Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Shows the window and plays the started game until the window is closed, a signal comes or the game asks to end.</summary>
    public void Run()
    {
        // Made once, so that the loop does not allocate a delegate for each frame.
        Action draw = _window.Draw;
        _window.Show();
        long before = Stopwatch.GetTimestamp();
        while (!_isClosing && !Host.WantsToQuit)
        {
            HandleEvents();
            long now = Stopwatch.GetTimestamp();
            double elapsed = Stopwatch.GetElapsedTime(before, now).TotalSeconds;
            before = now;

            // The time spent minimised never reaches the pacer, so coming back does not bring a
            // burst of overdue frames. With null the wait leaves its event queued for
            // HandleEvents.
            if (_isMinimised)
                SDL_WaitEventTimeout(null, MINIMISED_POLL_MILLISECONDS);
            else
                Play(_pacer.FramesDue(elapsed), draw);
        }
    }

    public void Dispose()
    {
        _window.Dispose();
        foreach (PosixSignalRegistration signal in _signals)
            signal.Dispose();
    }

    private static (int, int) SizeToFit(SDL_Rect display)
    {
        // Works in thirds to keep 2:3 exact. A usable area of 1920 by 1040 gives min(346.7, 960) *
        // 0.88, cut to 305, so the window is 610 by 915.
        int third = (int)(MathF.Min(display.h / 3f, display.w / 2f) * SHARE_OF_DISPLAY);
        return (2 * third, 3 * third);
    }

    /// <summary>
    /// Cancel stops the system's default ending of the process, so that Run returns and its caller
    /// can clean up.
    /// </summary>
    private PosixSignalRegistration CloseOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => context.Cancel = _isClosing = true);

    private void Play(int frames, Action draw)
    {
        if (frames == 0)
        {
            SDL_DelayNS((ulong)(_pacer.SecondsToNextFrame * 1e9));
            return;
        }

        // Every due frame advances the game but only the last draws: with three due, the calls get
        // null, null and draw.
        for (int frame = 1; frame <= frames; frame++)
            Host.Frame(frame == frames ? draw : null);
        _window.Present();
    }

    private void HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    _isClosing = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                    SetMinimised(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                    SetMinimised(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    Host.ResizeScreen(Screen.HeightFor(e.window.data1, e.window.data2));
                    break;
                // Key repeats are left out, or holding F11 would flip back and forth.
                case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_F11 && !e.key.repeat:
                    SDL_SetWindowFullscreen(_window.Handle, !SDL_GetWindowFlags(_window.Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));
                    break;
                default:
                    WindowInput.Handle(e, Size);
                    break;
            }
        }
    }

    private void SetMinimised(bool minimised)
    {
        // Several events can report the same state, such as minimised and then hidden, so Host
        // hears only of changes.
        if (minimised != _isMinimised)
            Host.SetHidden(_isMinimised = minimised);
    }
}
