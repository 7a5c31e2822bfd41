using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Tests.Store;

/// <summary>Files in the shape earlier builds wrote: version 1, no generation, the checksum over the payload alone.</summary>
internal static class OldSaveFile
{
    public static byte[] Of(IReadOnlyDictionary<string, SettingValue> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            foreach (var (group, kind) in new[] { ("ints", SettingKind.Int), ("floats", SettingKind.Float), ("strings", SettingKind.String) })
            {
                json.WriteStartObject(group);
                foreach (var (key, value) in values.Where(v => v.Value.Kind == kind))
                {
                    switch (kind)
                    {
                        case SettingKind.Int: json.WriteNumber(key, value.Int); break;
                        case SettingKind.Float: json.WriteNumber(key, value.Float); break;
                        default: json.WriteString(key, value.String); break;
                    }
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Craft(1, Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    /// <summary>A file of the first version whose checksum is right for the payload given.</summary>
    public static byte[] Craft(int version, string payload)
    {
        var crc = Crc32C.Of(Encoding.UTF8.GetBytes(payload)).ToString("x8");
        return Encoding.UTF8.GetBytes($$"""{"format":"SixRooms settings","version":{{version}},"payload":{{payload}},"crc32c":"{{crc}}"}""");
    }

    /// <summary>The bytes of a generation as <see cref="Generations.Write"/> makes it, in the old shape.</summary>
    public static byte[] OfGeneration(int generation)
    {
        var store = new MemorySettingsStore();
        Generations.Write(store, generation);
        return Of(store.Snapshot());
    }
}
