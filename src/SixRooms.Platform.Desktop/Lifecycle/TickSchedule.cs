using System.Diagnostics;
using SixRooms.Platform.Engine;

namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>
/// How many ticks of the game's clock a drawn frame steps: as many as the wall clock has gone on since the
/// last frame, to the nearest tick, so a frame at the display's own 60 Hz steps one tick even with a little
/// jitter. A frame that comes after a long stall steps a few ticks and lets the rest go (the game does not
/// rush to catch up); input waiting may take the next tick early, so a tap is answered at once.
/// </summary>
public sealed class TickSchedule
{
    /// <summary>The most ticks one drawn frame steps.</summary>
    public const int MostPerFrame = 8;

    private long _start, _stepped, _letGo;

    /// <summary>The ticks the frame being drawn steps; the first frame starts the schedule and steps one.</summary>
    public int Due(bool inputWaiting)
    {
        if (_start == 0) _start = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(_start).TotalSeconds;
        var target = (long)Math.Floor(elapsed / TickClock.TickSeconds + 0.5) + 1 - _letGo;
        var due = target - _stepped;
        if (due > MostPerFrame)
        {
            _letGo += due - MostPerFrame;
            due = MostPerFrame;
        }
        if (due == 0 && inputWaiting) due = 1;
        return (int)Math.Max(0, due);
    }

    public void Stepped() => _stepped++;
}
