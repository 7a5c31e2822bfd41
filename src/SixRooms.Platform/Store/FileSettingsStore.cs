using System.Buffers;
using System.Globalization;
using System.Text.Json;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Store;

/// <summary>
/// The settings store kept on disk in the user's data folder. Two generations are kept: the newest
/// (settings.json) and the one before it (settings.prev.json). Each flush writes a temporary file, syncs it,
/// moves the newest to the previous name, moves the temporary file to the newest name and syncs the folder,
/// so at every instant the folder holds a whole generation. A file that cannot be read is never written over:
/// it is kept under settings.damaged-&lt;UTC time&gt;.json and the store starts from the other generation, or
/// empty when neither is whole. Keys are never used as file names.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    internal const string CurrentName = "settings.json";
    internal const string PreviousName = "settings.prev.json";
    internal const string TemporaryName = "settings.tmp";
    internal const string DamagedPrefix = "settings.damaged-";

    // One value of each kind, enough to reach every path of the writer.
    private static readonly Dictionary<string, SettingValue> WarmUpValues = new(StringComparer.Ordinal)
    {
        ["int"] = SettingValue.Of(1),
        ["float"] = SettingValue.Of(0.5f),
        ["nan"] = SettingValue.Of(float.NaN),
        ["string"] = SettingValue.Of("text"),
    };

    private readonly IStoreFileSystem _files;
    private readonly Func<DateTime> _utcNow;
    private readonly List<string> _keptAside = [];
    private readonly List<string> _stillToSetAside = [];
    private readonly ArrayBufferWriter<byte> _buffer = new(64 * 1024);
    private Utf8JsonWriter? _json;

    private FileSettingsStore(string folder, IStoreFileSystem files, Func<DateTime> utcNow)
    {
        Folder = folder;
        _files = files;
        _utcNow = utcNow;
    }

    /// <summary>The folder the store lives in.</summary>
    public string Folder { get; }

    /// <summary>Which generation the store started from.</summary>
    public StoreOrigin Origin { get; private set; }

    /// <summary>The names under which damaged files found at opening were kept aside.</summary>
    public IReadOnlyList<string> KeptAside => _keptAside;

    /// <summary>The folder the game keeps its saved game in.</summary>
    public static string DefaultFolder() => DataFolder.Default();

    /// <summary>Opens (or starts) the store in the folder. Damage is dealt with here and never throws.</summary>
    public static FileSettingsStore Open(string folder) => Open(folder, DiskFileSystem.Instance, () => DateTime.UtcNow);

    internal static FileSettingsStore Open(string folder, IStoreFileSystem files, Func<DateTime> utcNow)
    {
        var store = new FileSettingsStore(Path.GetFullPath(folder), files, utcNow);
        store.Load();
        return store;
    }

    private string PathOf(string name) => Path.Combine(Folder, name);

    private void Load()
    {
        var current = ReadGeneration(CurrentName);
        var previous = ReadGeneration(PreviousName);
        if (current is not null)
        {
            ReplaceAll(current);
            Origin = StoreOrigin.Newest;
        }
        else if (previous is not null)
        {
            ReplaceAll(previous);
            Origin = StoreOrigin.Previous;
        }
        else
        {
            Origin = StoreOrigin.Empty;
        }
        if (_stillToSetAside.Count == 0 && _keptAside.Count > 0) TrySyncFolder();
        WarmUpWriter();
    }

    /// <summary>
    /// The first save usually comes when the game is paused or closed, with little time to spare. Writing a
    /// few values into memory here gets the writer's code compiled beforehand; nothing touches the disk.
    /// </summary>
    private void WarmUpWriter() => Serialise(WarmUpValues);

    /// <summary>The values of one generation; null when it is missing or damaged (and then kept aside).</summary>
    private Dictionary<string, SettingValue>? ReadGeneration(string name)
    {
        StoredBytes stored;
        try
        {
            stored = _files.Read(PathOf(name), SettingsFile.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(name);
            return null;
        }
        if (!stored.Found) return null;
        if (!stored.TooLarge && SettingsFile.TryRead(stored.Bytes, out var values, out _)) return values;
        SetAside(name);
        return null;
    }

    private void SetAside(string name)
    {
        try
        {
            var aside = FreeDamagedName();
            _files.Rename(PathOf(name), PathOf(aside));
            _keptAside.Add(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It stays where it is for now; no flush may write over it until it has been moved.
            if (!_stillToSetAside.Contains(name)) _stillToSetAside.Add(name);
        }
    }

    private string FreeDamagedName()
    {
        var stamp = _utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var taken = _files.List(Folder, DamagedPrefix);
        var name = $"{DamagedPrefix}{stamp}.json";
        for (var n = 2; Contains(taken, name) || _files.Exists(PathOf(name)); n++) name = $"{DamagedPrefix}{stamp}-{n}.json";
        return name;
    }

    private static bool Contains(IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
            if (string.Equals(names[i], name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    protected override void Persist(IReadOnlyDictionary<string, SettingValue> values)
    {
        SetAsideWhatIsLeft();
        var bytes = Serialise(values);
        WriteTemporary(bytes);
        Rotate();
        try
        {
            _files.SyncFolder(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreWriteException($"the settings in {Folder} were written but may not survive a power cut: {e.Message}", e);
        }
    }

    private void SetAsideWhatIsLeft()
    {
        for (var i = _stillToSetAside.Count - 1; i >= 0; i--)
        {
            var name = _stillToSetAside[i];
            _stillToSetAside.RemoveAt(i);
            if (_files.Exists(PathOf(name))) SetAside(name);
        }
        if (_stillToSetAside.Count > 0)
            throw new StoreWriteException($"a damaged settings file in {Folder} cannot be moved aside, so nothing is written over it");
    }

    private ReadOnlyMemory<byte> Serialise(IReadOnlyDictionary<string, SettingValue> values)
    {
        var all = values as Dictionary<string, SettingValue> ?? new Dictionary<string, SettingValue>(values, StringComparer.Ordinal);
        _json ??= SettingsFile.CreateWriter(_buffer);
        try
        {
            SettingsFile.Write(all, _buffer, _json);
        }
        catch (FormatException e)
        {
            throw new StoreWriteException(e.Message, e);
        }
        if (_buffer.WrittenCount > SettingsFile.MaxBytes)
            throw new StoreWriteException($"the settings take {_buffer.WrittenCount} bytes, more than the {SettingsFile.MaxBytes} the store reads back");
        return _buffer.WrittenMemory;
    }

    private void WriteTemporary(ReadOnlyMemory<byte> bytes)
    {
        var temporary = PathOf(TemporaryName);
        try
        {
            _files.CreateFolder(Folder);
            _files.WriteDurably(temporary, bytes.Span);
            // A disk that takes the bytes but keeps fewer of them must not pass for a good write.
            var kept = _files.Length(temporary);
            if (kept != bytes.Length) throw new IOException($"the disk kept {kept} of {bytes.Length} bytes");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw new StoreWriteException($"cannot write the settings in {Folder}: {e.Message}", e);
        }
    }

    private void Rotate()
    {
        var current = PathOf(CurrentName);
        var movedCurrent = false;
        try
        {
            if (_files.Exists(current))
            {
                _files.Rename(current, PathOf(PreviousName));
                movedCurrent = true;
            }
            _files.Rename(PathOf(TemporaryName), current);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Put the newest back under its own name; if even that fails it is still the previous generation,
            // which the next opening reads.
            if (movedCurrent)
            {
                try { _files.Rename(PathOf(PreviousName), current); }
                catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            }
            TryDelete(PathOf(TemporaryName));
            throw new StoreWriteException($"cannot put the new settings in place in {Folder}: {e.Message}", e);
        }
    }

    private void TryDelete(string path)
    {
        try { _files.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void TrySyncFolder()
    {
        try { _files.SyncFolder(Folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

/// <summary>The generation a file store started from.</summary>
public enum StoreOrigin
{
    /// <summary>Neither generation was whole (or there was none): the store started empty.</summary>
    Empty,
    Newest,
    Previous,
}
