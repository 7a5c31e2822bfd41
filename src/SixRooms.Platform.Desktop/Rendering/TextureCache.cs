using Raylib_cs;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// Textures made from rasterised blocks, kept by key and dropped least recently used first once the cache
/// holds more than its budget. A texture drawn in the current frame is never dropped in that frame.
/// </summary>
internal sealed class TextureCache<TKey>(long byteBudget, int entryBudget) : IDisposable where TKey : notnull
{
    private sealed class Entry(TKey key, Texture2D texture, long bytes)
    {
        public TKey Key { get; } = key;
        public Texture2D Texture { get; } = texture;
        public long Bytes { get; } = bytes;
        public long LastFrame { get; set; }
        public LinkedListNode<Entry>? Node { get; set; }
    }

    private readonly Dictionary<TKey, Entry> _entries = new();
    private readonly LinkedList<Entry> _recent = new();
    private long _bytes;
    private long _frame;

    public int Count => _entries.Count;
    public long Bytes => _bytes;

    public void BeginFrame() => _frame++;

    /// <summary>Whether the key has its entry (a texture, or a block that could not be made); nothing is touched.</summary>
    public bool Contains(TKey key) => _entries.ContainsKey(key);

    /// <summary>The cached texture for the key, if there is one; nothing is made.</summary>
    public bool TryGet(TKey key, out Texture2D texture)
    {
        texture = default;
        if (!_entries.TryGetValue(key, out var hit) || hit.Texture.Id == 0) return false;
        Touch(hit);
        texture = hit.Texture;
        return true;
    }

    /// <summary>The cached texture, or one made now from <paramref name="make"/>; null when there is nothing to draw.</summary>
    public Texture2D? Get(TKey key, Func<TKey, Pixels?> make)
    {
        if (_entries.TryGetValue(key, out var hit))
        {
            Touch(hit);
            return hit.Texture.Id == 0 ? null : hit.Texture;
        }
        var pixels = make(key);
        var texture = pixels is null ? default : Upload(pixels);
        // A block that could not be made is remembered too, so a missing file is not retried every frame.
        var entry = new Entry(key, texture, pixels is null ? 0 : (long)pixels.Width * pixels.Height * 4);
        _entries[key] = entry;
        _bytes += entry.Bytes;
        Touch(entry);
        Evict();
        return texture.Id == 0 ? null : texture;
    }

    private void Touch(Entry e)
    {
        e.LastFrame = _frame;
        if (e.Node is not null) _recent.Remove(e.Node);
        e.Node = _recent.AddFirst(e);
    }

    private void Evict()
    {
        while ((_bytes > byteBudget || _entries.Count > entryBudget) && _recent.Last is { } last && last.Value.LastFrame < _frame)
        {
            var e = last.Value;
            _recent.RemoveLast();
            _entries.Remove(e.Key);
            _bytes -= e.Bytes;
            if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        }
    }

    private unsafe Texture2D Upload(Pixels pixels)
    {
        fixed (byte* p = pixels.Rgba)
        {
            var image = new Image
            {
                Data = p,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
        _recent.Clear();
        _bytes = 0;
    }
}
