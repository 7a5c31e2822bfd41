using System.Diagnostics;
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
            using var harness = HarnessProcess.Start("SixRooms.StoreKillHarness.dll", _folder.Path);
            // Most kills land while it saves; every fourth lands anywhere from start-up on.
            if (round % 4 != 0) harness.WaitUntilReady();
            Thread.Sleep(random.Next(0, round % 4 == 0 ? 120 : 30));
            harness.Kill();

            using var store = FileSettingsStore.Open(_folder.Path);
            var found = Generation.Check(store, Generation.DefaultKeys);
            Assert.Empty(store.KeptAside);
            var reported = Math.Max(lastReported, harness.LastFlushed);
            Assert.InRange(found, reported, reported + 1);
            lastReported = found;
        }
        Assert.True(lastReported > 0, "no kill came after a flush");
    }
}
