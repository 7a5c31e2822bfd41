using SixRooms.Platform.Engine;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Replay;

/// <summary>
/// Plays a replay on a frame loop whose clock and pointer are the replay's <see cref="ReplayInput"/>: the
/// store is set to the replay's saved game, its scene starts, and each frame is 1/60 s; a tap is pressed in its
/// frame and released in the next, a key reaches the scene at the start of its frame, as the window hands keys over.
/// </summary>
public static class ReplayPlayer
{
    public const double FrameSeconds = 1.0 / 60;

    public static void Play(ReplayFile replay, FrameLoop loop, ReplayInput input, ISettingsStore store)
    {
        store.EraseAll();
        foreach (var (key, v) in replay.StartStore)
        {
            switch (v.Kind)
            {
                case SettingKind.Int: store.SetInt(key, v.Int); break;
                case SettingKind.Float: store.SetFloat(key, v.Float); break;
                default: store.SetString(key, v.String ?? ""); break;
            }
        }
        loop.LoadNow(replay.Scene);
        var next = 0;
        var releaseAt = -1L;
        for (long frame = 0; frame < replay.Frames; frame++)
        {
            input.PressedThisFrame = false;
            input.ReleasedThisFrame = false;
            if (frame == releaseAt)
            {
                input.PrimaryHeld = false;
                input.ReleasedThisFrame = true;
            }
            while (next < replay.Events.Count && replay.Events[next].Frame == frame)
            {
                var e = replay.Events[next++];
                if (e.Kind == ReplayEvent.Tap)
                {
                    input.X = e.X;
                    input.Y = e.Y;
                    input.PrimaryHeld = true;
                    input.PressedThisFrame = true;
                    releaseAt = frame + 1;
                }
                else if (loop.Current is { } scene)
                {
                    KeyShortcut.Press(scene, e.Key!);
                }
            }
            input.Tick(FrameSeconds);
            loop.Step();
        }
        input.PressedThisFrame = input.ReleasedThisFrame = input.PrimaryHeld = false;
    }
}
