/*
 * Runs the title over a file store in a temporary folder, has the loop build the game scene in
 * advance, and then either quits or presses start. The tests write a save with
 * SaveReturningPlayer, open the folder again for a GamePlayer and call BuildAhead before touching
 * any button. The outcome is judged by the bytes on disk or by the scene that start enters. xUnit
 * creates and disposes an instance for each case, so no two cases share a folder.
 */
using SixRooms.Game.Flow;
using SixRooms.Game.Save;
using SixRooms.Game.Tests.Content;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Flow;

/// <summary>
/// The title has the game scene built ahead while it sits idle, as the desktop does; the saved game is the real
/// file store. Built ahead must change nothing of what the title's buttons do or of the saved game.
/// </summary>
public sealed class TitlePreloadTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sixrooms-title-ahead-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A returning player who left the game in room 2, flushed to disk.</summary>
    private void SaveReturningPlayer()
    {
        // The store is closed on return, before the test opens the same folder again.
        using var store = FileSettingsStore.Open(_folder);
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        store.SetInt(SaveKeys.RoomNow, 2);
        store.Flush();
    }

    private static GameScene BuildAhead(GamePlayer game)
    {
        GameScene? built = null;
        // The callback is set before the preload starts, so the hand-over of the built scene
        // cannot be missed.
        game.Loop.Preloaded = s => built = s;
        game.Frames(2);
        game.Loop.StartPreload();
        while (game.Loop.Preloading) Thread.Sleep(1);
        // Once the preload has ended, frames are run before the result is checked, to let the loop
        // hand over the scene.
        game.Frames(2);
        Assert.NotNull(built);
        Assert.Equal(GameScenes.Game, built.Name);
        // The scene must be built but not yet live; going live is left to the start button.
        Assert.False(built.IsLive);
        return built;
    }

    /// <summary>
    /// Maps each file's path relative to the folder to its full content, so two snapshots can be
    /// compared byte for byte.
    /// </summary>
    private Dictionary<string, byte[]> Files() =>
        Directory.GetFiles(_folder, "*", SearchOption.AllDirectories).ToDictionary(f => Path.GetRelativePath(_folder, f), File.ReadAllBytes);

    [Fact]
    public void A_player_who_never_starts_leaves_the_saved_game_exactly_as_it_was()
    {
        SaveReturningPlayer();
        var before = Files();

        // The block closes the store before the second snapshot, so anything written while closing
        // would be caught too.
        using (var store = FileSettingsStore.Open(_folder))
        {
            var game = new GamePlayer(store).Start();
            BuildAhead(game);
            game.Loop.Pause();
            game.Loop.Quit();
            Assert.False(game.Loop.Preloading);
            Assert.Empty(game.Services.RecordingLog.Errors);
        }

        // Comparing the names first catches added or removed files and guarantees that the lookup
        // by name below finds an entry.
        Assert.Equal(before.Keys.Order(), Files().Keys.Order());
        foreach (var (name, bytes) in Files()) Assert.True(before[name].SequenceEqual(bytes), $"{name} was written");
    }

    /// <summary>
    /// The scene is built while the save still says room 2. After a reset it must nevertheless open
    /// in room 0 with the tutorial, so saved values taken at build time must not decide what is
    /// played.
    /// </summary>
    [Theory]
    [InlineData(false, 2, false)]
    [InlineData(true, 0, true)]
    public void Start_takes_the_scene_built_ahead_and_plays_the_saved_game_or_after_a_reset_a_new_one(bool reset, int room, bool tutorial)
    {
        SaveReturningPlayer();
        using var store = FileSettingsStore.Open(_folder);
        var game = new GamePlayer(store).Start();
        var built = BuildAhead(game);

        if (reset)
        {
            game.Tap("/Canvas/ResetButton");
            game.Tap("/Canvas/ConfirmReset/Panel/Erase");
            Assert.Equal(TitleManager.StartGameLabel, game.Text("/Canvas/StartButton/StartText"));
        }
        game.Tap("/Canvas/StartButton");

        // Start must enter the very instance built ahead, not an equal scene built again.
        Assert.Same(built, game.Scene);
        Assert.True(built.IsLive);
        Assert.Equal(room, game.Hub.room_now);
        Assert.Equal(tutorial, game.Shown("/Canvas/Tutorial/assist1"));
        Assert.Empty(game.Services.RecordingLog.Errors);
    }
}
