using Raylib_cs;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// Textures made from rasterised blocks, kept by key and dropped least recently used first once the cache
/// holds more than its budget. A texture used in the current frame is never dropped in that frame.
/// </summary>
internal sealed class TextureCache<TKey>(long byteBudget, int entryBudget) : IDisposable where TKey : notnull
{
    private sealed class Entry(TKey key, Texture2D texture, long bytes, bool opaque)
    {
        public TKey Key { get; } = key;
        public Texture2D Texture { get; } = texture;
        public long Bytes { get; } = bytes;
        public bool Opaque { get; } = opaque;
        public long LastFrame { get; set; }
        public LinkedListNode<Entry>? Node { get; set; }
    }

    private readonly Dictionary<TKey, Entry> _entries = new();
    private readonly LinkedList<Entry> _recent = new();
    private long _bytes;
    private long _frame;

    public int Count => _entries.Count;
    public long Bytes => _bytes;

    /// <summary>How many bytes of textures the cache keeps before it drops the least recently used.</summary>
    public long ByteBudget
    {
        get => byteBudget;
        set
        {
            byteBudget = value;
            Evict();
        }
    }

    public void BeginFrame() => _frame++;

    /// <summary>Whether the key has its entry (a texture, or a block that could not be made); nothing is touched.</summary>
    public bool Contains(TKey key) => _entries.ContainsKey(key);

    /// <summary>The cached texture for the key, if there is one, marked as used this frame.</summary>
    public bool TryGet(TKey key, out Texture2D texture) => TryGet(key, out texture, out _);

    /// <param name="opaque">Whether every pixel of the texture is opaque.</param>
    public bool TryGet(TKey key, out Texture2D texture, out bool opaque)
    {
        texture = default;
        opaque = false;
        if (!_entries.TryGetValue(key, out var hit)) return false;
        Touch(hit);
        texture = hit.Texture;
        opaque = hit.Opaque;
        return hit.Texture.Id != 0;
    }

    /// <summary>
    /// Makes a texture of the block (call on the window's thread). A block that could not be made (null) is
    /// remembered too, so a missing file is not retried every frame.
    /// </summary>
    public void Add(TKey key, Pixels? pixels)
    {
        if (_entries.Remove(key, out var old)) Drop(old);
        var texture = pixels is null ? default : Upload(pixels);
        var entry = new Entry(key, texture, pixels is null ? 0 : (long)pixels.Width * pixels.Height * 4, pixels?.Opaque ?? false);
        _entries[key] = entry;
        _bytes += entry.Bytes;
        // Made for a frame to come: kept before anything used longer ago, but not counted as used this frame.
        entry.LastFrame = _frame - 1;
        entry.Node = _recent.AddFirst(entry);
        Evict();
    }

    /// <summary>
    /// Lets go of every texture neither used this frame nor among <paramref name="keep"/>; blocks known to be
    /// nothing stay remembered.
    /// </summary>
    public void DropAllBut(HashSet<TKey> keep)
    {
        for (var node = _recent.First; node is not null;)
        {
            var next = node.Next;
            var e = node.Value;
            if (e.LastFrame < _frame && e.Texture.Id != 0 && !keep.Contains(e.Key))
            {
                _entries.Remove(e.Key);
                Drop(e);
            }
            node = next;
        }
    }

    private void Touch(Entry e)
    {
        e.LastFrame = _frame;
        if (e.Node is not { } node) return;
        // The same node moves to the front: touching makes no garbage.
        _recent.Remove(node);
        _recent.AddFirst(node);
    }

    private void Evict()
    {
        while ((_bytes > byteBudget || _entries.Count > entryBudget) && _recent.Last is { } last && last.Value.LastFrame < _frame)
        {
            _entries.Remove(last.Value.Key);
            Drop(last.Value);
        }
    }

    private void Drop(Entry e)
    {
        if (e.Node is not null) _recent.Remove(e.Node);
        e.Node = null;
        _bytes -= e.Bytes;
        if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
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
