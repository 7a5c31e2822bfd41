using System.Diagnostics;
using System.Runtime.InteropServices;

/// <summary>
/// The plain durable way to put bytes in a file so that a crash leaves the old or the new whole: write a
/// temporary file, fsync it, rename it over the old one, fsync the folder.
/// </summary>
internal static class DurableReplace
{
    public static double Write(string folder, ReadOnlySpan<byte> bytes)
    {
        var temporary = Path.Combine(folder, "reference.tmp");
        var target = Path.Combine(folder, "reference.json");
        var watch = Stopwatch.StartNew();
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, target, overwrite: true);
        if (!OperatingSystem.IsWindows())
        {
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
