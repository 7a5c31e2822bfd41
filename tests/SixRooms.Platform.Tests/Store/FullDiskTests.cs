using System.Diagnostics;
using SixRooms.Platform.Store;
using SixRooms.StoreKillHarness;

namespace SixRooms.Platform.Tests.Store;

/// <summary>
/// The real disk refusing the bytes: a process allowed to write only small files (as on a disk that is
/// full) fails its flush with a clear reason, and the save before it is still whole.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_save_the_disk_refuses_fails_the_flush_and_leaves_the_save_before_it()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The first save is small and fits; the harness then saves 2000 keys, which do not.
        using (var small = FileSettingsStore.Open(_folder.Path))
        {
            Generation.Save(small, 7, 10);
            small.Flush();
        }

        var harness = Path.Combine(AppContext.BaseDirectory, "SixRooms.StoreKillHarness.dll");
        // An ignored SIGXFSZ makes a write past the limit fail with EFBIG instead of ending the process; the
        // runtime's double-mapped code pages would not fit under the limit.
        var start = new ProcessStartInfo("bash", ["-c", "export DOTNET_EnableWriteXorExecute=0; trap '' XFSZ; ulimit -f 8; exec \"$0\" exec \"$1\" \"$2\"", Dotnet(), harness, _folder.Path])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var run = Process.Start(start)!;
        var errors = run.StandardError.ReadToEndAsync();
        var output = run.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await run.WaitForExitAsync(limit.Token);
        Assert.NotEqual(0, run.ExitCode);
        var said = await output;
        Assert.StartsWith("ready 7", said);
        Assert.DoesNotContain("flushed", said);
        Assert.Contains("cannot write the settings", await errors);

        using var store = FileSettingsStore.Open(_folder.Path);
        Assert.Equal(7, Generation.Check(store, 10));
        Assert.Empty(store.KeptAside);
    }

    private static string Dotnet()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
