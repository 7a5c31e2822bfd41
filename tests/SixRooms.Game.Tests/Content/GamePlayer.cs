using SixRooms.Platform.Engine;
using SixRooms.Platform.Replay;
using SixRooms.Platform.Store;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// Plays the shipped scenes as a person would: taps land where the control is drawn and go to whatever is
/// on top there, frames pass on a fake clock, and "closing the game" is a pause followed by a fresh start
/// of the game scene from the same settings store. Everything it does is kept as a replay, frame by frame.
/// </summary>
internal sealed class GamePlayer
{
    public const double FrameSeconds = 1.0 / 60;

    /// <param name="ads">The advertising SDK the game runs with; none when not given.</param>
    public GamePlayer(ISettingsStore? store = null, IAdvertisingSdk? ads = null)
    {
        Services = new FakeServices();
        if (store is not null) Services.Store = store;
        Loop = Services.Start(GameScenes.Build, ads is null ? null : _ => ads).Loop;
    }

    public FakeServices Services { get; }
    public FrameLoop Loop { get; }
    public GameScene Scene => Loop.Current ?? throw new InvalidOperationException("no scene is loaded");

    private readonly List<ReplayEvent> _played = [];
    private long _frame;
    private string _startScene = "";
    private IReadOnlyDictionary<string, SettingValue> _startStore = new Dictionary<string, SettingValue>();

    private bool _heldLonger;

    /// <summary>What was played since the start, as a replay file plays it again (taps and reopening only).</summary>
    public ReplayFile Replay => _heldLonger
        ? throw new InvalidOperationException("a press was held longer than a frame: that is not a tap")
        : new() { Scene = _startScene, StartStore = _startStore, Events = [.. _played], Frames = _frame };

    public GamePlayer Start(string scene = GameScenes.Title)
    {
        _startScene = scene;
        _startStore = Services.Store is MemorySettingsStore memory ? memory.Snapshot() : _startStore;
        Loop.LoadNow(scene);
        Frames(2);
        return this;
    }

    public void Frames(int count)
    {
        var p = Services.FakePointer;
        for (var i = 0; i < count; i++)
        {
            // A press is a tap of a replay when it is let go in the next frame, as every press here is.
            if (p.PressedThisFrame) _played.Add(new ReplayEvent(_frame, ReplayEvent.Tap, p.X, p.Y));
            if (p.ReleasedThisFrame && (_played.Count == 0 || _played[^1].Frame != _frame - 1)) _heldLonger = true;
            Services.ManualClock.Advance(FrameSeconds);
            Loop.Step();
            _frame++;
        }
    }

    public void Wait(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds) + 1);

    public SceneObject Object(string path) =>
        Scene.FindPath(path) ?? throw new Xunit.Sdk.XunitException($"{Scene.Name} has no object {path}");

    /// <summary>Presses and releases the pointer at the middle of the control, which must be what a tap there reaches.</summary>
    public void Tap(string path)
    {
        var target = Object(path);
        if (!target.ActiveInTree)
        {
            var hidden = target;
            while (hidden.ActiveSelf) hidden = hidden.Parent!;
            throw new Xunit.Sdk.XunitException($"{path} is not on screen: {hidden.Path} is hidden");
        }
        var button = target.GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException($"{path} is not a button");
        var r = Layout.WorldRect(target);
        var (x, y) = (r.X + r.Width / 2, r.Y + r.Height / 2);
        var reached = Scene.Input.ButtonAt(x, y);
        Assert.True(ReferenceEquals(reached, button), $"a tap on {path} reaches {reached?.Owner.Path ?? "nothing"} instead");
        TapAt(x, y);
    }

    /// <summary>Presses and releases the pointer at a design point, whatever lies there.</summary>
    public void TapAt(float x, float y)
    {
        var p = Services.FakePointer;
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
        Frames(1);
    }

    /// <summary>The player leaves: the app is paused (which saves), and the game scene is started afresh.</summary>
    public void CloseAndReopenGame()
    {
        _played.Add(new ReplayEvent(_frame, ReplayEvent.Reopen, Key: GameScenes.Game));
        Loop.Pause();
        Loop.Quit();
        Loop.LoadNow(GameScenes.Game);
        Frames(2);
    }

    public bool Shown(string path) => Object(path).ActiveSelf;

    /// <summary>The hub of the game scene.</summary>
    public SixRooms.Game.Core.GameManager Hub => Scene.Find("GameManager")!.GetComponent<SixRooms.Game.Core.GameManager>()!;

    /// <summary>The names of the items held, slot by slot.</summary>
    public string[] Held => Hub.have_items.Where(o => o.Name != "item_empty").Select(o => o.Name).ToArray();

    /// <summary>The picture the item box shows in a slot.</summary>
    public string? Icon(int slot) => Hub.item_icons[slot].GetComponent<ImageElement>()!.Sprite;

    public string Text(string path) => Object(path).GetComponent<TextLabel>()!.Text;
}
