using System.Collections;
using SixRooms.Game.Core;
using SixRooms.Game.Flow;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Ads;

/// <summary>
/// The three ad formats: the interstitial between the title and a resumed game and after enough menu and item
/// box taps, the rewarded ad that earns a hint, and the banner at the top of the game scene. One sits in each of
/// the title and game scenes and sets itself up when its scene starts.
/// </summary>
/// <remarks>
/// The SDK may raise its events on any thread. Every handler loads scenes, changes objects or starts timed
/// sequences, so each event is handed to the frame loop first and runs there, and only while this scene is live.
/// </remarks>
public sealed class GoogleAds : Component
{
    /// <summary>An interstitial is shown once the counter is above this.</summary>
    public const int InterstitialThreshold = 20;
    public const int MenuTapWeight = 4;
    public const int ItemBoxTapWeight = 1;
    public const double RewardRetrySeconds = 1.0;

    /// <summary>Tap counter for the in-game interstitial; starts at the scene's value on every load.</summary>
    public int menuTapNum;

    public IBannerAd? bannerView;
    public IInterstitialAd? interstitial;

    /// <summary>The title's start label, found by name when the start button is pressed.</summary>
    public SceneObject? start;

    public IRewardedAd? rewardedAd;

    /// <summary>The hub (the game scene only has one).</summary>
    [SceneLookup(SceneNames.Hub, Optional = true)] private GameManager? script = null;

    /// <summary>How an earned reward reaches the hub's hint; tests replace it to watch the call.</summary>
    internal Action<GameManager> showHint = hub => hub.ShowHint();

    private IAdvertisingSdk Sdk => Services.Ads;

    public override void OnSceneStart()
    {
        Sdk.Initialize(AdIds.AppId);
        RequestInterstitial();
        if (Services.Scenes.ActiveSceneName != GameScenes.Game) return;
        RequestReward();
        RequestBanner();
    }

    /// <summary>
    /// The banner belongs to the game scene; it does not follow the player into the endings. Hiding the ads object
    /// leaves it up: it stays for the whole visit unless <see cref="DestroyBanner"/> is called.
    /// </summary>
    public override void OnSceneEnd() => bannerView?.Destroy();

    /// <summary>
    /// The title's start: a returning player, the one the start button offers to load, sees the interstitial
    /// first when one is ready.
    /// </summary>
    public void Showad()
    {
        start = Find("StartText")!;
        var title = Scene.ComponentsOf<TitleManager>().FirstOrDefault();
        if (interstitial!.IsLoaded && title is { OffersLoad: true })
        {
            interstitial.Show();
            return;
        }
        Services.Scenes.LoadScene(GameScenes.Game);
    }

    public void CountTapMenuBox()
    {
        menuTapNum += MenuTapWeight;
        Showad_onGameScene();
    }

    public void CountTapItemBox()
    {
        menuTapNum += ItemBoxTapWeight;
        Showad_onGameScene();
    }

    public void Showad_onGameScene()
    {
        if (interstitial!.IsLoaded && menuTapNum > InterstitialThreshold)
        {
            interstitial.Show();
            menuTapNum = 0;
        }
    }

    /// <summary>The hint button: without a loaded rewarded ad nothing happens.</summary>
    public void ShowReward()
    {
        if (rewardedAd is { IsLoaded: true } ad) ad.Show();
    }

    public void DestroyBanner() => bannerView?.Destroy();

    public void RequestBanner()
    {
        bannerView = Sdk.CreateBanner(AdIds.BannerUnitId, BannerSize.FullWidth, AdPosition.Top);
        bannerView.Load();
    }

    public void RequestInterstitial()
    {
        interstitial = Sdk.CreateInterstitial(AdIds.InterstitialUnitId);
        interstitial.Load();
        interstitial.Closed += OnFrameLoop(HandleAdClosed);
    }

    public void RequestReward()
    {
        rewardedAd = Sdk.CreateRewardedAd(AdIds.RewardedUnitId);
        rewardedAd.UserEarnedReward += OnFrameLoop<AdReward>(HandleUserEarnedReward);
        rewardedAd.FailedToLoad += OnFrameLoop<AdError>(HandleRewardedAdFailedToLoad);
        rewardedAd.Closed += OnFrameLoop(HandleRewardedAdClosed);
        rewardedAd.Load();
    }

    /// <summary>Closing the interstitial starts the game from the title; in the game scene play goes on.</summary>
    public void HandleAdClosed(object? sender, EventArgs args)
    {
        if (Services.Scenes.ActiveSceneName == GameScenes.Title) Services.Scenes.LoadScene(GameScenes.Game);
        RequestInterstitial();
    }

    public void HandleUserEarnedReward(object? sender, AdReward reward)
    {
        showHint(script!);
        RequestReward();
    }

    public void HandleRewardedAdFailedToLoad(object? sender, AdError error) => StartSequence(_waitConnectReward());

    public void HandleRewardedAdClosed(object? sender, EventArgs args) => RequestReward();

    /// <summary>Waits for a network connection, looking once a second, then asks for a new rewarded ad.</summary>
    private IEnumerator _waitConnectReward()
    {
        while (true)
        {
            yield return new WaitSeconds(RewardRetrySeconds);
            if (!Services.Network.IsReachable) continue;
            RequestReward();
            yield break;
        }
    }

    private EventHandler OnFrameLoop(EventHandler handler)
    {
        var post = HandOver();
        return (sender, args) => post(() => handler(sender, args));
    }

    private EventHandler<T> OnFrameLoop<T>(EventHandler<T> handler)
    {
        var post = HandOver();
        return (sender, args) => post(() => handler(sender, args));
    }

    /// <summary>
    /// Taken on the loop thread when subscribing, so the SDK's thread never reads the scene. An event that arrives
    /// after this scene has ended is dropped.
    /// </summary>
    private Action<Action> HandOver()
    {
        var scene = Scene;
        var frames = Services.Frames;
        return action => frames.Post(() =>
        {
            if (scene.IsLive) action();
        });
    }
}
