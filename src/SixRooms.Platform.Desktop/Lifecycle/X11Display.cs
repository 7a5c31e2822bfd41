using System.Runtime.InteropServices;

namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>
/// The X display the window goes on, asked directly before the window library is: that library crashes when it
/// cannot make a window or a GL context, so whatever would stop it is found and said here. And when the
/// connection is lost later (the X server ends, the window is killed), the game is told before Xlib ends the
/// process, so it can save.
/// </summary>
public static partial class X11Display
{
    private const string Xlib = "libX11.so.6";
    private static readonly TimeSpan[] Retries = [TimeSpan.FromMilliseconds(50), TimeSpan.FromMilliseconds(150), TimeSpan.FromMilliseconds(400), TimeSpan.FromMilliseconds(1000)];

    private static Action? _onLost;

    /// <summary>
    /// What stops a window from opening, in one line, or null when nothing does. A refused connection (an X
    /// server busy with many clients) is tried again a few times over about two seconds. The connection that
    /// answered is held open (<paramref name="held"/>) until the window library has its own: a server whose last
    /// client leaves starts over, and a window asked for in that moment would be refused.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, Action<TimeSpan> sleep, out IDisposable? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "no display to open the window on (DISPLAY and WAYLAND_DISPLAY are not set)"
                : "no X display to open the window on (DISPLAY is not set; a Wayland session needs Xwayland for this game)";
        }
        try
        {
            for (var attempt = 0; ; attempt++)
            {
                var connection = XOpenDisplay(null);
                if (connection != IntPtr.Zero)
                {
                    var open = new Connection(connection);
                    if (HasGlx(connection))
                    {
                        held = open;
                        return null;
                    }
                    open.Dispose();
                    return $"the display {display} cannot draw with OpenGL (it has no GLX)";
                }
                if (attempt == Retries.Length) return $"cannot connect to the display {display}";
                sleep(Retries[attempt]);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X library ({Xlib}) is not installed, so no window can be opened on {display}";
        }
    }

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr _display = display;

        public void Dispose()
        {
            var display = Interlocked.Exchange(ref _display, IntPtr.Zero);
            if (display != IntPtr.Zero) _ = XCloseDisplay(display);
        }
    }

    // Asked of the server through Xlib alone: the GL library keeps state per connection that must not outlive
    // this short one.
    private static bool HasGlx(IntPtr connection) => XQueryExtension(connection, "GLX", out _, out _, out _) != 0;

    /// <summary>
    /// Calls <paramref name="lost"/> on the thread that finds the display connection gone, before Xlib ends the
    /// process. Only one game runs in a process, so the last one set is the one told.
    /// </summary>
    public static unsafe void WhenLost(Action lost)
    {
        if (!OperatingSystem.IsLinux()) return;
        _onLost = lost;
        try
        {
            _ = XSetIOErrorHandler(&OnIoError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [UnmanagedCallersOnly]
    private static int OnIoError(IntPtr display)
    {
        try
        {
            Interlocked.Exchange(ref _onLost, null)?.Invoke();
        }
        catch (Exception)
        {
            // Nothing may get out of a native callback; the process ends right after this either way.
        }
        return 0;
    }

    // Marshalled by generated code, compiled ahead of time with the rest: these run before the window opens, and
    // a run-time marshalling stub would be compiled then.
    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Xlib)]
    private static unsafe partial IntPtr XSetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
}
