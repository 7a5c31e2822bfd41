using SixRooms.Platform.Services;

namespace SixRooms.Testing;

/// <summary>
/// An SDK for tests: it records what the game asks for, and the test decides when each ad finishes loading,
/// fails, is closed or earns its reward. Events are raised on the calling thread.
/// </summary>
public sealed class FakeAdvertisingSdk : IAdvertisingSdk
{
    public List<string> Initializations { get; } = new();

    /// <summary>Every handle in the order it was created.</summary>
    public List<FakeAd> Created { get; } = new();

    public IEnumerable<FakeAd> Banners => Created.Where(a => a.Kind == FakeAdKind.Banner);
    public IEnumerable<FakeAd> Interstitials => Created.Where(a => a.Kind == FakeAdKind.Interstitial);
    public IEnumerable<FakeAd> Rewarded => Created.Where(a => a.Kind == FakeAdKind.Rewarded);

    public FakeAd LastInterstitial => Interstitials.Last();
    public FakeAd LastRewarded => Rewarded.Last();

    public void Initialize(string appId) => Initializations.Add(appId);

    public IBannerAd CreateBanner(string adUnitId, BannerSize size, AdPosition position) =>
        Add(new FakeAd(FakeAdKind.Banner, adUnitId) { Size = size, Position = position });

    public IInterstitialAd CreateInterstitial(string adUnitId) => Add(new FakeAd(FakeAdKind.Interstitial, adUnitId));

    public IRewardedAd CreateRewardedAd(string adUnitId) => Add(new FakeAd(FakeAdKind.Rewarded, adUnitId));

    private FakeAd Add(FakeAd ad)
    {
        Created.Add(ad);
        return ad;
    }
}

public enum FakeAdKind
{
    Banner,
    Interstitial,
    Rewarded,
}

/// <summary>One ad handle of the fake SDK, steered by the test.</summary>
public sealed class FakeAd(FakeAdKind kind, string adUnitId) : IBannerAd, IInterstitialAd, IRewardedAd
{
    public FakeAdKind Kind { get; } = kind;
    public string AdUnitId { get; } = adUnitId;
    public BannerSize? Size { get; init; }
    public AdPosition? Position { get; init; }

    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public bool Destroyed { get; private set; }

    /// <summary>Set by the test (or <see cref="FinishLoading"/>); a shown ad is spent and unloaded.</summary>
    public bool IsLoaded { get; set; }

    public event EventHandler? Closed;
    public event EventHandler<AdReward>? UserEarnedReward;
    public event EventHandler<AdError>? FailedToLoad;

    public void Load() => Loads++;

    public void Show()
    {
        Shows++;
        IsLoaded = false;
    }

    public void Destroy() => Destroyed = true;

    public void FinishLoading() => IsLoaded = true;

    public void RaiseFailedToLoad() => FailedToLoad?.Invoke(this, new AdError("no fill"));

    public void RaiseUserEarnedReward() => UserEarnedReward?.Invoke(this, new AdReward("hint", 1));

    public void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);
}
