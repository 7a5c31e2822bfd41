namespace SixRooms.Platform.Services;

/// <summary>
/// The persistent key-value settings store. Reads take a default that is returned when the key is absent or
/// holds another type. Writes stay in memory until <see cref="Flush"/>.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    string GetString(string key, string defaultValue);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>
    /// Counts every write that changed what the store holds (a set to a value the key did not hold, an erase),
    /// so a writer that remembers what it last wrote can tell whether the store still holds all of it.
    /// </summary>
    long ChangeCount { get; }

    /// <summary>Removes every key.</summary>
    void EraseAll();

    /// <summary>Makes every write so far durable. Throws <see cref="StoreWriteException"/> when it cannot.</summary>
    void Flush();
}

/// <summary>A flush that did not reach the disk; what was stored before is still intact.</summary>
public sealed class StoreWriteException(string message, Exception? inner = null) : IOException(message, inner);
