namespace SixRooms.Platform.Store;

/// <summary>The real disk.</summary>
internal sealed class DiskFileSystem : IStoreFileSystem
{
    public static readonly DiskFileSystem Instance = new();

    public bool Exists(string path) => File.Exists(path);

    public long Length(string path) => new FileInfo(path).Length;

    public StoredBytes Read(string path, int limit)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }
        catch (FileNotFoundException)
        {
            return StoredBytes.Missing;
        }
        catch (DirectoryNotFoundException)
        {
            return StoredBytes.Missing;
        }
        using (stream)
        {
            if (stream.Length > limit) return StoredBytes.OverLimit;
            // The file may still grow while it is read; never take in more than the limit.
            var buffer = new byte[(int)stream.Length];
            var filled = 0;
            while (filled < buffer.Length)
            {
                var n = stream.Read(buffer, filled, buffer.Length - filled);
                if (n == 0) break;
                filled += n;
            }
            if (filled < buffer.Length) Array.Resize(ref buffer, filled);
            else if (stream.ReadByte() >= 0) return StoredBytes.OverLimit;
            return StoredBytes.Of(buffer);
        }
    }

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    public void SyncFolder(string folder) => FolderSync.Sync(folder);

    public void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    public void Delete(string path) => File.Delete(path);

    public IReadOnlyList<string> List(string folder, string prefix)
    {
        if (!Directory.Exists(folder)) return [];
        var names = new List<string>();
        foreach (var path in Directory.EnumerateFiles(folder, prefix + "*"))
            names.Add(Path.GetFileName(path));
        return names;
    }
}
