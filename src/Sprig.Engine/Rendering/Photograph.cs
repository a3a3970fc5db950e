using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Sprig.Engine;

/// <summary>
/// A picture of a node tree from the front, on a clear ground, to stand in for a model that is too costly to draw many of.
/// It is taken at once, on any thread for a dormant tree, and gets its pixels when it is first drawn as a material's main texture.
/// </summary>
public sealed class Photograph : Texture
{
    private const int BORDER_PIXELS = 4;

    private static readonly ConcurrentQueue<Photograph> Waiting = [];

    private Photograph(int width, int height, Bounds frame, DrawList negative) : base(width, height) => (Frame, Negative) = (frame, negative);

    /// <summary>The part of the world that the picture shows.</summary>
    public Bounds Frame { get; }

    /// <summary>What the backend has still to draw; null once it has.</summary>
    public DrawList? Negative { get; private set; }

    /// <summary>Takes the subject as it is posed now, with <paramref name="pixels"/> along its longer side. It may be destroyed after.</summary>
    public static Photograph Of(Node subject, int pixels)
    {
        var renderers = Renderer.EnabledIn(subject);
        var box = Renderer.BoundsOf(renderers);
        float pixel = Math.Max(box.Size.X, box.Size.Y) / pixels;
        int width = Maths.RoundToInt(box.Size.X / pixel) + 2 * BORDER_PIXELS;
        int height = Maths.RoundToInt(box.Size.Y / pixel) + 2 * BORDER_PIXELS;
        var frame = box with { Size = new Vector3(width * pixel, height * pixel, box.Size.Z) };

        var negative = new DrawList();
        negative.Fill(CameraFor(frame), renderers);
        negative.Freeze();
        return new Photograph(width, height, frame, negative) { Name = subject.Name };
    }

    /// <summary>Whether any photograph that asked to be developed ahead still waits for its pixels.</summary>
    public static bool IsAnyWaiting => !Waiting.IsEmpty;

    /// <summary>For the backend: one that has asked to be developed ahead, if any is waiting.</summary>
    public static Photograph? NextWaiting() => Waiting.TryDequeue(out var photograph) ? photograph : null;

    /// <summary>Asks for the pixels ahead of their use, one photograph a frame, so that a scene full of them opens without a stall.</summary>
    public Photograph DevelopedAhead()
    {
        Waiting.Enqueue(this);
        return this;
    }

    // A restarted game asks again for what it means to show; a picture left waiting by the last run gets its pixels when first drawn.
    [OnStartup]
    private static void ForgetWaiting() => Waiting.Clear();

    /// <summary>A rectangle in the plane z = 0 on which the picture has the subject's size, x and y.</summary>
    public Mesh ToQuad()
    {
        var quad = Mesh.Quad(Frame.Size.X, Frame.Size.Y);
        quad.Positions = Array.ConvertAll(quad.Positions, corner => corner + Frame.Center with { Z = 0 });
        return quad;
    }

    /// <summary>
    /// For the backend, once it has drawn the negative over clear black: <paramref name="read"/> copies that picture into
    /// the buffer that it is given, which is then kept packed.
    /// </summary>
    public void Develop(PixelsFill read)
    {
        using var scratch = new NativeBuffer<byte>(Width * Height * 4);
        var pixels = scratch.Span;
        read(pixels);
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] is 0 or byte.MaxValue)
                continue;

            for (int channel = alpha - 3; channel < alpha; channel++)
                pixels[channel] = (byte)Math.Min(byte.MaxValue, pixels[channel] * byte.MaxValue / pixels[alpha]);
        }

        BleedEdges(MemoryMarshal.Cast<byte, uint>(pixels), Width);
        KeepPacked(pixels);
        Negative = null;
        MarkChanged();
    }

    private static Camera CameraFor(Bounds frame)
    {
        float distance = frame.Size.Length();
        var node = new Node("Photograph") { Position = frame.Center + Vector3.UnitZ * distance, Euler = new Vector3(0, 180, 0) };
        return node.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = frame.Size.Y / 2,
            FixedAspect = frame.Size.X / frame.Size.Y,
            Near = 0,
            Far = 2 * distance,
            Background = Color.Clear,
        });
    }
}
