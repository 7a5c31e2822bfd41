using System.Diagnostics;
using System.Globalization;
using SixRooms.Platform.Store;
using SixRooms.StoreKillHarness;

namespace SixRooms.Platform.Tests.Store;

/// <summary>
/// Kills a process that saves without pause at random instants. After every kill the folder must hold the
/// last reported generation or the one after it, whole, and nothing may ever look damaged.
/// </summary>
public sealed class KillTests : IDisposable
{
    private const int Rounds = 200;
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(45);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_store_killed_at_any_instant_holds_one_whole_generation()
    {
        var random = new Random(20310405);
        var lastReported = 0;
        var started = Stopwatch.StartNew();
        for (var round = 0; round < Rounds && started.Elapsed < Budget; round++)
        {
            using var harness = Harness.Start(_folder.Path);
            // Most kills land while it saves; every fourth lands anywhere from start-up on.
            if (round % 4 != 0) harness.WaitUntilReady();
            Thread.Sleep(random.Next(0, round % 4 == 0 ? 120 : 30));
            harness.Kill();

            var store = FileSettingsStore.Open(_folder.Path);
            var found = Generation.Check(store, Generation.DefaultKeys);
            Assert.Empty(store.KeptAside);
            var reported = Math.Max(lastReported, harness.LastFlushed);
            Assert.InRange(found, reported, reported + 1);
            lastReported = found;
        }
        Assert.True(lastReported > 0, "no kill came after a flush");
    }

    private sealed class Harness : IDisposable
    {
        private readonly Process _process;
        private readonly ManualResetEventSlim _ready = new();
        private readonly System.Collections.Concurrent.ConcurrentQueue<string> _errors = new();
        private int _lastFlushed;

        private Harness(Process process)
        {
            _process = process;
            _process.OutputDataReceived += (_, e) => Heard(e.Data);
            _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) _errors.Enqueue(e.Data); };
            _process.Start();
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }

        public int LastFlushed => Volatile.Read(ref _lastFlushed);

        public static Harness Start(string folder)
        {
            var info = new ProcessStartInfo(DotnetHost())
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("exec");
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SixRooms.StoreKillHarness.dll"));
            info.ArgumentList.Add(folder);
            return new Harness(new Process { StartInfo = info });
        }

        public void WaitUntilReady()
        {
            if (!_ready.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException("the harness never opened its store: " + string.Join('\n', _errors));
        }

        public void Kill()
        {
            if (_process.HasExited && _process.ExitCode != 0) throw new InvalidOperationException($"the harness ended by itself with {_process.ExitCode}: " + string.Join('\n', _errors));
            _process.Kill(); // SIGKILL: no handler, no finally block runs
            _process.WaitForExit();
        }

        private void Heard(string? line)
        {
            if (line is null) return;
            if (line.StartsWith("ready ", StringComparison.Ordinal)) _ready.Set();
            else if (line.StartsWith("flushed ", StringComparison.Ordinal))
                Volatile.Write(ref _lastFlushed, int.Parse(line["flushed ".Length..], CultureInfo.InvariantCulture));
        }

        private static string DotnetHost()
        {
            var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
            var self = Environment.ProcessPath;
            if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
            return "dotnet";
        }

        public void Dispose()
        {
            _process.Dispose();
            _ready.Dispose();
        }
    }
}
