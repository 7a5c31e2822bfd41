namespace SixRooms.Platform.Store;

/// <summary>The settings store kept in one file in the user's data folder.</summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    private FileSettingsStore() { }

    /// <summary>The folder the game keeps its saved game in.</summary>
    public static string DefaultFolder() => throw new NotImplementedException();

    /// <summary>Opens (or starts) the store in the folder.</summary>
    public static FileSettingsStore Open(string folder) => throw new NotImplementedException();
}
