using Sprig.Engine.Sdl;

namespace Sprig.Tools;

/// <summary>The one hidden drawing context that tools and tests share, lent to a thread at a time.</summary>
public sealed class Offscreen : IDisposable
{
    private static GlWindow? _window;

    private readonly GlWindow _borrowed;

    private Offscreen(GlWindow window) => _borrowed = window;

    public GlRenderer Renderer => _borrowed.Renderer;

    /// <summary>Takes the context for the calling thread until the result is disposed of.</summary>
    public static Offscreen Borrow(bool multisample)
    {
        _window ??= GlWindow.OpenOffscreen();
        _window.SetCurrent(true);
        _window.Renderer.Multisample = multisample;
        return new Offscreen(_window);
    }

    public void Dispose() => _borrowed.SetCurrent(false);
}
