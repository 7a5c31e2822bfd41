/*
 * Records short sessions into a temporary folder and reads them back with ReplayFile, checking the
 * event limit, the frame a pause lands on and the file names. xUnit builds a new instance for each
 * test, so folder and warnings are not shared, and Dispose removes the folder. Start passes a
 * fixed time, which makes the file name predictable and lets two sessions collide on purpose. A
 * recorder must be flushed or disposed before its file is read.
 */
using SixRooms.Platform.Desktop.Input;
using SixRooms.Platform.Replay;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Desktop.Tests.Input;

public sealed class SessionRecorderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sixrooms-recorder-").FullName;
    private readonly List<string> _warnings = [];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private SessionRecorder Start(int mostEvents = SessionRecorder.DefaultMostEvents) =>
        SessionRecorder.Start(_folder, "GameScene", new Dictionary<string, SettingValue> { ["wallNo"] = SettingValue.Of(3) },
            new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), _warnings.Add, mostEvents)!;

    [Fact]
    public void A_session_past_its_limit_keeps_what_came_before_as_a_whole_replay_and_says_so_once()
    {
        using (var recorder = Start(mostEvents: 4))
        {
            for (var tick = 0; tick < 10; tick++)
            {
                recorder.Down(tick, 1);
                recorder.Stepped();
            }
        }

        var replay = ReplayFile.Load(Path.Combine(_folder, SessionRecorder.FolderName, "session-20260102-030405-000.replay"));
        // One press per tick uses up the limit of 4 on frames 0 to 3, and the presses of ticks 4
        // to 9 are dropped.
        Assert.Equal([0L, 1, 2, 3], replay.Events.Select(e => e.Frame));
        Assert.Equal(5, replay.Frames);
        Assert.Equal(3, replay.StartStore["wallNo"].Int);
        // Six presses come after the limit, yet the list may hold just one warning that mentions
        // it.
        Assert.Single(_warnings, w => w.Contains("full", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pause_heard_before_its_tick_is_written_as_a_replay_that_plays_that_tick()
    {
        using var recorder = Start();
        recorder.Stepped();
        recorder.Key("Right");
        recorder.Stepped();
        // Two steps are done, so the pause belongs to frame 2. No Stepped follows it, and the
        // replay must still count 3 frames or frame 2 would not be played.
        recorder.Pause();
        recorder.Flush();

        var replay = ReplayFile.Load(recorder.Path);
        Assert.Equal([new ReplayEvent(1, ReplayEvent.KeyPress, Key: "Right"), new ReplayEvent(2, ReplayEvent.Pause)], replay.Events);
        Assert.Equal(3, replay.Frames);
    }

    [Fact]
    public void A_second_session_in_the_same_millisecond_gets_a_file_of_its_own()
    {
        using var first = Start();
        first.Flush();
        // The first recorder is still open and both got the same time and folder, so the time
        // alone cannot tell the files apart.
        using var second = Start();
        second.Flush();
        Assert.NotEqual(first.Path, second.Path);
        Assert.True(File.Exists(first.Path) && File.Exists(second.Path));
    }
}
