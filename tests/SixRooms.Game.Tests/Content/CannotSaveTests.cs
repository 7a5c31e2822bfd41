using SixRooms.Game.Core;
using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// A game that cannot be saved (a full disk, a folder that cannot be written) says so in the game, once, and
/// play goes on; every write of the store, the volume slider's too, goes the same way.
/// </summary>
public sealed class CannotSaveTests
{
    private const string Hud = "/Canvas/HUD";
    private const string Message = Hud + "/buttonMessage";

    [Fact]
    public void The_player_is_told_once_in_the_game_and_play_goes_on()
    {
        var store = new UnwritableStore("No space left on device");
        store.SetInt("firstPlay", 3);
        var game = new GamePlayer(store).Start(GameScenes.Game);
        Assert.False(game.Shown(Message));

        // The window loses focus: the game saves, and the save fails.
        game.Loop.Pause();
        game.Frames(1);
        Assert.True(game.Shown(Message));
        Assert.Equal(GameManager.CannotSaveMessage, game.Text(Message + "/buttonMessageText"));
        // It goes at the next press anywhere, as every message does.
        game.Services.FakePointer.PrimaryHeld = true;
        game.Frames(1);
        game.Services.FakePointer.PrimaryHeld = false;
        game.Frames(1);
        Assert.False(game.Shown(Message));

        // The next save point tries again; the player is not told a second time.
        game.Loop.Pause();
        game.Frames(1);
        Assert.False(game.Shown(Message));

        // The menu's volume, stored when the menu is put away, goes through the same report.
        game.Tap($"{Hud}/buttonMenu");
        game.Tap($"{Hud}/menuBox/menuPanel/menuClose");
        Assert.False(game.Shown(Message));

        var errors = game.Services.RecordingLog.Errors;
        Assert.Equal(3, errors.Count);
        Assert.All(errors, e => Assert.Contains("No space left on device", e));
        Assert.Contains(errors, e => e.StartsWith("storing the volume", StringComparison.Ordinal));

        game.Tap($"/Canvas/turnArrows/buttonRight");
        Assert.Equal(2, game.Hub.wallNo);
    }
}
