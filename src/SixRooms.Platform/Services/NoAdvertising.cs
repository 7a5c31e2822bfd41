namespace SixRooms.Platform.Services;

/// <summary>An SDK that has nothing to show: every ad stays unloaded and no event is ever raised.</summary>
public sealed class NoAdvertising : IAdvertisingSdk
{
    public void Initialize(string appId) { }
    public IBannerAd CreateBanner(string adUnitId, BannerSize size, AdPosition position) => new NoAd();
    public IInterstitialAd CreateInterstitial(string adUnitId) => new NoAd();
    public IRewardedAd CreateRewardedAd(string adUnitId) => new NoAd();

    private sealed class NoAd : IBannerAd, IInterstitialAd, IRewardedAd
    {
        public bool IsLoaded => false;
        public void Load() { }
        public void Show() { }
        public void Destroy() { }

        // Never raised: there is nothing to close, earn or fail.
        public event EventHandler? Closed { add { } remove { } }
        public event EventHandler<AdReward>? UserEarnedReward { add { } remove { } }
        public event EventHandler<AdError>? FailedToLoad { add { } remove { } }
    }
}
