using System.Runtime.InteropServices;

namespace Sprig.Engine.Sdl;

/// <summary>
/// Settles how the C library's heap treats the large blocks that painting and the graphics driver ask for. Left to
/// itself, the GNU heap raises its bar for a block of its own after the first large one is freed, and then keeps the
/// room of every freed picture for a later one that never comes: the process grows by some hundred megabytes.
/// </summary>
internal static partial class NativeHeap
{
    private const int MMAP_THRESHOLD = -3;
    private const int TRIM_THRESHOLD = -1;

    // Blocks of this size or more get memory of their own, which goes back to the system as soon as they are freed.
    private const int OWN_MEMORY_FROM_BYTES = 128 * 1024;

    // Fixing the bar above also fixes how little free room the heap keeps at its top, at the same small size: the driver's
    // scratch memory would then go back to the system and be asked for again every frame, at some milliseconds a frame.
    private const int KEEP_AT_TOP_BYTES = 64 * 1024 * 1024;

    private static bool _isSettled;
    private static bool _cannotGiveBack;

    public static void Settle()
    {
        if (_isSettled || !OperatingSystem.IsLinux())
            return;
        _isSettled = true;
        try
        {
            if (Mallopt(MMAP_THRESHOLD, OWN_MEMORY_FROM_BYTES) == 0 || Mallopt(TRIM_THRESHOLD, KEEP_AT_TOP_BYTES) == 0)
                Log.Info("The C library kept its own way with large blocks");
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            Log.Info($"The C library has no way to set how it keeps large blocks: {error.Message}");
        }
    }

    /// <summary>
    /// Hands the heap's free pages back to the system, wherever they lie. Called when a scene has let go of the last one's
    /// pictures and programs: the room that they took is scattered through the heap, and what is not at its top would
    /// otherwise stay with the process while the new scene takes fresh room of its own.
    /// </summary>
    public static void GiveBack()
    {
        if (_cannotGiveBack || !OperatingSystem.IsLinux())
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            _cannotGiveBack = true;
            Log.Info($"The C library cannot hand free room back: {error.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keepAtTop);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
