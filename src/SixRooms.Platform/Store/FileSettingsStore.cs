using System.Buffers;
using System.Globalization;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Store;

/// <summary>
/// The settings store kept on disk in the user's data folder, in two files used in turn (settings.a.json and
/// settings.b.json). Each flush writes the whole store, with a generation number one above the last, over the
/// older of the two and syncs that file's data: no rename, and no folder sync once both files exist. A crash
/// in the middle leaves that file cut short, which its checksum shows, and the other file still holds the last
/// save whole; after a good flush the other file holds the save before it. Opening reads both and takes the
/// highest generation that is whole.
///
/// A file that cannot be read is never written over: it is kept under settings.damaged-&lt;UTC time&gt;.json,
/// and so is anything at the store's names that is not a regular file (a folder, a link, a FIFO, a device),
/// which is never opened. The one exception is the file a crash cut short while it was being written: it says
/// it holds the generation after the newest whole one, and it is simply written over. Saves of earlier builds
/// (settings.json and settings.prev.json) are read too and removed once both new files hold a save.
///
/// While a store is open the folder is locked, so a second copy of the game cannot write over the first's
/// progress; keys are never used as file names.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore, IDisposable
{
    internal static readonly string[] SlotNames = ["settings.a.json", "settings.b.json"];
    internal const string OldCurrentName = "settings.json";
    internal const string OldPreviousName = "settings.prev.json";
    internal const string OldTemporaryName = "settings.tmp";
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
    private readonly SettingsFileImage _image = new();
    private readonly long[] _slotLength = new long[2];
    private readonly long?[] _slotGeneration = new long?[2];
    private IDisposable? _lock;
    private long _generation;
    private bool _folderMade;
    private bool _folderSyncPending;
    private bool _oldFilesLeft;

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

    /// <summary>The names under which damaged files (or things that are not files) found at opening were kept aside.</summary>
    public IReadOnlyList<string> KeptAside => _keptAside;

    /// <summary>The folder the game keeps its saved game in.</summary>
    public static string DefaultFolder() => DataFolder.Default();

    /// <summary>
    /// Opens (or starts) the store in the folder. Damage is dealt with here and never throws; another process
    /// holding the folder throws <see cref="StoreInUseException"/> before anything is touched.
    /// </summary>
    public static FileSettingsStore Open(string folder) => Open(folder, DiskFileSystem.Instance, () => DateTime.UtcNow);

    internal static FileSettingsStore Open(string folder, IStoreFileSystem files, Func<DateTime> utcNow)
    {
        var store = new FileSettingsStore(Path.GetFullPath(folder), files, utcNow);
        store.TakeFolder();
        store.Load();
        return store;
    }

    /// <summary>Lets go of the folder's lock; the values stay readable but nothing more is written.</summary>
    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }

    private string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>
    /// Makes the folder (so it can be locked) and locks it. A folder that cannot be made or a file system
    /// without locks leaves the store unlocked; the first flush tries to make the folder again.
    /// </summary>
    private void TakeFolder()
    {
        try
        {
            MakeFolder();
            _lock = _files.Lock(Folder);
        }
        catch (Exception e) when (e is IOException and not StoreInUseException or UnauthorizedAccessException) { }
    }

    /// <summary>Creates the folder and any missing parent, each made durable in its own parent.</summary>
    private void MakeFolder()
    {
        if (_folderMade) return;
        var missing = new Stack<string>();
        for (var at = Folder; _files.KindOf(at) == EntryKind.Missing; at = Path.GetDirectoryName(at)!)
        {
            missing.Push(at);
            if (Path.GetDirectoryName(at) is null) break;
        }
        var made = new List<string>();
        while (missing.Count > 0)
        {
            var folder = missing.Pop();
            _files.CreateFolder(folder);
            made.Add(folder);
        }
        // The deepest first: a folder's own entries, then its name in its parent.
        for (var i = made.Count - 1; i >= 0; i--) _files.SyncFolder(made[i]);
        if (made.Count > 0 && Path.GetDirectoryName(made[0]) is { } top) _files.SyncFolder(top);
        _folderMade = true;
    }

    private void Load()
    {
        foreach (var name in (string[])[.. SlotNames, OldCurrentName, OldPreviousName, OldTemporaryName]) SetAsideIfNotAFile(name);

        var slots = new Candidate?[2];
        for (var s = 0; s < 2; s++) slots[s] = ReadCandidate(SlotNames[s]);
        var oldCurrent = ReadCandidate(OldCurrentName, generation: 0);
        var oldPrevious = ReadCandidate(OldPreviousName, generation: -1);
        _oldFilesLeft = oldCurrent is not null || oldPrevious is not null || Exists(OldTemporaryName);

        Candidate? best = null;
        foreach (var c in (Candidate?[])[slots[0], slots[1], oldCurrent, oldPrevious])
            if (c is { Values: not null } && (best is null || c.Generation > best.Generation)) best = c;

        var newestWhole = best?.Generation ?? 0;
        var damaged = false;
        foreach (var c in (Candidate?[])[slots[0], slots[1], oldCurrent, oldPrevious])
        {
            if (c is null || c.Values is not null) continue;
            // The save a crash interrupted: it was to be the one after the newest whole generation, or it was
            // cut off before its first byte (an empty file holds nothing to keep).
            if (c.IsSlot && (c.Generation == newestWhole + 1 || c.Length == 0)) continue;
            SetAside(c.Name);
            if (c.Generation is not long g || g > newestWhole) damaged = true;
        }

        for (var s = 0; s < 2; s++)
        {
            _slotLength[s] = Exists(SlotNames[s]) ? slots[s]?.Length ?? 0 : 0;
            _slotGeneration[s] = slots[s] is { Values: not null } slot ? slot.Generation : null;
        }
        if (best is not null)
        {
            ReplaceAll(best.Values!);
            _image.Fill(Values);
            _generation = newestWhole;
            Origin = damaged ? StoreOrigin.Previous : StoreOrigin.Newest;
        }
        else
        {
            Origin = StoreOrigin.Empty;
        }
        if (_stillToSetAside.Count == 0 && _keptAside.Count > 0) TrySyncFolder();
        WarmUpWriter();
    }

    private bool Exists(string name)
    {
        try { return _files.KindOf(PathOf(name)) != EntryKind.Missing; }
        catch (IOException) { return true; }
    }

    /// <summary>
    /// The first save usually comes when the game is paused or closed, with little time to spare. Writing a
    /// few values into memory here gets the writer's code compiled beforehand; nothing touches the disk.
    /// </summary>
    private void WarmUpWriter()
    {
        var image = new SettingsFileImage();
        image.Fill(WarmUpValues);
        Serialise(image, 0);
    }

    /// <summary>A file at one of the store's names, whole (with its values) or not; null when there is none.</summary>
    private sealed record Candidate(string Name, bool IsSlot, long? Generation, long Length, Dictionary<string, SettingValue>? Values);

    private Candidate? ReadCandidate(string name, long? generation = null)
    {
        if (_stillToSetAside.Contains(name)) return null;
        StoredBytes stored;
        try
        {
            stored = _files.Read(PathOf(name), SettingsFile.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Candidate(name, generation is null, null, 0, null);
        }
        if (!stored.Found) return null;
        var isSlot = generation is null;
        // A slot holds this build's version, the files of earlier builds the first one; anything else is out of place.
        if (!stored.TooLarge && SettingsFile.TryRead(stored.Bytes, out var values, out var found, out _) && isSlot == found is not null)
            return new Candidate(name, isSlot, found ?? generation, stored.Bytes.Length, values);
        long? claimed = isSlot && SettingsFile.TryReadGeneration(stored.Bytes, out var g) ? g : null;
        // A file over the limit was not read at all; it is anything but empty.
        return new Candidate(name, isSlot, claimed, stored.TooLarge ? long.MaxValue : stored.Bytes.Length, null);
    }

    private void SetAsideIfNotAFile(string name)
    {
        EntryKind kind;
        try { kind = _files.KindOf(PathOf(name)); }
        catch (IOException) { kind = EntryKind.Other; }
        if (kind is EntryKind.Folder or EntryKind.Other) SetAside(name);
    }

    private void SetAside(string name)
    {
        try
        {
            var aside = FreeDamagedName();
            _files.Rename(PathOf(name), PathOf(aside));
            _keptAside.Add(aside);
            var slot = Array.IndexOf(SlotNames, name);
            if (slot >= 0)
            {
                // Gone from its place: the next save there starts a new file.
                _slotLength[slot] = 0;
                _slotGeneration[slot] = null;
            }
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
        for (var n = 2; Contains(taken, name) || Exists(name); n++) name = $"{DamagedPrefix}{stamp}-{n}.json";
        return name;
    }

    private static bool Contains(IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
            if (string.Equals(names[i], name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    protected override void Changed(string key, SettingValue value) => _image.Set(key, value);

    protected override void Erased() => _image.Clear();

    protected override void Persist(IReadOnlyDictionary<string, SettingValue> values)
    {
        SetAsideWhatIsLeft();
        var generation = _generation + 1;
        var slot = TargetSlot();
        var bytes = Serialise(_image, generation);
        var padded = PadTo(bytes.Length, _slotLength[slot]);
        WriteSlot(slot, padded, bytes.Length);
        _slotGeneration[slot] = generation;
        _generation = generation;
        RemoveOldFiles();
    }

    /// <summary>The slot that does not hold the newest whole save: a failed write is retried in the same one.</summary>
    private int TargetSlot()
    {
        var (a, b) = (_slotGeneration[0], _slotGeneration[1]);
        if (a is null) return 0;
        if (b is null) return 1;
        return a < b ? 0 : 1;
    }

    /// <summary>Blanks whatever a longer earlier save left past the end, so the file stays one JSON document.</summary>
    private ReadOnlySpan<byte> PadTo(int length, long fileLength)
    {
        if (fileLength > length)
        {
            var extra = (int)(fileLength - length);
            _buffer.GetSpan(extra)[..extra].Fill((byte)' ');
            _buffer.Advance(extra);
        }
        return _buffer.WrittenSpan;
    }

    private void WriteSlot(int slot, ReadOnlySpan<byte> bytes, int contentLength)
    {
        var path = PathOf(SlotNames[slot]);
        // Until it is whole again this slot holds nothing to fall back on.
        _slotGeneration[slot] = null;
        try
        {
            MakeFolder();
            var outcome = _files.Overwrite(path, bytes);
            _slotLength[slot] = Math.Max(_slotLength[slot], outcome.Length);
            if (outcome.Created) _folderSyncPending = true;
            // A disk that takes the bytes but keeps fewer of them must not pass for a good write.
            if (outcome.Length < contentLength) throw new IOException($"the disk kept {outcome.Length} of {contentLength} bytes");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreWriteException($"cannot write the settings in {Folder}: {e.Message}", e);
        }
        if (!_folderSyncPending) return;
        try
        {
            _files.SyncFolder(Folder);
            _folderSyncPending = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreWriteException($"the settings in {Folder} were written but may not survive a power cut: {e.Message}", e);
        }
    }

    /// <summary>Once both files hold a save, the files of earlier builds have nothing left to give.</summary>
    private void RemoveOldFiles()
    {
        if (!_oldFilesLeft || _slotGeneration[0] is null || _slotGeneration[1] is null) return;
        foreach (var name in (string[])[OldCurrentName, OldPreviousName, OldTemporaryName])
        {
            try { if (_files.KindOf(PathOf(name)) == EntryKind.File) _files.Delete(PathOf(name)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        }
        _oldFilesLeft = false;
        // Once, so they do not come back after a power cut.
        TrySyncFolder();
    }

    private void SetAsideWhatIsLeft()
    {
        for (var i = _stillToSetAside.Count - 1; i >= 0; i--)
        {
            var name = _stillToSetAside[i];
            _stillToSetAside.RemoveAt(i);
            if (Exists(name)) SetAside(name);
        }
        if (_stillToSetAside.Count > 0)
            throw new StoreWriteException($"a damaged settings file in {Folder} cannot be moved aside, so nothing is written over it");
    }

    private ReadOnlyMemory<byte> Serialise(SettingsFileImage image, long generation)
    {
        try
        {
            image.Write(generation, _buffer);
        }
        catch (FormatException e)
        {
            throw new StoreWriteException(e.Message, e);
        }
        if (_buffer.WrittenCount > SettingsFile.MaxBytes)
            throw new StoreWriteException($"the settings take {_buffer.WrittenCount} bytes, more than the {SettingsFile.MaxBytes} the store reads back");
        return _buffer.WrittenMemory;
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
    /// <summary>No file held a whole save (or there was none): the store started empty.</summary>
    Empty,

    /// <summary>The newest save there was.</summary>
    Newest,

    /// <summary>An older save, because a file that may have held a newer one was damaged.</summary>
    Previous,
}
