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

/// <summary>
/// A disk in memory that can fail, lie at a chosen step, and lose power. What a power cut keeps is what was
/// synced: a file's bytes survive only once flushed, a name only once its folder is synced.
/// </summary>
internal sealed class FlakyDisk : IStoreFileSystem
{
    private sealed class Node
    {
        public byte[] Bytes = [];
        public byte[]? Durable;
    }

    private Dictionary<string, Node> _names = new(StringComparer.Ordinal);
    private Dictionary<string, Node> _durableNames = new(StringComparer.Ordinal);
    private readonly Dictionary<DiskStep, int> _counts = [];
    private (DiskStep Step, int Nth, DiskFault Fault)? _plan;

    /// <summary>From now on, the nth time the step runs it goes wrong in the given way.</summary>
    public void Arm(DiskStep step, int nth, DiskFault fault)
    {
        _counts.Clear();
        _plan = (step, nth, fault);
    }

    public void Heal() => _plan = null;

    /// <summary>Everything that was not synced is lost.</summary>
    public void PowerCut()
    {
        _names = new Dictionary<string, Node>(_durableNames, StringComparer.Ordinal);
        foreach (var node in _names.Values) node.Bytes = node.Durable ?? [];
    }

    public IEnumerable<string> FileNames => _names.Keys.Select(Path.GetFileName).Order()!;

    public byte[] BytesOf(string path) => _names[path].Bytes;

    private DiskFault? Fault(DiskStep step)
    {
        _counts[step] = _counts.GetValueOrDefault(step) + 1;
        if (_plan is not { } plan || plan.Step != step || plan.Nth != _counts[step]) return null;
        _plan = null;
        return plan.Fault;
    }

    private static IOException NoSpace() => new("No space left on device");

    public bool Exists(string path) => _names.ContainsKey(path);

    public long Length(string path) => _names.TryGetValue(path, out var node) ? node.Bytes.Length : throw new FileNotFoundException(path);

    public StoredBytes Read(string path, int limit)
    {
        if (!_names.TryGetValue(path, out var node)) return StoredBytes.Missing;
        return node.Bytes.Length > limit ? StoredBytes.OverLimit : StoredBytes.Of(node.Bytes.ToArray());
    }

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        var node = new Node();
        _names[path] = node;
        var written = bytes.ToArray();
        switch (Fault(DiskStep.Write))
        {
            case DiskFault.Fail: throw NoSpace();
            case DiskFault.Short: written = written[..(written.Length / 2)]; break;
            case DiskFault.Drop: written = []; break;
        }
        node.Bytes = written;
        switch (Fault(DiskStep.Flush))
        {
            case DiskFault.Fail: throw new IOException("Input/output error");
            case DiskFault.Short: node.Durable = written[..(written.Length / 2)]; break;
            case DiskFault.Drop: break;
            default: node.Durable = written; break;
        }
    }

    public void Rename(string from, string to)
    {
        if (Fault(DiskStep.Rename) is { } fault)
        {
            if (fault == DiskFault.Fail) throw new IOException("Read-only file system");
            return;
        }
        if (!_names.Remove(from, out var node)) throw new FileNotFoundException(from);
        _names[to] = node;
    }

    public void SyncFolder(string folder)
    {
        switch (Fault(DiskStep.SyncFolder))
        {
            case DiskFault.Fail: throw new IOException("Input/output error");
            case null: _durableNames = new Dictionary<string, Node>(_names, StringComparer.Ordinal); break;
        }
    }

    public void CreateFolder(string folder) { }

    public void Delete(string path) => _names.Remove(path);

    public IReadOnlyList<string> List(string folder, string prefix) =>
        _names.Keys.Select(Path.GetFileName).Where(n => n!.StartsWith(prefix, StringComparison.Ordinal)).ToList()!;
}
