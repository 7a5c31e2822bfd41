/*
 * Runs the game as a child process with --replay and checks its exit code and printed lines, so
 * the command line, the replay file format and the headless play are tested together. Each test
 * hands replay text to Replay, which writes it to a temporary folder, starts a GameProcess on it,
 * waits for the exit and returns the code with both outputs. The first output line tells where
 * play ended, and the lines after it what would have been saved. Replay also checks on each run
 * that no save file appeared.
 */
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
        Assert.Equal("replayed 80 frames: scene GameScene, room roomA, wall 3, holding []", output[0]);
        // Then what the game saved when closed there, as the saved game's file would hold it.
        Assert.Contains("saved wallNo i 3", output);
        // Skipping the first line leaves only the saved values, so any stray message on standard
        // output fails here.
        Assert.All(output.Skip(1), line => Assert.StartsWith("saved ", line, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("normal-end.replay", "NormalEnd")]
    [InlineData("true-end.replay", "TrueEnd")]
    public void The_walkthrough_replays_play_to_their_ending(string file, string ending)
    {
        var path = Path.Combine(Fixtures(), file);
        var (code, output, errors) = Replay(File.ReadAllText(path));

        Assert.True(code == DesktopApp.ExitOk, string.Join('\n', errors));
        // Only the end of the line is compared, so the frame count in front of it may change when
        // a walkthrough is recorded again.
        Assert.True(output[0].EndsWith($"scene {ending}", StringComparison.Ordinal),
            $"{file} ends with {output[0]}: when the content has moved what a tap reaches, record it anew with tools/record-walkthroughs.sh");
    }

    private static string Fixtures()
    {
        // Climbs from the folder the tests run in until a parent holds the fixtures, so the depth
        // of the build output does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var folder = Path.Combine(dir.FullName, "tests", "fixtures", "replays");
            if (Directory.Exists(folder)) return folder;
        }
        throw new DirectoryNotFoundException("no tests/fixtures/replays above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void A_damaged_replay_is_refused_with_the_reason_and_nothing_is_played()
    {
        // Moves the second key press from frame 40 to 41 and leaves the rest of the text as ToText
        // wrote it.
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
            // An empty save folder is accepted; a single file in it fails the test. This has to
            // run before the finally block deletes the folder.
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
