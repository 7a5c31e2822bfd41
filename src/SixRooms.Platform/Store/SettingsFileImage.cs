using System.Buffers;
using System.Text.Json;

namespace SixRooms.Platform.Store;

/// <summary>
/// The settings file kept ready between flushes. Every key keeps its encoded bytes, and the keys are joined
/// in blocks of a fixed number, group by group, so a flush encodes only the keys set since the last one,
/// joins again only the blocks those keys are in, and then copies a few large pieces into the file: its
/// cost hardly grows with the number of keys. The bytes are the same as a writer that encodes every key on
/// every flush would make: keys in the order they were first set, each in its type's group.
/// </summary>
internal sealed class SettingsFileImage
{
    private const int BlockSize = 64;
    private const int GroupCount = 3;

    private readonly List<Entry> _entries = new();
    private readonly Dictionary<string, Entry> _byKey = new(StringComparer.Ordinal);
    private readonly List<Entry> _toEncode = new();
    private readonly List<Block> _blocks = new();
    private readonly ArrayBufferWriter<byte> _scratch = new(256);
    private Utf8JsonWriter? _json;

    private sealed class Entry(string key, int index)
    {
        public string Key { get; } = key;
        public int Index { get; } = index;
        public SettingValue Value;
        public byte[] Encoded = [];
        public bool WaitsToEncode;
    }

    /// <summary>Each group's encoded keys of one block, comma-separated.</summary>
    private sealed class Block
    {
        public readonly ArrayBufferWriter<byte>[] Groups = [new(), new(), new()];
        public bool Stale;
    }

    /// <summary>A key took a new value; a new key goes after every other.</summary>
    public void Set(string key, SettingValue value)
    {
        if (!_byKey.TryGetValue(key, out var entry))
        {
            entry = new Entry(key, _entries.Count);
            _entries.Add(entry);
            _byKey.Add(key, entry);
            if (entry.Index % BlockSize == 0) _blocks.Add(new Block());
        }
        entry.Value = value;
        if (entry.WaitsToEncode) return;
        entry.WaitsToEncode = true;
        _toEncode.Add(entry);
    }

    /// <summary>Forgets every key.</summary>
    public void Clear()
    {
        _entries.Clear();
        _byKey.Clear();
        _toEncode.Clear();
        _blocks.Clear();
    }

    /// <summary>Starts again from these values, in their order.</summary>
    public void Fill(IEnumerable<KeyValuePair<string, SettingValue>> values)
    {
        Clear();
        foreach (var (key, value) in values) Set(key, value);
    }

    /// <summary>
    /// Writes the whole file into the buffer. Throws <see cref="FormatException"/> for text JSON cannot hold;
    /// that key is tried again at the next write, and the buffer is left unfinished.
    /// </summary>
    public void Write(long generation, ArrayBufferWriter<byte> buffer)
    {
        EncodeWaiting();
        SettingsFile.WriteStart(buffer, generation);
        for (var g = 0; g < GroupCount; g++)
        {
            if (g > 0) SettingsFile.WriteGroupOpening(buffer, g);
            var first = true;
            for (var b = 0; b < _blocks.Count; b++)
            {
                var block = _blocks[b];
                if (block.Stale) Join(b, block);
                var joined = block.Groups[g].WrittenSpan;
                if (joined.IsEmpty) continue;
                if (!first) buffer.Write(","u8);
                buffer.Write(joined);
                first = false;
            }
        }
        SettingsFile.WriteEnd(buffer);
    }

    private void EncodeWaiting()
    {
        FormatException? refused = null;
        var kept = 0;
        for (var i = 0; i < _toEncode.Count; i++)
        {
            var entry = _toEncode[i];
            try
            {
                entry.Encoded = Encode(entry.Key, entry.Value);
                entry.WaitsToEncode = false;
                _blocks[entry.Index / BlockSize].Stale = true;
            }
            catch (FormatException e)
            {
                refused ??= e;
                _toEncode[kept++] = entry;
            }
        }
        _toEncode.RemoveRange(kept, _toEncode.Count - kept);
        if (refused is not null) throw new FormatException(refused.Message, refused);
    }

    /// <summary>The bytes of one key and value as they stand in the file: the writer's own, cut out of a one-key object.</summary>
    private byte[] Encode(string key, SettingValue value)
    {
        _scratch.ResetWrittenCount();
        _json ??= SettingsFile.CreateWriter(_scratch);
        _json.Reset(_scratch);
        _json.WriteStartObject();
        SettingsFile.WriteValue(_json, key, value);
        _json.WriteEndObject();
        _json.Flush();
        return _scratch.WrittenSpan[1..^1].ToArray();
    }

    private void Join(int b, Block block)
    {
        foreach (var group in block.Groups) group.ResetWrittenCount();
        var end = Math.Min(_entries.Count, (b + 1) * BlockSize);
        for (var i = b * BlockSize; i < end; i++)
        {
            var entry = _entries[i];
            var group = block.Groups[(int)entry.Value.Kind];
            if (group.WrittenCount > 0) group.Write(","u8);
            group.Write(entry.Encoded);
        }
        block.Stale = false;
    }
}
