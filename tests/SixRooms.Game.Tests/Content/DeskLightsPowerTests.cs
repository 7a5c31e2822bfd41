/*
 * Plays desk A's lamp puzzle from saves written by hand. Resumed fills a memory store, starts the
 * game scene on it and hands back the player; the tests then tap their way to the desk and share
 * AssertLampLit and EnterThePattern for the checks. Power comes either from the saved breaker
 * flags or from pulling the lever in play, and both ways have to end with the same open lower
 * door.
 */
using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Store;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// Desk A's lamps are electric: played through the shipped scene, the six light buttons take no taps and say there
/// is no power until the breaker's lever is down, and then the TV's pattern opens the lower door, in a game played
/// on or resumed from a save made before or after the power.
/// </summary>
public class DeskLightsPowerTests
{
    private const string A = "/Canvas/Rooms/roomA";
    private const string L1 = "/Canvas/Rooms/roomL1";
    private const string Desk = A + "/wall_right/desk/ImageDesk_zoomed";
    private const string Row = Desk + "/deskA_Buttom_allPass";
    private const string Breaker = L1 + "/wall_right/breaker/breaker_zoomed";
    private const string Hud = "/Canvas/HUD";

    [Fact]
    public void Before_the_power_the_lights_take_no_taps_and_say_so()
    {
        var game = Resumed(powerOn: false, coverSaved: null);
        AssertLampLit(game, false);
        game.Tap($"{A}/wall_right/desk");
        AssertLampLit(game, false, inCloseUp: true);

        for (var light = 0; light < 6; light++)
        {
            // Asks the input which button lies at the middle of each light instead of tapping it,
            // so a failure names the object that took the place of the cover.
            var r = Layout.WorldRect(game.Object($"{Row}/deskA_button{light}"));
            var reached = game.Scene.Input.ButtonAt(r.X + r.Width / 2, r.Y + r.Height / 2);
            Assert.Equal($"{Desk}/deskA_noPower", reached?.Owner.Path);
        }
        game.Tap($"{Desk}/deskA_noPower");
        Assert.True(game.Shown($"{Hud}/buttonMessage"));
        Assert.Equal(GameManager.NoPowerMessage, game.Text($"{Hud}/buttonMessage/buttonMessageText"));
        Assert.All(game.Hub.deskA_password_on, lamp => Assert.False(lamp.ActiveSelf));
        Assert.False(game.Shown($"{Desk}/button_buttomDeskDoor"));
        // The row of lights goes away once the pattern is solved, so its being there shows the
        // puzzle still stands.
        Assert.True(game.Shown(Row));

        // The cover and the dark lamp have to come back from the save the game itself wrote, not
        // just from the one built by Resumed.
        game.CloseAndReopenGame();
        game.Tap($"{A}/wall_right/desk");
        Assert.True(game.Shown($"{Desk}/deskA_noPower"));
        AssertLampLit(game, false, inCloseUp: true);
    }

    /// <param name="coverSaved">The cover's flag in the save: none (a save from before the cover), or as last seen.</param>
    [Theory]
    [InlineData(null)]
    [InlineData(SaveKeys.Shown)]
    [InlineData(SaveKeys.Hidden)]
    public void With_the_power_on_in_a_resumed_game_the_pattern_opens_the_lower_door(int? coverSaved)
    {
        // With SaveKeys.Shown the save claims the cover is still up although the power is on; the
        // cover must be gone all the same.
        var game = Resumed(powerOn: true, coverSaved);
        AssertLampLit(game, true);
        game.Tap($"{A}/wall_right/desk");
        Assert.False(game.Shown($"{Desk}/deskA_noPower"));
        AssertLampLit(game, true, inCloseUp: true);
        EnterThePattern(game);
    }

    [Fact]
    public void Pulling_the_lever_in_play_lets_the_lights_take_the_pattern()
    {
        // Starts in L1 at the breaker with its lever still up, so the power comes on during this
        // game and the walk to room A happens afterwards.
        var game = Resumed(powerOn: false, coverSaved: SaveKeys.Shown, room: 3, wall: GameManager.WALL_RGIHT);
        game.Tap($"{L1}/wall_right/breaker");
        game.Tap($"{Breaker}/breakerLever");
        game.Tap($"{Breaker}/breaker_back");

        game.Tap($"{L1}/wall_right/doorToLS");
        game.Tap("/Canvas/Rooms/roomLS/wall_right/doorToL2");
        Face(game, GameManager.WALL_BACK);
        game.Tap("/Canvas/Rooms/roomL2/wall_back/doorToA");
        Face(game, GameManager.WALL_RGIHT);
        AssertLampLit(game, true);
        game.Tap($"{A}/wall_right/desk");
        AssertLampLit(game, true, inCloseUp: true);
        EnterThePattern(game);
    }

    /// <summary>The table lamp, on the wall and in the desk's close-up once open, is lit exactly while the house
    /// has power.</summary>
    private static void AssertLampLit(GamePlayer game, bool lit, bool inCloseUp = false)
    {
        Assert.Equal(lit, game.Shown($"{A}/wall_right/wallLampLit"));
        if (inCloseUp) Assert.Equal(lit, game.Shown($"{Desk}/deskLampLit"));
    }

    private static void EnterThePattern(GamePlayer game)
    {
        // The same four lights as in the full walkthrough; the row disappears only some time after
        // the last tap, hence the wait.
        foreach (var light in new[] { 0, 2, 3, 5 }) game.Tap($"{Row}/deskA_button{light}");
        game.Wait(2);
        Assert.False(game.Shown(Row));
        game.Tap($"{Desk}/button_buttomDeskDoor");
        Assert.True(game.Shown($"{Desk}/deskLowerOpen/cleaner_spot"));
    }

    private static void Face(GamePlayer game, int wall)
    {
        // Four right turns go once round the room, so a wall that is not reached ends in the
        // failed assertion and not in an endless loop.
        for (var turns = 0; turns < 4 && game.Hub.wallNo != wall; turns++) game.Tap("/Canvas/turnArrows/buttonRight");
        Assert.Equal(wall, game.Hub.wallNo);
    }

    /// <summary>A player past the tutorial, with, in L1, the breaker's chain shot away.</summary>
    private static GamePlayer Resumed(bool powerOn, int? coverSaved, int room = 0, int wall = GameManager.WALL_RGIHT)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        store.SetInt(SaveKeys.RoomNow, room);
        store.SetInt(SaveKeys.WallNo, wall);
        // The room and wall flags must agree with RoomNow and WallNo: one room and one of its
        // walls are shown, the others hidden.
        for (var r = 0; r < ResumedGame.RoomNames.Length; r++)
        {
            var name = ResumedGame.RoomNames[r];
            store.SetInt(SaveKeys.PerObject(name, name), r == room ? SaveKeys.Shown : SaveKeys.Hidden);
            // Room 5 gets no wall flags, only its own room flag.
            if (r == 5) continue;
            for (var w = 1; w <= 4; w++)
                store.SetInt(SaveKeys.PerObject(name, ResumedGame.WallNames[w - 1]), r == room && w == wall ? SaveKeys.Shown : SaveKeys.Hidden);
        }
        store.SetInt(SaveKeys.PerObject("roomL1", "breakerChain"), SaveKeys.Hidden);
        store.SetInt(SaveKeys.PerObject("roomL1", "breakerChain_wall"), SaveKeys.Hidden);
        store.SetInt(SaveKeys.PerObject("roomL1", "breakerChainBroken_wall"), SaveKeys.Shown);
        if (powerOn)
        {
            // The pulled lever is saved as two flags, the lowered picture shown and the raised
            // lever hidden.
            store.SetInt(SaveKeys.PerObject("roomL1", "imageDownBreaker"), SaveKeys.Shown);
            store.SetInt(SaveKeys.PerObject("roomL1", "breakerLever"), SaveKeys.Hidden);
        }
        // For null no entry is written at all, which is how a save without the cover looks.
        if (coverSaved is { } flag) store.SetInt(SaveKeys.PerObject("roomA", "deskA_noPower"), flag);
        var game = new GamePlayer(store).Start(GameScenes.Game);
        Assert.Empty(game.Services.RecordingLog.Errors);
        return game;
    }
}
