using SixRooms.Platform.Store;

namespace SixRooms.Platform.Tests.Store;

public enum DiskStep
{
    Write,
    Flush,
    Rename,
    SyncFolder,
}

public enum DiskFault
{
    /// <summary>The step throws, as a full disk or a read-only folder does.</summary>
    Fail,

    /// <summary>The step says it is done but keeps only the first half of the bytes.</summary>
    Short,

    /// <summary>The step says it is done and does nothing.</summary>
    Drop,
}

/// <summary>Thrown by <see cref="FlakyDisk"/> at the step where the power goes.</summary>
public sealed class PowerLost() : Exception("the power went");

/// <summary>
/// A disk in memory, with folders, that can fail or lie at a chosen step and lose power before any step. What
/// a power cut keeps is what was synced, under strict rules: a file's bytes survive only once the file is
/// synced (of bytes written over it and not synced, the first half reaches the disk), and a name, of a file or
/// of a folder, only once the folder holding it is synced; whatever is inside a folder whose own name was lost
/// is lost with it.
/// </summary>
internal sealed class FlakyDisk : IStoreFileSystem
{
    private sealed class Node
    {
        public byte[] Bytes = [];
        public byte[] Durable = [];
    }

    private const string Root = "/";
    private Dictionary<string, Node> _files = new(StringComparer.Ordinal);
    private HashSet<string> _folders = new(StringComparer.Ordinal) { Root };
    private Dictionary<string, Node> _durableFiles = new(StringComparer.Ordinal);
    private HashSet<string> _durableFolders = new(StringComparer.Ordinal) { Root };
    private readonly Dictionary<DiskStep, int> _counts = [];
    private (DiskStep Step, int Nth, DiskFault Fault)? _plan;
    private int? _powerGoesAt;

    /// <summary>A disk on which the given folders (and their parents) already exist, durably.</summary>
    public FlakyDisk(params string[] folders)
    {
        foreach (var folder in folders)
            for (var at = folder; at is not null; at = Path.GetDirectoryName(at))
            {
                _folders.Add(at);
                _durableFolders.Add(at);
            }
    }

    /// <summary>Every step that changes the disk, counted since the disk was made.</summary>
    public int Steps { get; private set; }

    /// <summary>Another process holds the lock on every folder.</summary>
    public bool LockedElsewhere { get; set; }

    /// <summary>From now on, the nth time the step runs it goes wrong in the given way.</summary>
    public void Arm(DiskStep step, int nth, DiskFault fault)
    {
        _counts.Clear();
        _plan = (step, nth, fault);
    }

    public void Heal()
    {
        _plan = null;
        _powerGoesAt = null;
    }

    /// <summary>The power goes just before the given step (counted as <see cref="Steps"/> counts) would run.</summary>
    public void PowerGoesAt(int step) => _powerGoesAt = step;

    /// <summary>Everything that was not synced is lost.</summary>
    public void PowerCut()
    {
        _powerGoesAt = null;
        _folders = new HashSet<string>(_durableFolders.Where(Reachable), StringComparer.Ordinal);
        _files = _durableFiles.Where(e => _folders.Contains(Path.GetDirectoryName(e.Key)!))
            .ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);
        _durableFolders = new HashSet<string>(_folders, StringComparer.Ordinal);
        _durableFiles = new Dictionary<string, Node>(_files, StringComparer.Ordinal);
        foreach (var node in _files.Values)
        {
            node.Bytes = node.Durable;
        }
    }

    private bool Reachable(string folder)
    {
        for (var at = folder; at is not null && at != Root; at = Path.GetDirectoryName(at))
            if (!_durableFolders.Contains(at)) return false;
        return true;
    }

    public IEnumerable<string> FileNames => _files.Keys.Select(Path.GetFileName).Order(StringComparer.Ordinal)!;

    public bool FolderExists(string folder) => _folders.Contains(folder);

    public byte[] BytesOf(string path) => _files[path].Bytes;

    public void Put(string path, byte[] bytes)
    {
        var node = new Node { Bytes = bytes, Durable = bytes };
        _files[path] = node;
        _durableFiles[path] = node;
    }

    private void Step()
    {
        Steps++;
        if (Steps == _powerGoesAt) throw new PowerLost();
    }

    private DiskFault? Fault(DiskStep step)
    {
        _counts[step] = _counts.GetValueOrDefault(step) + 1;
        if (_plan is not { } plan || plan.Step != step || plan.Nth != _counts[step]) return null;
        _plan = null;
        return plan.Fault;
    }

    private static IOException NoSpace() => new("No space left on device");

    public EntryKind KindOf(string path) =>
        _folders.Contains(path) ? EntryKind.Folder : _files.ContainsKey(path) ? EntryKind.File : EntryKind.Missing;

    public StoredBytes Read(string path, int limit)
    {
        if (_folders.Contains(path)) throw new IOException($"{path} is not a regular file");
        if (!_files.TryGetValue(path, out var node)) return StoredBytes.Missing;
        return node.Bytes.Length > limit ? StoredBytes.OverLimit : StoredBytes.Of(node.Bytes.ToArray());
    }

    public WriteOutcome Overwrite(string path, ReadOnlySpan<byte> bytes)
    {
        if (!_folders.Contains(Path.GetDirectoryName(path)!)) throw new DirectoryNotFoundException(path);
        if (_folders.Contains(path)) throw new IOException($"{path} is not a regular file");
        Step();
        var created = !_files.TryGetValue(path, out var node);
        if (node is null)
        {
            node = new Node();
            _files[path] = node;
        }
        var written = bytes.ToArray();
        switch (Fault(DiskStep.Write))
        {
            case DiskFault.Fail: throw NoSpace();
            case DiskFault.Short: written = written[..(written.Length / 2)]; break;
            case DiskFault.Drop: written = []; break;
        }
        var before = node.Bytes;
        node.Bytes = Over(before, written);
        // What the disk holds if the power goes before the sync: the first half of the new bytes over the old.
        var torn = Over(node.Durable, written[..(written.Length / 2)]);
        var durableBefore = node.Durable;
        node.Durable = torn;
        Step();
        switch (Fault(DiskStep.Flush))
        {
            case DiskFault.Fail: throw new IOException("Input/output error");
            case DiskFault.Short: break;
            case DiskFault.Drop: node.Durable = durableBefore; break;
            default: node.Durable = node.Bytes; break;
        }
        return new WriteOutcome(created, node.Bytes.Length);
    }

    private static byte[] Over(byte[] old, byte[] bytes)
    {
        var result = new byte[Math.Max(old.Length, bytes.Length)];
        old.CopyTo(result, 0);
        bytes.CopyTo(result, 0);
        return result;
    }

    public void Rename(string from, string to)
    {
        Step();
        if (Fault(DiskStep.Rename) is { } fault)
        {
            if (fault == DiskFault.Fail) throw new IOException("Read-only file system");
            return;
        }
        if (_folders.Remove(from))
        {
            _folders.Add(to);
            return;
        }
        if (!_files.Remove(from, out var node)) throw new FileNotFoundException(from);
        _files[to] = node;
    }

    public void SyncFolder(string folder)
    {
        Step();
        switch (Fault(DiskStep.SyncFolder))
        {
            case DiskFault.Fail: throw new IOException("Input/output error");
            case DiskFault.Drop: return;
        }
        bool In(string path) => Path.GetDirectoryName(path) == folder;
        _durableFiles = _durableFiles.Where(e => !In(e.Key)).Concat(_files.Where(e => In(e.Key)))
            .ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);
        _durableFolders.RemoveWhere(In);
        _durableFolders.UnionWith(_folders.Where(In));
    }

    public void CreateFolder(string folder)
    {
        if (!_folders.Contains(Path.GetDirectoryName(folder)!)) throw new DirectoryNotFoundException(folder);
        Step();
        _folders.Add(folder);
    }

    public void Delete(string path)
    {
        Step();
        _files.Remove(path);
    }

    public IReadOnlyList<string> List(string folder, string prefix) =>
        _files.Keys.Concat(_folders).Where(p => Path.GetDirectoryName(p) == folder).Select(Path.GetFileName)
            .Where(n => n!.StartsWith(prefix, StringComparison.Ordinal)).ToList()!;

    public IDisposable Lock(string folder)
    {
        if (!_folders.Contains(folder)) throw new DirectoryNotFoundException(folder);
        if (LockedElsewhere) throw new StoreInUseException(folder);
        return new Released();
    }

    private sealed class Released : IDisposable
    {
        public void Dispose() { }
    }
}
