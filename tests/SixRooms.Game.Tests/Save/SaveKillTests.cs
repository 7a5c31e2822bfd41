using System.Diagnostics;
using SixRooms.Game.Save;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;
using SixRooms.Platform.Tests.Store;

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
            using var harness = HarnessProcess.Start("SixRooms.SaveKillHarness.dll", _folder);
            harness.WaitUntilReady();
            Thread.Sleep(random.Next(0, 25));
            harness.Kill();

            // Every run saves rounds 1, 2, 3 ...: the store holds the last round reported or the one being written,
            // or, when none was reported, what the store held before or round 1.
            var flushed = harness.LastFlushed;
            int?[] allowed = flushed == 0 ? [previous, 1] : [flushed % Period, (flushed + 1) % Period];
            using var store = FileSettingsStore.Open(_folder);
            Assert.Empty(store.KeptAside);
            var found = checker.RoundInStore(store);
            Assert.True(allowed.Contains(found), $"after kill {kill} (round {flushed} reported) the store holds {found?.ToString() ?? "no whole save"}");
            if (found is not null) savesSeen++;
            previous = found;
        }
        Assert.True(savesSeen > 0, "no kill came after a save");
    }
}
