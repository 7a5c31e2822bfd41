using SixRooms.Platform.Engine;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Replay;

/// <summary>
/// Plays a replay on a frame loop whose clock and pointer are the replay's <see cref="ReplayInput"/>: the
/// store is set to the replay's saved game, its scene starts, and each frame is 1/60 s. In each frame, before
/// its logic, the frame's events happen in the file's order: a pause, a reopened game, presses, releases and
/// movements handed to the scene, keys; a tap is pressed in its frame and released in the next.
/// </summary>
public sealed class ReplayPlayer
{
    public const double FrameSeconds = TickClock.TickSeconds;

    private readonly ReplayFile _replay;
    private readonly FrameLoop _loop;
    private readonly ReplayInput _input;
    private readonly ReplayAds? _ads;
    private int _next;
    private long _releaseTapAt = -1;

    /// <param name="ads">The advertising the game was given; without it the file's notes of ads are let go.</param>
    public ReplayPlayer(ReplayFile replay, FrameLoop loop, ReplayInput input, ReplayAds? ads = null)
    {
        _ads = ads;
        _replay = replay;
        _loop = loop;
        _input = input;
    }

    /// <summary>The frame to be played next.</summary>
    public long Frame { get; private set; }

    public bool Done => Frame >= _replay.Frames;

    /// <summary>Plays the whole replay headless.</summary>
    public static void Play(ReplayFile replay, FrameLoop loop, ReplayInput input, ISettingsStore store, ReplayAds? ads = null)
    {
        var player = new ReplayPlayer(replay, loop, input, ads);
        player.Begin(store);
        while (!player.Done) player.Step();
        input.LetGo();
    }

    /// <summary>Puts the replay's saved game in the store and starts its scene.</summary>
    public void Begin(ISettingsStore store)
    {
        Fill(store, _replay.StartStore);
        _loop.LoadNow(_replay.Scene);
    }

    public static void Fill(ISettingsStore store, IReadOnlyDictionary<string, SettingValue> values)
    {
        store.EraseAll();
        foreach (var (key, v) in values)
        {
            switch (v.Kind)
            {
                case SettingKind.Int: store.SetInt(key, v.Int); break;
                case SettingKind.Float: store.SetFloat(key, v.Float); break;
                default: store.SetString(key, v.String ?? ""); break;
            }
        }
    }

    /// <summary>One frame: its events, then its logic.</summary>
    public void Step()
    {
        var frame = Frame;
        _input.BeginFrame(releaseTap: frame == _releaseTapAt);
        while (_next < _replay.Events.Count && _replay.Events[_next].Frame == frame)
        {
            var e = _replay.Events[_next++];
            switch (e.Kind)
            {
                case ReplayEvent.Tap:
                    _input.Tap(e.X, e.Y);
                    _releaseTapAt = frame + 1;
                    break;
                case ReplayEvent.Down:
                    _input.Set(true, e.X, e.Y);
                    _loop.Current?.Input.Press(e.X, e.Y);
                    break;
                case ReplayEvent.Up:
                    _input.Set(false, e.X, e.Y);
                    _loop.Current?.Input.Release(e.X, e.Y);
                    break;
                case ReplayEvent.Move:
                    _input.MoveTo(e.X, e.Y);
                    break;
                case ReplayEvent.Ad:
                    _ads?.Play(e.Key!);
                    break;
                case ReplayEvent.Pause:
                    _loop.Pause();
                    break;
                case ReplayEvent.Reopen:
                    _loop.Pause();
                    _loop.Quit();
                    _loop.LoadNow(e.Key!);
                    break;
                default:
                    if (_loop.Current is { } scene) SceneKeys.Deliver(scene, e.Key!);
                    break;
            }
        }
        _input.Tick();
        _loop.Step();
        Frame++;
    }
}
