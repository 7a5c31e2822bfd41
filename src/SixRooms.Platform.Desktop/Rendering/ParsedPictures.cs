using Svg.Skia;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// Pictures read from their files, kept for the next rasterising at another size. Each is read once, on
/// whichever worker needs it first (others wait for it); past the budget the least recently used picture
/// that no worker is drawing is let go.
/// </summary>
internal sealed class ParsedPictures(Func<string, SKSvg?> read, int budget) : IDisposable
{
    private sealed class Entry(Lazy<SKSvg?> svg)
    {
        public Lazy<SKSvg?> Svg { get; } = svg;
        public int Users { get; set; }
        public long LastUse { get; set; }
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly object _lock = new();
    private long _uses;

    public int Count
    {
        get
        {
            lock (_lock) return _entries.Count;
        }
    }

    /// <summary>Whether the picture is held now (read, or being read).</summary>
    public bool Holds(string path)
    {
        lock (_lock) return _entries.ContainsKey(path);
    }

    /// <summary>Draws with the picture (null when it cannot be read); it is not let go while the action runs.</summary>
    public T Use<T>(string path, Func<SKSvg?, T> action)
    {
        Entry entry;
        lock (_lock)
        {
            if (!_entries.TryGetValue(path, out entry!))
            {
                entry = new Entry(new Lazy<SKSvg?>(() => read(path), LazyThreadSafetyMode.ExecutionAndPublication));
                _entries[path] = entry;
            }
            entry.Users++;
            entry.LastUse = ++_uses;
        }
        try
        {
            return action(entry.Svg.Value);
        }
        finally
        {
            lock (_lock)
            {
                entry.Users--;
                Evict();
            }
        }
    }

    private void Evict()
    {
        while (_entries.Count > budget)
        {
            string? oldest = null;
            Entry? victim = null;
            foreach (var (path, e) in _entries)
            {
                if (e.Users > 0 || (victim is not null && e.LastUse >= victim.LastUse)) continue;
                (oldest, victim) = (path, e);
            }
            if (victim is null) return;
            _entries.Remove(oldest!);
            if (victim.Svg.IsValueCreated) victim.Svg.Value?.Dispose();
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            foreach (var e in _entries.Values)
                if (e.Svg.IsValueCreated) e.Svg.Value?.Dispose();
            _entries.Clear();
        }
    }
}
