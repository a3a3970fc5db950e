using Silk.NET.OpenGL;

namespace Sprig.Engine.Sdl;

/// <param name="isPictureSmall">Whether the picture being drawn is smaller than the game's screen.</param>
internal sealed unsafe class GlTexture(GL gl, Func<bool> isPictureSmall) : IGlCopy<Texture>
{
    private const TextureTarget TARGET = TextureTarget.Texture2D;

    // Only one mipmap is read, for speed, so lean toward the sharper.
    private const float MIPMAP_BIAS = -0.4f;

    private uint _handle = gl.GenTexture();
    private bool _hasMipmaps;

    public void Bind() => gl.BindTexture(TARGET, _handle);

    public void Upload(Texture texture)
    {
        bool isMipmapped = texture.Shrinks || isPictureSmall();
        if (_hasMipmaps && !isMipmapped)
        {
            // Smaller copies, once made, are held for as long as the texture is.
            gl.DeleteTexture(_handle);
            _handle = gl.GenTexture();
        }

        _hasMipmaps = isMipmapped;
        Bind();
        uint width = (uint)texture.Width, height = (uint)texture.Height;
        if (texture.IsCoverage)
            UploadCoverage(texture, width, height);
        else
            UploadRows(texture, width, height, InternalFormat.Rgba8, PixelFormat.Rgba);

        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TARGET, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TARGET, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(TARGET, TextureParameterName.TextureMinFilter, (int)(isMipmapped ? GLEnum.LinearMipmapNearest : GLEnum.Linear));
        if (!isMipmapped)
            return;

        gl.TexParameter(TARGET, TextureParameterName.TextureLodBias, MIPMAP_BIAS);
        gl.GenerateMipmap(TARGET);
    }

    public void Dispose() => gl.DeleteTexture(_handle);

    // The room is made first and filled a run of rows at a time, as a packed picture unpacks, so that the upload of a large
    // backdrop does not hold a second whole copy of it for the moment.
    private void UploadRows(Texture texture, uint width, uint height, InternalFormat inside, PixelFormat given)
    {
        gl.TexImage2D(TARGET, 0, inside, width, height, 0, given, PixelType.UnsignedByte, null);
        texture.UsePixelRows((first, count, rows) =>
            gl.TexSubImage2D(TARGET, 0, 0, first, width, (uint)count, given, PixelType.UnsignedByte, rows));
    }

    // One byte a pixel, read by shaders as white with that alpha, as a full picture would be.
    private void UploadCoverage(Texture texture, uint width, uint height)
    {
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        UploadRows(texture, width, height, InternalFormat.R8, PixelFormat.Red);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        Span<int> swizzle = [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red];
        gl.TexParameter(TARGET, TextureParameterName.TextureSwizzleRgba, swizzle);
    }
}
