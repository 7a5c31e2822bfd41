/*
 * Drives the game's ad component against HouseAdsSdk, with fake services, short delays and a frame
 * loop that moves only when a test steps it. Three tests load a small scene built in code through
 * World, step until an ad has loaded, show it and then work its overlay directly by taps or
 * Cancel. The SDK raises its events on worker threads while the game's reactions run on the loop,
 * so a test has to keep stepping before it can see them. The last test leaves the loop out and
 * drains the posted actions itself.
 */
using System.Collections.Concurrent;
using SixRooms.Desktop.Ads;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Game;
using SixRooms.Game.Ads;
using SixRooms.Game.Core;
using SixRooms.Game.Flow;
using SixRooms.Game.Save;
using SixRooms.Platform.Desktop;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;
using static SixRooms.Desktop.Ads.HouseAdStyle;

namespace SixRooms.Desktop.Tests.Ads;

/// <summary>
/// The house ads behind the real frame loop, stepped on the test thread: loads finish and events are raised on
/// worker threads, and the game's handlers must still run on the loop thread.
/// </summary>
public class HouseAdsSdkTests
{
    private sealed class World
    {
        public readonly FakeServices Services = new();
        public readonly FrameLoop Loop;
        public readonly HouseAdsSdk Sdk;
        /// <summary>
        /// Holds one thread id per showHint call, so a test can check both how often the hint was
        /// shown and where. The queue is concurrent so that a call arriving on a worker is recorded
        /// too.
        /// </summary>
        public readonly ConcurrentQueue<int> HintThreads = new();

        /// <summary>The test's own thread steps the frame loop.</summary>
        public readonly int LoopThread = Environment.CurrentManagedThreadId;

        private readonly bool _withStartButton;

        public World(bool withStartButton = false)
        {
            // Set before Build is handed to Start, because Build reads it to choose what goes on
            // the canvas.
            _withStartButton = withStartButton;
            HouseAdsSdk? sdk = null;
            // The SDK needs the loop's Post, so it is created inside Start's callback and carried
            // out through the captured local. Start must run that callback before it returns, or
            // Sdk would be null.
            Loop = Services.Start(Build, frames => sdk = new HouseAdsSdk(frames.Post, TimeSpan.FromMilliseconds(20), TimeSpan.FromMilliseconds(50))).Loop;
            Sdk = sdk!;
        }

        /// <summary>
        /// Looked up afresh in the current scene. Each scene built gets its own GoogleAds, so a
        /// test that changes scene keeps the reference it took earlier.
        /// </summary>
        public GoogleAds Ads => Loop.Current!.ComponentsOf<GoogleAds>().Single();

        /// <summary>Steps frames until the condition holds; the bound only keeps a broken build from hanging.</summary>
        public void StepUntil(Func<bool> condition, string what)
        {
            var giveUp = DateTime.UtcNow.AddSeconds(20);
            while (DateTime.UtcNow < giveUp)
            {
                // The condition is checked after a step, so at least one frame runs even if it
                // already held. The short sleep leaves the workers time to finish loads and
                // countdowns between frames.
                Loop.Step();
                if (condition()) return;
                Thread.Sleep(2);
            }
            Assert.Fail($"never happened: {what}");
        }

        private GameScene Build(string name, IGameServices services)
        {
            var scene = new GameScene(name, services);
            var canvas = scene.AddRoot(new SceneObject("Canvas"));
            if (name == GameScenes.Title)
            {
                services.Store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
                var startText = canvas.AddChild(new SceneObject("StartText"));
                startText.AddComponent(new TextLabel { Text = TitleManager.StartGameLabel });
                canvas.AddChild(new SceneObject("TitleManager")).AddComponent(new TitleManager { startText = startText });
            }
            // The else belongs to this condition alone: a title scene without the start button
            // gets a GameManager too, just as the game scene does. The button's centre is (1069 +
            // 275, 1000 + 80) = (1344, 1080), the point the hand test probes.
            if (name == GameScenes.Title && _withStartButton)
                canvas.AddChild(new SceneObject("StartButton") { Rect = new RectF(1069, 1000, 550, 160) }).AddComponent<Button>();
            else
                canvas.AddChild(new SceneObject("GameManager")).AddComponent<GameManager>();
            var threads = HintThreads;
            canvas.AddChild(new SceneObject("Ads")).AddComponent(new GoogleAds
            {
                showHint = _ => threads.Enqueue(Environment.CurrentManagedThreadId),
            });
            return scene;
        }
    }

    /// <summary>
    /// Presses and releases at the rectangle's centre in two separate calls, as a pointer does over
    /// two frames. The overlay's answers are dropped, so callers check its state afterwards.
    /// </summary>
    private static void Tap(IScreenOverlay overlay, RectF where)
    {
        var (x, y) = (where.X + where.Width / 2, where.Y + where.Height / 2);
        overlay.HandlePointer(x, y, pressed: true, released: false);
        overlay.HandlePointer(x, y, pressed: false, released: true);
    }

    [Fact]
    public void A_watched_house_ad_reports_from_worker_threads_and_the_hint_is_written_on_the_loop_thread()
    {
        var world = new World();
        world.Loop.LoadNow(GameScenes.Game);
        var ads = world.Ads;
        world.StepUntil(() => ads.rewardedAd!.IsLoaded && world.Sdk.BannerOverlay.Visible, "the rewarded ad and the banner load");

        // Kept in a local because the game replaces its rewardedAd field once the reward is
        // earned, while the close event still comes from this first ad.
        var watched = ads.rewardedAd!;
        var eventThreads = new ConcurrentQueue<int>();
        watched.UserEarnedReward += (_, _) => eventThreads.Enqueue(Environment.CurrentManagedThreadId);
        watched.Closed += (_, _) => eventThreads.Enqueue(Environment.CurrentManagedThreadId);
        ads.ShowReward();
        var overlay = world.Sdk.RewardedOverlay;
        Assert.True(overlay.Visible);
        Tap(overlay, CloseButton);
        Assert.True(overlay.Visible); // no way out before the countdown ends

        world.StepUntil(() => overlay.CanClose && !world.HintThreads.IsEmpty, "the reward is earned");
        // The field changes twice: earning the reward has already swapped in a second ad, and
        // closing must swap in a third. Remembering the second one lets the wait below tell the
        // close's request from the reward's.
        var afterReward = ads.rewardedAd;
        Assert.NotSame(watched, afterReward);
        Tap(overlay, CloseButton);
        Assert.False(overlay.Visible);
        world.StepUntil(() => !ReferenceEquals(ads.rewardedAd, afterReward), "the close asks for another rewarded ad");

        // One reward and one close, both raised off the loop thread, yet the hint is shown exactly
        // once and on the loop thread.
        Assert.Equal(2, eventThreads.Count);
        Assert.All(eventThreads, id => Assert.NotEqual(world.LoopThread, id));
        Assert.Equal(new[] { world.LoopThread }, world.HintThreads);
    }

    [Fact]
    public void Closing_the_house_interstitial_on_the_title_starts_the_game()
    {
        var world = new World();
        world.Loop.LoadNow(GameScenes.Title);
        var ads = world.Ads;
        world.StepUntil(() => ads.interstitial!.IsLoaded, "the interstitial loads");

        ads.Showad();
        // A frame runs with the ad up, and the title must still be active after it: closing the ad
        // starts the game, not showing it.
        world.Loop.Step();
        var overlay = world.Sdk.InterstitialOverlay;
        Assert.True(overlay.Visible);
        Assert.Equal(GameScenes.Title, world.Loop.ActiveSceneName);
        Assert.True(overlay.HandlePointer(10, 10, pressed: true, released: true)); // a tap beside the × stays in the ad
        Assert.True(overlay.Visible);

        Tap(overlay, CloseButton);
        world.StepUntil(() => world.Loop.ActiveSceneName == GameScenes.Game, "the game scene loads");
        Assert.False(overlay.Visible);
    }

    [Fact]
    public void The_hand_shows_over_what_the_topmost_layer_would_take_the_ad_included()
    {
        var world = new World(withStartButton: true);
        world.Loop.LoadNow(GameScenes.Title);
        var ads = world.Ads;
        world.StepUntil(() => ads.interstitial!.IsLoaded, "the interstitial loads");
        var start = Layout.WorldRect(world.Loop.Current!.FindPath("/Canvas/StartButton")!);
        // Asks at the rectangle's centre whether the hand would show, given the current scene and
        // the SDK's overlays. It is called again after each change, so the same point can give
        // different answers.
        bool HandAt(RectF r) => DesktopApp.Tappable(world.Loop.Current, world.Sdk.Overlays, r.X + r.Width / 2, r.Y + r.Height / 2);
        Assert.True(HandAt(start));

        ads.Showad();
        world.Loop.Step();

        Assert.False(HandAt(start));          // beneath the ad: a tap there stays in the ad
        Assert.True(HandAt(CloseButton));
        // The bottom 200 units of the card, probed 100 above its lower edge: inside the ad, but
        // nothing there reacts to a tap.
        Assert.False(HandAt(Card with { Height = 200, Y = Card.Bottom - 200 }));
        Assert.True(world.Sdk.InterstitialOverlay.Cancel());   // Escape
        Assert.True(HandAt(start));
    }

    /// <summary>
    /// Each case breaks one condition only: a wrong unit after Initialize, then the right unit
    /// without it. Either is enough to make the load fail.
    /// </summary>
    [Theory]
    [InlineData(true, "some-other-unit")]
    [InlineData(false, AdIds.RewardedUnitId)]
    public void A_rewarded_ad_the_game_was_not_built_for_fails_to_load_on_a_worker(bool initialised, string unit)
    {
        // Takes the loop's place: posted actions wait here until the test runs them on its own
        // thread.
        var posted = new ConcurrentQueue<Action>();
        var sdk = new HouseAdsSdk(posted.Enqueue, TimeSpan.FromMilliseconds(5), TimeSpan.FromMilliseconds(5));
        if (initialised) sdk.Initialize(AdIds.AppId);
        var testThread = Environment.CurrentManagedThreadId;
        var failedOn = 0;
        using var failed = new ManualResetEventSlim();
        var ad = sdk.CreateRewardedAd(unit);
        // Subscribed before Load, so an early failure cannot be missed. The thread id is written
        // before the event is set, so the test reads it only after the wait succeeds.
        ad.FailedToLoad += (_, _) =>
        {
            failedOn = Environment.CurrentManagedThreadId;
            failed.Set();
        };

        ad.Load();

        Assert.True(failed.Wait(TimeSpan.FromSeconds(20)), "no failure was reported");
        Assert.NotEqual(testThread, failedOn);
        while (posted.TryDequeue(out var a)) a();
        // Checked after the posted actions have run, so none of them may turn the failed ad into a
        // loaded one.
        Assert.False(ad.IsLoaded);
    }
}
