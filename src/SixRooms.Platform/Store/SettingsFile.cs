using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace SixRooms.Platform.Store;

/// <summary>
/// The settings file: one JSON object
/// <c>{"format":"SixRooms settings","version":2,"generation":N,"payload":{"ints":{..},"floats":{..},"strings":{..}},"crc32c":"8 hex digits"}</c>,
/// possibly followed by spaces (a file written over in place keeps its length). The checksum (CRC-32C) covers
/// every byte from the start of the file to the end of the payload exactly as written, so a cut-off, mixed or
/// altered file is caught. Version 1, written by earlier builds, has no generation and its checksum covers the
/// payload alone; it is still read.
/// Floats are written in their shortest exact form; the three that JSON has no number for (NaN and the two
/// infinities) are written as their eight-digit bit pattern, so every float comes back bit for bit.
/// </summary>
internal static class SettingsFile
{
    public const string FormatName = "SixRooms settings";
    public const int Version = 2;
    public const int FirstVersion = 1;

    /// <summary>Far above any saved game; a file bigger than this is not read, it is set aside as damaged.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, // the file is never put into a web page
        Indented = false,
    };

    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
        MaxDepth = 4,
    };

    public static Utf8JsonWriter CreateWriter(IBufferWriter<byte> buffer) => new(buffer, WriterOptions);

    private static readonly byte[] Head = Encoding.UTF8.GetBytes($"{{\"format\":\"{FormatName}\",\"version\":{Version},\"generation\":");
    // One per group, in the order of SettingKind: ints, floats, strings.
    private static readonly byte[][] GroupOpenings = [",\"payload\":{\"ints\":{"u8.ToArray(), "},\"floats\":{"u8.ToArray(), "},\"strings\":{"u8.ToArray()];

    /// <summary>
    /// One value as it stands in its group: <c>"key":value</c>, with no comma. Throws
    /// <see cref="FormatException"/> for text JSON cannot hold.
    /// </summary>
    public static void WriteValue(Utf8JsonWriter json, string key, SettingValue value)
    {
        switch (value.Kind)
        {
            case SettingKind.Int:
                json.WriteNumber(CheckedText(key), value.Int);
                break;
            case SettingKind.Float when float.IsFinite(value.Float):
                json.WriteNumber(CheckedText(key), value.Float);
                break;
            case SettingKind.Float:
                json.WriteString(CheckedText(key), BitConverter.SingleToUInt32Bits(value.Float).ToString("X8", CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteString(CheckedText(key), CheckedText(value.String!));
                break;
        }
    }

    /// <summary>Starts the file in the buffer, up to the opening of the first group.</summary>
    public static void WriteStart(ArrayBufferWriter<byte> buffer, long generation)
    {
        buffer.ResetWrittenCount();
        buffer.Write(Head);
        generation.TryFormat(buffer.GetSpan(20), out var digits, default, CultureInfo.InvariantCulture);
        buffer.Advance(digits);
        buffer.Write(GroupOpenings[0]);
    }

    /// <summary>Closes one group and opens the next (group 1 or 2).</summary>
    public static void WriteGroupOpening(ArrayBufferWriter<byte> buffer, int group) => buffer.Write(GroupOpenings[group]);

    /// <summary>Closes the last group and the payload, then writes the checksum of everything so far and ends the file.</summary>
    public static void WriteEnd(ArrayBufferWriter<byte> buffer)
    {
        buffer.Write("}}"u8);
        var crc = Crc32C.Of(buffer.WrittenSpan);
        buffer.Write(",\"crc32c\":\""u8);
        crc.TryFormat(buffer.GetSpan(8), out var hex, "x8", CultureInfo.InvariantCulture);
        buffer.Advance(hex);
        buffer.Write("\"}"u8);
    }

    /// <summary>
    /// Reads a whole file; false, with the reason, when it is not one this store wrote whole. A file of the
    /// first version has no generation.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out Dictionary<string, SettingValue> values, out long? generation, out string problem)
    {
        values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        try
        {
            generation = Parse(bytes, values);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException)
        {
            values.Clear();
            generation = null;
            problem = e.Message;
            return false;
        }
    }

    /// <summary>
    /// The generation a file says it holds, read from its first fields alone: what a write cut short by a crash
    /// still shows of the save it was making. False when even that much is not there.
    /// </summary>
    public static bool TryReadGeneration(ReadOnlySpan<byte> bytes, out long generation)
    {
        generation = 0;
        try
        {
            var reader = new Utf8JsonReader(bytes, isFinalBlock: false, new JsonReaderState(ReaderOptions));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
            string? format = null;
            int? version = null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals("format"u8) && reader.Read() && reader.TokenType == JsonTokenType.String) format = reader.GetString();
                else if (reader.ValueTextEquals("version"u8) && reader.Read() && reader.TokenType == JsonTokenType.Number) version = reader.GetInt32();
                else if (reader.ValueTextEquals("generation"u8) && reader.Read() && reader.TokenType == JsonTokenType.Number)
                    return format == FormatName && version == Version && reader.TryGetInt64(out generation);
                else return false;
            }
            return false;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            return false;
        }
    }

    private static long? Parse(ReadOnlySpan<byte> bytes, Dictionary<string, SettingValue> values)
    {
        if (bytes.IsEmpty) throw new FormatException("the file is empty");
        var reader = new Utf8JsonReader(bytes, ReaderOptions);
        Next(ref reader, JsonTokenType.StartObject);
        string? format = null, checksum = null;
        int? version = null;
        long? generation = null;
        Range? payload = null;
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("format"u8) && format is null)
            {
                Next(ref reader, JsonTokenType.String);
                format = reader.GetString();
            }
            else if (reader.ValueTextEquals("version"u8) && version is null)
            {
                Next(ref reader, JsonTokenType.Number);
                version = reader.GetInt32();
                if (version is not (Version or FirstVersion)) throw new FormatException($"the file is of version {version}, this game reads up to {Version}");
            }
            else if (reader.ValueTextEquals("generation"u8) && generation is null)
            {
                Next(ref reader, JsonTokenType.Number);
                generation = reader.GetInt64();
            }
            else if (reader.ValueTextEquals("payload"u8) && payload is null)
            {
                Next(ref reader, JsonTokenType.StartObject);
                var start = (int)reader.TokenStartIndex;
                ReadPayload(ref reader, values);
                payload = start..(int)reader.BytesConsumed;
            }
            else if (reader.ValueTextEquals("crc32c"u8) && checksum is null)
            {
                Next(ref reader, JsonTokenType.String);
                checksum = reader.GetString();
            }
            else
            {
                throw new FormatException($"unexpected field {reader.GetString()}");
            }
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new FormatException("the file does not end where it should");
        if (reader.Read()) throw new FormatException("data after the end");
        if (format != FormatName) throw new FormatException("not a settings file of this game");
        if (version is null || payload is null || checksum is null) throw new FormatException("a field is missing");
        if ((version == Version) != (generation is not null)) throw new FormatException("the generation does not fit the version");

        if (checksum.Length != 8 || !uint.TryParse(checksum, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var expected))
            throw new FormatException("the checksum is malformed");
        var covered = version == Version ? bytes[..payload.Value.End] : bytes[payload.Value];
        if (Crc32C.Of(covered) != expected) throw new FormatException("the checksum does not match the contents");
        return generation;
    }

    private static void ReadPayload(ref Utf8JsonReader reader, Dictionary<string, SettingValue> values)
    {
        bool ints = false, floats = false, strings = false;
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("ints"u8) && !ints) { ints = true; ReadGroup(ref reader, values, SettingKind.Int); }
            else if (reader.ValueTextEquals("floats"u8) && !floats) { floats = true; ReadGroup(ref reader, values, SettingKind.Float); }
            else if (reader.ValueTextEquals("strings"u8) && !strings) { strings = true; ReadGroup(ref reader, values, SettingKind.String); }
            else throw new FormatException($"unexpected group {reader.GetString()}");
        }
        if (!(ints && floats && strings)) throw new FormatException("a group of values is missing");
    }

    private static void ReadGroup(ref Utf8JsonReader reader, Dictionary<string, SettingValue> values, SettingKind kind)
    {
        Next(ref reader, JsonTokenType.StartObject);
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            var token = Next(ref reader);
            var value = (kind, token) switch
            {
                (SettingKind.Int, JsonTokenType.Number) => SettingValue.Of(reader.GetInt32()),
                (SettingKind.Float, JsonTokenType.Number) => SettingValue.Of(FiniteFloat(ref reader)),
                (SettingKind.Float, JsonTokenType.String) => SettingValue.Of(FloatFromBits(reader.GetString()!)),
                (SettingKind.String, JsonTokenType.String) => SettingValue.Of(reader.GetString()!),
                _ => throw new FormatException($"the value of {key} has the wrong type"),
            };
            if (!values.TryAdd(key, value)) throw new FormatException($"the key {key} is stored twice");
        }
    }

    private static float FiniteFloat(ref Utf8JsonReader reader)
    {
        if (!reader.TryGetSingle(out var value) || !float.IsFinite(value)) throw new FormatException("a float is out of range");
        return value;
    }

    private static float FloatFromBits(string hex)
    {
        if (hex.Length != 8 || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            throw new FormatException("a float's bit pattern is malformed");
        return BitConverter.UInt32BitsToSingle(bits);
    }

    private static JsonTokenType Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) throw new FormatException("the file ends too early");
        return reader.TokenType;
    }

    private static void Next(ref Utf8JsonReader reader, JsonTokenType expected)
    {
        if (Next(ref reader) != expected) throw new FormatException($"expected {expected}, found {reader.TokenType}");
    }

    /// <summary>
    /// Text with an unpaired surrogate cannot be written to JSON without being changed; it is refused rather
    /// than stored altered.
    /// </summary>
    private static string CheckedText(string text)
    {
        var span = text.AsSpan();
        var at = span.IndexOfAnyInRange('\uD800', '\uDFFF');
        if (at < 0) return text;
        for (var i = at; i < span.Length; i++)
        {
            if (!char.IsSurrogate(span[i])) continue;
            if (char.IsHighSurrogate(span[i]) && i + 1 < span.Length && char.IsLowSurrogate(span[i + 1])) { i++; continue; }
            throw new FormatException("a key or value holds a broken character (an unpaired surrogate) and cannot be saved");
        }
        return text;
    }
}
