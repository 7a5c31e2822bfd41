using System.Runtime.InteropServices;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Store;

/// <summary>
/// A store that lives in memory; the base of the file store and the store of most tests. Keys keep the order
/// in which they were first set (since the store was erased or read), and a set to the value a key already
/// holds changes nothing.
/// </summary>
public class MemorySettingsStore : ISettingsStore
{
    protected Dictionary<string, SettingValue> Values { get; private set; } = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }

    public long ChangeCount { get; private set; }

    public IReadOnlyDictionary<string, SettingValue> Snapshot() => new Dictionary<string, SettingValue>(Values, StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) =>
        Values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        Values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        Values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));
    public void SetString(string key, string value) => Set(key, SettingValue.Of(value));
    public bool HasKey(string key) => Values.ContainsKey(key);

    public void EraseAll()
    {
        Values.Clear();
        ChangeCount++;
        Erased();
    }

    public void Flush()
    {
        Persist(Values);
        FlushCount++;
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref var held = ref CollectionsMarshal.GetValueRefOrAddDefault(Values, key, out var existed);
        if (existed && held.IsSameAs(value)) return;
        held = value;
        ChangeCount++;
        Changed(key, value);
    }

    /// <summary>Writes the values somewhere lasting; the memory store keeps them where they are.</summary>
    protected virtual void Persist(IReadOnlyDictionary<string, SettingValue> values) { }

    /// <summary>A key was set to a value it did not hold (a new key goes after every other).</summary>
    protected virtual void Changed(string key, SettingValue value) { }

    /// <summary>Every key was removed.</summary>
    protected virtual void Erased() { }

    /// <summary>Starts again from these values (what a file held, say); a change like any other.</summary>
    protected void ReplaceAll(Dictionary<string, SettingValue> values)
    {
        Values = new Dictionary<string, SettingValue>(values, StringComparer.Ordinal);
        ChangeCount++;
    }
}
