using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Save.Fixtures;

/// <summary>A store whose disk is full: every flush fails the way the file store reports it.</summary>
public sealed class FailingFlushStore : MemorySettingsStore
{
    protected override void Persist(IReadOnlyDictionary<string, SettingValue> values) =>
        throw new StoreWriteException("no space left on the device");
}
