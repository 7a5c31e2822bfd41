namespace SixRooms.Platform.Store;

/// <summary>Another copy of the game is running on the same save folder.</summary>
public sealed class StoreInUseException(string folder)
    : IOException($"another copy of the game is already using the saved game in {folder}")
{
    public string Folder { get; } = folder;
}
