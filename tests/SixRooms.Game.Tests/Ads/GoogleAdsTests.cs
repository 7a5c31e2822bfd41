/*
 * Drives the ads component through a fake SDK and a hand-stepped frame loop, and checks which ads
 * are requested, shown and replaced. A test starts the title or game scene, raises an SDK event
 * such as a load, close or reward, then runs a frame, because the component's reaction is handed
 * to the loop. Time passes only through the seconds given to a frame, which makes the retry
 * polling exact. One test runs the full game instead, to see the hint reach the hub's label.
 */
using SixRooms.Game.Ads;
using SixRooms.Game.Flow;
using SixRooms.Game.Save;
using SixRooms.Game.Tests.Content;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Ads;

public class GoogleAdsTests
{
    [Theory]
    [InlineData(GameScenes.Title, new[] { FakeAdKind.Interstitial })]
    [InlineData(GameScenes.Game, new[] { FakeAdKind.Interstitial, FakeAdKind.Rewarded, FakeAdKind.Banner })]
    public void Each_scene_sets_up_its_own_ads_when_it_starts(string scene, FakeAdKind[] requested)
    {
        var world = new AdsWorld().Start(scene);

        Assert.Equal(new[] { AdIds.AppId }, world.Sdk.Initializations);
        // Order matters: the ads are compared in the order of creation, and the unit ids below
        // follow the same order, cut to the number requested.
        Assert.Equal(requested, world.Sdk.Created.Select(a => a.Kind));
        Assert.All(world.Sdk.Created, a => Assert.Equal(1, a.Loads));
        var unitIds = world.Sdk.Created.Select(a => a.AdUnitId).ToList();
        Assert.Equal(new[] { AdIds.InterstitialUnitId, AdIds.RewardedUnitId, AdIds.BannerUnitId }.Take(requested.Length), unitIds);
        if (scene == GameScenes.Game)
        {
            var banner = world.Sdk.Banners.Single();
            Assert.Equal((BannerSize.FullWidth, AdPosition.Top), (banner.Size!.Value, banner.Position!.Value));
        }
    }

    /// <summary>Taps: M = menu button, I = item box button. The ad shows at the tap numbered (1-based), or never (0).</summary>
    [Theory]
    [InlineData(17, "M", 1, 0)]
    [InlineData(19, "II", 2, 0)]
    [InlineData(0, "MMMMMM", 6, 0)]
    [InlineData(0, "IIIIIIIIIIIIIIIIIIIII", 21, 0)]
    [InlineData(0, "MMMMMI", 6, 0)]
    [InlineData(16, "M", 0, 20)]
    public void Menu_and_item_box_taps_show_the_interstitial_once_the_counter_passes_twenty(
        int startCount, string taps, int shownAtTap, int finalCount)
    {
        // A menu tap adds 4 and an item box tap 1, and the ad needs a count above 20. From 17 one
        // menu tap gives 21 and shows it; from 16 it gives 20 and does not. From 19 the first item
        // box tap gives 20, the second 21.
        var world = new AdsWorld { StartingTapCount = startCount }.Start(GameScenes.Game);
        var ad = world.Sdk.LastInterstitial;
        ad.FinishLoading();

        var shownAt = 0;
        for (var i = 0; i < taps.Length; i++)
        {
            if (taps[i] == 'M') world.Ads.CountTapMenuBox();
            else world.Ads.CountTapItemBox();
            // Records only the first tap that showed the ad, numbered from 1; 0 stays for never.
            if (ad.Shows > 0 && shownAt == 0) shownAt = i + 1;
        }

        Assert.Equal(shownAtTap, shownAt);
        Assert.Equal(shownAtTap == 0 ? 0 : 1, ad.Shows);
        // Showing the ad sets the counter back to 0, otherwise the sum is kept.
        Assert.Equal(finalCount, world.Ads.menuTapNum);
    }

    [Fact]
    public void Taps_keep_counting_while_no_interstitial_is_loaded_and_the_first_tap_after_it_loads_shows_it()
    {
        var world = new AdsWorld().Start(GameScenes.Game);
        var ad = world.Sdk.LastInterstitial;

        for (var i = 0; i < 6; i++) world.Ads.CountTapMenuBox();
        // Six menu taps make 24, past the limit, yet nothing is shown and the count is not reset
        // while the ad is unloaded.
        Assert.Equal((0, 24), (ad.Shows, world.Ads.menuTapNum));

        ad.FinishLoading();
        world.Ads.CountTapItemBox();
        Assert.Equal((1, 0), (ad.Shows, world.Ads.menuTapNum));
    }

    [Theory]
    [InlineData(GameScenes.Title, GameScenes.Game)]
    [InlineData(GameScenes.Game, GameScenes.Game)]
    public void Closing_the_interstitial_starts_the_game_only_from_the_title_and_always_asks_for_a_new_one(
        string scene, string sceneAfter)
    {
        var world = new AdsWorld().Start(scene);
        var shownScene = world.Loop.Current;
        var first = world.Sdk.LastInterstitial;

        first.RaiseClosed();
        Assert.Same(first, world.Sdk.LastInterstitial); // handed to the frame loop, not run on the SDK's call
        world.Frame();

        Assert.Equal(sceneAfter, world.Loop.ActiveSceneName);
        // Scene names alone could not tell a reload from staying put, so the scene object itself
        // is compared: closing the ad in the game must not restart it.
        Assert.Equal(scene == sceneAfter, ReferenceEquals(shownScene, world.Loop.Current));
        // Skips the ad made at scene start. First rather than Single, because coming from the
        // title the game scene requests an interstitial of its own as well.
        var fresh = world.Sdk.Interstitials.Skip(1).First();
        Assert.Equal(1, fresh.Loads);
        if (scene == GameScenes.Game) Assert.Same(fresh, world.Ads.interstitial);
    }

    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, true, false)]      // the save was erased at the title: a new player now
    public void The_start_button_shows_the_interstitial_only_to_a_returning_player_with_one_loaded(
        bool returning, bool erased, bool loaded, bool adFirst)
    {
        var world = new AdsWorld { ReturningPlayer = returning }.Start(GameScenes.Title);
        var title = world.Loop.Current!.ComponentsOf<TitleManager>().Single();
        Assert.Equal(returning ? TitleManager.LoadGameLabel : TitleManager.StartGameLabel, title.startText.GetComponent<TextLabel>()!.Text);
        // Erasing comes after the scene has started and its label was checked, so the choice must
        // follow the player's status at the tap, not the one at the start.
        if (erased) title.ResetAllData();
        var ad = world.Sdk.LastInterstitial;
        ad.IsLoaded = loaded;
        // Held before the tap because world.Ads looks in the current scene, which may be the game
        // after the frame.
        var titleAds = world.Ads;

        titleAds.Showad();
        world.Frame();

        Assert.Equal(adFirst ? 1 : 0, ad.Shows);
        Assert.Equal(adFirst ? GameScenes.Title : GameScenes.Game, world.Loop.ActiveSceneName);
        Assert.Equal("StartText", titleAds.start?.Name);
    }

    [Fact]
    public void A_watched_rewarded_ad_writes_one_hint_on_the_loop_thread_and_is_replaced_twice()
    {
        var world = new AdsWorld().Start(GameScenes.Game);
        var watched = world.Sdk.LastRewarded;

        world.Ads.ShowReward();
        Assert.Equal(0, watched.Shows); // nothing loaded yet: nothing happens
        watched.FinishLoading();
        world.Ads.ShowReward();
        Assert.Equal(1, watched.Shows);

        watched.RaiseUserEarnedReward();
        // The reward is raised on the SDK's call, but the hint must wait for the next frame; the
        // thread id below confirms that the loop wrote it.
        Assert.Empty(world.HintThreads);
        world.Frame();
        watched.RaiseClosed();
        world.Frame();

        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, world.HintThreads);
        var requests = world.Sdk.Rewarded.Skip(1).ToList();
        // Earning the reward and closing the ad each request a replacement, and the later one is
        // the ad the component keeps.
        Assert.Equal(2, requests.Count);
        Assert.All(requests, r => Assert.Equal(1, r.Loads));
        Assert.Same(requests[1], world.Ads.rewardedAd);
    }

    [Fact]
    public void An_earned_reward_puts_the_fitting_hint_on_the_hub_label()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        var sdk = new FakeAdvertisingSdk();
        // Uses the full game rather than the small ads scene, whose showHint only records thread
        // ids, so the real hint text can be read from the hub.
        var game = new GamePlayer(store, sdk).Start(GameScenes.Game);
        var ads = game.Scene.ComponentsOf<GoogleAds>().Single();
        sdk.LastRewarded.FinishLoading();

        ads.ShowReward();
        sdk.LastRewarded.RaiseUserEarnedReward();
        game.Frames(1);

        Assert.Equal("ヒント：植木鉢の裏を調べてみよう", game.Hub.hintText.Text);
    }

    [Fact]
    public void Closing_a_rewarded_ad_without_earning_gives_no_hint()
    {
        var world = new AdsWorld().Start(GameScenes.Game);
        var ad = world.Sdk.LastRewarded;
        ad.FinishLoading();
        world.Ads.ShowReward();

        ad.RaiseClosed();
        world.Frame();

        Assert.Empty(world.HintThreads);
        // The first ad plus one replacement: closing alone asks for a single new ad.
        Assert.Equal(2, world.Sdk.Rewarded.Count());
    }

    /// <summary>
    /// After a failed load the game looks for a connection once a second; the retry comes at the first whole second
    /// at which the network is up.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(2.5, 3)]
    [InlineData(3.0, 3)]
    public void A_failed_rewarded_ad_is_asked_for_again_at_the_first_poll_that_finds_a_connection(
        double offlineSeconds, int retryAtSecond)
    {
        var world = new AdsWorld().Start(GameScenes.Game);
        var network = world.Services.FakeNetwork;
        network.IsReachable = offlineSeconds <= 0;
        world.Sdk.LastRewarded.RaiseFailedToLoad();
        // A frame without time lets the loop take in the failure, so the seconds below count from
        // here.
        world.Frame();

        var retriedAt = 0.0;
        // Quarter seconds are exact in binary, so the times can be compared for equality. Offline
        // until 2.5, the polls at 1 and 2 fail and the one at 3 succeeds. Even when online from
        // the start, the retry waits for second 1.
        for (var t = 0.25; t <= 6 && retriedAt == 0; t += 0.25)
        {
            // Set before the frame, so a connection that returns at 3.0 is already seen by the
            // poll at 3.
            if (t >= offlineSeconds) network.IsReachable = true;
            world.Frame(0.25);
            if (world.Sdk.Rewarded.Count() > 1) retriedAt = t;
        }

        Assert.Equal(retryAtSecond, retriedAt);
        Assert.Equal(2, world.Sdk.Rewarded.Count());
        Assert.Same(world.Sdk.LastRewarded, world.Ads.rewardedAd);
        Assert.Equal(1, world.Sdk.LastRewarded.Loads);
    }

    [Theory]
    [InlineData("destroy", true)]
    [InlineData("hide", false)]
    [InlineData("hide, show", false)]
    [InlineData("hide, leave", true)]
    [InlineData("leave", true)]
    [InlineData("quit", true)]
    public void The_banner_stays_for_the_whole_visit_until_destroyed_or_the_game_scene_ends(string actions, bool destroyed)
    {
        var world = new AdsWorld().Start(GameScenes.Game);
        var adsObject = world.Ads.Owner;
        foreach (var action in actions.Split(", "))
        {
            switch (action)
            {
                case "destroy": world.Ads.DestroyBanner(); break;
                case "hide": adsObject.Hide(); break;
                case "show": adsObject.Show(); break;
                case "leave": world.Loop.LoadScene(GameScenes.Title); break;
                case "quit": world.Loop.Quit(); break;
            }
            // Runs after each action, so a requested scene change has happened before the next
            // action or the final check.
            world.Frame(0.5);
        }

        // Single still holds after leaving, since the title requests no banner. Hiding the ads
        // object keeps the banner, but must not prevent its removal when the scene ends, as "hide,
        // leave" shows.
        var banner = world.Sdk.Banners.Single();
        Assert.Equal(destroyed, banner.Destroyed);
    }
}
