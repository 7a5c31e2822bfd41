using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>
/// A connection of the process's own to the X display, opened before the first window and kept until the
/// process ends.
/// </summary>
/// <remarks>
/// raylib carries on into its drawing setup when the window library cannot reach the display, and then calls
/// through GL function pointers that are null (first window) or left over from the last window's unloaded GL
/// library: a native crash instead of an error. So the display is tried here first, and the game stops with a
/// plain message when it cannot be reached.
/// An X server resets when its last client leaves and turns away clients that connect meanwhile; the window
/// library's own connection ends with each window, so without this one the next window of the same process
/// (or the next game on a virtual screen) could meet such a reset. A short retry covers one that has begun.
/// </remarks>
public static partial class DisplayConnection
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);
    private static readonly Lock Gate = new();
    private static nint s_display;
    private static string? s_name;

    /// <summary>
    /// True when the X display named by DISPLAY answers (or the window goes another way: not Linux, or no
    /// DISPLAY set); false when it cannot be reached within a few seconds.
    /// </summary>
    public static bool Ensure()
    {
        if (!OperatingSystem.IsLinux()) return true;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return true;
        lock (Gate)
        {
            if (s_display != 0 && s_name == name) return true;
            var clock = Stopwatch.StartNew();
            while (true)
            {
                nint display;
                try
                {
                    display = XOpenDisplay(name);
                }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
                {
                    // No X library: the window library cannot use X either.
                    return false;
                }
                if (display != 0)
                {
                    // A display moved to (a test's own screen) keeps the earlier one's connection too: closing
                    // it could reset that server under a window still to come there.
                    (s_display, s_name) = (display, name);
                    return true;
                }
                if (clock.Elapsed >= Patience) return false;
                Thread.Sleep(50);
            }
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);
}
