using Microsoft.Win32.SafeHandles;

namespace SixRooms.Platform.Store;

/// <summary>
/// The locks this process holds on save folders. The lock belongs to the process: a second store opened on the
/// same folder in the same process shares it, and it is let go when the last of them is disposed (or the
/// process ends, however it ends). Another process asking for it is refused at once.
/// </summary>
internal static class FolderLocks
{
    private static readonly Dictionary<string, (SafeFileHandle? Handle, int Users)> Held = new(StringComparer.Ordinal);

    public static IDisposable Take(string folder)
    {
        lock (Held)
        {
            if (Held.TryGetValue(folder, out var held))
            {
                Held[folder] = (held.Handle, held.Users + 1);
                return new Release(folder);
            }
            SafeFileHandle? handle = null;
            if (OperatingSystem.IsLinux())
            {
                handle = LockSoon(folder) ?? throw new StoreInUseException(folder);
            }
            Held[folder] = (handle, 1);
            return new Release(folder);
        }
    }

    /// <summary>
    /// Asks a few times over half a second before calling the folder taken: a child process being started at the
    /// moment this process let go of the lock (a link opener, say) shares it until it runs its own program.
    /// </summary>
    private static SafeFileHandle? LockSoon(string folder)
    {
        for (var attempt = 0; ; attempt++)
        {
            var handle = UnixFiles.LockFolder(folder);
            if (handle is not null || attempt == RetryCount) return handle;
            Thread.Sleep(RetryMilliseconds);
        }
    }

    private const int RetryCount = 25;
    private const int RetryMilliseconds = 20;

    private sealed class Release(string folder) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            lock (Held)
            {
                if (_done) return;
                _done = true;
                var held = Held[folder];
                if (held.Users > 1)
                {
                    Held[folder] = (held.Handle, held.Users - 1);
                    return;
                }
                Held.Remove(folder);
                held.Handle?.Dispose();
            }
        }
    }
}
