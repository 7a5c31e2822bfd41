/*
 * Plays the safe of roomL1 through the game scene by taps and checks what its wall shows
 * afterwards. Each test starts from the store built by Saved, which puts the player at the back
 * wall, then opens the safe with OpenSafe and steps back. The same pictures are checked again
 * after closing and reopening the game, so a state that is shown but not saved fails.
 */
using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// A change made in a close-up is seen on its wall once the player steps back, and again in a resumed game:
/// played through the shipped game scene from a saved game.
/// </summary>
public class WallStateTests
{
    private const string Wall = "/Canvas/Rooms/roomL1/wall_back";
    private const string Safe = Wall + "/safeL/safeL_zoomed";

    [Fact]
    public void Safe_L_opened_in_its_close_up_stands_open_on_the_wall_also_in_a_resumed_game()
    {
        var game = new GamePlayer(Saved()).Start(GameScenes.Game);
        game.Frames(2);
        Assert.False(game.Shown($"{Wall}/wallSafeOpen"));

        OpenSafe(game);
        game.Tap($"{Safe}/safeL_back");
        Assert.False(game.Shown(Safe));
        Assert.True(game.Object($"{Wall}/wallSafeOpen").ActiveInTree);

        game.CloseAndReopenGame();
        Assert.True(game.Object($"{Wall}/wallSafeOpen").ActiveInTree);
    }

    [Fact]
    public void The_gun_lies_in_the_open_safe_on_the_wall_until_it_is_taken_also_in_a_resumed_game()
    {
        var game = new GamePlayer(Saved()).Start(GameScenes.Game);
        game.Frames(2);
        OpenSafe(game);
        game.Tap($"{Safe}/safeL_back");
        Assert.True(game.Object($"{Wall}/wallSafeOpen/wallSafeGun").ActiveInTree);

        // The safe was opened earlier, so tapping it again leads to the gun without another round
        // of turns.
        game.Tap($"{Wall}/safeL");
        game.Tap($"{Safe}/openSafeL/getGunSet/gun_spot");
        game.Tap($"{Safe}/safeL_back");
        Assert.True(game.Object($"{Wall}/wallSafeOpen").ActiveInTree);
        Assert.False(game.Object($"{Wall}/wallSafeOpen/wallSafeGun").ActiveInTree);

        game.CloseAndReopenGame();
        Assert.True(game.Object($"{Wall}/wallSafeOpen").ActiveInTree);
        Assert.False(game.Object($"{Wall}/wallSafeOpen/wallSafeGun").ActiveInTree);
    }

    private static void OpenSafe(GamePlayer game)
    {
        // The close-up must be opened first, since the turn buttons and the opening button lie
        // inside it. The turns follow the radio clip's HHLHLL, high for right and low for left.
        game.Tap($"{Wall}/safeL");
        foreach (var turn in new[] { "Right", "Right", "Left", "Right", "Left", "Left" })
            game.Tap($"{Safe}/SafeLRbutton/safeLButton{turn}");
        game.Tap($"{Safe}/button_open_safeL");
    }

    /// <summary>
    /// Room 3 is the index of roomL1 in the rooms array, so RoomNow and the shown room must change
    /// together.
    /// </summary>
    private static MemorySettingsStore Saved()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        store.SetInt(SaveKeys.RoomNow, 3);
        store.SetInt(SaveKeys.WallNo, GameManager.WALL_BACK);
        string[] rooms = ["roomA", "roomL2", "roomLS", "roomL1", "roomM", "roomK"];
        string[] walls = ["wall_front", "wall_right", "wall_back", "wall_left"];
        // A room's key is its name doubled, such as "roomL1roomL1".
        foreach (var r in rooms) store.SetInt(r + r, r == "roomL1" ? SaveKeys.Shown : SaveKeys.Hidden);
        // Wall numbers start at 1 and the array at 0: the back wall, number 3, is index 2, so only
        // "roomL1wall_back" is set to Shown.
        for (var w = 0; w < 4; w++) store.SetInt("roomL1" + walls[w], w == GameManager.WALL_BACK - 1 ? SaveKeys.Shown : SaveKeys.Hidden);
        return store;
    }
}
