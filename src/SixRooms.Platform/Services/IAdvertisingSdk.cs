namespace SixRooms.Platform.Services;

/// <summary>
/// The advertising SDK behind banner, interstitial and rewarded ads. Loading is asynchronous, and the handles'
/// events may be raised on any thread; whoever subscribes hands them to the frame loop before touching a scene.
/// Handles are created and driven (load, show, destroy) on the frame-loop thread.
/// </summary>
public interface IAdvertisingSdk
{
    /// <summary>Readies the SDK for the requests that follow in the same step; calling it again is harmless.</summary>
    void Initialize(string appId);

    /// <summary>A banner that shows itself at <paramref name="position"/> once loaded.</summary>
    IBannerAd CreateBanner(string adUnitId, BannerSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewardedAd(string adUnitId);
}

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}

public enum BannerSize
{
    /// <summary>The whole screen width, at a height the SDK picks for the device.</summary>
    FullWidth,
}
