using System.Diagnostics;
using System.Globalization;
using SixRooms.Game.Save;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Save;

/// <summary>
/// The saved game's promise, end to end: a process that saves a game scene of the real size without pause is
/// killed at random instants; after every kill the store holds the last reported save or the next one, whole.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    private const int Rounds = 150;
    private const int Period = 12;
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(60);
    private readonly string _folder = Directory.CreateTempSubdirectory("sixrooms-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_game_killed_at_any_instant_while_saving_restores_one_whole_save()
    {
        var checker = SyntheticGameScene.Build(new FakeServices());
        var random = new Random(7041);
        int? previous = null;
        var started = Stopwatch.StartNew();
        var savesSeen = 0;
        for (var kill = 1; kill <= Rounds && started.Elapsed < Budget; kill++)
        {
            using var harness = Harness.Start(_folder);
            harness.WaitUntilReady();
            Thread.Sleep(random.Next(0, 25));
            harness.Kill();

            // Every run saves rounds 1, 2, 3 ...: the store holds the last round reported or the one being written,
            // or, when none was reported, what the store held before or round 1.
            var flushed = harness.LastFlushed;
            int?[] allowed = flushed == 0 ? [previous, 1] : [flushed % Period, (flushed + 1) % Period];
            var store = FileSettingsStore.Open(_folder);
            Assert.Empty(store.KeptAside);
            var found = checker.RoundInStore(store);
            Assert.True(allowed.Contains(found), $"after kill {kill} (round {flushed} reported) the store holds {found?.ToString() ?? "no whole save"}");
            if (found is not null) savesSeen++;
            previous = found;
        }
        Assert.True(savesSeen > 0, "no kill came after a save");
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
            var info = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("exec");
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SixRooms.SaveKillHarness.dll"));
            info.ArgumentList.Add(folder);
            return new Harness(new Process { StartInfo = info });
        }

        public void WaitUntilReady()
        {
            if (!_ready.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException("the harness never started: " + string.Join('\n', _errors));
        }

        public void Kill()
        {
            if (_process.HasExited && _process.ExitCode != 0)
                throw new InvalidOperationException($"the harness ended by itself with {_process.ExitCode}: " + string.Join('\n', _errors));
            _process.Kill(); // SIGKILL: nothing of the game gets to run
            _process.WaitForExit();
        }

        private void Heard(string? line)
        {
            if (line is null) return;
            if (line == "ready") _ready.Set();
            else if (line.StartsWith("flushed ", StringComparison.Ordinal))
                Volatile.Write(ref _lastFlushed, int.Parse(line["flushed ".Length..], CultureInfo.InvariantCulture));
        }

        private static string DotnetHost()
        {
            var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
            var self = Environment.ProcessPath;
            return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
        }

        public void Dispose()
        {
            _process.Dispose();
            _ready.Dispose();
        }
    }
}
