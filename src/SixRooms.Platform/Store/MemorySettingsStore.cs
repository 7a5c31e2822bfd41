using SixRooms.Platform.Services;

namespace SixRooms.Platform.Store;

/// <summary>A store that lives in memory; the base of the file store and the store of most tests.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected Dictionary<string, SettingValue> Values { get; private set; } = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }

    public IReadOnlyDictionary<string, SettingValue> Snapshot() => new Dictionary<string, SettingValue>(Values, StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) =>
        Values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        Values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        Values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Values[key] = SettingValue.Of(value);
    public void SetFloat(string key, float value) => Values[key] = SettingValue.Of(value);
    public void SetString(string key, string value) => Values[key] = SettingValue.Of(value);
    public bool HasKey(string key) => Values.ContainsKey(key);
    public void EraseAll() => Values.Clear();

    public void Flush()
    {
        Persist(Values);
        FlushCount++;
    }

    /// <summary>Writes the values somewhere lasting; the memory store keeps them where they are.</summary>
    protected virtual void Persist(IReadOnlyDictionary<string, SettingValue> values) { }

    protected void ReplaceAll(Dictionary<string, SettingValue> values) =>
        Values = new Dictionary<string, SettingValue>(values, StringComparer.Ordinal);
}
