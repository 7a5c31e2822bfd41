using System.Runtime.InteropServices;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// Large native blocks go back to the system when freed. Software GL keeps every texture in the process's own
/// memory; the C library on Linux raises its threshold for giving blocks their own mapping each time such a block
/// is freed, after which window-sized textures come from its heap and their memory is kept after they are let go.
/// A fixed threshold stops that.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ThresholdBytes = 256 * 1024;
    private static int _done;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _done, 1) == 1) return;
        try
        {
            _ = mallopt(MmapThreshold, ThresholdBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
