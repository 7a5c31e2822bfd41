using SixRooms.Platform.Engine;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Replay;

/// <summary>
/// Plays a replay on a frame loop whose services have a fake clock and pointer: the scene starts from the
/// replay's saved game, and each frame is 1/60 s; a tap is pressed in its frame and released in the next,
/// a key reaches the scene at the start of its frame, as the window hands keys over.
/// </summary>
public static class ReplayPlayer
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>Starts the replay's scene and plays every frame; returns the frames played.</summary>
    public static long Play(ReplayFile replay, FrameLoop loop, FakeServices services)
    {
        var store = services.Store;
        store.EraseAll();
        foreach (var (key, v) in replay.StartStore)
        {
            switch (v.Kind)
            {
                case Store.SettingKind.Int: store.SetInt(key, v.Int); break;
                case Store.SettingKind.Float: store.SetFloat(key, v.Float); break;
                default: store.SetString(key, v.String ?? ""); break;
            }
        }
        loop.LoadNow(replay.Scene);
        var pointer = services.FakePointer;
        var next = 0;
        var releaseAt = -1L;
        for (long frame = 0; frame < replay.Frames; frame++)
        {
            pointer.PressedThisFrame = false;
            pointer.ReleasedThisFrame = false;
            if (frame == releaseAt)
            {
                pointer.PrimaryHeld = false;
                pointer.ReleasedThisFrame = true;
            }
            while (next < replay.Events.Count && replay.Events[next].Frame == frame)
            {
                var e = replay.Events[next++];
                if (e.Kind == ReplayEvent.Tap)
                {
                    pointer.X = e.X;
                    pointer.Y = e.Y;
                    pointer.PrimaryHeld = true;
                    pointer.PressedThisFrame = true;
                    releaseAt = frame + 1;
                }
                else if (loop.Current is { } scene)
                {
                    KeyShortcut.Press(scene, e.Key!);
                }
            }
            services.ManualClock.Advance(FrameSeconds);
            loop.Step();
        }
        pointer.PressedThisFrame = pointer.ReleasedThisFrame = pointer.PrimaryHeld = false;
        return replay.Frames;
    }
}
