using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sprig.Engine.Sdl;

/// <summary>
/// Keeps Linux's sound library from writing to standard error. While it looks for a device it prints a line for each step
/// that fails, several where there is no sound card at all; the game says once, in its own words, what came of the search.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    private const string LIBRARY = "libasound.so.2";

    /// <summary>Quietens the library if this computer has it; one without it has nothing to quieten.</summary>
    public static void Quieten()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport(LIBRARY, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    // The library calls this with a format and its arguments after the last one here, which are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
