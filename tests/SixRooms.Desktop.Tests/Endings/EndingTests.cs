using SixRooms.Game;
using SixRooms.Platform.Desktop;
using SixRooms.Platform.Store;

namespace SixRooms.Desktop.Tests.Endings;

/// <summary>
/// The real program ended every way it can see coming: each saves the game first. A returning player is in
/// the game scene, facing the back wall; after the ending the saved game holds that and every object's state.
/// </summary>
public sealed class EndingTests : IDisposable
{
    private readonly string _dataHome = Directory.CreateTempSubdirectory("sixrooms-ending-").FullName;

    public void Dispose() => Directory.Delete(_dataHome, recursive: true);

    private string Folder => GameProcess.SaveFolder(_dataHome);

    private void SeedReturningPlayer()
    {
        using var seed = FileSettingsStore.Open(Folder);
        seed.SetInt("firstPlay", 3);
        seed.SetInt("wallNo", 3);
        seed.Flush();
    }

    private void AssertTheGameWasSaved()
    {
        using var saved = FileSettingsStore.Open(Folder);
        Assert.Equal(3, saved.GetInt("wallNo", -1));
        // Only the game scene's own save writes the objects' keys; the seed had three keys.
        Assert.True(saved.Snapshot().Count > 100, $"the store holds {saved.Snapshot().Count} keys: the game was not saved");
    }

    [Theory]
    [InlineData(1)]  // SIGHUP: the terminal it was started from went away
    [InlineData(2)]  // SIGINT: Ctrl+C
    [InlineData(3)]  // SIGQUIT
    [InlineData(15)] // SIGTERM: the session ends, or a process manager stops it
    public void A_signal_to_end_saves_the_game_and_ends_cleanly(int signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        SeedReturningPlayer();
        using var x = new OwnXServer();
        using var game = new GameProcess(_dataHome, x.Environment, "--scene", GameScenes.Game, "--mark-first-frame");
        game.WaitForFirstFrame();
        game.Signal(signal);
        Assert.Equal(DesktopApp.ExitOk, game.WaitForExit());
        AssertTheGameWasSaved();
    }

    [Fact]
    public void A_lost_display_saves_the_game_and_says_so()
    {
        if (!OperatingSystem.IsLinux()) return;
        SeedReturningPlayer();
        using var x = new OwnXServer();
        using var game = new GameProcess(_dataHome, x.Environment, "--scene", GameScenes.Game, "--mark-first-frame");
        game.WaitForFirstFrame();
        x.Kill();
        Assert.NotEqual(DesktopApp.ExitOk, game.WaitForExit());
        Assert.Contains(game.Errors, line => line.Contains("connection to the display was lost", StringComparison.Ordinal));
        AssertTheGameWasSaved();
    }

    public enum NoWindow { NoSuchDisplay, WaylandOnly, NoGlx }

    [Theory]
    [InlineData(NoWindow.NoSuchDisplay, "cannot connect to the display")]
    [InlineData(NoWindow.WaylandOnly, "DISPLAY is not set")]
    [InlineData(NoWindow.NoGlx, "no GLX")]
    public void Without_a_display_it_can_draw_on_the_program_says_so_in_one_line_and_ends_with_code_3(NoWindow why, string said)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var x = why == NoWindow.NoGlx ? new OwnXServer("-extension", "GLX") : null;
        var environment = why switch
        {
            NoWindow.NoSuchDisplay => new Dictionary<string, string?> { ["DISPLAY"] = ":987", ["WAYLAND_DISPLAY"] = null },
            NoWindow.WaylandOnly => new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "wayland-0" },
            _ => x!.Environment,
        };
        using var game = new GameProcess(_dataHome, environment);
        Assert.Equal(DesktopApp.ExitNoDisplay, game.WaitForExit());
        var line = Assert.Single(game.Errors);
        Assert.Contains(said, line);
        Assert.False(Directory.Exists(Folder) && Directory.EnumerateFiles(Folder).Any(), "the program wrote a save without a window");
    }
}
