using SixRooms.Platform.Services;

namespace SixRooms.Platform.Store;

/// <summary>Flushing the settings store from game code.</summary>
public static class StoreFlush
{
    /// <summary>
    /// Flushes; a flush that cannot reach the disk is reported for the developer and play goes on. The store
    /// keeps what it last wrote successfully, and the next flush tries again with everything written since.
    /// </summary>
    public static void FlushOrReport(IGameServices services, string what)
    {
        try
        {
            services.Store.Flush();
        }
        catch (StoreWriteException e)
        {
            services.Log.Error($"{what}: the settings store could not be written: {e.Message}");
        }
    }

    /// <summary>Erases every key and flushes: the title's reset and the true ending.</summary>
    public static void EraseAll(IGameServices services, string what)
    {
        services.Store.EraseAll();
        FlushOrReport(services, what);
    }
}
