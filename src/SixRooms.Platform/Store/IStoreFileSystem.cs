namespace SixRooms.Platform.Store;

/// <summary>
/// The few file operations the file store needs, kept small so tests can hand it a disk that fails, lies or
/// loses power at a chosen step.
/// </summary>
internal interface IStoreFileSystem
{
    bool Exists(string path);

    /// <summary>The file's size in bytes as the disk reports it now.</summary>
    long Length(string path);

    /// <summary>Reads a whole file, but never more than <paramref name="limit"/> bytes of it.</summary>
    StoredBytes Read(string path, int limit);

    /// <summary>Creates or truncates the file, writes the bytes and waits until they are on the disk.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file, replacing whatever the new name held.</summary>
    void Rename(string from, string to);

    /// <summary>Makes the folder's entries (new names, renames) durable.</summary>
    void SyncFolder(string folder);

    void CreateFolder(string folder);

    void Delete(string path);

    /// <summary>The names (not paths) of the files in the folder that start with the prefix.</summary>
    IReadOnlyList<string> List(string folder, string prefix);
}

/// <summary>What a read found: no file, a file over the size limit, or its bytes.</summary>
internal readonly record struct StoredBytes(bool Found, bool TooLarge, byte[] Bytes)
{
    public static StoredBytes Missing => new(false, false, []);
    public static StoredBytes OverLimit => new(true, true, []);
    public static StoredBytes Of(byte[] bytes) => new(true, false, bytes);
}
