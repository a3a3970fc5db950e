/*
 * Holds two framebuffers: one to draw into, with colour, depth and stencil, and one with colour
 * alone that receives the merged samples. The order is Bind, draw, Resolve, then CopyToWindow or a
 * read, which take the merged picture when multisampling and the drawn one otherwise. Bind makes
 * new storage only when the shape differs from the last. Copies change the framebuffer bindings,
 * so Bind must come again before more drawing.
 */
using Silk.NET.OpenGL;

namespace Sprig.Engine.Sdl;

/// <summary>A hidden picture to draw into, remade whenever another size or sampling is wanted.</summary>
internal sealed class GlTarget(GL gl)
{
    private const uint SAMPLES = 4;

    private readonly uint _drawn = gl.GenFramebuffer();
    private readonly uint _resolved = gl.GenFramebuffer();
    private readonly uint _color = gl.GenRenderbuffer();
    private readonly uint _depth = gl.GenRenderbuffer();
    private readonly uint _resolvedColor = gl.GenRenderbuffer();
    /// <summary>
    /// Starts at 0 x 0, so the first Bind of a real size makes the storage.
    /// </summary>
    private (int Width, int Height, bool Multisample) _shape;

    /// <summary>
    /// ReadPixels cannot read a multisampled framebuffer, hence the merged one, which holds the new
    /// picture only after Resolve.
    /// </summary>
    private uint Finished => _shape.Multisample ? _resolved : _drawn;

    public void Bind(int width, int height, bool multisample)
    {
        if (_shape != (width, height, multisample))
        {
            // Set before the Attach calls, which take their size from it.
            _shape = (width, height, multisample);
            Attach(_resolved, FramebufferAttachment.ColorAttachment0, _resolvedColor, InternalFormat.Rgba8, 0);
            Attach(_drawn, FramebufferAttachment.ColorAttachment0, _color, InternalFormat.Rgba8, multisample ? SAMPLES : 0);
            Attach(_drawn, FramebufferAttachment.DepthStencilAttachment, _depth, InternalFormat.Depth24Stencil8, multisample ? SAMPLES : 0);
            // Attach leaves its framebuffer bound, so this checks _drawn, the last one attached.
            if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
                throw new GraphicsException($"The graphics driver cannot draw a picture of {width} x {height}");
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _drawn);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    /// <summary>Merges the samples of what was drawn.</summary>
    public void Resolve()
    {
        if (_shape.Multisample)
            Copy(_drawn, _resolved, 0, 0);
    }

    public void CopyToWindow(int x, int y) => Copy(Finished, 0, x, y);

    /// <summary>Copies what was drawn into a buffer of the picture's size.</summary>
    public void ReadInto(Span<byte> pixels)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Finished);
        // Four bytes a pixel, bottom row first: 640 x 360 needs room for 921,600 bytes.
        gl.ReadPixels(0, 0, (uint)_shape.Width, (uint)_shape.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    /// <summary>The picture as a screen would show it, with no transparency.</summary>
    public Texture Read()
    {
        var picture = new Texture(_shape.Width, _shape.Height);
        ReadInto(picture.Pixels);
        for (int alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
            picture.Pixels[alpha] = byte.MaxValue;
        return picture;
    }

    private void Attach(uint framebuffer, FramebufferAttachment place, uint buffer, InternalFormat format, uint samples)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // Zero samples gives plain storage. Calling this again for the same buffer drops its old
        // contents.
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)_shape.Width, (uint)_shape.Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
    }

    private void Copy(uint from, uint to, int x, int y)
    {
        var (width, height, _) = _shape;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        // Both rectangles have the same size, which merging samples requires.
        gl.BlitFramebuffer(0, 0, width, height, x, y, x + width, y + height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }
}
