/*
 * Checks that a save folder held by one copy of the game turns a second copy away. Each test seeds
 * a save under a temporary data home, lets a first holder take it, then starts a GameProcess on
 * the same data home and hands it to AssertRefused. In one test the holder is the test process
 * itself, so the files can be compared before and after; in the other it is a running game that
 * must still save when signalled.
 */
using SixRooms.Game;
using SixRooms.Platform.Desktop;
using SixRooms.Platform.Store;
using SixRooms.Testing;

namespace SixRooms.Desktop.Tests.Endings;

/// <summary>Two copies of the game on one saved game: the second says so and goes without writing anything.</summary>
public sealed class SecondCopyTests : IDisposable
{
    private const int SigTerm = 15;
    private readonly string _dataHome = Directory.CreateTempSubdirectory("sixrooms-second-copy-").FullName;

    public void Dispose() => Directory.Delete(_dataHome, recursive: true);

    private string Seed()
    {
        var folder = GameProcess.SaveFolder(_dataHome);
        using var seed = FileSettingsStore.Open(folder);
        seed.SetInt("firstPlay", 3);
        seed.SetInt("Room_now", 2);
        seed.Flush();
        return folder;
    }

    private static void AssertRefused(GameProcess second, string folder)
    {
        // Waiting comes first because it also drains the redirected output, so Errors is complete
        // when its single line is checked.
        var exit = second.WaitForExit();
        Assert.True(exit == DesktopApp.ExitAlreadyRunning, $"the second copy ended with {exit}: {string.Join(" | ", second.Errors)}");
        var line = Assert.Single(second.Errors);
        Assert.Contains("another copy", line);
        Assert.Contains(folder, line);
    }

    [DisplayFact]
    public void A_second_copy_says_in_one_line_that_the_first_is_running_and_ends_without_writing()
    {
        var folder = Seed();
        // This test's own process plays the first copy: it holds the save and writes nothing while the game runs.
        using var first = FileSettingsStore.Open(folder);
        // Taken after the store is opened, so anything opening it does to the folder is in both
        // snapshots.
        var before = Snapshot(folder);

        using (var second = new GameProcess(_dataHome, null, "--scene", GameScenes.Game, "--mark-first-frame"))
            AssertRefused(second, folder);

        Assert.Equal(before, Snapshot(folder));
    }

    [DisplayFact]
    public void The_first_copy_plays_and_saves_on_while_a_second_is_turned_away()
    {
        var folder = Seed();
        using var first = new GameProcess(_dataHome, null, "--scene", GameScenes.Game, "--mark-first-frame");
        // Without this wait the second copy could reach the save first, and the wrong process
        // would be refused.
        first.WaitForFirstFrame();

        using (var second = new GameProcess(_dataHome, null, "--scene", GameScenes.Game, "--mark-first-frame"))
            AssertRefused(second, folder);

        first.Signal(SigTerm);
        Assert.Equal(DesktopApp.ExitOk, first.WaitForExit());
        using var saved = FileSettingsStore.Open(folder);
        Assert.Equal(2, saved.GetInt("Room_now", -1));
        // Seed wrote only two keys, so a count above 100 has to come from the game's own save.
        Assert.True(saved.Snapshot().Count > 100, "the game scene's save was not written");
    }

    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.EnumerateFiles(folder).ToDictionary(p => Path.GetFileName(p), p => Convert.ToHexString(File.ReadAllBytes(p)));
}
