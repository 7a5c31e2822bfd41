using SixRooms.Platform.Desktop.Input;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Replay;

namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>
/// How a drawn frame steps the game. Played live, the game's clock goes by whole ticks as the wall clock goes
/// on, each tick handed the window's input first, and the session is recorded tick by tick. Replayed, each
/// drawn frame is the replay's next frame, and the window's own input plays no part.
/// </summary>
internal sealed class GameTicks(TickClock clock, SessionRecorder? recorder, RecordedAds? ads, ReplayPlayer? replay)
{
    private readonly TickSchedule _schedule = new();

    public SessionRecorder? Recorder => recorder;

    public bool Replaying => replay is not null;

    /// <summary>A replay has played its last frame.</summary>
    public bool Done => replay?.Done == true;

    /// <summary>The game loses the player's attention: it saves, and a recording notes it.</summary>
    public void Pause(FrameLoop loop)
    {
        if (replay is not null) return;
        recorder?.Pause();
        loop.Pause();
    }

    /// <param name="handInput">Hands the queued input to the scene; says whether the pointer is held after it.</param>
    public void Run(FrameLoop loop, InputQueue queue, Func<bool> handInput)
    {
        if (replay is not null)
        {
            while (queue.TryTake(out _)) { }
            if (!replay.Done) replay.Step();
            return;
        }
        var due = _schedule.Due(queue.HasPending);
        for (var i = 0; i < due; i++)
        {
            ads?.Tick();
            var held = handInput();
            if (recorder is not null)
            {
                var pointer = loop.Current?.Services.Pointer;
                recorder.Pointer(held, pointer?.X ?? 0, pointer?.Y ?? 0);
            }
            clock.Tick();
            loop.Step();
            _schedule.Stepped();
            recorder?.Stepped();
        }
    }
}
