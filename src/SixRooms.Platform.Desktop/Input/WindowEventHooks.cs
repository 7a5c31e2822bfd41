using System.Runtime.InteropServices;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// Hears every mouse button and key event where the window library delivers it, before raylib folds it into
/// the state it samples once a frame (where a press released before the next poll is never seen). Each event
/// goes into the input queue and then on to raylib's own handler, so raylib's state keeps working.
/// </summary>
/// <remarks>
/// The window library calls back on the frame-loop thread while raylib polls it, with plain function pointers:
/// the hooks keep their state in static fields, for the one window there is.
/// </remarks>
internal static unsafe class WindowEventHooks
{
    private const int Press = 1, Repeat = 2;

    private static readonly string[] Needed =
    [
        "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwSetCursorPosCallback",
        "glfwWaitEventsTimeout", "glfwPostEmptyEvent",
    ];

    // Reading the window library's symbol table takes a while: it is done on a worker while the window opens.
    private static Task<Dictionary<string, nint>?>? s_found;
    private static InputQueue? s_queue;
    private static nint s_raylibButton, s_raylibKey, s_raylibCursor;
    private static nint s_waitTimeout, s_wake;
    private static nint s_window, s_setButton, s_setKey, s_setCursor;
    private static double s_x, s_y;

    /// <summary>Starts looking for the window library's functions on a worker; the window need not be open yet.</summary>
    public static void FindAhead()
    {
        if (Volatile.Read(ref s_found) is null) Interlocked.CompareExchange(ref s_found, Task.Run(() => WindowLibraryFunctions.Find(Needed)), null);
    }

    /// <summary>Hooks the open window's events into the queue; false when the functions cannot be found.</summary>
    public static bool Install(InputQueue queue)
    {
        if (s_queue is not null) return false;
        FindAhead();
        if (s_found!.GetAwaiter().GetResult() is not { } f) return false;
        var window = ((delegate* unmanaged<nint>)f["glfwGetCurrentContext"])();
        if (window == 0) return false;

        s_queue = queue;
        var at = Raylib_cs.Raylib.GetMousePosition();
        (s_x, s_y) = (at.X, at.Y);
        s_waitTimeout = f["glfwWaitEventsTimeout"];
        s_wake = f["glfwPostEmptyEvent"];
        var setButton = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, nint>)f["glfwSetMouseButtonCallback"];
        var setKey = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, int, void>, nint>)f["glfwSetKeyCallback"];
        var setCursor = (delegate* unmanaged<nint, delegate* unmanaged<nint, double, double, void>, nint>)f["glfwSetCursorPosCallback"];
        (s_window, s_setButton, s_setKey, s_setCursor) =
            (window, f["glfwSetMouseButtonCallback"], f["glfwSetKeyCallback"], f["glfwSetCursorPosCallback"]);
        s_raylibCursor = setCursor(window, &OnCursor);
        s_raylibButton = setButton(window, &OnButton);
        s_raylibKey = setKey(window, &OnKey);
        return true;
    }

    /// <summary>Gives raylib its own handlers back, before the window closes.</summary>
    public static void Uninstall()
    {
        if (s_queue is null) return;
        ((delegate* unmanaged<nint, nint, nint>)s_setButton)(s_window, s_raylibButton);
        ((delegate* unmanaged<nint, nint, nint>)s_setKey)(s_window, s_raylibKey);
        ((delegate* unmanaged<nint, nint, nint>)s_setCursor)(s_window, s_raylibCursor);
        s_queue = null;
        s_raylibButton = s_raylibKey = s_raylibCursor = s_waitTimeout = s_wake = 0;
    }

    /// <summary>Waits until the window has an event or the time is up, handing the events over as they come.</summary>
    public static void WaitForEvents(double seconds)
    {
        if (s_waitTimeout != 0) ((delegate* unmanaged<double, void>)s_waitTimeout)(Math.Max(0, seconds));
    }

    /// <summary>Ends a wait at once; safe to call from any thread.</summary>
    public static void Wake()
    {
        if (s_wake != 0) ((delegate* unmanaged<void>)s_wake)();
    }

    [UnmanagedCallersOnly]
    private static void OnCursor(nint window, double x, double y)
    {
        s_x = x;
        s_y = y;
        if (s_raylibCursor != 0) ((delegate* unmanaged<nint, double, double, void>)s_raylibCursor)(window, x, y);
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // The primary button only: the game is played with one.
        if (button == 0)
            s_queue?.Add(new InputEvent(action == Press ? InputKind.PointerDown : InputKind.PointerUp, 0, (KeyMods)mods, (float)s_x, (float)s_y));
        if (s_raylibButton != 0) ((delegate* unmanaged<nint, int, int, int, void>)s_raylibButton)(window, button, action, mods);
    }

    [UnmanagedCallersOnly]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (key >= 0)
        {
            var kind = action switch { Press => InputKind.KeyDown, Repeat => InputKind.KeyRepeat, _ => InputKind.KeyUp };
            s_queue?.Add(new InputEvent(kind, key, (KeyMods)mods, (float)s_x, (float)s_y));
        }
        if (s_raylibKey != 0) ((delegate* unmanaged<nint, int, int, int, int, void>)s_raylibKey)(window, key, scancode, action, mods);
    }
}
