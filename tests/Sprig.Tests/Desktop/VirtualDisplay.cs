using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sprig.Tests;

/// <summary>An X server of the tests' own, exactly as large as the game's window, with a mouse and a way to see it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int WIDTH = 640;
    public const int HEIGHT = 960;

    private readonly Process _server;

    public VirtualDisplay()
    {
        _server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {WIDTH}x{HEIGHT}x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
        })!;
        Name = ":" + _server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    /// <summary>Clicks with the real mouse at a point of the logical screen.</summary>
    public void Click(Vector2 at) => Xdotool($"mousemove {at.X:F0} {HEIGHT - at.Y:F0} click 1");

    /// <summary>Asks a window to close, as a window manager does when its close box is clicked.</summary>
    public void Close(string title)
    {
        long window = long.Parse(Xdotool($"search --name ^{title}$").Split('\n')[0]);
        nint display = XOpenDisplay(Name);
        try
        {
            // A client message event, as 64-bit fields: type, serial, sent, display, window, message type, format, data.
            long[] message = new long[24];
            (message[0], message[3], message[4], message[6]) = (CLIENT_MESSAGE, display, window, 32);
            message[5] = (long)XInternAtom(display, "WM_PROTOCOLS", false);
            message[7] = (long)XInternAtom(display, "WM_DELETE_WINDOW", false);
            XSendEvent(display, (nuint)window, false, 0, message);
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Drags with the real mouse while Shift is held, from a point of the logical screen some way up, down, left or right.</summary>
    public void ShiftDrag(Vector2 from, string way, float distance)
    {
        Vector2 step = way switch
        {
            "right" => new Vector2(1, 0),
            "left" => new Vector2(-1, 0),
            "up" => new Vector2(0, 1),
            _ => new Vector2(0, -1),
        } * distance / 10;

        var moves = string.Join(' ', Enumerable.Range(1, 10).Select(i => from + step * i).Select(at => $"mousemove {at.X:F0} {HEIGHT - at.Y:F0} sleep 0.03"));
        Xdotool($"mousemove {from.X:F0} {HEIGHT - from.Y:F0} keydown shift sleep 0.05 mousedown 1 sleep 0.05 {moves} sleep 0.05 mouseup 1 keyup shift");
    }

    public string Xdotool(string arguments) => System.Text.Encoding.UTF8.GetString(Output("xdotool", arguments)).Trim();

    /// <summary>The colour now shown at a point of the logical screen.</summary>
    public Color ColorAt(Vector2 at) => Look()(at);

    /// <summary>What the display shows now, as the colour at each point of the logical screen, for many looks at one moment.</summary>
    public Func<Vector2, Color> Look()
    {
        byte[] dump = Output("xwd", "-root -silent");
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
        // A line may be padded beyond its pixels, so a pixel's size is read from the header rather than from the line's.
        (int headerBytes, int bytesPerPixel, int bytesPerLine, int colours) = (Field(0), Field(11) / 8, Field(12), Field(19));
        return at =>
        {
            int row = Math.Clamp(HEIGHT - (int)at.Y, 0, HEIGHT - 1), column = Math.Clamp((int)at.X, 0, WIDTH - 1);
            int pixel = headerBytes + colours * 12 + row * bytesPerLine + column * bytesPerPixel;
            return new Color(dump[pixel + 2] / 255f, dump[pixel + 1] / 255f, dump[pixel] / 255f);
        };
    }

    public void Dispose()
    {
        RunningProgram.Signal(_server, "TERM");
        _server.WaitForExit();
        _server.Dispose();
    }

    private byte[] Output(string tool, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } })!;
        using var bytes = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(bytes);
        process.WaitForExit();
        return bytes.ToArray();
    }

    private const int CLIENT_MESSAGE = 33;

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nuint window, bool propagate, long eventMask, long[] message);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
