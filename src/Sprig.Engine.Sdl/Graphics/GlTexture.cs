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
            UploadCoverage(texture, width, height, isMipmapped);
        else
            UploadLevels(texture, width, height, InternalFormat.Rgba8, PixelFormat.Rgba, isMipmapped);

        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TARGET, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TARGET, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(TARGET, TextureParameterName.TextureMinFilter, (int)(isMipmapped ? GLEnum.LinearMipmapNearest : GLEnum.Linear));
        if (!isMipmapped)
            return;

        gl.TexParameter(TARGET, TextureParameterName.TextureLodBias, MIPMAP_BIAS);
    }

    public void Dispose() => gl.DeleteTexture(_handle);

    // The room is made first and filled a run of rows at a time, as a packed picture unpacks, so that the upload of a large
    // backdrop does not hold a second whole copy of it for the moment. The smaller copies are made here too, rather than by
    // the driver: the software renderer makes them as a burst of drawings, and then holds on to every picture that it drew
    // into, this one too, for as long as it keeps the work of that burst.
    private void UploadLevels(Texture texture, uint width, uint height, InternalFormat inside, PixelFormat given, bool isMipmapped)
    {
        gl.TexImage2D(TARGET, 0, inside, width, height, 0, given, PixelType.UnsignedByte, null);
        using var levels = isMipmapped && MipLevels.Has(texture.Width, texture.Height)
            ? new MipLevels(texture.Width, texture.Height, texture.IsCoverage ? 1 : 4)
            : null;
        texture.UsePixelRows((first, count, rows) =>
        {
            gl.TexSubImage2D(TARGET, 0, 0, first, width, (uint)count, given, PixelType.UnsignedByte, rows);
            levels?.Add(rows);
        });

        int level = 0;
        while (levels is not null)
        {
            gl.TexImage2D(TARGET, ++level, inside, (uint)levels.LevelWidth, (uint)levels.LevelHeight, 0, given, PixelType.UnsignedByte, levels.Level);
            if (!levels.CanHalve)
                break;
            levels.Halve();
        }

        gl.TexParameter(TARGET, TextureParameterName.TextureMaxLevel, level);
    }

    // One byte a pixel, read by shaders as white with that alpha, as a full picture would be.
    private void UploadCoverage(Texture texture, uint width, uint height, bool isMipmapped)
    {
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        UploadLevels(texture, width, height, InternalFormat.R8, PixelFormat.Red, isMipmapped);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        Span<int> swizzle = [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red];
        gl.TexParameter(TARGET, TextureParameterName.TextureSwizzleRgba, swizzle);
    }
}
