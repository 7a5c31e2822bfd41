using SixRooms.Platform.Services;

namespace SixRooms.Desktop.Ads;

/// <summary>
/// What the three kinds of house ad share. Loading finishes on a worker thread after a short delay; the loaded
/// state is then set on the frame-loop thread, where the game reads it. Events are raised on worker threads.
/// </summary>
internal abstract class HouseAd(HouseAdsSdk sdk, bool knownUnit)
{
    protected HouseAdsSdk Sdk { get; } = sdk;

    /// <summary>Read and written on the frame-loop thread only.</summary>
    public bool IsLoaded { get; protected set; }

    public void Load() => Sdk.FinishLoadingLater(this, knownUnit && Sdk.Initialized);

    /// <summary>On the frame-loop thread, once the delay is over.</summary>
    internal virtual void LoadFinished() => IsLoaded = true;

    /// <summary>On a worker thread, once the delay is over, when the ad could not be loaded.</summary>
    internal virtual void LoadFailed() { }
}

internal sealed class HouseBanner(HouseAdsSdk sdk, bool knownUnit) : HouseAd(sdk, knownUnit), IBannerAd
{
    public AdPosition Position { get; init; } = AdPosition.Top;
    public bool Destroyed { get; private set; }

    internal override void LoadFinished()
    {
        if (Destroyed) return;
        base.LoadFinished();
        Sdk.BannerOverlay.Current = this;
    }

    public void Destroy()
    {
        Destroyed = true;
        IsLoaded = false;
        if (Sdk.BannerOverlay.Current == this) Sdk.BannerOverlay.Current = null;
    }
}

internal abstract class HouseFullScreenAd(HouseAdsSdk sdk, bool knownUnit) : HouseAd(sdk, knownUnit), IFullScreenAd
{
    public event EventHandler? Closed;

    public void Show()
    {
        if (!IsLoaded) return;
        IsLoaded = false; // one showing per load, as the game expects
        Present();
    }

    protected abstract void Present();

    /// <summary>The player closed the ad; the event goes out from a worker thread.</summary>
    internal void Dismissed() => Sdk.OnWorker(() => Closed?.Invoke(this, EventArgs.Empty));
}

internal sealed class HouseInterstitial(HouseAdsSdk sdk, bool knownUnit) : HouseFullScreenAd(sdk, knownUnit), IInterstitialAd
{
    protected override void Present() => Sdk.InterstitialOverlay.Present(this);
}

internal sealed class HouseRewarded(HouseAdsSdk sdk, bool knownUnit) : HouseFullScreenAd(sdk, knownUnit), IRewardedAd
{
    public event EventHandler<AdReward>? UserEarnedReward;
    public event EventHandler<AdError>? FailedToLoad;

    internal override void LoadFailed() => FailedToLoad?.Invoke(this, new AdError("this house ad is not available"));

    protected override void Present() => Sdk.RewardedOverlay.Present(this);

    /// <summary>On a worker thread, when the countdown is over.</summary>
    internal void RewardEarned() => UserEarnedReward?.Invoke(this, new AdReward("hint", 1));
}
