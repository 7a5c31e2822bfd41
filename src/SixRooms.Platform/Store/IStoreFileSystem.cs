namespace SixRooms.Platform.Store;

/// <summary>
/// The few file operations the file store needs, kept small so tests can hand it a disk that fails, lies or
/// loses power at a chosen step.
/// </summary>
internal interface IStoreFileSystem
{
    /// <summary>What sits at the path (a link is reported as itself, never followed).</summary>
    EntryKind KindOf(string path);

    /// <summary>
    /// Reads a whole regular file, but never more than <paramref name="limit"/> bytes of it. Throws
    /// <see cref="IOException"/> for anything at the path that is not a regular file, without blocking on it.
    /// </summary>
    StoredBytes Read(string path, int limit);

    /// <summary>
    /// Writes the bytes over the start of a regular file, creating it when missing, leaves whatever lies past
    /// them as it was, and waits until they are on the disk. A created file's name survives a power cut only
    /// once its folder is synced.
    /// </summary>
    WriteOutcome Overwrite(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames whatever sits at the path (a link itself, not what it points to), replacing the new name.</summary>
    void Rename(string from, string to);

    /// <summary>Makes the folder's entries (new names, renames) durable.</summary>
    void SyncFolder(string folder);

    /// <summary>Creates one folder, readable by its owner only; its parent exists.</summary>
    void CreateFolder(string folder);

    void Delete(string path);

    /// <summary>The names (not paths) of the entries in the folder that start with the prefix.</summary>
    IReadOnlyList<string> List(string folder, string prefix);

    /// <summary>
    /// Takes an exclusive lock on the folder for as long as the result is not disposed; throws
    /// <see cref="StoreInUseException"/> when another process holds it.
    /// </summary>
    IDisposable Lock(string folder);
}

/// <summary>What a read found: no file, a file over the size limit, or its bytes.</summary>
internal readonly record struct StoredBytes(bool Found, bool TooLarge, byte[] Bytes)
{
    public static StoredBytes Missing => new(false, false, []);
    public static StoredBytes OverLimit => new(true, true, []);
    public static StoredBytes Of(byte[] bytes) => new(true, false, bytes);
}

/// <summary>What a write did: whether it made the file, and the file's length afterwards as the disk tells it.</summary>
internal readonly record struct WriteOutcome(bool Created, long Length);
