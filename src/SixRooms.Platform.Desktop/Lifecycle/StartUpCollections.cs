using System.Runtime;

namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>
/// No collection while the game starts, up to a budget: start-up makes a burst of large pictures, and each
/// collection in the middle of it (several, the old generation's among them) holds every thread, the window's
/// too. Once the first frame is on the screen, or start-up made more than the budget, the collector works as
/// it did before; nothing made in between is kept longer than that.
/// </summary>
internal sealed class StartUpCollections : IDisposable
{
    /// <summary>What start-up makes besides its pictures, and how many window-sized pictures it may make.</summary>
    private const long BaseBudget = 32L << 20, MaxBudget = 512L << 20;
    private const int Pictures = 12;

    private bool _ended;

    public StartUpCollections(int windowWidth, int windowHeight)
    {
        var budget = Math.Min(MaxBudget, BaseBudget + Pictures * 4L * Math.Max(1, windowWidth) * Math.Max(1, windowHeight));
        try
        {
            _ended = !GC.TryStartNoGCRegion(budget);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
        {
            // Already in one, or more than this runtime can set aside: start-up goes on as usual.
            _ended = true;
        }
    }

    /// <summary>The collector as it was; once only.</summary>
    public void End()
    {
        if (_ended) return;
        _ended = true;
        try
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Start-up made more than the budget, and the collector ended the region itself.
        }
    }

    public void Dispose() => End();
}
