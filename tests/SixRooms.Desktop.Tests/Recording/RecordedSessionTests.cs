/*
 * Runs the game as a separate process on an X server of its own, drives it with xdotool, and
 * checks the recording and the store it leaves on disk. A test that sends input waits for the
 * first frame, acts, polls the recording until the input is in it, and only then signals the
 * process to end. The store is opened again after the process has exited, and the replay tests
 * compare it with the lines a --replay run prints. Save folder and replay folder both lie under
 * _dataHome, which is new for each test, since xunit makes one instance per test.
 */
using System.Diagnostics;
using System.Globalization;
using SixRooms.Desktop.Tests.Endings;
using SixRooms.Game;
using SixRooms.Game.Save;
using SixRooms.Platform.Desktop;
using SixRooms.Platform.Desktop.Input;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Replay;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Store;
using SixRooms.Testing;

namespace SixRooms.Desktop.Tests.Recording;

/// <summary>
/// The real program played in its window with real X input, as a player plays it: the session is recorded
/// beside the saved game, and its recording, played by --replay headless or in the window, reaches the very
/// state the game saved when it was closed.
/// </summary>
public sealed class RecordedSessionTests : IDisposable
{
    private readonly string _dataHome = Directory.CreateTempSubdirectory("sixrooms-record-").FullName;

    public void Dispose() => Directory.Delete(_dataHome, recursive: true);

    private string SaveFolder => GameProcess.SaveFolder(_dataHome);

    private string Replays => Path.Combine(SaveFolder, SessionRecorder.FolderName);

    [Fact]
    public void A_session_played_in_the_window_replays_to_the_state_it_saved_headless_and_in_the_window()
    {
        if (!OperatingSystem.IsLinux()) return;
        using (var seed = FileSettingsStore.Open(SaveFolder))
        {
            // Flushed and closed before the game process starts on the same folder, so the process
            // finds the value on disk.
            seed.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
            seed.Flush();
        }

        // Turn right and back, open the flower pot's close-up, take the handle behind it, step back, and
        // turn with the arrow key: presses, releases and keys through the window system.
        string[] taps = ["/Canvas/turnArrows/buttonRight", "/Canvas/turnArrows/buttonLeft", "/Canvas/Rooms/roomA/wall_front/flowerPot",
            "/Canvas/Rooms/roomA/wall_front/flowerPot/flowerpot_zoomed/leftDrawHundle_spot", "/Canvas/Rooms/roomA/wall_front/flowerPot/flowerpot_zoomed/flowerpot_back"];
        // The server is declared first and so disposed last, which keeps the display alive until
        // the game process is gone.
        using (var x = new OwnXServer())
        using (var game = new GameProcess(_dataHome, x.Environment, "--scene", GameScenes.Game, "--mark-first-frame"))
        {
            game.WaitForFirstFrame();
            var window = XDoTool(x, "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture));
            foreach (var tap in taps)
            {
                // The point comes from a scene laid out in the test process, not from the running
                // game, so it holds only while the window keeps its first size.
                var (px, py) = WindowPoint(tap);
                // The button is held for 0.05 s, then 0.6 s pass, so that the next tap meets the
                // view this one has opened.
                XDoTool(x, "mousemove", "--window", window, px.ToString(CultureInfo.InvariantCulture), py.ToString(CultureInfo.InvariantCulture),
                    "mousedown", "1", "sleep", "0.05", "mouseup", "1", "sleep", "0.6");
            }
            XDoTool(x, "key", "--window", window, "Right");
            // The recording on disk catches up within seconds of play; then the game is ended as a session ends.
            WaitForRecording(events: taps.Length * 2 + 1);
            // Five taps give five presses and five releases, and the arrow key one event more, so
            // the wait asks for 11 before this signal. Signal 15 is SIGTERM, which the game must
            // answer with an orderly exit and ExitOk.
            game.Signal(15);
            Assert.True(game.WaitForExit() == DesktopApp.ExitOk, string.Join('\n', game.Errors));
        }

        var recording = Assert.Single(Directory.GetFiles(Replays));
        var replay = ReplayFile.Load(recording);
        Assert.Equal(Count(replay, ReplayEvent.Down), Count(replay, ReplayEvent.Up));
        Assert.Equal(taps.Length, Count(replay, ReplayEvent.Down));
        Assert.Contains(replay.Events, e => e is { Kind: ReplayEvent.KeyPress, Key: "Right" });

        using var saved = FileSettingsStore.Open(SaveFolder);
        // Sorted by ordinal key and prefixed to match the lines a replay prints after its first
        // one; the comparison is by sequence, so the order counts.
        var expected = saved.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => "saved " + ReplayFile.StoreLine(p.Key, p.Value)).ToList();
        // Closes the store before the replays run. The using declaration disposes it again when
        // the method ends, so Dispose has to bear a second call.
        saved.Dispose();

        // The replays get an empty data home, so the saved game cannot help them reach the
        // expected state, and a save folder appearing there shows that a replay wrote one.
        var elsewhere = Directory.CreateTempSubdirectory("sixrooms-replay-").FullName;
        try
        {
            var headless = Play(elsewhere, null, "--replay", recording);
            // A right turn adds one to the wall and a left turn takes one away: 1, 2, 1, then 2
            // after the arrow key.
            Assert.Equal($"replayed {replay.Frames} frames: scene GameScene, room roomA, wall 2, holding [leftDrawHundle]", headless[0]);
            Assert.Equal(expected, headless.Skip(1));

            using var x = new OwnXServer();
            var windowed = Play(elsewhere, x.Environment, "--replay", recording, "--window");
            Assert.Equal(headless, windowed);
            Assert.False(Directory.Exists(GameProcess.SaveFolder(elsewhere)), "a replay must never touch a saved game");
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }

        static int Count(ReplayFile r, string kind) => r.Events.Count(e => e.Kind == kind);
    }

    [Fact]
    public void A_session_through_an_advertisement_replays_to_the_state_it_saved()
    {
        if (!OperatingSystem.IsLinux()) return;
        using (var seed = FileSettingsStore.Open(SaveFolder))
        {
            seed.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
            // Starts the room on a wall other than the first. The replay runs in an empty data
            // home, so it can end on the right wall only if the recording carries this starting
            // state.
            seed.SetInt("wallNo", 3);
            seed.Flush();
        }

        using (var x = new OwnXServer())
        using (var game = new GameProcess(_dataHome, x.Environment, "--mark-first-frame"))
        {
            game.WaitForFirstFrame();
            var window = XDoTool(x, "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture));
            // The interstitial a returning player sees before the game loads is ready; then the start button,
            // Escape closes the ad, the game loads and an arrow turns the room.
            WaitForRecording(r => r.Events.Any(e => e is { Kind: ReplayEvent.Ad, Key: var k } && k!.EndsWith(ReplayAds.Loaded, StringComparison.Ordinal)), "a loaded ad");
            // The start button belongs to the title scene, so its point must be worked out there
            // and not in the default game scene.
            Click(x, window, WindowPoint("/Canvas/StartButton", GameScenes.Title));
            // The pause gives the ad time to open before Escape is sent to it.
            XDoTool(x, "sleep", "0.5", "key", "--window", window, "Escape");
            WaitForRecording(r => r.Events.Any(e => e is { Kind: ReplayEvent.Ad, Key: var k } && k!.EndsWith(ReplayAds.ClosedEvent, StringComparison.Ordinal)), "the ad closed");
            // The recording is not asked whether the game scene has loaded, so a fixed second is
            // allowed for it before the arrow is clicked.
            XDoTool(x, "sleep", "1");
            Click(x, window, WindowPoint("/Canvas/turnArrows/buttonRight"));
            // The two presses are the start button and the arrow; Escape is a key and does not
            // count as one.
            WaitForRecording(r => r.Events.Count(e => e.Kind == ReplayEvent.Down) >= 2, "two presses");
            game.Signal(15);
            Assert.True(game.WaitForExit() == DesktopApp.ExitOk, string.Join('\n', game.Errors));
        }

        var recording = Assert.Single(Directory.GetFiles(Replays));
        using var saved = FileSettingsStore.Open(SaveFolder);
        var expected = saved.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => "saved " + ReplayFile.StoreLine(p.Key, p.Value)).ToList();
        saved.Dispose();
        var elsewhere = Directory.CreateTempSubdirectory("sixrooms-replay-").FullName;
        try
        {
            var headless = Play(elsewhere, null, "--replay", recording);
            // One right turn from the seeded wall 3 gives wall 4, and nothing was picked up.
            Assert.Equal($"replayed {ReplayFile.Load(recording).Frames} frames: scene GameScene, room roomA, wall 4, holding []", headless[0]);
            Assert.Equal(expected, headless.Skip(1));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    private static void Click(OwnXServer x, string window, (int X, int Y) at) =>
        XDoTool(x, "mousemove", "--window", window, at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture), "click", "1");

    [Fact]
    public void A_game_killed_mid_session_leaves_its_recording_whole_up_to_the_last_write_and_its_save_unharmed()
    {
        if (!OperatingSystem.IsLinux()) return;
        using (var x = new OwnXServer())
        using (var game = new GameProcess(_dataHome, x.Environment, "--scene", GameScenes.Game, "--mark-first-frame"))
        {
            game.WaitForFirstFrame();
            var window = XDoTool(x, "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture));
            XDoTool(x, "mousemove", "--window", window, "5", "5", "key", "--window", window, "Right", "sleep", "0.3", "key", "--window", window, "Right");
            WaitForRecording(events: 2);
            // Signal 9 is SIGKILL, which a process cannot catch, so no closing code runs and the
            // file holds only what was written during play. The exit code is therefore not
            // checked.
            game.Signal(9);
            game.WaitForExit();
        }

        var replay = ReplayFile.Load(Assert.Single(Directory.GetFiles(Replays)));
        Assert.Equal(["Right", "Right"], replay.Events.Where(e => e.Kind == ReplayEvent.KeyPress).Select(e => e.Key));
        using var saved = FileSettingsStore.Open(SaveFolder);
        Assert.Empty(saved.KeptAside);
    }

    [Fact]
    public void Only_the_last_sessions_are_kept_and_nothing_else_in_the_folder_is_touched()
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(Replays);
        // The zero-padded number makes ordinal name order the same as age order, with index 0 the
        // oldest. Five more than the limit are laid down, so the game has to delete some.
        var old = Enumerable.Range(0, SessionRecorder.KeptSessions + 5).Select(i => Path.Combine(Replays, $"session-2025{i:0000}-000000-000.replay")).ToList();
        foreach (var file in old) File.WriteAllText(file, "an older session");
        // The name lacks the session- prefix, so this file must neither be deleted nor counted
        // among the sessions.
        var other = Path.Combine(Replays, "bug-report.replay");
        File.WriteAllText(other, "kept by the player");

        using (var x = new OwnXServer())
        using (var game = new GameProcess(_dataHome, x.Environment, "--mark-first-frame"))
        {
            game.WaitForFirstFrame();
            game.Signal(15);
            Assert.Equal(DesktopApp.ExitOk, game.WaitForExit());
        }

        var sessions = Directory.GetFiles(Replays, "session-*").Order(StringComparer.Ordinal).ToList();
        Assert.Equal(SessionRecorder.KeptSessions, sessions.Count);
        // The new session takes one of the places, so one fewer of the old ones stay: of
        // KeptSessions + 6 files the six oldest go.
        Assert.Equal(old.TakeLast(SessionRecorder.KeptSessions - 1), sessions.Take(SessionRecorder.KeptSessions - 1));
        // The new recording must sort last by name, and it loads as a replay, which the planted
        // text files are not meant to do.
        Assert.Equal(GameScenes.Title, ReplayFile.Load(sessions[^1]).Scene);
        Assert.Equal("kept by the player", File.ReadAllText(other));
    }

    /// <summary>The middle of a control of a new game scene, in the pixels of the game's window at its first size.</summary>
    private static (int X, int Y) WindowPoint(string path, string sceneName = GameScenes.Game)
    {
        var scene = GameScenes.Build(sceneName, new FakeServices(), ContentPaths.Find());
        var o = scene.FindPath(path) ?? throw new Xunit.Sdk.XunitException($"no {path}");
        var r = ScreenMapping.DesignFit(SixRoomsGame.WindowWidth, SixRoomsGame.WindowHeight).ToWindow(Layout.WorldRect(o));
        return ((int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2));
    }

    /// <summary>
    /// Moves are left out of the count because the number of them recorded is not fixed by the
    /// input sent.
    /// </summary>
    private void WaitForRecording(int events) =>
        WaitForRecording(r => r.Events.Count(e => e.Kind != ReplayEvent.Move) >= events, $"{events} events");

    /// <summary>
    /// Loads the recording afresh every 200 ms until the condition holds, and fails after two
    /// minutes. It looks at the first file found, so it suits a replay folder that holds one
    /// session only.
    /// </summary>
    private void WaitForRecording(Func<ReplayFile, bool> holds, string what)
    {
        // Only so a broken build cannot hang the run: the file is written every few seconds of play.
        var deadline = DateTime.UtcNow.AddMinutes(2);
        while (DateTime.UtcNow < deadline)
        {
            var file = Directory.Exists(Replays) ? Directory.GetFiles(Replays).FirstOrDefault() : null;
            // A file caught in the middle of a write may be unreadable or incomplete; that counts
            // as not yet, and the next round tries again.
            try
            {
                if (file is not null && holds(ReplayFile.Load(file))) return;
            }
            catch (Exception e) when (e is ReplayFileException or IOException)
            {
            }
            Thread.Sleep(200);
        }
        throw new Xunit.Sdk.XunitException($"the recording never held {what}");
    }

    private static IReadOnlyList<string> Play(string dataHome, IReadOnlyDictionary<string, string?>? environment, params string[] arguments)
    {
        using var game = new GameProcess(dataHome, environment, arguments);
        var code = game.WaitForExit();
        Assert.True(code == DesktopApp.ExitOk, string.Join('\n', game.Errors));
        return game.Output;
    }

    private static string XDoTool(OwnXServer x, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = x.Display;
        using var run = Process.Start(start)!;
        // Both streams are read while the tool runs, because a full pipe would block it and the
        // wait would time out.
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(TimeSpan.FromSeconds(60))) run.Kill();
        if (run.ExitCode != 0) throw new Xunit.Sdk.XunitException($"xdotool {string.Join(' ', args)}: exit {run.ExitCode} {errors.Result}");
        // Only the first line is returned, so a search that prints several window ids yields one
        // usable id.
        return output.Result.Trim().Split('\n')[0];
    }
}
