using System.Runtime.InteropServices;

namespace SixRooms.Platform.Store;

/// <summary>
/// Flushes a folder's entries to the disk, so that a rename survives a power cut. Unix only: there the folder
/// is opened read-only and synced; Windows has no such call and makes the rename durable by itself.
/// </summary>
internal static class FolderSync
{
    private const int ORdOnly = 0;
    private const int EIntr = 4;
    private const int EInval = 22;
    private const int ENotSup = 95;
    private const int EOpNotSuppMac = 45;

    public static void Sync(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var fd = open(folder, ORdOnly | DirectoryFlag());
        if (fd < 0) throw new IOException($"cannot open the folder {folder} to sync it (errno {Marshal.GetLastPInvokeError()})");
        try
        {
            int result;
            int errno;
            do
            {
                result = fsync(fd);
                errno = result < 0 ? Marshal.GetLastPInvokeError() : 0;
            } while (result < 0 && errno == EIntr);
            // Some file systems cannot sync a folder at all; there the rename is as durable as it gets.
            if (result < 0 && errno is not (EInval or ENotSup or EOpNotSuppMac))
                throw new IOException($"cannot sync the folder {folder} (errno {errno})");
        }
        finally
        {
            _ = close(fd);
        }
    }

    // O_DIRECTORY differs between kernels and architectures.
    private static int DirectoryFlag()
    {
        if (OperatingSystem.IsMacOS() || OperatingSystem.IsIOS()) return 0x100000;
        if (OperatingSystem.IsLinux())
            return RuntimeInformation.OSArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x4000 : 0x10000;
        return 0;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
