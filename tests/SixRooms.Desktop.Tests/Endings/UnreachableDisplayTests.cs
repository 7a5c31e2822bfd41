using SixRooms.Platform.Desktop;

namespace SixRooms.Desktop.Tests.Endings;

/// <summary>A display that cannot be reached ends the game with a plain message, never a native crash.</summary>
public sealed class UnreachableDisplayTests : IDisposable
{
    private readonly string _dataHome = Directory.CreateTempSubdirectory("sixrooms-no-display-").FullName;

    public void Dispose() => Directory.Delete(_dataHome, recursive: true);

    /// <summary>A display number no X server on this machine answers on.</summary>
    private static string UnusedDisplay()
    {
        for (var n = 700; ; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return $":{n}";
    }

    [Fact]
    public void A_game_on_a_display_no_server_answers_says_so_and_ends_with_the_no_display_code()
    {
        var display = UnusedDisplay();
        using var game = new GameProcess(_dataHome, new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, "--mark-first-frame");
        var exit = game.WaitForExit();
        Assert.True(exit == DesktopApp.ExitNoDisplay, $"the game ended with {exit}: {string.Join(" | ", game.Errors)}");
        var line = Assert.Single(game.Errors);
        Assert.Contains(display, line);
        Assert.Contains("cannot be reached", line);
    }
}
