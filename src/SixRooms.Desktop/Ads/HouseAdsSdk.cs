using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Game.Ads;
using SixRooms.Platform.Services;

namespace SixRooms.Desktop.Ads;

/// <summary>
/// The desktop's own advertising stand-in: house ads of the game itself. No network, nothing recorded about the
/// player. It behaves as the game's advertising expects of an SDK: loading takes a moment and finishes on a worker
/// thread, and its events (closed, reward earned, failed to load) are raised on worker threads.
/// </summary>
/// <remarks>
/// The ads' own state (loaded, on screen, counting down) belongs to the frame-loop thread, which also drives the
/// overlays; work that finishes on a worker is posted back to it. Only the ids the game was built with load.
/// </remarks>
public sealed class HouseAdsSdk : IScreenAds
{
    private static readonly TimeSpan DefaultLoadDelay = TimeSpan.FromSeconds(0.8);
    private static readonly TimeSpan DefaultRewardCountdown = TimeSpan.FromSeconds(5);

    private readonly Action<Action> _postToFrameLoop;
    private readonly TimeSpan _loadDelay;

    /// <summary>State changes that finish on a worker are handed to the frame loop through this.</summary>
    public HouseAdsSdk(Action<Action> postToFrameLoop)
        : this(postToFrameLoop, DefaultLoadDelay, DefaultRewardCountdown)
    {
    }

    internal HouseAdsSdk(Action<Action> postToFrameLoop, TimeSpan loadDelay, TimeSpan rewardCountdown)
    {
        _postToFrameLoop = postToFrameLoop;
        _loadDelay = loadDelay;
        BannerOverlay = new BannerOverlay();
        InterstitialOverlay = new InterstitialOverlay();
        RewardedOverlay = new RewardedOverlay(this, rewardCountdown);
        Overlays = [BannerOverlay, InterstitialOverlay, RewardedOverlay];
    }

    public IReadOnlyList<IScreenOverlay> Overlays { get; }

    internal BannerOverlay BannerOverlay { get; }
    internal InterstitialOverlay InterstitialOverlay { get; }
    internal RewardedOverlay RewardedOverlay { get; }

    internal bool Initialized { get; private set; }

    public void Initialize(string appId)
    {
        if (appId == AdIds.AppId) Initialized = true;
    }

    public IBannerAd CreateBanner(string adUnitId, BannerSize size, AdPosition position) =>
        new HouseBanner(this, adUnitId == AdIds.BannerUnitId) { Position = position };

    public IInterstitialAd CreateInterstitial(string adUnitId) =>
        new HouseInterstitial(this, adUnitId == AdIds.InterstitialUnitId);

    public IRewardedAd CreateRewardedAd(string adUnitId) =>
        new HouseRewarded(this, adUnitId == AdIds.RewardedUnitId);

    internal void FinishLoadingLater(HouseAd ad, bool succeeds) =>
        After(_loadDelay, () =>
        {
            if (succeeds) _postToFrameLoop(ad.LoadFinished);
            else ad.LoadFailed();
        });

    internal void PostToFrameLoop(Action action) => _postToFrameLoop(action);

    internal void OnWorker(Action action) => Task.Run(action);

    internal void After(TimeSpan delay, Action action) =>
        Task.Delay(delay).ContinueWith(_ => action(), TaskScheduler.Default);
}
