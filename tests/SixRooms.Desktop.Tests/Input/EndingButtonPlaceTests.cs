/*
 * Plays a resumed save through LiveGame to check that the ending button can be clicked only while
 * room K's gate is in view. SaveAtTheOpenGate writes the save to a temporary folder, and the test
 * reopens that folder as the game's store. The test notes the button's window point at the gate,
 * walks to the living room and clicks the same point there, then returns through door K and clicks
 * it once more. Each move waits for the scene to show its result before the next click.
 */
using SixRooms.Game;
using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Store;
using SixRooms.Testing;

namespace SixRooms.Desktop.Tests.Input;

/// <summary>
/// A game saved at room K's open gate, resumed from the files on disk and played with real clicks in the real
/// window: the ending button waits at the gate and does not follow the player back into the living room.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EndingButtonPlaceTests : IDisposable
{
    private const string Button = "/Canvas/Rooms/roomK/roomK_front/buttonNormalEnd";
    private const string Back = "/Canvas/Rooms/roomK/roomK_back";
    private const string DoorK = "/Canvas/Rooms/roomL2/wall_right/anim_openDoorK";

    private readonly string _folder = Directory.CreateTempSubdirectory("sixrooms-gate-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Standing at the open gate with both pillars lit and door K open behind; no plant held.</summary>
    private void SaveAtTheOpenGate()
    {
        using var seed = FileSettingsStore.Open(_folder);
        seed.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        // Room 5 is room K; the test later waits for room 1, the living room.
        seed.SetInt(SaveKeys.RoomNow, 5);
        seed.SetInt(SaveKeys.WallNo, GameManager.WALL_RGIHT);
        seed.SetInt(SaveKeys.PerObject("roomA", "roomA"), SaveKeys.Hidden);
        seed.SetInt(SaveKeys.PerObject("roomK", "roomK"), SaveKeys.Shown);
        foreach (var o in new[] { "open_goalGate", "goalLockPillar0", "goalLockPillar1", "skyPassSolved" })
            seed.SetInt(SaveKeys.PerObject("roomK", o), SaveKeys.Shown);
        foreach (var o in new[] { "allPass_mountain", "buttonEnterMountainPass", "allPass_sky", "buttonEnterSkyPass" })
            seed.SetInt(SaveKeys.PerObject("roomK", o), SaveKeys.Hidden);
        seed.SetInt(SaveKeys.PerObject("roomL2", "imageUnlockedKey_K"), SaveKeys.Shown);
        seed.SetInt(SaveKeys.PerObject("roomL2", "anim_openDoorK"), SaveKeys.Shown);
        seed.Flush();
    }

    /// <summary>
    /// A path that is not found counts as not shown, and so does an object whose parent is
    /// inactive.
    /// </summary>
    private static bool Shown(FrameLoop loop, string path) => loop.Current!.FindPath(path) is { ActiveInTree: true };

    private static int Room(FrameLoop loop) => loop.Current!.FindPath("/Canvas/GameManager")!.GetComponent<GameManager>()!.room_now;

    [DisplayFact]
    public void Resumed_at_the_open_gate_the_ending_button_stays_there_and_a_click_where_it_was_in_the_living_room_ends_nothing()
    {
        SaveAtTheOpenGate();
        // Declared before the game, so it is disposed after it and stays open as long as the game
        // uses it.
        using var store = FileSettingsStore.Open(_folder);
        using var game = new LiveGame(GameScenes.Game, savedGame: store);
        game.Until(loop => Shown(loop, Button), "the ending button at the open gate");
        // Kept while the button is visible, because the later clicks aim at this point and not at
        // the object.
        var where = game.WindowPoint(Button);

        game.Click("/Canvas/turnArrows/buttonRight_K");
        game.Until(loop => Shown(loop, Back), "room K turned round");
        game.Click($"{Back}/doorToL2");
        game.Until(loop => Room(loop) == 1, "back in the living room");
        game.Frames();
        Assert.False(game.Read(loop => Shown(loop, Button)));

        game.Click(where);
        game.Frames();
        // Both halves matter: an ending would change the scene name, and a click that moved the
        // player would change the room.
        Assert.Equal((GameScenes.Game, 1), game.Read(loop => (loop.Current!.Name, Room(loop))));

        game.Click(DoorK);
        game.Until(loop => Shown(loop, Button), "the ending button at the gate again");
        // The same point now ends the game, which shows that the harmless click in the living room
        // was aimed at the right place.
        game.Click(where);
        game.Until(loop => loop.Current!.Name == GameScenes.NormalEnd, "the normal ending");
    }
}
