/*
 * Load runs Read, then Framed, and turns the expected failures into a sentence for its caller
 * instead of throwing. Read chooses between a download by Fetch, counted as it streams, and a file
 * that IsShipped has placed below the shipped folder. Framed checks the format and dimensions
 * before it decodes any pixels, then Paint builds the button in layers from shadow to shine. Calls
 * share one HttpClient and the limits declared here.
 */
using SkiaSharp;

namespace Sprig.Desktop.Bridge;

/// <summary>
/// Fetches the picture that a promotion names and frames it as a home-screen button, away from the main thread. Only a web
/// address or a file among the shipped files is read, and only a PNG or JPEG of modest size is decoded.
/// </summary>
internal static class PromoPicture
{
    public const int MAX_BYTES = 2 * 1024 * 1024;
    public const int MAX_SIDE = 4096;
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(5);

    private const int SIZE = 192;

    private static readonly HttpClient Web = new() { Timeout = TimeOut, MaxResponseContentBufferSize = MAX_BYTES };

    /// <summary>The framed picture, or why there is none.</summary>
    public readonly record struct Result(Texture? Icon, string? Failure);

    public static async Task<Result> Load(string address, string shippedFiles, CancellationToken cancel)
    {
        try
        {
            byte[] bytes = await Read(address, shippedFiles, cancel);
            return new Result(Framed(bytes), null);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            // Cancelled by the caller: neither picture nor failure. A timeout raises the same
            // exception type without that token being set, so it falls to the next handler and is
            // reported.
            return new Result(null, null);
        }
        catch (Exception failure) when (failure is IOException or HttpRequestException or OperationCanceledException
            or UnauthorizedAccessException or FormatException or InvalidDataException)
        {
            // The messages thrown below start with "it" because they finish this sentence.
            return new Result(null, $"The promotion picture \"{address}\" cannot be shown: {failure.Message}");
        }
    }

    private static async Task<byte[]> Read(string address, string shippedFiles, CancellationToken cancel)
    {
        // A rooted file path can also parse as an absolute URI, with the file scheme, so the
        // scheme is tested too.
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? web) && (web.Scheme == Uri.UriSchemeHttps || web.Scheme == Uri.UriSchemeHttp))
            return await Fetch(web, cancel);

        if (!IsShipped(address, shippedFiles))
            throw new FormatException("it is neither a web address nor a shipped file");

        // The length is checked before anything is loaded; a missing file throws an IOException
        // here, which Load reports.
        var file = new FileInfo(address);
        if (file.Length > MAX_BYTES)
            throw new InvalidDataException($"it is larger than {MAX_BYTES} bytes");
        return await File.ReadAllBytesAsync(file.FullName, cancel);
    }

    private static async Task<byte[]> Fetch(Uri address, CancellationToken cancel)
    {
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        // With ResponseHeadersRead the client's own timeout ends once the headers are in, so this
        // timer also limits the reading of the body.
        timer.CancelAfter(TimeOut);
        using HttpResponseMessage answer = await Web.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timer.Token);
        answer.EnsureSuccessStatusCode();
        // A missing length compares as false and passes, which leaves the limit to the loop below.
        if (answer.Content.Headers.ContentLength > MAX_BYTES)
            throw new InvalidDataException($"it is larger than {MAX_BYTES} bytes");

        await using Stream body = await answer.Content.ReadAsStreamAsync(timer.Token);
        using var kept = new MemoryStream();
        byte[] buffer = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(buffer, timer.Token)) > 0)
        {
            // Tested before the write, so the kept bytes never exceed the limit; exactly MAX_BYTES
            // is still accepted.
            if (kept.Length + read > MAX_BYTES)
                throw new InvalidDataException($"it is larger than {MAX_BYTES} bytes");
            kept.Write(buffer, 0, read);
        }

        return kept.ToArray();
    }

    // A full path whose every step stays below the shipped folder.
    private static bool IsShipped(string address, string shippedFiles)
    {
        if (!Path.IsPathFullyQualified(address))
            return false;

        // The closing separator keeps a sibling such as "/files-old" from matching "/files", and
        // GetFullPath resolves ".." steps before the comparison.
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(shippedFiles)) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(address).StartsWith(root, StringComparison.Ordinal);
    }

    // The picture fills a round window in a plump disc, like the other buttons, cropped to a square about its middle.
    private static Texture Framed(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is no picture");
        if (codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
            throw new InvalidDataException($"it is a {codec.EncodedFormat} picture, not PNG or JPEG");
        // A small file can unpack to a huge bitmap; this bounds the one allocated below to 4096 x
        // 4096 x 4 bytes, or 64 MiB.
        if (codec.Info.Width > MAX_SIDE || codec.Info.Height > MAX_SIDE)
            throw new InvalidDataException($"it is larger than {MAX_SIDE} pixels a side");

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var picture = new SKBitmap(info);
        SKCodecResult decoded = codec.GetPixels(info, picture.GetPixels());
        // IncompleteInput is let through, so a picture cut short still shows the part that
        // decoded.
        if (decoded is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            throw new InvalidDataException($"it does not decode ({decoded})");

        var texture = Texture.Paint(SIZE, SIZE, canvas => Paint(canvas, picture));
        texture.Name = "Tile promotion picture";
        return texture;
    }

    private static void Paint(SKCanvas canvas, SKBitmap picture)
    {
        const float middle = SIZE / 2f;
        // With SIZE 192 the disc's radius is about 82.9 and the window's 69.6, which leaves a rim
        // some 13 pixels wide and room for the shadow.
        const float disc = SIZE / 2.2f * 0.95f;
        const float window = disc * 0.84f;

        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x4B, 0x2F, 0x66, 102), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, SIZE * 0.02f) })
            canvas.DrawCircle(middle + SIZE * 0.014f, middle + SIZE * 0.036f, disc * 1.03f, shadow);

        using (var rim = new SKPaint { IsAntialias = true })
        {
            // Skia's y grows downward, so the gradient runs from the darker colour at the bottom
            // to the lighter at the top; the OR makes both opaque.
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, middle + disc), new SKPoint(0, middle - disc),
                [new SKColor(0x9B5BB5 | 0xFF000000u), new SKColor(0xD29BE3 | 0xFF000000u)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(middle, middle, disc, rim);
        }

        float side = Math.Min(picture.Width, picture.Height);
        // A 300 by 200 picture gives side 200 and a crop from x = 50 to 250 at full height.
        var crop = SKRect.Create((picture.Width - side) / 2, (picture.Height - side) / 2, side, side);
        using (var round = new SKRoundRect(SKRect.Create(middle - window, middle - window, window * 2, window * 2), window, window))
        {
            // The clip must be undone before the ring is drawn, since half of the ring's stroke
            // lies outside the window.
            canvas.Save();
            canvas.ClipRoundRect(round, antialias: true);
            using var image = SKImage.FromBitmap(picture);
            using var smooth = new SKPaint { IsAntialias = true };
            canvas.DrawImage(image, crop, SKRect.Create(middle - window, middle - window, window * 2, window * 2), new SKSamplingOptions(SKCubicResampler.Mitchell), smooth);
            canvas.Restore();
        }

        using var ring = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = SIZE * 0.025f, Color = new SKColor(0xFF, 0xF4, 0xFA, 230) };
        canvas.DrawCircle(middle, middle, window, ring);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 56) };
        canvas.DrawOval(middle, middle - disc * 0.5f, disc * 0.55f, disc * 0.22f, shine);
    }
}
