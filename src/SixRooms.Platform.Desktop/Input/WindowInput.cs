namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// The window's input, one queue for mouse and keys that the frame loop drains at the start of each frame.
/// Events are heard where the window library delivers them when it can be reached; otherwise from raylib's
/// state once a frame.
/// </summary>
public sealed class WindowInput : IDisposable
{
    private readonly PolledInput? _polled;

    private WindowInput(InputQueue queue, bool hooked)
    {
        Queue = queue;
        Hooked = hooked;
        if (!hooked) _polled = new PolledInput(queue);
    }

    /// <summary>Gets ready to hear the window before it is open, on a worker, so attaching to it is quick.</summary>
    public static void Prepare() => WindowEventHooks.FindAhead();

    /// <summary>Starts hearing the open window's input.</summary>
    public static WindowInput Attach()
    {
        var queue = new InputQueue();
        return new WindowInput(queue, WindowEventHooks.Install(queue));
    }

    public InputQueue Queue { get; }

    /// <summary>Stops hearing the window; before it closes.</summary>
    public void Dispose()
    {
        if (Hooked) WindowEventHooks.Uninstall();
    }

    /// <summary>True when every event is heard as it comes; false when raylib's sampled state stands in.</summary>
    public bool Hooked { get; }

    /// <summary>Whether input is waiting for the next frame.</summary>
    public bool HasPending => Queue.HasPending;

    /// <summary>At the start of a frame, before the queue is drained: the sampled stand-in adds what it saw.</summary>
    public void Collect() => _polled?.Collect();

    /// <summary>
    /// Sleeps until the window has an event (then queued) or the time is up. Without the hooks it only polls:
    /// the caller's own frame timing stands.
    /// </summary>
    public void WaitForEvents(TimeSpan timeout)
    {
        if (Hooked) WindowEventHooks.WaitForEvents(timeout.TotalSeconds);
    }

    /// <summary>Ends a wait at once, for work handed over from another thread. Safe from any thread.</summary>
    public void Wake()
    {
        if (Hooked) WindowEventHooks.Wake();
    }
}
