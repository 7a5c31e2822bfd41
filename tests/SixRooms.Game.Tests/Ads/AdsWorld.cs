using SixRooms.Game.Ads;
using SixRooms.Game.Core;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Ads;

/// <summary>
/// A frame loop over two small scenes, each with its ads component: the title with its start label, the game
/// scene with the hub. The SDK is the recording fake; time moves only when the test says so.
/// </summary>
internal sealed class AdsWorld
{
    public FakeServices Services { get; } = new();
    public FakeAdvertisingSdk Sdk { get; } = new();
    public FrameLoop Loop { get; }

    /// <summary>Each earned hint, with the thread it was written on.</summary>
    public List<int> HintThreads { get; } = new();

    public int StartingTapCount { get; init; }
    public string StartLabel { get; init; } = "LOAD GAME";

    public AdsWorld(IAdvertisingSdk? sdk = null)
    {
        Services.Ads = sdk ?? Sdk;
        Loop = new FrameLoop(Build) { Services = Services };
        Services.Scenes = Loop;
    }

    public GoogleAds Ads => Loop.Current!.ComponentsOf<GoogleAds>().Single();

    public AdsWorld Start(string scene)
    {
        Loop.LoadNow(scene);
        return this;
    }

    /// <summary>Moves the fake clock, then runs one frame.</summary>
    public void Frame(double seconds = 0)
    {
        if (seconds > 0) Services.ManualClock.Advance(seconds);
        Loop.Step();
    }

    private GameScene Build(string name, IGameServices services)
    {
        var scene = new GameScene(name, services);
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        if (name == GameScenes.Title)
            canvas.AddChild(new SceneObject("StartText")).AddComponent(new TextLabel { Text = StartLabel });
        if (name == GameScenes.Game)
            canvas.AddChild(new SceneObject("GameManager")).AddComponent<GameManager>();
        canvas.AddChild(new SceneObject("Ads")).AddComponent(new GoogleAds
        {
            menuTapNum = StartingTapCount,
            showHint = _ => HintThreads.Add(Environment.CurrentManagedThreadId),
        });
        return scene;
    }
}
