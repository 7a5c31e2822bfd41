/*
 * Serialises a set of settings to the bytes of a version 2 file, as a reference for comparing
 * other writers. The values go into three payload sections by kind, each in the dictionary's own
 * order, so the same values in another order give other bytes. The checksum is computed over what
 * has been written so far and then appended to the same object.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Tests.Store;

/// <summary>
/// The settings file's writer as it was before the store kept encoded keys between flushes: every key encoded
/// on every flush, in the store's order. The bytes every later writer must match.
/// </summary>
internal static class EarlierWriter
{
    public static byte[] Write(IReadOnlyDictionary<string, SettingValue> values, long generation)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The encoder and the lack of indentation are part of the expected bytes: a stricter
        // encoder would escape characters that this one leaves as they are.
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = false });
        json.WriteStartObject();
        json.WriteString("format"u8, "SixRooms settings");
        json.WriteNumber("version"u8, 2);
        json.WriteNumber("generation"u8, generation);
        json.WritePropertyName("payload"u8);
        json.Flush();

        json.WriteStartObject();
        json.WriteStartObject("ints"u8);
        foreach (var (key, value) in values)
            if (value.Kind == SettingKind.Int) json.WriteNumber(key, value.Int);
        json.WriteEndObject();
        json.WriteStartObject("floats"u8);
        foreach (var (key, value) in values)
        {
            if (value.Kind != SettingKind.Float) continue;
            // JSON has no number for infinity or NaN, so these are stored as the hex text of their
            // bits: positive infinity becomes "7F800000".
            if (float.IsFinite(value.Float)) json.WriteNumber(key, value.Float);
            else json.WriteString(key, BitConverter.SingleToUInt32Bits(value.Float).ToString("X8", CultureInfo.InvariantCulture));
        }
        json.WriteEndObject();
        json.WriteStartObject("strings"u8);
        foreach (var (key, value) in values)
            if (value.Kind == SettingKind.String) json.WriteString(key, value.String!);
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();

        // The flush above must come first, because the buffer receives the JSON only then. The
        // checksum covers everything from the opening brace to the payload's closing brace,
        // without the comma that follows.
        var crc = Crc32C.Of(buffer.WrittenSpan);
        json.WriteString("crc32c"u8, crc.ToString("x8", CultureInfo.InvariantCulture));
        json.WriteEndObject();
        json.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
