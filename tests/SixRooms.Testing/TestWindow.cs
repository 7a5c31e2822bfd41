using Raylib_cs;
using SixRooms.Platform.Desktop.Lifecycle;

namespace SixRooms.Testing;

/// <summary>
/// Opens a test's window as the game does: the display is asked first and held until the window has its own
/// connection. raylib goes on into its GL setup when the window library cannot reach the display, and calls
/// through GL pointers left over from the last window's unloaded library: a crash of the whole test process
/// instead of one failed test.
/// </summary>
public static class TestWindow
{
    public static void Open(int width, int height, string title)
    {
        if (X11Display.Problem(Environment.GetEnvironmentVariable, Thread.Sleep, out var held) is { } problem)
            throw new InvalidOperationException(problem);
        using (held) Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
    }
}
