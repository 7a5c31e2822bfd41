using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace SixRooms.Platform.Store;

/// <summary>
/// The few system calls the store needs that .NET does not offer: opening without following a link and
/// without blocking (a FIFO or a device must never stall start-up), asking what kind of thing a path is,
/// syncing only a file's data, and an exclusive lock on a folder. Linux only; elsewhere the store uses
/// .NET's own calls.
/// </summary>
internal static class UnixFiles
{
    private const int ORdOnly = 0;
    private const int OWrOnly = 1;
    private const int OCreat = 0x40;
    private const int ONonBlock = 0x800;
    private const int OCloExec = 0x80000;
    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 1;
    private const int ModeOffset = 28; // stx_mode in struct statx, the same on every architecture
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int ENoEnt = 2;
    private const int EIntr = 4;
    private const int EWouldBlock = 11;
    private const int ELoop = 40;
    private const int ENotDir = 20;

    private static bool Arm => RuntimeInformation.OSArchitecture is Architecture.Arm or Architecture.Arm64;
    private static int NoFollow => Arm ? 0x8000 : 0x20000;
    private static int FolderOnly => Arm ? 0x4000 : 0x10000;

    /// <summary>What sits at the path, the link itself for a symbolic link; never opens it.</summary>
    public static EntryKind KindOf(string path)
    {
        var buffer = new byte[256];
        if (statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, buffer) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno is ENoEnt or ENotDir) return EntryKind.Missing;
            throw Failure("cannot look at", path, errno);
        }
        return KindIn(buffer);
    }

    /// <summary>Opens a regular file to read; null when there is none. Anything else at the path throws.</summary>
    public static SafeFileHandle? OpenToRead(string path) => OpenRegular(path, ORdOnly, create: false);

    /// <summary>Opens a regular file to write, creating it (owner only) when missing.</summary>
    public static SafeFileHandle OpenToWrite(string path, out bool created)
    {
        var existing = OpenRegular(path, OWrOnly, create: false);
        created = existing is null;
        return existing ?? OpenRegular(path, OWrOnly | OCreat, create: true)!;
    }

    private static SafeFileHandle? OpenRegular(string path, int flags, bool create)
    {
        int fd;
        do fd = open(path, flags | ONonBlock | NoFollow | OCloExec, create ? 0b110_000_000 : 0);
        while (fd < 0 && Marshal.GetLastPInvokeError() == EIntr);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno == ENoEnt && !create) return null;
            if (errno == ELoop) throw new IOException($"{path} is a link, not a file");
            throw Failure("cannot open", path, errno);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var buffer = new byte[256];
        if (statx(fd, "", AtEmptyPath, StatxType, buffer) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw Failure("cannot look at", path, errno);
        }
        if (KindIn(buffer) != EntryKind.File)
        {
            handle.Dispose();
            throw new IOException($"{path} is not a regular file");
        }
        return handle;
    }

    /// <summary>Waits until the file's bytes (and its size) are on the disk, without its times.</summary>
    public static void SyncData(SafeFileHandle handle, string path)
    {
        int result;
        do result = fdatasync(handle);
        while (result < 0 && Marshal.GetLastPInvokeError() == EIntr);
        if (result < 0) throw Failure("cannot sync", path, Marshal.GetLastPInvokeError());
    }

    /// <summary>
    /// An exclusive lock on the folder, held as long as the handle is open; null when another process holds it.
    /// </summary>
    public static SafeFileHandle? LockFolder(string folder)
    {
        var fd = open(folder, ORdOnly | FolderOnly | OCloExec, 0);
        if (fd < 0) throw Failure("cannot open", folder, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        int result;
        do result = flock(handle, LockExclusive | LockNoWait);
        while (result < 0 && Marshal.GetLastPInvokeError() == EIntr);
        if (result == 0) return handle;
        var errno = Marshal.GetLastPInvokeError();
        handle.Dispose();
        if (errno == EWouldBlock) return null;
        throw Failure("cannot lock", folder, errno);
    }

    private static EntryKind KindIn(byte[] statxBuffer)
    {
        var type = BitConverter.ToUInt16(statxBuffer, ModeOffset) & TypeMask;
        return type switch
        {
            RegularType => EntryKind.File,
            FolderType => EntryKind.Folder,
            _ => EntryKind.Other,
        };
    }

    private static IOException Failure(string what, string path, int errno) =>
        new($"{what} {path}: {Marshal.GetPInvokeErrorMessage(errno)}");

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int fdatasync(SafeFileHandle fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle fd, int operation);
}

/// <summary>What sits at a path.</summary>
internal enum EntryKind
{
    Missing,
    File,
    Folder,

    /// <summary>A link, a FIFO, a device, a socket: nothing the store ever opens.</summary>
    Other,
}
