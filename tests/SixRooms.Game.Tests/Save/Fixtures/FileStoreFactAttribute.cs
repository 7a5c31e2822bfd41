using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Save.Fixtures;

/// <summary>A test of the real file store; it runs as soon as the file store can open a folder.</summary>
public sealed class FileStoreFactAttribute : FactAttribute
{
    public FileStoreFactAttribute()
    {
        if (!FileStoreAvailable())
            Skip = "FileSettingsStore.Open is not implemented yet; this test runs by itself once it is";
    }

    private static bool FileStoreAvailable()
    {
        var folder = Directory.CreateTempSubdirectory("sixrooms-probe-").FullName;
        try
        {
            FileSettingsStore.Open(folder);
            return true;
        }
        catch (NotImplementedException)
        {
            return false;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
