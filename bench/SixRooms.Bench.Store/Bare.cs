/*
 * Times one replacement of bare.json through a temporary file in the same folder, as the baseline
 * the store's flush time is divided by. The folder must already exist, and bare.json stays there
 * for the next call to overwrite.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SixRooms.Bench.Store;

/// <summary>The least a durable replace of a file can cost: write, fsync, rename (and the folder's sync).</summary>
internal static class Bare
{
    public static double Write(string folder, byte[] bytes, bool syncFolder)
    {
        var temporary = Path.Combine(folder, "bare.tmp");
        var target = Path.Combine(folder, "bare.json");
        var watch = Stopwatch.StartNew();
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        // The bytes are synced and the stream closed before the rename, so the target name never
        // points at a half-written file.
        File.Move(temporary, target, overwrite: true);
        if (syncFolder && !OperatingSystem.IsWindows())
        {
            // Flags 0 opens the folder read-only, which is enough for fsync; if the open fails,
            // the sync is skipped and the time still returned.
            var fd = open(folder, 0);
            if (fd >= 0)
            {
                _ = fsync(fd);
                _ = close(fd);
            }
        }
        return watch.Elapsed.TotalMilliseconds;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
