/*
 * Carries out the store's file operations on the disk, through UnixFiles on Linux where opening,
 * syncing data and telling kinds apart are concerned, and through the .NET file classes elsewhere.
 * It has no state of its own, so one shared Instance is enough. Overwrite syncs the file's
 * contents only; SyncFolder is a separate call, which Overwrite and Rename leave to their caller.
 */
using Microsoft.Win32.SafeHandles;

namespace SixRooms.Platform.Store;

/// <summary>The real disk. On Linux nothing but a regular file is ever opened, and no open can block.</summary>
internal sealed class DiskFileSystem : IStoreFileSystem
{
    public static readonly DiskFileSystem Instance = new();

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public EntryKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux()) return UnixFiles.KindOf(path);
        var info = new FileInfo(path);
        // Tested before the folder check, because Directory.Exists follows links and would report
        // a link to a folder as a folder.
        if (info.LinkTarget is not null) return EntryKind.Other;
        if (Directory.Exists(path)) return EntryKind.Folder;
        return info.Exists ? EntryKind.File : EntryKind.Missing;
    }

    public StoredBytes Read(string path, int limit)
    {
        var handle = OpenToRead(path);
        if (handle is null) return StoredBytes.Missing;
        using (handle)
        {
            var length = RandomAccess.GetLength(handle);
            // Past this check the length fits an int, which makes the cast below lossless.
            if (length > limit) return StoredBytes.OverLimit;
            // The file may still grow while it is read; never take in more than the limit.
            var buffer = new byte[(int)length];
            var filled = 0;
            while (filled < buffer.Length)
            {
                var n = RandomAccess.Read(handle, buffer.AsSpan(filled), filled);
                // One read may return fewer bytes than asked for; zero means the file ended early,
                // so the buffer is cut to what arrived.
                if (n == 0) break;
                filled += n;
            }
            // A full buffer is probed for one more byte, so a file that grew after it was measured
            // is not returned cut short as if whole.
            if (filled < buffer.Length) Array.Resize(ref buffer, filled);
            else if (RandomAccess.Read(handle, new byte[1], filled) > 0) return StoredBytes.OverLimit;
            return StoredBytes.Of(buffer);
        }
    }

    private static SafeFileHandle? OpenToRead(string path)
    {
        if (OperatingSystem.IsLinux()) return UnixFiles.OpenToRead(path);
        try
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Only absence becomes null; a denied or locked file still throws, so it is not
            // mistaken for a missing one.
            return null;
        }
    }

    public WriteOutcome Overwrite(string path, ReadOnlySpan<byte> bytes)
    {
        bool created;
        SafeFileHandle handle;
        if (OperatingSystem.IsLinux())
        {
            handle = UnixFiles.OpenToWrite(path, out created);
        }
        else
        {
            // Asked before the open, which itself creates the file.
            created = !File.Exists(path);
            handle = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        using (handle)
        {
            try
            {
                RandomAccess.Write(handle, bytes, 0);
            }
            catch (ArgumentOutOfRangeException e)
            {
                // What .NET makes of EFBIG: the file may not grow that large here (a quota, a limit, the file system).
                throw new IOException($"{path} cannot grow to {bytes.Length} bytes on this disk", e);
            }
            // Only the data and the size need to reach the disk; the file's times are not worth a journal write.
            if (OperatingSystem.IsLinux()) UnixFiles.SyncData(handle, path);
            else RandomAccess.FlushToDisk(handle);
            // The length can exceed what was written, since OpenOrCreate does not truncate: 60
            // bytes over a 100-byte file leave 40 old ones and report 100.
            return new WriteOutcome(created, RandomAccess.GetLength(handle));
        }
    }

    public void Rename(string from, string to)
    {
        // File.Move replaces an existing target, whereas Directory.Move throws when the target
        // exists.
        if (KindOf(from) == EntryKind.Folder) Directory.Move(from, to);
        else File.Move(from, to, overwrite: true);
    }

    public void SyncFolder(string folder) => FolderSync.Sync(folder);

    public void CreateFolder(string folder)
    {
        // The overload that takes a Unix mode is not supported on Windows.
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, OwnerOnly);
    }

    public void Delete(string path) => File.Delete(path);

    public IReadOnlyList<string> List(string folder, string prefix)
    {
        if (KindOf(folder) != EntryKind.Folder) return [];
        var names = new List<string>();
        // The prefix is part of a search pattern, so a * or ? in it would act as a wildcard;
        // subfolders are listed too.
        foreach (var path in Directory.EnumerateFileSystemEntries(folder, prefix + "*"))
            names.Add(Path.GetFileName(path));
        return names;
    }

    public IDisposable Lock(string folder) => FolderLocks.Take(folder);
}
