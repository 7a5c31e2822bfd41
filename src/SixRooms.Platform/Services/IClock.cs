namespace SixRooms.Platform.Services;

/// <summary>Seconds since some fixed start; the frame loop reads it once per frame.</summary>
public interface IClock
{
    double Now { get; }
}

/// <summary>Wall-clock time from a monotonic stopwatch.</summary>
public sealed class SystemClock : IClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
}
