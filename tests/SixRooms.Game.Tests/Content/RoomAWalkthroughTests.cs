/*
 * Drives one simulated player through the opening of the game and, in a second test, checks what a
 * returning player is shown. The long test is a single chain: each tap relies on the room, facing,
 * box contents and shown objects left by the steps before it. Between stages AfterRestart closes
 * and reopens the game, compares room, wall, held items and icons, and the chain goes on from the
 * reloaded state. Walls are numbered 1 front, 2 right, 3 back and 4 left, and a turn button moves
 * one step round that ring.
 */
using SixRooms.Game.Core;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// A new player's first minutes, played through the shipped scenes by taps where things are drawn: the title,
/// the tutorial, room A solved, door A, room L2 and back, with the game closed and reopened between steps.
/// </summary>
public class RoomAWalkthroughTests
{
    private const string A = "/Canvas/Rooms/roomA";
    private const string L2 = "/Canvas/Rooms/roomL2";
    private const string Hud = "/Canvas/HUD";

    [Fact]
    public void From_the_title_through_the_tutorial_and_room_A_into_room_L2_surviving_every_restart()
    {
        var game = new GamePlayer().Start();
        Assert.Equal("START GAME", game.Text("/Canvas/StartButton/StartText"));

        game.Tap("/Canvas/StartButton");
        Assert.Equal(GameScenes.Game, game.Scene.Name);
        Assert.True(game.Shown("/Canvas/Tutorial/assist1"));
        Assert.False(game.Shown($"/Canvas/turnArrows/buttonLeft"));
        Assert.Equal(3, game.Services.Store.GetInt("firstPlay", 0));

        game.Tap("/Canvas/Tutorial/assist1/assist1Box/assist1Next");
        game.Tap("/Canvas/Tutorial/assist2/assist2Box/assist2Next");
        Assert.True(game.Shown($"/Canvas/turnArrows/buttonLeft"));
        game.Tap("/Canvas/Tutorial/assist3/assist3Box/assist3Next");
        Assert.False(game.Object("/Canvas/Tutorial/assist3").ActiveInTree);

        // Behind the flower pot: the drawer handle.
        game.Tap($"{A}/wall_front/flowerPot");
        // The close-up takes the turn arrows away and its back button has to return them, or the
        // player could not leave this wall.
        Assert.False(game.Object($"/Canvas/turnArrows").ActiveSelf);
        game.Tap($"{A}/wall_front/flowerPot/flowerpot_zoomed/leftDrawHundle_spot");
        Assert.Equal(new[] { "leftDrawHundle" }, game.Held);
        Assert.Equal("items/leftDrawHundle.svg", game.Icon(0));
        game.Tap($"{A}/wall_front/flowerPot/flowerpot_zoomed/flowerpot_back");
        Assert.True(game.Object($"/Canvas/turnArrows").ActiveSelf);

        // Opening the item box with the handle shows the fourth assist once.
        game.Tap($"{Hud}/buttonItemBox");
        Assert.True(game.Shown("/Canvas/Tutorial/assist4"));

        AfterRestart(game, room: 0, wall: 1, held: new[] { "leftDrawHundle" });
        Assert.False(game.Shown("/Canvas/Tutorial/assist1"));
        Assert.False(game.Shown($"{A}/wall_front/flowerPot/flowerpot_zoomed"));
        // The handle is already in the box, so its spot must stay gone after loading, or it could
        // be taken a second time.
        Assert.False(game.Shown($"{A}/wall_front/flowerPot/flowerpot_zoomed/leftDrawHundle_spot"));

        // The side table: fit the handle, open the drawer, take key A1.
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        Assert.True(game.Object($"{A}/wall_left").ActiveInTree);
        game.Tap($"{A}/wall_left/sideTable");
        game.Tap($"{Hud}/buttonItemBox");
        game.Tap($"{Hud}/itembox/slot0");
        Assert.True(game.Shown($"{Hud}/itembox/slot0/selected0"));
        // With the handle selected, this tap uses it up: the box empties, the hub records the item
        // in deletedItems and the wall shows the handle fitted.
        game.Tap($"{A}/wall_left/sideTable/ImageSideTable_zoomed/buttonPush_leftDraw");
        Assert.Empty(game.Held);
        Assert.Equal("leftDrawHundle", game.Scene.Find("GameManager")!.GetComponent<GameManager>()!.deletedItems[0]);
        Assert.True(game.Shown($"{A}/wall_left/set_leftDrawHundle"));
        game.Tap($"{A}/wall_left/sideTable/ImageSideTable_zoomed/setImageLeftDraw");
        game.Tap($"{A}/wall_left/sideTable/ImageSideTable_zoomed/leftDrawOpen/key_A1_spot/key_A1_spot_tap");
        Assert.Equal(new[] { "key_A1" }, game.Held);

        AfterRestart(game, room: 0, wall: 4, held: new[] { "key_A1" });
        Assert.Equal("leftDrawHundle", game.Hub.deletedItems[0]);
        // The fitted handle and the open drawer have to be restored along with the items. The
        // handle itself is spent, so a drawer that came back closed and bare could not be opened
        // again.
        Assert.True(game.Shown($"{A}/wall_left/set_leftDrawHundle"));
        Assert.True(game.Shown($"{A}/wall_left/sideTable/ImageSideTable_zoomed/leftDrawOpen"));
        Assert.False(game.Shown($"{A}/wall_left/sideTable/ImageSideTable_zoomed/leftDrawOpen/key_A1_spot"));

        // The bed and the waste bin.
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        game.Tap($"{A}/wall_back/bed");
        game.Tap($"{A}/wall_back/bed/bed_zoomed/driver_spot");
        game.Tap($"{A}/wall_back/bed/bed_zoomed/bed_back");
        game.Tap($"{A}/wall_back/wasteBin");
        game.Tap($"{A}/wall_back/wasteBin/bin_zoomed/clearCloth_spot");
        game.Tap($"{A}/wall_back/wasteBin/bin_zoomed/bin_back");
        // Items fill the slots in the order they were taken. The key is therefore still in slot 0
        // when it is needed at the door.
        Assert.Equal(new[] { "key_A1", "driver", "clearCloth" }, game.Held);

        AfterRestart(game, room: 0, wall: 3, held: new[] { "key_A1", "driver", "clearCloth" });
        Assert.Equal("items/clearCloth.svg", game.Icon(2));

        // Door A is locked until key A1 opens its lock.
        game.Tap($"/Canvas/turnArrows/buttonRight");
        game.Tap($"/Canvas/turnArrows/buttonRight");
        Assert.Equal(1, game.Hub.wallNo);
        game.Tap($"{A}/wall_front/doorA");
        Assert.Equal("鍵がかかっている。", game.Text($"{Hud}/buttonMessage/buttonMessageText"));
        game.Tap($"{Hud}/buttonItemBox");
        game.Tap($"{Hud}/itembox/slot0");
        game.Tap($"{A}/wall_front/keyA1_lock_image");
        Assert.True(game.Shown($"{A}/wall_front/keyA1_unlock_image"));
        // Using the key removes it from slot 0, and the two items behind it move up, so later slot
        // numbers shift by one.
        Assert.Equal(new[] { "driver", "clearCloth" }, game.Held);
        game.Tap($"{Hud}/buttonItemBox");
        game.Tap($"{A}/wall_front/doorA");
        Assert.True(game.Shown($"{A}/wall_front/open_doorA"));

        AfterRestart(game, room: 0, wall: 1, held: new[] { "driver", "clearCloth" });
        Assert.True(game.Shown($"{A}/wall_front/open_doorA"));
        // Used items are recorded in the order of use. Only the first two entries are compared,
        // the rest of the collection is left out.
        Assert.Equal(new[] { "leftDrawHundle", "key_A1" }, game.Hub.deletedItems.Take(2));

        // Through door A into the living room, facing north, and back.
        game.Tap($"{A}/wall_front/open_doorA");
        Assert.Equal(1, game.Hub.room_now);
        Assert.True(game.Object($"{L2}/wall_front").ActiveInTree);
        Assert.False(game.Object($"{A}").ActiveSelf);

        AfterRestart(game, room: 1, wall: 1, held: new[] { "driver", "clearCloth" });
        Assert.True(game.Object($"{L2}/wall_front").ActiveInTree);

        // The player came in facing wall 1, so two turns lead to wall 3, where the door back to
        // room A is.
        game.Tap($"/Canvas/turnArrows/buttonRight");
        game.Tap($"/Canvas/turnArrows/buttonRight");
        game.Tap($"{L2}/wall_back/doorToA");
        Assert.Equal(0, game.Hub.room_now);
        // The doorway keeps the facing: leaving by L2's back wall puts the player before room A's
        // back wall, still wall 3.
        Assert.True(game.Object($"{A}/wall_back").ActiveInTree);

        AfterRestart(game, room: 0, wall: 3, held: new[] { "driver", "clearCloth" });
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    [Fact]
    public void A_returning_player_sees_load_game_and_no_tutorial()
    {
        // Both players run on this one store, so the second start reads what the first session
        // saved.
        var store = new Platform.Store.MemorySettingsStore();
        var first = new GamePlayer(store).Start();
        first.Tap("/Canvas/StartButton");
        first.Loop.Pause();

        var again = new GamePlayer(store).Start();
        Assert.Equal("LOAD GAME", again.Text("/Canvas/StartButton/StartText"));
        again.Tap("/Canvas/StartButton");
        Assert.Equal(GameScenes.Game, again.Scene.Name);
        Assert.False(again.Shown("/Canvas/Tutorial"));
        Assert.True(again.Object($"/Canvas/turnArrows/buttonLeft").ActiveInTree);
    }

    /// <summary>
    /// Expects the held items in slot order, with each slot's icon taken from the file named after
    /// its item. Room and wall are the numbers the hub uses.
    /// </summary>
    private static void AfterRestart(GamePlayer game, int room, int wall, string[] held)
    {
        game.CloseAndReopenGame();
        var hub = game.Hub;
        Assert.Equal(room, hub.room_now);
        Assert.Equal(wall, hub.wallNo);
        Assert.Equal(held, game.Held);
        for (var i = 0; i < held.Length; i++) Assert.Equal($"items/{held[i]}.svg", game.Icon(i));
        Assert.Empty(game.Services.RecordingLog.Errors);
    }
}
