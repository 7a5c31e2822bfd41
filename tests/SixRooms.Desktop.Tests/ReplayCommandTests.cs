using SixRooms.Game.Save;
using SixRooms.Platform.Desktop;
using SixRooms.Platform.Replay;
using SixRooms.Platform.Store;

namespace SixRooms.Desktop.Tests;

/// <summary>The game's --replay, run as its own process: it plays the file headless and says where it ended.</summary>
public class ReplayCommandTests
{
    /// <summary>A returning player in room A presses Right twice: the room turns to its back wall.</summary>
    private static readonly ReplayFile TwoTurns = new()
    {
        Scene = "GameScene",
        StartStore = new Dictionary<string, SettingValue> { [SaveKeys.FirstPlay] = SettingValue.Of(SaveKeys.PlayedBefore) },
        Events = [new ReplayEvent(10, ReplayEvent.KeyPress, Key: "Right"), new ReplayEvent(40, ReplayEvent.KeyPress, Key: "Right")],
        Frames = 80,
    };

    [Fact]
    public void A_replay_is_played_headless_to_the_state_its_input_leads_to()
    {
        var (code, output, errors) = Replay(TwoTurns.ToText());

        Assert.True(code == DesktopApp.ExitOk, string.Join('\n', errors));
        Assert.Equal(["replayed 80 frames: scene GameScene, room roomA, wall 3, holding []"], output);
    }

    [Fact]
    public void A_damaged_replay_is_refused_with_the_reason_and_nothing_is_played()
    {
        var (code, output, errors) = Replay(TwoTurns.ToText().Replace("40 key", "41 key"));

        Assert.Equal(DesktopApp.ExitUsage, code);
        Assert.Empty(output);
        Assert.Contains(errors, e => e.Contains("damaged", StringComparison.Ordinal));
    }

    private static (int Code, IReadOnlyList<string> Output, IReadOnlyList<string> Errors) Replay(string text)
    {
        var folder = Directory.CreateTempSubdirectory("sixrooms-replay-");
        try
        {
            var file = Path.Combine(folder.FullName, "session.replay");
            File.WriteAllText(file, text);
            using var game = new GameProcess(folder.FullName, null, "--replay", file);
            var code = game.WaitForExit();
            Assert.False(Directory.Exists(GameProcess.SaveFolder(folder.FullName)) && Directory.EnumerateFiles(GameProcess.SaveFolder(folder.FullName)).Any(),
                "a replay must never touch the saved game");
            return (code, game.Output, game.Errors);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
