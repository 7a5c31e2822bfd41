using SixRooms.Game;
using SixRooms.Platform.Desktop;
using SixRooms.Platform.Store;

namespace SixRooms.Desktop.Tests.Endings;

/// <summary>Two copies of the game on one saved game: the second says so and goes without writing anything.</summary>
public sealed class SecondCopyTests : IDisposable
{
    private const int SigTerm = 15;
    private readonly string _dataHome = Directory.CreateTempSubdirectory("sixrooms-second-copy-").FullName;

    public void Dispose() => Directory.Delete(_dataHome, recursive: true);

    [Fact]
    public void A_second_copy_says_in_one_line_that_the_first_is_running_and_ends_without_writing()
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = GameProcess.SaveFolder(_dataHome);
        using (var seed = FileSettingsStore.Open(folder))
        {
            seed.SetInt("firstPlay", 3);
            seed.SetInt("Room_now", 2);
            seed.Flush();
        }

        using var x = new OwnXServer();
        using var first = new GameProcess(_dataHome, x.Environment, "--scene", GameScenes.Game, "--mark-first-frame");
        first.WaitForFirstFrame();
        var before = Snapshot(folder);

        using (var second = new GameProcess(_dataHome, x.Environment, "--scene", GameScenes.Game, "--mark-first-frame"))
        {
            Assert.Equal(DesktopApp.ExitAlreadyRunning, second.WaitForExit());
            var line = Assert.Single(second.Errors);
            Assert.Contains("another copy", line);
            Assert.Contains(folder, line);
        }
        Assert.Equal(before, Snapshot(folder));

        // The first copy still saves its own progress when it is closed.
        first.Signal(SigTerm);
        Assert.Equal(DesktopApp.ExitOk, first.WaitForExit());
        using var saved = FileSettingsStore.Open(folder);
        Assert.Equal(2, saved.GetInt("Room_now", -1));
        Assert.True(saved.Snapshot().Count > 100, "the game scene's save was not written");
    }

    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.EnumerateFiles(folder).ToDictionary(p => Path.GetFileName(p), p => Convert.ToHexString(File.ReadAllBytes(p)));
}
