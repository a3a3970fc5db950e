using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Sprig.Engine.Sdl;

/// <summary>A native window with an OpenGL 3.3 context and the renderer that draws into it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const string OFFSCREEN_DRIVER = "offscreen";

    private readonly SDL_GLContextState* _context;

    private GlWindow(string title, int width, int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        _context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (_context == null)
        {
            var failure = new GraphicsException($"OpenGL 3.3 is not available ({SDL_GetError()})");
            CloseWindow();
            throw failure;
        }

        Renderer = new GlRenderer(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public SDL_Window* Handle { get; }

    public GlRenderer Renderer { get; }

    /// <summary>The size of the drawable area in real pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Makes a resizable window on the display. It is hidden until <see cref="Show"/>, so that it can be set up first.</summary>
    /// <exception cref="GraphicsException">There is no display, or no OpenGL 3.3.</exception>
    public static GlWindow Open(string title, int width, int height)
    {
        NativeHeap.Settle();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new GraphicsException($"There is no display to show the game on ({SDL_GetError()})");

        // With no display SDL falls back on a driver that shows nothing, which is only of use to one who asked for it.
        if (SDL_GetCurrentVideoDriver() is OFFSCREEN_DRIVER or "dummy" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new GraphicsException("There is no display to show the game on");
        }

        return new GlWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }

    /// <summary>Makes a context for drawing pictures that are never shown. On Linux it needs no display.</summary>
    /// <exception cref="GraphicsException">There is no OpenGL 3.3.</exception>
    public static GlWindow OpenOffscreen()
    {
        NativeHeap.Settle();
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, OFFSCREEN_DRIVER);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new GraphicsException($"Drawing cannot start ({SDL_GetError()})");

        return new GlWindow("", 16, 16, default);
    }

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>Draws the running game to fit the window. Nothing shows until <see cref="Present"/>.</summary>
    public void Draw()
    {
        var (width, height) = PixelSize;
        Renderer.DrawToWindow(width, height);
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    /// <summary>Takes the context for the calling thread, or lets go of it so that another thread can.</summary>
    public void SetCurrent(bool current) => SDL_GL_MakeCurrent(Handle, current ? _context : null);

    public void Dispose()
    {
        // Every object on the GPU goes with the context.
        SDL_GL_DestroyContext(_context);
        CloseWindow();
    }

    private void CloseWindow()
    {
        if (Handle != null)
            SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
