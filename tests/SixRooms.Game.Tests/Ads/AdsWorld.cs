using SixRooms.Game.Ads;
using SixRooms.Game.Core;
using SixRooms.Game.Flow;
using SixRooms.Game.Save;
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
    /// <summary>Whether the title meets a player who has played before (the store says so).</summary>
    public bool ReturningPlayer { get; init; } = true;

    public AdsWorld(IAdvertisingSdk? sdk = null)
    {
        Loop = Services.Start(Build, _ => sdk ?? Sdk).Loop;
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
        {
            if (ReturningPlayer) services.Store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
            var startText = canvas.AddChild(new SceneObject("StartText"));
            startText.AddComponent(new TextLabel { Text = TitleManager.StartGameLabel });
            canvas.AddChild(new SceneObject("TitleManager")).AddComponent(new TitleManager { startText = startText });
        }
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
