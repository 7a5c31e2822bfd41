using SixRooms.Platform.Services;

namespace SixRooms.Platform.Engine;

/// <summary>
/// The game's own clock: it moves only by whole ticks of 1/60 s, one per step of the frame loop, so a session
/// played again tick by tick sees the very same times.
/// </summary>
public sealed class TickClock : IClock
{
    public const double TickSeconds = 1.0 / 60;

    public double Now { get; private set; }

    /// <summary>Ticks gone by; the number of the next tick.</summary>
    public long Ticks { get; private set; }

    public void Tick()
    {
        Now += TickSeconds;
        Ticks++;
    }
}
