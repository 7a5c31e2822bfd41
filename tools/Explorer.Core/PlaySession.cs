using SixRooms.Game;
using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;
using SixRooms.Platform.Ui;

namespace SixRooms.Explorer;

/// <summary>
/// The shipped game scene played headless on a fake clock: taps and keys go in as a player's would, timed
/// sequences run to their end, and a request for another scene is noted instead of carried out, so the scene
/// stays in hand for the next step.
/// </summary>
public sealed class PlaySession
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>How long a step may keep things moving before it counts as never settling.</summary>
    public const double SettleLimitSeconds = 60;

    private readonly SceneRequests _requests = new();
    private readonly Func<IGameServices, GameScene> _build;

    public PlaySession(IReadOnlyDictionary<string, SettingValue>? savedGame = null, Func<IGameServices, GameScene>? build = null)
    {
        Store = new ExplorerStore();
        if (savedGame is not null) Store.Replace(savedGame);
        Services = new HeadlessServices { Store = Store, Scenes = _requests };
        _build = build ?? (s => GameScenes.Build(GameScenes.Game, s));
        Scene = _build(Services);
        Scene.BindingCalled += b => BindingCalled?.Invoke(b);
        Scene.GoLive(Services.ManualClock.Now);
        Frames(2);
        Settle();
    }

    /// <summary>The same scene started afresh from a saved game, as when the player comes back.</summary>
    public PlaySession Reopen(IReadOnlyDictionary<string, SettingValue> savedGame) => new(savedGame, _build);

    public HeadlessServices Services { get; }
    public ExplorerStore Store { get; }
    public GameScene Scene { get; }

    /// <summary>Every binding the scene runs, as it runs.</summary>
    public event Action<Binding>? BindingCalled;

    /// <summary>The scene the game asked for last (an ending, the title), or null while it stays in the game.</summary>
    public string? RequestedScene => _requests.Requested;

    public void ForgetRequest() => _requests.Requested = null;

    /// <summary>Frames run since the session began.</summary>
    public long FrameCount { get; private set; }

    public GameManager Hub => Scene.Find("GameManager")?.GetComponent<GameManager>()
        ?? Scene.AllObjects().Select(o => o.GetComponent<GameManager>()).First(h => h is not null)!;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Services.ManualClock.Advance(FrameSeconds);
            Scene.Frame(Services.ManualClock.Now);
            FrameCount++;
        }
    }

    /// <summary>A press in one frame and its release in the next, at a point in design coordinates.</summary>
    public void Tap(float x, float y)
    {
        var p = Services.Pointer;
        p.X = x;
        p.Y = y;
        p.PrimaryHeld = true;
        p.PressedThisFrame = true;
        Frames(1);
        p.PressedThisFrame = false;
        p.PrimaryHeld = false;
        p.ReleasedThisFrame = true;
        Frames(1);
        p.ReleasedThisFrame = false;
    }

    /// <summary>A key press, as the window hands keys to the scene at the start of a frame.</summary>
    public void Key(string key)
    {
        KeyShortcut.Press(Scene, key);
        Frames(1);
    }

    /// <summary>Whether anything is still moving: a delayed call or timed sequence, or a one-shot animation playing.</summary>
    public bool Busy
    {
        get
        {
            if (Scene.Timers.Count > 0) return true;
            _animations ??= Scene.ComponentsOf<Animation>().Where(a => !a.loop).ToArray();
            foreach (var a in _animations)
                if (a.Playing && a.Owner.ActiveInTree) return true;
            return false;
        }
    }

    private Animation[]? _animations;

    /// <summary>Runs frames until nothing moves; returns false when it was still moving at the limit.</summary>
    public bool Settle()
    {
        var limit = (int)(SettleLimitSeconds / FrameSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (!Busy || RequestedScene is not null) return true;
            Frames(1);
        }
        return !Busy;
    }

    private sealed class SceneRequests : ISceneLoader
    {
        public string? Requested { get; set; }
        public string ActiveSceneName => GameScenes.Game;
        public void LoadScene(string name) => Requested = name;
    }
}

/// <summary>A memory store whose whole contents can be put back.</summary>
public sealed class ExplorerStore : MemorySettingsStore
{
    public void Replace(IReadOnlyDictionary<string, SettingValue> values) =>
        ReplaceAll(new Dictionary<string, SettingValue>(values, StringComparer.Ordinal));
}
