using SixRooms.Platform.Services;

namespace SixRooms.Testing;

/// <summary>A clock that only moves when a test tells it to.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        Now += seconds;
    }
}
