using SixRooms.Platform.Services;

namespace SixRooms.Platform.Store;

/// <summary>
/// The store of a run whose save folder cannot be used at all: values live in memory and every flush fails
/// with the reason, so the game tells the player at the first save point instead of pretending to save.
/// </summary>
public sealed class UnwritableStore(string reason) : MemorySettingsStore
{
    public string Reason { get; } = reason;

    protected override void Persist(IReadOnlyDictionary<string, SettingValue> values) =>
        throw new StoreWriteException($"the saved game cannot be kept this time: {Reason}");
}
