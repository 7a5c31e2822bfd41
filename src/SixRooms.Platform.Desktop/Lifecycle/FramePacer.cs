using System.Diagnostics;

namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>
/// Holds the frame loop to the display's rate by sleeping out the rest of each frame, never spinning. A loop
/// that fell behind starts afresh instead of rushing frames to catch up. The sleep may end early when the
/// window has input, so a tap is answered at once.
/// </summary>
public sealed class FramePacer
{
    private readonly long _period;
    private long _next;

    public FramePacer(int framesPerSecond)
    {
        _period = Stopwatch.Frequency / Math.Clamp(framesPerSecond, 30, 240);
        _next = Stopwatch.GetTimestamp();
    }

    /// <summary>The rate for a display reporting this refresh rate; 60 when it reports none.</summary>
    public static int RateFor(int refreshRate) => refreshRate is >= 30 and <= 240 ? refreshRate : 60;

    /// <summary>Sleeps until the next frame is due.</summary>
    /// <param name="sleep">Sleeps at most this long; the window's wait for input, or a plain sleep.</param>
    public void WaitForNextFrame(Action<TimeSpan>? sleep = null)
    {
        var now = Stopwatch.GetTimestamp();
        _next += _period;
        if (_next < now - _period) _next = now;
        var wait = _next - now;
        if (wait <= 0) return;
        var time = TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency);
        if (sleep is null) Thread.Sleep(time);
        else sleep(time);
    }
}
