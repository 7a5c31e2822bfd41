using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Game.Core;

/// <summary>Flushing the settings store from game code: every flush of the game goes through here.</summary>
public static class StoreFlush
{
    /// <summary>
    /// Flushes; a flush that cannot reach the disk is reported for the developer and, in the game scene, to
    /// the player (once), and play goes on. The store keeps what it last wrote successfully, and the next flush
    /// tries again with everything written since.
    /// </summary>
    /// <returns>Whether the store is on the disk.</returns>
    public static bool FlushOrReport(Component caller, string what)
    {
        var services = caller.Services;
        try
        {
            services.Store.Flush();
            return true;
        }
        catch (StoreWriteException e)
        {
            services.Log.Error($"{what}: the settings store could not be written: {e.Message}");
            caller.Find("GameManager")?.GetComponent<GameManager>()?.TellCannotSave();
            return false;
        }
    }

    /// <summary>Erases every key and flushes: the title's reset and the true ending.</summary>
    public static void EraseAll(Component caller, string what)
    {
        caller.Services.Store.EraseAll();
        FlushOrReport(caller, what);
    }
}
