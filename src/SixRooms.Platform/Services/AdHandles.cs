namespace SixRooms.Platform.Services;

/// <summary>A banner: it appears by itself once loaded and stays until destroyed.</summary>
public interface IBannerAd
{
    /// <summary>Starts loading with a default request (no targeting); returns at once.</summary>
    void Load();

    /// <summary>Removes the banner from the screen and releases it.</summary>
    void Destroy();
}

/// <summary>A full-screen ad shown over the game.</summary>
public interface IFullScreenAd
{
    /// <summary>Starts loading with a default request (no targeting); returns at once.</summary>
    void Load();

    /// <summary>True only when the ad is ready to show at once.</summary>
    bool IsLoaded { get; }

    /// <summary>Shows the ad over the game; <see cref="Closed"/> follows when the player dismisses it.</summary>
    void Show();

    /// <summary>The player dismissed the ad. May be raised on any thread.</summary>
    event EventHandler? Closed;
}

public interface IInterstitialAd : IFullScreenAd;

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>The player watched long enough to earn the reward. May be raised on any thread.</summary>
    event EventHandler<AdReward>? UserEarnedReward;

    /// <summary>Loading failed; the handle stays unloaded. May be raised on any thread.</summary>
    event EventHandler<AdError>? FailedToLoad;
}

public sealed record AdReward(string Type, double Amount);

public sealed record AdError(string Message);
