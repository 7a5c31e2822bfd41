using SixRooms.Game.Save;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The ending button belongs to room K's open gate: a game resumed there offers it again, and it is neither seen
/// nor answers anywhere else, under the hint panel or after walking back into the house.
/// </summary>
public class EndingButtonTests
{
    private const string Front = "/Canvas/Rooms/roomK/roomK_front";
    private const string L2Door = "/Canvas/Rooms/roomL2/wall_right/anim_openDoorK";
    private const string Hud = "/Canvas/HUD";

    /// <summary>Standing at the open gate, both pillars lit, door K open behind; the plant held or not.</summary>
    private static GamePlayer AtTheOpenGate(bool withPlant)
    {
        var store = ResumedGame.Save(room: 5, wall: 2, held: withPlant ? ["alivePlant"] : [],
            shown: ["open_goalGate", "goalLockPillar0", "goalLockPillar1", "skyPassSolved"],
            hidden: ["allPass_mountain", "buttonEnterMountainPass", "allPass_sky", "buttonEnterSkyPass"]);
        store.SetInt(SaveKeys.PerObject("roomL2", "anim_openDoorK"), SaveKeys.Shown);
        store.SetInt(SaveKeys.PerObject("roomL2", "imageUnlockedKey_K"), SaveKeys.Shown);
        var game = new GamePlayer(store).Start(GameScenes.Game);
        Assert.Empty(game.Services.RecordingLog.Errors);
        return game;
    }

    private static (float X, float Y) Middle(GamePlayer game, string path)
    {
        var r = Layout.WorldRect(game.Object(path));
        return (r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    [Theory]
    [InlineData(false, "buttonNormalEnd", GameScenes.NormalEnd)]
    [InlineData(true, "buttonTrueEnd", GameScenes.TrueEnd)]
    public void The_ending_button_is_seen_and_taken_only_at_the_open_gate_also_in_a_resumed_game(bool withPlant, string name, string ending)
    {
        var game = AtTheOpenGate(withPlant);
        var button = $"{Front}/{name}";
        game.Wait(1.2);
        Assert.True(game.Object(button).ActiveInTree);
        var (x, y) = Middle(game, button);

        // The hint panel lies over it: a tap there is the panel's.
        game.Tap($"{Hud}/buttonHint");
        Assert.True(game.Shown($"{Hud}/hintPanel"));
        Assert.NotSame(game.Object(button).GetComponent<Platform.Ui.Button>(), game.Scene.Input.ButtonAt(x, y));
        game.TapAt(x, y);
        Assert.Equal(GameScenes.Game, game.Scene.Name);
        game.Tap($"{Hud}/hintPanel/hintPanelBox/hintClose");

        // Back into the living room: nothing of it there, and a tap where it stood ends nothing.
        game.Tap("/Canvas/turnArrows/buttonRight_K");
        game.Tap("/Canvas/Rooms/roomK/roomK_back/doorToL2");
        Assert.Equal(1, game.Hub.room_now);
        Assert.False(game.Object(button).ActiveInTree);
        game.TapAt(x, y);
        Assert.Equal(GameScenes.Game, game.Scene.Name);
        Assert.Equal(1, game.Hub.room_now);

        // Resumed in the living room, the same.
        game.CloseAndReopenGame();
        Assert.Equal(1, game.Hub.room_now);
        Assert.False(game.Object(button).ActiveInTree);
        game.TapAt(x, y);
        Assert.Equal(GameScenes.Game, game.Scene.Name);

        // Through door K again the gate offers it, and it ends the game.
        game.Tap(L2Door);
        Assert.Equal(5, game.Hub.room_now);
        game.Wait(1.2);
        game.Tap(button);
        Assert.Equal(ending, game.Scene.Name);
        Assert.Empty(game.Services.RecordingLog.Errors);
    }
}
